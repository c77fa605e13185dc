using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The list of the player's past withdrawals, as the host reports them.</summary>
public sealed class WithdrawRecordPopupPanelVO : BasePanelVO
{
    public WithdrawRecordPopupPanelVO() : base(WithdrawRecordPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIWithdraw_WithdrawRecordPopupPanel_WithdrawRecordPopupPanel)
    {
    }
}

/// <summary>The request for the withdrawal records.</summary>
public sealed class WithdrawRecordPopupPanelArguments : BasePanelArguments
{
    public const string PANEL_NAME = "WithdrawRecordPopupPanel";

    public WithdrawRecordPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}

/// <summary>Keeps only the descriptor; the records live in the view, where the withdraw mediator puts them.</summary>
public sealed class WithdrawRecordPopupPanelProxy(string proxyName, object? data) : PanelProxy(proxyName, data)
{
    public const string NAME = "WithdrawRecordPopupPanelProxy";
}

public static class WithdrawRecordPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "WithdrawRecordPopupPanelNotificationEnum.Click_BasePanel_Mask";
    public const string Click_WithdrawRecordPopupPanel_btn_return = "WithdrawRecordPopupPanelNotificationEnum.Click_WithdrawRecordPopupPanel_btn_return";
}

/// <summary>Only the return button closes the popup; the mask does nothing.</summary>
public sealed class WithdrawRecordPopupPanelMediator(string mediatorId, object? view)
    : PanelMediator<WithdrawRecordPopupPanel, WithdrawRecordPopupPanelProxy>(mediatorId, view)
{
    public const string NAME = "WithdrawRecordPopupPanelMediator";

    protected override IEnumerable<string> interests() =>
    [
        WithdrawRecordPopupPanelNotificationEnum.Click_BasePanel_Mask,
        WithdrawRecordPopupPanelNotificationEnum.Click_WithdrawRecordPopupPanel_btn_return,
    ];

    protected override void handle(INotification notification)
    {
        if (notification.Name == WithdrawRecordPopupPanelNotificationEnum.Click_WithdrawRecordPopupPanel_btn_return) onClosePanel();
    }
}

public sealed class RecordListItemVO : RecordRowVO;
