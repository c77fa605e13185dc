using Selvo.GameCore;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using N = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Rewards;

public sealed partial class RedPacketMediator
{
    /// <summary>
    /// Closes every open red-packet popup and frees or restarts the widget that led to it, then either shows the
    /// host's refusal or reads the balance again and flies coins from the screen centre.
    /// </summary>
    public void onRedPacketGotCallback(RedPacketGotVO gotVO)
    {
        foreach (var panel in PanelManager.Instance.getPanelList(RedPacketPopupPanelArguments.PANEL_NAME))
        {
            if (panel is not RedPacketPopupPanel popup || popup.panelVO is not { } vo) continue;
            if (Facade.RetrieveMediator(vo.mediatorId) is not RedPacketPopupPanelMediator mediator) continue;
            mediator.onClosePanel();
            if (popup.arguments is not RedPacketPopupPanelArguments arguments) continue;
            switch (arguments.realSource)
            {
                case SourceFloat when arguments.opensFloatingSlot: freeSlot(arguments.posIndex); break;
                case SourceCountdown: restartCountdown(); break;
            }
        }
        if (gotVO.code != 0)
        {
            ShortcutUtil.ShowNormalTip(gotVO.msg);
            return;
        }
        UserInfo.Instance.initRedPacketCoin();
        ShortcutUtil.sendGlobalNotification(N.REFRESH_RED_COIN_UI);
        playRedCoinFlyAnim(Vector3.Zero, ClaimCoins);
    }

    /// <summary>A floating red packet is made in its slot under the top-right column, with no offer yet.</summary>
    public void onSpawnFloatRedPacket(int posIndex)
    {
        if (MainPanelNodes.FloatingHolder is not { } parent) return;
        var manager = PlaceholderRedPacketManager.Instance;
        var rp = manager.createPlaceholderRedPacket(posIndex, parent);
        if (rp is null) return;
        manager.setPlacedByIndex(posIndex, true);
        manager.setRPByPosIndex(posIndex, rp);
        manager.setConfigVOByPosIndex(posIndex, null);
    }

    /// <summary>Makes the countdown red packet once; later requests find it and change nothing.</summary>
    public void onSpawnCDRedPacket(float remainTime)
    {
        var business = PVBusiness.Instance;
        if (business.cdRedPacket is not null) return;
        var cd = new LimitedTimeRedPacket(null, null);
        cd.init(remainTime);
        business.setCDRedPaceket(cd);
    }

    private static void freeSlot(int posIndex)
    {
        var manager = PlaceholderRedPacketManager.Instance;
        if (manager.getRPByPosIndex(posIndex) is not { } rp) return;
        manager.setPlacedByIndex(posIndex, false);
        manager.removeRPByPosIndex(posIndex);
        manager.removeConfigVOByPosIndex(posIndex);
        rp.destroy();
    }

    private static void restartCountdown()
    {
        var business = PVBusiness.Instance;
        if (business.cdRedPacket is LimitedTimeRedPacket cd) cd.init(business.getCDRewardCD());
    }
}
