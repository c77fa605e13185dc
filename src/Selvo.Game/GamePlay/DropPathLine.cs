using Selvo.Drawing;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// The dotted path from the hero straight down to where it will land: dots <see cref="spacing"/> apart, shown
/// down to the set length.
/// </summary>
public sealed class DropPathLine : Component
{
    /// <summary>The longest path, in world units.</summary>
    public const float MaxLength = 15f;

    public Texture? texture;
    public float dotSize = 0.22f;

    /// <summary>World units between dots: 1.5 dots a unit.</summary>
    public float spacing = 1f / 1.5f;

    public int sortingOrder = 4;

    private readonly List<SpriteRenderer> dots = [];

    public float Length { get; private set; }

    protected override void Awake()
    {
        if (texture is null) return;
        var count = (int)(MaxLength / spacing);
        for (var i = 1; i <= count; i++)
        {
            var dot = new SceneObject("dot");
            dot.Layer = SceneObject.Layer;
            dot.Transform.SetParent(Transform, false);
            dot.Transform.LocalPosition = new Vector3(0, -i * spacing, 0);
            var renderer = dot.AddComponent<SpriteRenderer>();
            renderer.Sprite = texture.Sprite;
            renderer.Size = new Vector2(dotSize);
            renderer.SortingOrder = sortingOrder;
            dots.Add(renderer);
        }
        SetLength(0f);
    }

    /// <summary>Shows the dots that lie within <paramref name="length"/> below the start; 0 hides them all.</summary>
    public void SetLength(float length)
    {
        Length = length;
        for (var i = 0; i < dots.Count; i++) dots[i].Enabled = (i + 1) * spacing < length;
    }
}
