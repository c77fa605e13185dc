/*
 * Ties the withdrawal popup together by name. The arguments class and the descriptor hand the same
 * PANEL_NAME to their base constructors, so a request and the descriptor carry one key, and the
 * descriptor adds the asset. The constants are the names NewWithdrawPopupPanelMediator lists in
 * interests() and switches on in handle().
 */
using Selvo.GameCore;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The wallet popup: the balance, the binding and the two tracks of withdrawal tiers.</summary>
public sealed class NewWithdrawPopupPanelVO : BasePanelVO
{
    public NewWithdrawPopupPanelVO() : base(NewWithdrawPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIWithdraw_NewWithdrawPopupPanel_NewWithdrawPopupPanel)
    {
    }
}

/// <summary>The request for the withdrawal panel.</summary>
public sealed class NewWithdrawPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "NewWithdrawPopupPanel";

    public NewWithdrawPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}

public static class NewWithdrawPopupPanelNotificationEnum
{
    /// <summary>
    /// The prefix keeps these names apart from the same short names of other panels;
    /// Click_BasePanel_Mask, for one, is declared for the newbie red packet too.
    /// </summary>
    private const string P = "NewWithdrawPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_NewWithdrawPopupPanel_btn_close = P + "Click_NewWithdrawPopupPanel_btn_close";
    public const string Click_c2_main_btn_record = P + "Click_c2_main_btn_record";
    public const string Click_c2_main_btn_bind_wechat = P + "Click_c2_main_btn_bind_wechat";
    /// <summary>
    /// Both tab clicks must carry an int body, the id stored as ActiveBtnId; with any other body
    /// the mediator's case does not match.
    /// </summary>
    public const string Click_c2_main_btn_withdraw_soon = P + "Click_c2_main_btn_withdraw_soon";
    public const string Click_c2_main_btn_for_newbie = P + "Click_c2_main_btn_for_newbie";
    public const string Click_WithdrawContainer_btn_withdraw_fubi = P + "Click_WithdrawContainer_btn_withdraw_fubi";
    public const string Click_NewbieWithdrawListItem_btn_cash = P + "Click_NewbieWithdrawListItem_btn_cash";
    public const string Click_SoonWithdrawListItem_btn_cash = P + "Click_SoonWithdrawListItem_btn_cash";
    public const string Click_WithdrawContainer_btn_withdraw = P + "Click_WithdrawContainer_btn_withdraw";
}
