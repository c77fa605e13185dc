using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>
/// A pop that plays once when the object starts: every picture below it grows from <see cref="startScale"/> to
/// <see cref="endScale"/> and fades out over <see cref="seconds"/>. The owner destroys the object.
/// </summary>
public sealed class BurstEffect : Component
{
    public float seconds = 0.5f;
    public float startScale = 0.4f;
    public float endScale = 1.8f;

    protected override void Start()
    {
        var renderers = GetComponentsInChildren<SpriteRenderer>(true);
        var nodes = renderers.Select(static r => r.Transform).Distinct().ToList();
        var bases = nodes.Select(static n => n.LocalScale).ToList();
        Tweens.To(() => 0f, t =>
        {
            if (!SceneObject.Exists()) return;
            var grow = startScale + (endScale - startScale) * t;
            for (var i = 0; i < nodes.Count; i++) nodes[i].LocalScale = bases[i] * grow;
            foreach (var renderer in renderers) renderer.Alpha = 1f - t;
        }, 1f, seconds).SetEase(Ease.OutQuad).SetTarget(SceneObject);
    }
}
