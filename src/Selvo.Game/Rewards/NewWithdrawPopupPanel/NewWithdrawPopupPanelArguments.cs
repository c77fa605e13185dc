using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the withdrawal panel.</summary>
public sealed class NewWithdrawPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "NewWithdrawPopupPanel";

    public NewWithdrawPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}
