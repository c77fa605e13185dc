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

    public enum RenderType
    {
        FRONT = 0,
        BACK = 1,
    }

    /// <summary>In front of the widget or behind it.</summary>
    public RenderType m_type { get; set; }

    protected override void LateUpdate()
    {
        if (widgetInFrontOfMe?.DrawCall is not { } drawCall) return;
        var queue = drawCall.RenderQueue + (m_type == RenderType.FRONT ? 1 : -1);
        foreach (var renderer in renderers)
            if (renderer.Exists()) renderer.RenderQueue = queue;
    }
}
