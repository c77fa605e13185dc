using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the withdrawal records.</summary>
public sealed class WithdrawRecordPopupPanelArguments : BasePanelArguments
{
    public const string PANEL_NAME = "WithdrawRecordPopupPanel";

    public WithdrawRecordPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}
