using SkiaSharp;
using Svg.Skia;

namespace Selvo.Drawing;

/// <summary>
/// One SVG document made into a picture, with its natural size in pixels. It is drawn through baked rasters of
/// the image caches that hold it; releasing it frees those bakes.
/// </summary>
internal sealed class SvgImage
{
    private readonly List<ImageCache> holders = [];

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

    private static SKPicture Rerecord(SKPicture source)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(source.CullRect);
        canvas.DrawPicture(source);
        return recorder.EndRecording();
    }
}
