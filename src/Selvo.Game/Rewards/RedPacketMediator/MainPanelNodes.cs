using Selvo.Scene;
using Selvo.Screens;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The open main panel and the nodes of it that the red packets use, found by name.</summary>
public static class MainPanelNodes
{
    /// <summary>Where every red-coin flight ends, in the top bar.</summary>
    public const string RedPacketIcon = "sprite2d_icon_red_packet";

    /// <summary>The parent of the countdown red packet, in the top-left column.</summary>
    public const string CountdownHolder = "c2_cd_rp";

    /// <summary>The parent of the floating red packets, in the top-right column.</summary>
    public const string FloatingHolder = "c2_place_rp";

    public static BasePanel? Panel => PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME);

    /// <summary>The first node of that name in the open main panel, searched breadth first; none without one.</summary>
    public static Transform? Find(string nodeName)
    {
        if (Panel?.resourceTrans is not { } root) return null;
        var queue = new Queue<Transform>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            foreach (var child in queue.Dequeue().Children)
            {
                if (child.Name == nodeName) return child;
                queue.Enqueue(child);
            }
        }
        return null;
    }
}
