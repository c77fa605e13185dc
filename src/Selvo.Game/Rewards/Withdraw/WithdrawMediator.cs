using Selvo.Messaging;
using Selvo.Player;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>
/// The withdraw flow's global mediator: binding requests go to the host, and the host's binding, withdrawal and
/// record answers refresh whichever withdraw screens are open. It keeps nothing and acts on every address.
/// </summary>
public sealed class WithdrawMediator(string name, object? view) : Mediator(name, view)
{
    public const string NAME = "WithdrawMediator";

    public override IEnumerable<string> ListNotificationInterests() =>
    [
        PVBusinessNotificationEnum.BIND_WECHAT,
        PVBusinessNotificationEnum.BIND_WECHAT_CALLBACK,
        PVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK,
        PVBusinessNotificationEnum.WITHDRAW_CALLBACK,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case PVBusinessNotificationEnum.BIND_WECHAT:
                ZERoroRez.Instance.wxBind();
                break;
            case PVBusinessNotificationEnum.BIND_WECHAT_CALLBACK when notification.Body is WeChatVO vo:
                onBindWechatCallback(vo);
                break;
            case PVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK when notification.Body is WithdrawRecordVO vo:
                if (vo.code != 0)
                {
                    ShortcutUtil.ShowNormalTip(vo.msg);
                    return;
                }
                onWithdrawRecord(vo);
                onWatermelonRewardRecord(vo);
                break;
            case PVBusinessNotificationEnum.WITHDRAW_CALLBACK when notification.Body is WithdrawVO vo:
                onWithdraw(vo);
                break;
        }
    }

    public void onBindWechatCallback(WeChatVO vo)
    {
        if (vo.code != 0)
        {
            ShortcutUtil.ShowNormalTip(vo.msg);
            return;
        }
        // Synchronous: an open withdrawal panel has redrawn, and perhaps withdrawn, when this returns.
        ShortcutUtil.sendGlobalNotification(PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS);
        ShortcutUtil.closePanel<BindWechatPopupPanel>(BindWechatPopupPanelArguments.PANEL_NAME);
    }

    /// <summary>A failed withdrawal refreshes an open panel too: the host may have changed the residues either way.</summary>
    public void onWithdraw(WithdrawVO vo)
    {
        ShortcutUtil.dc(vo.code == 0 ? "cashPopInBtnSucCli" : "cashPopInBtnFailCli");
        if (PanelManager.Instance.getPanel<NewWithdrawPopupPanel>(NewWithdrawPopupPanelArguments.PANEL_NAME) is { } panel)
        {
            UserInfo.Instance.initRedPacketCoin();
            ShortcutUtil.updateMainUI();
            if (panel.panelProxy is NewWithdrawPopupPanelProxy proxy) proxy.moveOffEmptiedNewbieTier();
            panel.refreshUI();
        }
        ShortcutUtil.addDebugInfo(" 提现回调   red coin : " + UserInfo.Instance.CashRMB + " cash count : " + ZERoroRez.Instance.getCashAmount()
            + " Withdraw 描述：" + vo.getDesc());
        ShortcutUtil.ShowNormalTip(vo.msg);
    }

    /// <summary>The list is taken as it comes, neither sorted nor copied.</summary>
    public void onWithdrawRecord(WithdrawRecordVO vo)
    {
        if (PanelManager.Instance.getPanel<WithdrawRecordPopupPanel>(WithdrawRecordPopupPanelArguments.PANEL_NAME) is not { } popup) return;
        popup.recordVOList = vo.data;
        popup.refreshUI();
    }

    public void onWatermelonRewardRecord(WithdrawRecordVO vo)
    {
        if (PanelManager.Instance.getPanel<WatermelonRewardRecordPopupPanel>(WatermelonRewardRecordPopupPanelArguments.PANEL_NAME) is not { } popup) return;
        popup.recordVOList = vo.data;
        popup.refreshUI();
    }
}
