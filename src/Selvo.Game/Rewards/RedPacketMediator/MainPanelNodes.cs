using Selvo.Scene;
using Selvo.Screens;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The open main panel and the nodes of its top bar and columns that the red packets use.</summary>
public static class MainPanelNodes
{
    public static MainPanel? Panel => PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel;

    /// <summary>Where every red-coin flight ends, in the top bar.</summary>
    public static Transform? RedPacketIcon => Panel?.TopContainer?.sprite2d_icon_red_packet?.Transform;

    /// <summary>The parent of the countdown red packet, in the top-left column.</summary>
    public static Transform? CountdownHolder => Panel?.TopLeftContainer?.c2_cd_rp?.Transform;

    /// <summary>The parent of the floating red packets, in the top-right column.</summary>
    public static Transform? FloatingHolder => Panel?.TopRightContainer?.c2_place_rp?.Transform;
}
