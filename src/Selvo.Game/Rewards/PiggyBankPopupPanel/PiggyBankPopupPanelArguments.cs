using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the piggy bank.</summary>
public sealed class PiggyBankPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "PiggyBankPopupPanel";

    public PiggyBankPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}
