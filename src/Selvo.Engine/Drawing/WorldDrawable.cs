using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Drawing;

/// <summary>
/// Anything a world camera draws: sprites, particles, lines, skeletons. Cameras draw the drawables of the layers in
/// their mask, ordered by <see cref="RenderQueue"/>, then <see cref="SortingOrder"/>, then distance from the camera.
/// </summary>
public abstract class WorldDrawable : Component
{
    private static readonly RunLocal<List<WorldDrawable>> Live = new(() => []);

    /// <summary>Material render queue: 2000 opaque, 3000 transparent. Higher draws later.</summary>
    public int RenderQueue { get; set; } = 3000;

    public int SortingOrder { get; set; }

    /// <summary>The enabled drawables of the current run, in no particular order.</summary>
    public static IReadOnlyList<WorldDrawable> All => Live.Value;

    /// <summary>Draws in the local units of the object's transform after <see cref="DrawContext.UseTransform"/>.</summary>
    protected internal abstract void Draw(DrawContext context);

    protected internal override void OnEnable() => Live.Value.Add(this);

    protected internal override void OnDisable() => Live.Value.Remove(this);
}
