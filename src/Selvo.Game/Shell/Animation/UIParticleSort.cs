using Selvo.Drawing;
using Selvo.Drawing.Effects;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>
/// Keeps the particle systems of its tree drawn just in front of or just behind a widget: late in every frame they
/// take the render queue of the widget's draw call, plus or minus one. Systems added after creation are not sorted.
/// </summary>
public sealed class UIParticleSort : Component
{
    public enum RenderType
    {
        FRONT = 0,
        BACK = 1,
    }

    public Widget? widgetInFrontOfMe { get; set; }

    public List<ParticleSystem> renderers = [];

    public RenderType m_type { get; set; }

    protected override void Awake()
    {
        renderers = [];
        if (GetComponent<ParticleSystem>() is not { } own) return;
        renderers.Add(own);
        renderers.AddRange(GetComponentsInChildren<ParticleSystem>(includeInactive: true));
    }

    /// <summary>Nothing changes in a frame where the widget has not been drawn yet.</summary>
    protected override void LateUpdate()
    {
        if (widgetInFrontOfMe?.DrawCall is not { } drawCall) return;
        var queue = drawCall.RenderQueue + (m_type == RenderType.FRONT ? 1 : -1);
        foreach (var renderer in renderers) renderer.RenderQueue = queue;
    }

    public void updateByRenderQueue() => LateUpdate();
}
