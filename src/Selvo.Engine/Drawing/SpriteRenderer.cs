using Selvo.Scene;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Drawing;

/// <summary>
/// A sprite in the world. Its size in world units is the sprite's pixels over <see cref="PixelsPerUnit"/> unless
/// <see cref="Size"/> is set; the sprite's pivot sits at the object's origin.
/// </summary>
public sealed class SpriteRenderer : WorldDrawable, IHasAlpha
{
    private float alpha = 1f;
    private Vector2? size;
    [NotCopied] private TintFilter? filter;

    public Sprite? Sprite { get; set; }

    /// <summary>Tint as 0xAARRGGBB.</summary>
    public uint Color { get; set; } = Argb.White;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public WidgetMaterial Material { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Source pixels per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>The drawn size in world units; setting it overrides the natural size, null restores it.</summary>
    public Vector2? Size
    {
        get => size ?? (Sprite is { } s && PixelsPerUnit > 0 ? new Vector2(s.Width, s.Height) / PixelsPerUnit : null);
        set => size = value;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is not { IsReleased: false } sprite || Size is not { } drawn) return;
        var a = alpha * ((Color >> 24) / 255f);
        if (a <= 0f) return;
        var rect = new Rect(-sprite.Pivot.X * drawn.X, -sprite.Pivot.Y * drawn.Y, drawn.X, drawn.Y);
        var paint = context.ImagePaint(a, (filter ??= new TintFilter()).Get(Color, Material));
        SpriteDrawing.DrawSimple(context, sprite, rect, paint, FlipX, FlipY);
    }

    protected internal override void OnDestroy() => filter?.Dispose();
}
