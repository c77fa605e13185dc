using Selvo.GameCore;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.Sdk;

/// <summary>The airdrop cycle: the airdrop button shows when the cool-down ends, and 12 s later the cool-down starts again.</summary>
public sealed partial class PVBusiness
{
    private const string ShowAirdrop = "MainPanelNotificationEnum.SHOW_HIED_AIRDROP_REDPACKET";

    /// <summary>Real seconds between the airdrop showing and its cool-down starting again.</summary>
    public const float AirdropPauseSeconds = 12f;

    public void AirdropRedPacketReset()
    {
        if (floatAirdropTimer is not null)
        {
            AirdropRedPackeDelayedCall?.Kill();
            AirdropRedPackeDelayedCall = null;
            floatAirdropTimer.restart(-1);
            return;
        }
        floatAirdropTimer = new DelayTimer(ZERoroRez.Instance.getRedAirdropCD(), onAirdropReady);
        floatAirdropTimer.start();
    }

    private void onAirdropReady()
    {
        ShortcutUtil.sendGlobalNotification(ShowAirdrop, true);
        AirdropRedPackeDelayedCall = Tweens.DelayedCall(AirdropPauseSeconds, () =>
        {
            AirdropRedPackeDelayedCall = null;
            floatAirdropTimer?.restart(-1);
        }, unscaled: true);
    }
}
