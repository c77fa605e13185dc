using Selvo.Loop;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>
/// Bakes SVG pictures into BGRA rasters and keeps the bakes. A size held for <see cref="HeldFrames"/> frames in a row
/// gets a bake of exactly that many pixels, which draws through the fast unfiltered path (measured: a 1:1 draw costs a fifth of a
/// filtered one). A size seen only in passing, as in a scale tween, uses a bake of the next larger step (steps of
/// 1.25 of the natural size per axis; up to two steps larger are reused) with linear sampling. Mipmaps were fifteen
/// times slower and cubic sampling five times, so neither is used. A frame makes at most
/// <see cref="ExactPixelsPerFrame"/> of exact bakes where a stepped one can stand in, and a bake not drawn for
/// <see cref="KeptFrames"/> frames is dropped.
/// </summary>
public sealed partial class ImageCache : IRunService
{
    /// <summary>Bakes are at least this many pixels a side, so tiny draws share one bake.</summary>
    public const int MinimumSide = 8;

    /// <summary>Bakes are at most this many pixels a side.</summary>
    public const int MaximumSide = 4096;

    /// <summary>Above this many bytes of exact bakes, new sizes use stepped bakes only.</summary>
    public const long ExactBudgetBytes = 256L * 1024 * 1024;

    /// <summary>Frames in a row a size must be drawn at before it gets an exact bake; slow pulses then bake rarely.</summary>
    public const int HeldFrames = 3;

    /// <summary>Below this share of its document's area a picture's draws bake and cover only the part it draws in.</summary>
    public const float TrimBelowShare = 0.8f;

    /// <summary>Frames a bake is kept without a draw (ten seconds of play): a closed popup's art does not stay baked.</summary>
    public const int KeptFrames = 400;

    /// <summary>
    /// Pixels of exact bakes made in one frame at most while the size has a stepped bake to draw meanwhile: a popup
    /// that ends its pop-in bakes its pictures over a few frames instead of all in its last.
    /// </summary>
    public const int ExactPixelsPerFrame = 512 * 512;

    private const float Step = 1.25f;
    private static readonly float LogStep = MathF.Log(Step);

    private static readonly SKRect Whole = new(0, 0, 1, 1);

    private readonly Dictionary<BakeKey, SKImage> bakes = [];
    private readonly Dictionary<BakeKey, SKRect> parts = [];
    private readonly Dictionary<BakeKey, (int Frame, int Count)> seen = [];
    private readonly Dictionary<BakeKey, int> used = [];
    private readonly List<BakeKey> doomed = [];
    private long exactBytes;
    private long exactPixelsThisFrame;
    private int frame;

    public static SKSamplingOptions Linear { get; } = new(SKFilterMode.Linear, SKMipmapMode.None);

    public static SKSamplingOptions Nearest { get; } = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>How many rasters were made, for checks that steady play bakes nothing.</summary>
    public int BakeCount { get; private set; }

    public int LiveBakes => bakes.Count;

    /// <summary>The pixels of every live bake, for checks of what a draw costs.</summary>
    public long LivePixels => bakes.Values.Sum(static b => (long)b.Width * b.Height) + TurnedPixels;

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
        parts.Clear();
        seen.Clear();
        used.Clear();
        exactBytes = 0;
        DropTurned(null);
    }

    /// <summary>Starts a frame; a size missing from a frame starts counting again.</summary>
    internal void BeginFrame()
    {
        frame++;
        exactPixelsThisFrame = 0;
        if (seen.Count > 512) seen.Clear();
        if (frame % KeptFrames == 0) DropUnused();
        BeginTurnedFrame();
    }

    private void DropUnused()
    {
        foreach (var (key, last) in used)
            if (frame - last > KeptFrames) doomed.Add(key);
        foreach (var key in doomed) Drop(key);
        doomed.Clear();
    }

    private void Drop(BakeKey key)
    {
        if (!bakes.Remove(key, out var baked)) return;
        if (key.Exact) exactBytes -= 4L * baked.Width * baked.Height;
        baked.Dispose();
        parts.Remove(key);
        used.Remove(key);
    }

    /// <summary>A raster of the picture for a draw of <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> pixels.</summary>
    internal SKImage? Get(SvgImage image, float pixelWidth, float pixelHeight) => Get(image, pixelWidth, pixelHeight, trimmed: false).Image;

    /// <summary>
    /// A raster of only the part of the picture that draws anything, for a draw of the whole picture at that many
    /// pixels; <paramref name="part"/> is that part as shares (0 to 1) of the whole, top down. The part is cut on the
    /// whole bake's pixel grid, so that it lands on the very pixels a whole bake would. A picture that fills most of
    /// its document is baked whole, and its part is all of it.
    /// </summary>
    internal SKImage? GetTrimmed(SvgImage image, float pixelWidth, float pixelHeight, out SKRect part)
    {
        part = Whole;
        if (image.IsReleased) return null;
        var content = image.Content;
        if (content.Width * content.Height >= TrimBelowShare * image.Width * image.Height) return Get(image, pixelWidth, pixelHeight);
        var (baked, key) = Get(image, pixelWidth, pixelHeight, trimmed: true);
        if (baked is not null) part = parts[key];
        return baked;
    }

    private (SKImage? Image, BakeKey Key) Get(SvgImage image, float pixelWidth, float pixelHeight, bool trimmed)
    {
        if (image.IsReleased || !(pixelWidth > 0) || !(pixelHeight > 0)) return (null, default);
        var w = Math.Clamp((int)MathF.Round(pixelWidth), MinimumSide, MaximumSide);
        var h = Math.Clamp((int)MathF.Round(pixelHeight), MinimumSide, MaximumSide);
        var exact = new BakeKey(image, w, h, true, trimmed);
        if (bakes.TryGetValue(exact, out var found))
        {
            used[exact] = frame;
            return (found, exact);
        }
        var held = seen.TryGetValue(exact, out var last) ? (frame - last.Frame) switch
        {
            0 => last.Count,
            1 => last.Count + 1,
            _ => 1,
        } : 1;
        var kx = Bucket(pixelWidth, image.Width);
        var ky = Bucket(pixelHeight, image.Height);
        var near = Stepped(image, kx, ky, trimmed);
        var spare = near.Image is null || exactPixelsThisFrame < ExactPixelsPerFrame;
        if (held >= HeldFrames && exactBytes < ExactBudgetBytes && spare)
        {
            seen.Remove(exact);
            var made = Add(exact, w, h);
            exactBytes += 4L * made.Width * made.Height;
            exactPixelsThisFrame += (long)made.Width * made.Height;
            return (made, exact);
        }
        // A size held but left for a later frame keeps its count, and gets its bake as soon as a frame has room.
        seen[exact] = (frame, held);
        if (near.Image is not null)
        {
            used[near.Key] = frame;
            return near;
        }
        var steppedKey = new BakeKey(image, kx, ky, false, trimmed);
        return (Add(steppedKey, SideOf(kx, image.Width), SideOf(ky, image.Height)), steppedKey);
    }

    /// <summary>A live stepped bake of the steps or up to two steps larger on each axis.</summary>
    private (SKImage? Image, BakeKey Key) Stepped(SvgImage image, int kx, int ky, bool trimmed)
    {
        for (var dy = 0; dy <= 2; dy++)
        {
            for (var dx = 0; dx <= 2; dx++)
            {
                var key = new BakeKey(image, kx + dx, ky + dy, false, trimmed);
                if (bakes.TryGetValue(key, out var stepped)) return (stepped, key);
            }
        }
        return (null, default);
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
        foreach (var key in bakes.Keys)
            if (key.Image == image) doomed.Add(key);
        foreach (var key in doomed) Drop(key);
        doomed.Clear();
        foreach (var key in seen.Keys)
            if (key.Image == image) doomed.Add(key);
        foreach (var key in doomed) seen.Remove(key);
        doomed.Clear();
        DropTurned(image);
        image.RemoveHolder(this);
    }

    /// <summary>
    /// Bakes the picture for a whole bake of <paramref name="width"/> x <paramref name="height"/> pixels; a trimmed
    /// key gets the whole pixels of that bake that hold the picture's content, and its part is remembered.
    /// </summary>
    private SKImage Add(BakeKey key, int width, int height)
    {
        var image = key.Image;
        var area = new SKRectI(0, 0, width, height);
        if (key.Trimmed)
        {
            var c = image.Content;
            var b = image.Bounds;
            area = SKRectI.Intersect(area, new SKRectI(
                (int)MathF.Floor((c.Left - b.Left) / b.Width * width), (int)MathF.Floor((c.Top - b.Top) / b.Height * height),
                (int)MathF.Ceiling((c.Right - b.Left) / b.Width * width), (int)MathF.Ceiling((c.Bottom - b.Top) / b.Height * height)));
            if (area.Width <= 0 || area.Height <= 0) area = new SKRectI(0, 0, 1, 1);
            parts[key] = new SKRect(area.Left / (float)width, area.Top / (float)height, area.Right / (float)width, area.Bottom / (float)height);
        }
        var baked = Bake(image, width, height, area);
        bakes[key] = baked;
        used[key] = frame;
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

    /// <summary>The pixels <paramref name="area"/> of the picture baked whole at <paramref name="width"/> x <paramref name="height"/>.</summary>
    private static SKImage Bake(SvgImage image, int width, int height, SKRectI area)
    {
        var info = new SKImageInfo(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Cannot make a {area.Width}x{area.Height} raster.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-area.Left, -area.Top);
        canvas.Scale(width / image.Width, height / image.Height);
        canvas.Translate(-image.Bounds.Left, -image.Bounds.Top);
        canvas.DrawPicture(image.Picture);
        return surface.Snapshot();
    }

    /// <summary>Exact bakes are keyed by their pixel size, stepped ones by their steps; trimmed ones hold the content alone.</summary>
    private readonly record struct BakeKey(SvgImage Image, int X, int Y, bool Exact, bool Trimmed);
}
