using Selvo.GamePlay;
using Selvo.Messaging;
using Selvo.Screens;
using Selvo.Sdk;
using Selvo.Shell;
using N = Selvo.Rewards.NewWithdrawPopupPanelNotificationEnum;

namespace Selvo.Rewards;

/// <summary>
/// Opens on the newbie tab with its first tier that still has a residue chosen, switches tabs and tiers, and sends
/// the withdrawals, behind the binding: an unbound player gets the bind prompt instead.
/// </summary>
public sealed class NewWithdrawPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<NewWithdrawPopupPanel, NewWithdrawPopupPanelProxy, NewWithdrawPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "NewWithdrawPopupPanelMediator";

    public const string NoTierChosenTip = "请选择提现金额";

    /// <summary>Every opening starts on the newbie tab, with its first tier that has a residue chosen and no regular tier.</summary>
    protected override void onBeforeFirstRefresh(NewWithdrawPopupPanelProxy proxy)
    {
        proxy.ActiveBtnId = panel?.btn_for_newbie?.Transform.GetInstanceID() ?? 0;
        proxy.SelectedFubiItemId = proxy.getActiveFubiConfigVO()?.id ?? NewWithdrawPopupPanelProxy.NoTier;
        proxy.SelectedSoonItemId = NewWithdrawPopupPanelProxy.NoTier;
    }

    protected override void onRegistered() => ShortcutUtil.dc("cashPopOpen");

    protected override IEnumerable<string> interests() =>
    [
        N.Click_BasePanel_Mask,
        N.Click_NewWithdrawPopupPanel_btn_close,
        N.Click_c2_main_btn_record,
        N.Click_c2_main_btn_bind_wechat,
        N.Click_c2_main_btn_withdraw_soon,
        N.Click_c2_main_btn_for_newbie,
        N.Click_WithdrawContainer_btn_withdraw_fubi,
        N.Click_NewbieWithdrawListItem_btn_cash,
        N.Click_SoonWithdrawListItem_btn_cash,
        N.Click_WithdrawContainer_btn_withdraw,
        PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS,
    ];

    protected override void handle(INotification notification)
    {
        var body = notification.Body;
        switch (notification.Name)
        {
            case N.Click_NewWithdrawPopupPanel_btn_close: onClosePanel(); break;
            case N.Click_c2_main_btn_record: ShortcutUtil.showPanel(new WithdrawRecordPopupPanelArguments()); break;
            case N.Click_c2_main_btn_bind_wechat: ShortcutUtil.sendNotification(PVBusinessNotificationEnum.BIND_WECHAT); break;
            case N.Click_c2_main_btn_withdraw_soon or N.Click_c2_main_btn_for_newbie when body is int id: onTabChanged(id); break;
            case N.Click_WithdrawContainer_btn_withdraw_fubi: onFubiBtnWithDraw(); break;
            case N.Click_NewbieWithdrawListItem_btn_cash when body is SingleNewWithdrawConfigVO tier: onClickFubiBtnCash(tier); break;
            case N.Click_SoonWithdrawListItem_btn_cash when body is SingleNewWithdrawConfigVO tier: onClickSoonBtnCash(tier); break;
            case N.Click_WithdrawContainer_btn_withdraw: onBtnWithDraw(); break;
            case PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS: onBindWechatSuccess(); break;
        }
    }

    /// <summary>Only the close button closes the panel; the mask does nothing.</summary>
    public override void onClosePanel()
    {
        ShortcutUtil.dc("cashPopClose");
        base.onClosePanel();
    }

    /// <summary>Both choices survive a change of tab.</summary>
    public void onTabChanged(int activeId)
    {
        if (panelProxy is null || panel is null) return;
        panelProxy.ActiveBtnId = activeId;
        panel.update_c2_tab();
        panel.WithdrawContainer?.refreshUI();
    }

    public void onClickFubiBtnCash(SingleNewWithdrawConfigVO configVO)
    {
        if (panelProxy is null) return;
        panelProxy.SelectedFubiItemId = configVO.id;
        panel?.refreshUI();
    }

    public void onClickSoonBtnCash(SingleNewWithdrawConfigVO configVO)
    {
        if (panelProxy is null) return;
        panelProxy.SelectedSoonItemId = configVO.id;
        panel?.refreshUI();
    }

    /// <summary>
    /// No choice check: the button shows only while a newbie tier has a residue, and such a tier is chosen at
    /// opening and after each withdrawal answer.
    /// </summary>
    public void onFubiBtnWithDraw()
    {
        if (panelProxy is null) return;
        if (PVBusiness.Instance.isWXBind()) PVBusiness.Instance.withdraw(panelProxy.SelectedFubiItemId);
        else ShortcutUtil.showPanel(new BindWechatPopupPanelArguments());
    }

    public void onBtnWithDraw()
    {
        if (panelProxy is null) return;
        if (!PVBusiness.Instance.isWXBind()) ShortcutUtil.showPanel(new BindWechatPopupPanelArguments());
        else if (panelProxy.SelectedSoonItemId == NewWithdrawPopupPanelProxy.NoTier) ShortcutUtil.ShowNormalTip(NoTierChosenTip);
        else PVBusiness.Instance.withdraw(panelProxy.SelectedSoonItemId);
    }

    /// <summary>The newbie reward's binding goes straight on to its withdrawal; the flag stays set for good.</summary>
    public void onBindWechatSuccess()
    {
        panel?.refreshUI();
        ShortcutUtil.closePanel<TutorialPopupPanel>(TutorialPopupPanelArguments.PANEL_NAME);
        if (TutorialPopupPanel.IsNewReward) onFubiBtnWithDraw();
    }
}
