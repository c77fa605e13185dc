using Selvo.Loop;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>
/// Bakes SVG pictures into BGRA rasters and keeps the bakes. A size held for <see cref="HeldFrames"/> frames in a row
/// gets a bake of exactly that many pixels, which draws through the fast unfiltered path (measured: a 1:1 draw costs a fifth of a
/// filtered one). A size seen only in passing, as in a scale tween, uses a bake of the next larger step (steps of
/// 1.25 of the natural size per axis; up to two steps larger are reused) with linear sampling. Mipmaps were fifteen
/// times slower and cubic sampling five times, so neither is used.
/// </summary>
public sealed class ImageCache : IRunService
{
    /// <summary>Bakes are at least this many pixels a side, so tiny draws share one bake.</summary>
    public const int MinimumSide = 8;

    /// <summary>Bakes are at most this many pixels a side.</summary>
    public const int MaximumSide = 4096;

    /// <summary>Above this many bytes of exact bakes, new sizes use stepped bakes only.</summary>
    public const long ExactBudgetBytes = 256L * 1024 * 1024;

    /// <summary>Frames in a row a size must be drawn at before it gets an exact bake; slow pulses then bake rarely.</summary>
    public const int HeldFrames = 3;

    private const float Step = 1.25f;
    private static readonly float LogStep = MathF.Log(Step);

    // Exact bakes are keyed by their pixel size, stepped ones by their steps.
    private readonly Dictionary<(SvgImage Image, int X, int Y, bool Exact), SKImage> bakes = [];
    private readonly Dictionary<(SvgImage Image, int X, int Y, bool Exact), (int Frame, int Count)> seen = [];
    private readonly List<(SvgImage, int, int, bool)> doomed = [];
    private long exactBytes;
    private int frame;

    public static SKSamplingOptions Linear { get; } = new(SKFilterMode.Linear, SKMipmapMode.None);

    public static SKSamplingOptions Nearest { get; } = new(SKFilterMode.Nearest, SKMipmapMode.None);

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
        seen.Clear();
    }

    /// <summary>Starts a frame; a size missing from a frame starts counting again.</summary>
    internal void BeginFrame()
    {
        frame++;
        if (seen.Count > 512) seen.Clear();
    }

    /// <summary>A raster of the picture for a draw of <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> pixels.</summary>
    internal SKImage? Get(SvgImage image, float pixelWidth, float pixelHeight)
    {
        if (image.IsReleased || !(pixelWidth > 0) || !(pixelHeight > 0)) return null;
        var w = Math.Clamp((int)MathF.Round(pixelWidth), MinimumSide, MaximumSide);
        var h = Math.Clamp((int)MathF.Round(pixelHeight), MinimumSide, MaximumSide);
        var exact = (image, w, h, true);
        if (bakes.TryGetValue(exact, out var found)) return found;
        var held = seen.TryGetValue(exact, out var last) ? (frame - last.Frame) switch
        {
            0 => last.Count,
            1 => last.Count + 1,
            _ => 1,
        } : 1;
        if (held >= HeldFrames && exactBytes < ExactBudgetBytes)
        {
            seen.Remove(exact);
            exactBytes += 4L * w * h;
            return Add(exact, image, w, h);
        }
        seen[exact] = (frame, held);

        var kx = Bucket(pixelWidth, image.Width);
        var ky = Bucket(pixelHeight, image.Height);
        for (var dy = 0; dy <= 2; dy++)
            for (var dx = 0; dx <= 2; dx++)
                if (bakes.TryGetValue((image, kx + dx, ky + dy, false), out var stepped)) return stepped;
        return Add((image, kx, ky, false), image, SideOf(kx, image.Width), SideOf(ky, image.Height));
    }

    /// <summary>Unfiltered sampling where the source pixels land one to one on axis-aligned target pixels, else linear.</summary>
    public static SKSamplingOptions SamplingFor(in SKMatrix total, float sourceWidth, float sourceHeight, float destWidth, float destHeight)
    {
        if (total.SkewX != 0 || total.SkewY != 0) return Linear;
        var w = MathF.Abs(total.ScaleX * destWidth);
        var h = MathF.Abs(total.ScaleY * destHeight);
        return MathF.Abs(w - sourceWidth) < 0.5f && MathF.Abs(h - sourceHeight) < 0.5f ? Nearest : Linear;
    }

    /// <summary>Drops every bake of the picture.</summary>
    internal void Free(SvgImage image)
    {
        foreach (var (key, baked) in bakes)
        {
            if (key.Image != image) continue;
            doomed.Add(key);
            if (key.Exact) exactBytes -= 4L * baked.Width * baked.Height;
            baked.Dispose();
        }
        foreach (var key in doomed) bakes.Remove(key);
        doomed.Clear();
        foreach (var key in seen.Keys)
            if (key.Image == image) doomed.Add(key);
        foreach (var key in doomed) seen.Remove(key);
        doomed.Clear();
        image.RemoveHolder(this);
    }

    private SKImage Add((SvgImage, int, int, bool) key, SvgImage image, int width, int height)
    {
        var baked = Bake(image, width, height);
        bakes[key] = baked;
        image.AddHolder(this);
        BakeCount++;
        return baked;
    }

    /// <summary>The step of the scale over the natural size.</summary>
    private static int Bucket(float side, float natural)
    {
        var clamped = Math.Clamp(side, MinimumSide, MaximumSide);
        return (int)MathF.Ceiling(MathF.Log(clamped / natural) / LogStep - 1e-4f);
    }

    private static int SideOf(int bucket, float natural) =>
        Math.Clamp((int)MathF.Ceiling(natural * MathF.Pow(Step, bucket) - 1e-3f), MinimumSide, MaximumSide);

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
