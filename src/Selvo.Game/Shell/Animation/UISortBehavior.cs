using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>
/// Keeps every world drawable of its tree (sprites, skeletons, lines) just in front of or just behind a widget, as
/// <see cref="UIParticleSort"/> does for particles. The drawables are gathered once, at creation.
/// </summary>
public sealed class UISortBehavior : Component
{
    public enum RenderType
    {
        FRONT = 0,
        BACK = 1,
    }

    public Widget? widgetInFrontOfMe { get; set; }

    public List<WorldDrawable> renderers = [];

    public RenderType m_type { get; set; }

    protected override void Awake() => renderers = GetComponentsInChildren<WorldDrawable>(includeInactive: true);

    protected override void LateUpdate()
    {
        if (widgetInFrontOfMe?.DrawCall is not { } drawCall) return;
        var queue = drawCall.RenderQueue + (m_type == RenderType.FRONT ? 1 : -1);
        foreach (var renderer in renderers)
            if (renderer.Exists()) renderer.RenderQueue = queue;
    }
}
