using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the watermelon prize exchange.</summary>
public sealed class WatermelonRewardPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "WatermelonRewardPopupPanel";

    public WatermelonRewardPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}
