using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Drawing.Effects;

/// <summary>How a line's texture runs along it.</summary>
public enum LineTextureMode
{
    /// <summary>Once over the whole line, times the tiling.</summary>
    Stretch,

    /// <summary>Once every unit of length, times the tiling.</summary>
    Tile,
}

/// <summary>
/// A band through a list of points, such as a drop path or a trail. Points are world positions when
/// <see cref="UseWorldSpace"/>, else positions in the object's units; widths are in the same units. Its width and
/// colour run from the start to the end, it may be cut into dashes and given round caps, and it may carry a texture.
/// </summary>
public sealed class LineRenderer : WorldDrawable
{
    private Vector3[] positions = new Vector3[2];
    private int positionCount = 2;
    [NotCopied] private LineMesh? mesh;
    [NotCopied] private Vector2[] flat = [];

    /// <summary>The number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            var n = Math.Max(0, value);
            if (n > positions.Length) Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            for (var i = positionCount; i < n; i++) positions[i] = Vector3.Zero;
            positionCount = n;
        }
    }

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>0xAARRGGBB at the first point; ignored when <see cref="ColorGradient"/> is set.</summary>
    public uint StartColor { get; set; } = Argb.White;

    public uint EndColor { get; set; } = Argb.White;

    /// <summary>The colour along the line from its start (0) to its end (1).</summary>
    public ColorGradient? ColorGradient { get; set; }

    /// <summary>Lengths of dash, gap, dash, gap ... in units, repeated; none draws the line whole.</summary>
    public float[]? DashPattern { get; set; }

    /// <summary>Ends every piece with a half disc; with dashes of length 0 this draws a dotted line.</summary>
    public bool RoundCaps { get; set; }

    /// <summary>An image drawn along the band, tinted by the line's colour; none draws the colour alone.</summary>
    public Sprite? Texture { get; set; }

    public LineTextureMode TextureMode { get; set; }

    /// <summary>How many times the texture repeats along (x) and across (y), as a material's tiling would.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    public float Alpha { get; set; } = 1f;

    /// <summary>Sets a point; an index outside the points is refused.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, positionCount);
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, positionCount);
        return positions[index];
    }

    /// <summary>Replaces every point; the count becomes theirs.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Copies the points into <paramref name="into"/> as far as it reaches; returns how many there are.</summary>
    public int GetPositions(Span<Vector3> into)
    {
        positions.AsSpan(0, Math.Min(positionCount, into.Length)).CopyTo(into);
        return positionCount;
    }

    protected internal override void Draw(DrawContext context)
    {
        var alpha = Math.Clamp(Alpha, 0f, 1f) * context.Alpha;
        if (positionCount < 2 || alpha <= 0f) return;
        var canvas = context.Canvas;
        canvas.Save();
        try
        {
            if (UseWorldSpace) canvas.SetMatrix(context.WorldToPixels);
            var image = Texture is { IsReleased: false } sprite ? context.Images.Get(sprite.Image, sprite.Width, sprite.Height) : null;
            if (flat.Length < positionCount) flat = new Vector2[positions.Length];
            for (var i = 0; i < positionCount; i++) flat[i] = new Vector2(positions[i].X, positions[i].Y);
            var points = flat.AsSpan(0, positionCount);
            if (image is null && ColorGradient is null && StartColor == EndColor && StartWidth == EndWidth) Stroke(context, points, alpha);
            else DrawBand(context, points, image, alpha);
        }
        finally
        {
            canvas.Restore();
        }
    }

    /// <summary>One width and one colour: the canvas strokes it, smooth-edged, dashes and caps included.</summary>
    private void Stroke(DrawContext context, ReadOnlySpan<Vector2> points, float alpha)
    {
        if (StartWidth <= 0f) return;
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++) builder.LineTo(points[i].X, points[i].Y);
        using var path = builder.Detach();
        using var dashes = DashEffect();
        var paint = context.ScratchPaint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = StartWidth;
        paint.StrokeCap = RoundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt;
        paint.StrokeJoin = SKStrokeJoin.Miter;
        paint.StrokeMiter = 2f;
        paint.Color = Argb.ToSkia(StartColor, alpha);
        paint.PathEffect = dashes;
        context.Canvas.DrawPath(path, paint);
        paint.PathEffect = null;
    }

    /// <summary>The dash pattern as the canvas takes it: an even count of lengths, so an odd pattern is repeated once.</summary>
    private SKPathEffect? DashEffect()
    {
        if (DashPattern is not { Length: > 0 } pattern) return null;
        var lengths = pattern.Length % 2 == 0 ? pattern.Select(static d => Math.Max(0f, d)).ToArray() : [.. pattern.Concat(pattern).Select(static d => Math.Max(0f, d))];
        return lengths.Sum() > 0f ? SKPathEffect.CreateDash(lengths, 0f) : null;
    }

    /// <summary>A width or colour that changes along the line, or a texture: a band of triangles carries it.</summary>
    private void DrawBand(DrawContext context, ReadOnlySpan<Vector2> points, SKImage? image, float alpha)
    {
        var style = new LineStyle(StartWidth, EndWidth, ColorGradient ?? ColorGradient.Between(StartColor, EndColor), alpha,
            DashPattern, RoundCaps, TextureMode == LineTextureMode.Tile, TextureTiling,
            image is null ? Vector2.Zero : new Vector2(image.Width, image.Height));
        (mesh ??= new LineMesh()).Build(points, style);
        if (mesh.TriangleCount == 0) return;
        var paint = context.ScratchPaint;
        paint.Reset();
        paint.IsAntialias = true;
        // Without a texture the paint's colour stands in for it, and white leaves the points' colours as they are.
        paint.Color = SKColors.White;
        using var shader = image?.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, ImageCache.Linear);
        paint.Shader = shader;
        context.Canvas.DrawVertices(SKVertexMode.Triangles, mesh.Vertices, shader is null ? null : mesh.Uvs, mesh.Colors,
            SKBlendMode.Modulate, mesh.Indices, paint);
        paint.Shader = null;
    }
}
