using Selvo.Drawing;
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Widgets;

/// <summary>How a sprite widget covers its box.</summary>
public enum SpriteDrawType
{
    /// <summary>Stretched over the box.</summary>
    Simple,

    /// <summary>Nine parts around the sprite's border; corners keep their size.</summary>
    Sliced,

    /// <summary>Repeated at its natural size.</summary>
    Tiled,

    /// <summary>Shows only a part, by <see cref="SpriteWidget.FillAmount"/>: progress bars and timers.</summary>
    Filled,
}

public enum FillDirection
{
    /// <summary>From the left edge; inverted, from the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge; inverted, from the top.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock around the centre; inverted, counter-clockwise.</summary>
    Radial360,
}

/// <summary>The common drawing of widgets that show one sprite: tint, material, draw type and fill.</summary>
public abstract class SpriteWidget : Widget
{
    private float fillAmount = 1f;
    [NotCopied] private TintFilter? filter;
    [NotCopied] private SKPath? fillPath;
    private (Rect Rect, float Amount, bool Invert) fillPathKey;

    public SpriteDrawType Type { get; set; }

    public FillDirection FillDirection { get; set; }

    /// <summary>The part shown when filled, 0 to 1; values outside are clamped, NaN shows nothing.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the opposite side, or counter-clockwise.</summary>
    public bool InvertFill { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite drawn now, or none.</summary>
    public abstract Sprite? CurrentSprite { get; }

    /// <summary>Sizes the widget to its sprite's natural size.</summary>
    public void MakePixelPerfect()
    {
        if (CurrentSprite is not { } sprite) return;
        SetDimensions((int)MathF.Round(sprite.Width), (int)MathF.Round(sprite.Height));
    }

    protected internal override void Draw(DrawContext context)
    {
        if (CurrentSprite is not { IsReleased: false } sprite) return;
        var rect = LocalRect;
        if (rect.IsEmpty) return;
        var paint = context.ImagePaint(1f, (filter ??= new TintFilter()).Get(Color, Material));
        switch (Type)
        {
            case SpriteDrawType.Sliced:
                SpriteDrawing.DrawSliced(context, sprite, rect, paint);
                break;
            case SpriteDrawType.Tiled:
                SpriteDrawing.DrawTiled(context, sprite, rect, paint);
                break;
            case SpriteDrawType.Filled:
                DrawFilled(context, sprite, rect, paint);
                break;
            default:
                SpriteDrawing.DrawSimple(context, sprite, rect, paint, FlipX, FlipY);
                break;
        }
    }

    protected internal override void OnDestroy()
    {
        filter?.Dispose();
        fillPath?.Dispose();
    }

    private void DrawFilled(DrawContext context, Sprite sprite, Rect rect, SKPaint paint)
    {
        if (fillAmount <= 0f) return;
        var canvas = context.Canvas;
        canvas.Save();
        if (fillAmount < 1f) ClipToFill(canvas, rect);
        if (sprite.HasBorder) SpriteDrawing.DrawSliced(context, sprite, rect, paint);
        else SpriteDrawing.DrawSimple(context, sprite, rect, paint, FlipX, FlipY);
        canvas.Restore();
    }

    private void ClipToFill(SKCanvas canvas, Rect r)
    {
        switch (FillDirection)
        {
            case FillDirection.Horizontal:
                var w = r.Width * fillAmount;
                canvas.ClipRect(InvertFill ? new SKRect(r.XMax - w, r.YMin, r.XMax, r.YMax) : new SKRect(r.XMin, r.YMin, r.XMin + w, r.YMax));
                break;
            case FillDirection.Vertical:
                var h = r.Height * fillAmount;
                canvas.ClipRect(InvertFill ? new SKRect(r.XMin, r.YMax - h, r.XMax, r.YMax) : new SKRect(r.XMin, r.YMin, r.XMax, r.YMin + h));
                break;
            default:
                canvas.ClipPath(RadialPath(r), antialias: true);
                break;
        }
    }

    /// <summary>A pie from twelve o'clock; kept while the box and the amount stay the same.</summary>
    private SKPath RadialPath(Rect r)
    {
        var key = (r, fillAmount, InvertFill);
        if (fillPath is not null && key == fillPathKey) return fillPath;
        fillPathKey = key;
        fillPath?.Dispose();
        var c = r.Center;
        // A circle through the box's corners, so the pie covers all of it.
        var radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) * 0.5f;
        var oval = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        // The local units are y up, so Skia's positive sweep runs counter-clockwise on screen.
        var sweep = 360f * fillAmount * (InvertFill ? 1f : -1f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(c.X, c.Y);
        builder.ArcTo(oval, 90f, sweep, false);
        builder.Close();
        fillPath = builder.Detach();
        return fillPath;
    }
}
