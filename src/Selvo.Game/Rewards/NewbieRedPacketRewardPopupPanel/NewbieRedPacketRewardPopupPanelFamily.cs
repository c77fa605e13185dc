using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Screens;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.Rewards;

/// <summary>The newbie reward popup's descriptor.</summary>
public sealed class NewbieRedPacketRewardPopupPanelVO : BasePanelVO
{
    public NewbieRedPacketRewardPopupPanelVO()
        : base(NewbieRedPacketRewardPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIRedPacket_NewbieRedPacketRewardPopupPanel_NewbieRedPacketRewardPopupPanel)
    {
    }
}

public sealed class NewbieRedPacketRewardPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<NewbieRedPacketRewardPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "NewbieRedPacketRewardPopupPanelProxy";

    public int redCoinAmount() => arguments?.redCoinAmount ?? 0;
}

public static class NewbieRedPacketRewardPopupPanelNotificationEnum
{
    private const string P = "NewbieRedPacketRewardPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_NewbieRedPacketRewardPopupPanel_btn_close = P + "Click_NewbieRedPacketRewardPopupPanel_btn_close";
    public const string Click_NewbieRedPacketRewardPopupPanel_btn_get = P + "Click_NewbieRedPacketRewardPopupPanel_btn_get";
}

/// <summary>
/// Either button closes the reward and flies its red coins to the top bar; when they have arrived the withdrawal
/// panel opens, and 0.3 s later the tutorial's withdraw step over it.
/// </summary>
public sealed class NewbieRedPacketRewardPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<NewbieRedPacketRewardPopupPanel, NewbieRedPacketRewardPopupPanelProxy, NewbieRedPacketRewardPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "NewbieRedPacketRewardPopupPanelMediator";

    /// <summary>Seconds between the withdrawal panel and the tutorial step, on the unscaled tween clock.</summary>
    public const float TutorialDelay = 0.3f;

    protected override IEnumerable<string> interests() =>
    [
        NewbieRedPacketRewardPopupPanelNotificationEnum.Click_BasePanel_Mask,
        NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_close,
        NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_get,
    ];

    protected override void handle(INotification notification)
    {
        switch (notification.Name)
        {
            case NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_close:
            case NewbieRedPacketRewardPopupPanelNotificationEnum.Click_NewbieRedPacketRewardPopupPanel_btn_get:
                onClosePanel();
                onRedPacketGotCallback();
                break;
        }
    }

    /// <summary>The flight from the screen centre; a reward without coins still leads on to the withdrawal panel.</summary>
    public void onRedPacketGotCallback() => playRedCoinFlyAnim(Vector3.Zero, panelProxy?.redCoinAmount() ?? 0);

    public void playRedCoinFlyAnim(Vector3 center, int deltaRedCoin) => RedCoinFlight.play(center, deltaRedCoin, NewbieWithdrawPanelOpen);

    public static void NewbieWithdrawPanelOpen()
    {
        ShortcutUtil.showPanel(new NewWithdrawPopupPanelArguments());
        Tweens.DelayedCall(TutorialDelay, () =>
        {
            TutorialPopupPanel.IsNewReward = true;
            ShortcutUtil.showPanel(new TutorialPopupPanelArguments { tutorialStep = TutorialStep.withdraw });
        }, unscaled: true);
    }
}
