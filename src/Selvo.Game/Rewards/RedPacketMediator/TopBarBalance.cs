using Selvo.GameCore;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The cash label of the main screen's top bar.</summary>
public static class TopBarBalance
{
    /// <summary>The label's node in the top bar.</summary>
    public const string LabelNode = "label_red_coin";

    /// <summary>Writes the balance text into the top bar, with the pop-in when asked.</summary>
    public static void Show(string text, bool pop)
    {
        if (MainPanelNodes.Find(LabelNode) is not { } node || node.SceneObject.GetComponent<Label>() is not { } label) return;
        label.Text = text;
        if (pop) TransformUtil.commonShow(node, null);
    }
}
