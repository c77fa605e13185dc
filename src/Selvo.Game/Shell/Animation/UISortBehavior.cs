using Selvo.Drawing;

namespace Selvo.Shell;

/// <summary>
/// Keeps every world drawable of its tree (sprites, skeletons, lines) just in front of or just behind a widget, as
/// <see cref="UIParticleSort"/> does for particles. The drawables are gathered once, at creation.
/// </summary>
public sealed class UISortBehavior : UIQueueKeeper<WorldDrawable>
{
    protected override void Awake() => renderers = GetComponentsInChildren<WorldDrawable>(includeInactive: true);
}
