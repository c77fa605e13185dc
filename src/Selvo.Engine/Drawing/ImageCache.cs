using Selvo.Loop;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>
/// Bakes SVG pictures into BGRA rasters near the size they are drawn at, and keeps the bakes. Sizes are bucketed in
/// steps of 1.25 per axis, and a bake up to two steps larger is reused before a new one is made, so a scale tween
/// causes a few bakes at most and steady play none. On the CPU path linear sampling of such a bake is what is cheap:
/// mipmaps cost about fifteen times as much, cubic sampling five times.
/// </summary>
public sealed class ImageCache : IRunService
{
    /// <summary>Bakes are at least this many pixels a side, so tiny draws share one bake.</summary>
    public const int MinimumSide = 8;

    /// <summary>Bakes are at most this many pixels a side.</summary>
    public const int MaximumSide = 4096;

    private const float Step = 1.25f;
    private static readonly float LogStep = MathF.Log(Step);

    private readonly Dictionary<(SvgImage Image, int X, int Y), SKImage> bakes = [];
    private readonly List<(SvgImage, int, int)> doomed = [];

    public static SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>How many rasters were made, for checks that steady play bakes nothing.</summary>
    public int BakeCount { get; private set; }

    public int LiveBakes => bakes.Count;

    public void Attach(Run run)
    {
    }

    public void Detach()
    {
        foreach (var (key, image) in bakes)
        {
            key.Image.RemoveHolder(this);
            image.Dispose();
        }
        bakes.Clear();
    }

    /// <summary>A raster of the picture for a draw of <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> pixels.</summary>
    internal SKImage? Get(SvgImage image, float pixelWidth, float pixelHeight)
    {
        if (image.IsReleased || !(pixelWidth > 0) || !(pixelHeight > 0)) return null;
        var kx = Bucket(pixelWidth);
        var ky = Bucket(pixelHeight);
        for (var dy = 0; dy <= 2; dy++)
            for (var dx = 0; dx <= 2; dx++)
                if (bakes.TryGetValue((image, kx + dx, ky + dy), out var found)) return found;
        var baked = Bake(image, SideOf(kx), SideOf(ky));
        bakes[(image, kx, ky)] = baked;
        image.AddHolder(this);
        BakeCount++;
        return baked;
    }

    /// <summary>Drops every bake of the picture.</summary>
    internal void Free(SvgImage image)
    {
        foreach (var (key, baked) in bakes)
        {
            if (key.Image != image) continue;
            doomed.Add(key);
            baked.Dispose();
        }
        foreach (var key in doomed) bakes.Remove(key);
        doomed.Clear();
        image.RemoveHolder(this);
    }

    private static int Bucket(float side)
    {
        var clamped = Math.Clamp(side, MinimumSide, MaximumSide);
        return (int)MathF.Ceiling(MathF.Log(clamped) / LogStep - 1e-4f);
    }

    private static int SideOf(int bucket) => Math.Clamp((int)MathF.Ceiling(MathF.Pow(Step, bucket) - 1e-3f), MinimumSide, MaximumSide);

    private static SKImage Bake(SvgImage image, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Cannot make a {width}x{height} raster.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / image.Width, height / image.Height);
        canvas.Translate(-image.Bounds.Left, -image.Bounds.Top);
        canvas.DrawPicture(image.Picture);
        return surface.Snapshot();
    }
}
