using SkiaSharp;
using Svg.Skia;

namespace Selvo.Drawing;

/// <summary>
/// One SVG document made into a picture, with its natural size in pixels. It is drawn through baked rasters of
/// the image caches that hold it; releasing it frees those bakes.
/// </summary>
internal sealed class SvgImage
{
    /// <summary>The longer side of the raster that finds where the picture draws anything.</summary>
    private const int ProbeSide = 256;

    private readonly List<ImageCache> holders = [];
    private SKRect? content;

    private SvgImage(SKPicture picture, SKRect bounds)
    {
        Picture = picture;
        Bounds = bounds;
    }

    public SKPicture Picture { get; }

    /// <summary>The document's own area (its width and height, or its view box) in picture units.</summary>
    public SKRect Bounds { get; }

    public float Width => Bounds.Width;

    public float Height => Bounds.Height;

    public bool IsReleased { get; private set; }

    /// <summary>
    /// The part of <see cref="Bounds"/> where the picture draws anything, a probe pixel wider on each side for the
    /// edge's smoothing; an eye or a highlight drawn over a whole car covers a fraction of its document. Measured
    /// once, on a raster of at most <see cref="ProbeSide"/> pixels a side.
    /// </summary>
    public SKRect Content => content ??= MeasureContent();

    /// <summary>Parses an SVG document; throws <see cref="FormatException"/> when it holds nothing to draw.</summary>
    public static SvgImage Parse(string svgText, string name)
    {
        SKPicture? picture;
        try
        {
            using var svg = SKSvg.CreateFromSvg(svgText);
            picture = svg.Picture;
            // The picture outlives the parser: record it again into a picture of our own.
            if (picture is not null) picture = Rerecord(picture);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new FormatException($"'{name}' is not a readable SVG document: {e.Message}", e);
        }
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new FormatException($"'{name}' has no size to draw.");
        return new SvgImage(picture, picture.CullRect);
    }

    internal void AddHolder(ImageCache cache)
    {
        if (!holders.Contains(cache)) holders.Add(cache);
    }

    internal void RemoveHolder(ImageCache cache) => holders.Remove(cache);

    /// <summary>Frees every bake of this image; drawing it afterwards shows nothing.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        foreach (var cache in holders.ToArray()) cache.Free(this);
        holders.Clear();
        Picture.Dispose();
    }

    private SKRect MeasureContent()
    {
        var scale = ProbeSide / Math.Max(Width, Height);
        var info = new SKImageInfo(Math.Max(1, (int)MathF.Ceiling(Width * scale)), Math.Max(1, (int)MathF.Ceiling(Height * scale)),
            SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-Bounds.Left, -Bounds.Top);
            canvas.DrawPicture(Picture);
        }
        var alpha = bitmap.GetPixelSpan();
        int left = info.Width, top = info.Height, right = -1, bottom = -1;
        for (var y = 0; y < info.Height; y++)
        {
            var row = alpha.Slice(y * bitmap.RowBytes, info.Width);
            var first = row.IndexOfAnyExcept((byte)0);
            if (first < 0) continue;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept((byte)0));
            top = Math.Min(top, y);
            bottom = y;
        }
        if (right < 0) return Bounds;
        var found = new SKRect(Bounds.Left + (left - 1) / scale, Bounds.Top + (top - 1) / scale,
            Bounds.Left + (right + 2) / scale, Bounds.Top + (bottom + 2) / scale);
        return SKRect.Intersect(found, Bounds);
    }

    private static SKPicture Rerecord(SKPicture source)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(source.CullRect);
        canvas.DrawPicture(source);
        return recorder.EndRecording();
    }
}
