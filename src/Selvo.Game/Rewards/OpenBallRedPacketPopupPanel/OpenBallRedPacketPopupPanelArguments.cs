using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the three-card red packet.</summary>
public sealed class OpenBallRedPacketPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "OpenBallRedPacketPopupPanel";

    public OpenBallRedPacketPopupPanelArguments() : base(PANEL_NAME)
    {
    }

    /// <summary>None when the popup opens.</summary>
    public OpenBallRPCallbackVO? openVO;

    /// <summary>The chosen card, -1 for none: one value for every popup, read by the cards.</summary>
    public static int SelectedIndex
    {
        get => selectedIndex.Value;
        set => selectedIndex.Value = value;
    }

    private static readonly Loop.RunValue<int> selectedIndex = new(-1);
}
