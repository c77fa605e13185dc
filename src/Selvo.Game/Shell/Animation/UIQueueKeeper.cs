using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>
/// What the two sorting components share: late in every frame their drawables take the render queue of a widget's
/// draw call, plus one to be drawn in front of it or minus one behind. Nothing changes in a frame where the widget
/// has not been drawn yet.
/// </summary>
public abstract class UIQueueKeeper<T> : Component where T : WorldDrawable
{
    public Widget? widgetInFrontOfMe { get; set; }

    public List<T> renderers = [];

    /// <summary>True to be drawn in front of the widget, false behind it.</summary>
    protected abstract bool InFront { get; }

    protected override void LateUpdate()
    {
        if (widgetInFrontOfMe?.DrawCall is not { } drawCall) return;
        var queue = drawCall.RenderQueue + (InFront ? 1 : -1);
        foreach (var renderer in renderers)
            if (renderer.Exists()) renderer.RenderQueue = queue;
    }
}
