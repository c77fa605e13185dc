using Selvo.Drawing;
using Selvo.Drawing.Effects;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// A splash of one colour: every picture below it takes <see cref="color"/> and grows from <see cref="startScale"/>
/// to <see cref="endScale"/> as <see cref="step"/> falls from 1 to 0, fading with it. Whoever plays it drives the
/// step and destroys it.
/// </summary>
public sealed class SplashEffect : Component
{
    public uint color = Argb.White;
    public float step = 1f;
    public float startScale = 0.5f;
    public float endScale = 2f;

    private List<SpriteRenderer> renderers = [];
    private List<Transform> nodes = [];
    private List<Vector3> bases = [];

    protected override void Start()
    {
        renderers = GetComponentsInChildren<SpriteRenderer>(true);
        nodes = [.. renderers.Select(static r => r.Transform).Distinct()];
        bases = [.. nodes.Select(static n => n.LocalScale)];
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true)) particles.StartColor = color;
        apply();
    }

    protected override void LateUpdate() => apply();

    private void apply()
    {
        var grow = endScale + (startScale - endScale) * step;
        for (var i = 0; i < nodes.Count; i++) nodes[i].LocalScale = bases[i] * grow;
        foreach (var renderer in renderers)
        {
            renderer.Color = color;
            renderer.Alpha = step;
        }
    }
}
