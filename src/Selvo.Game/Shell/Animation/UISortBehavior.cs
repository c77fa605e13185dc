using Selvo.Drawing;

namespace Selvo.Shell;

/// <summary>
/// Keeps every world drawable of its tree (sprites, skeletons, lines) just in front of or just behind a widget, as
/// <see cref="UIParticleSort"/> does for particles. The drawables are gathered once, at creation.
/// </summary>
public sealed class UISortBehavior : UIQueueKeeper<WorldDrawable>
{
    public enum RenderType
    {
        FRONT = 0,
        BACK = 1,
    }

    public RenderType m_type { get; set; }

    protected override bool InFront => m_type == RenderType.FRONT;

    protected override void Awake() => renderers = GetComponentsInChildren<WorldDrawable>(includeInactive: true);
}
