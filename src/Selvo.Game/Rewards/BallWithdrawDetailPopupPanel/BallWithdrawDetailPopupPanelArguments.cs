using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the three-card withdraw detail.</summary>
public sealed class BallWithdrawDetailPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "BallWithdrawDetailPopupPanel";

    public BallWithdrawDetailPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}
