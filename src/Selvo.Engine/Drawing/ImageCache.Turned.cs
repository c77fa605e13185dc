using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>
/// Bakes in the target's own pixels for pictures drawn turned. A turned or mirrored-and-turned draw samples every
/// target pixel through the matrix, which costs about 25 times a straight copy on the CPU (measured: 23 ns against
/// 0.9 ns a pixel). A picture that holds its turn and size for <see cref="TurnedHeldFrames"/> frames, as a car at rest
/// does, is baked once already turned and then copied one to one; one that moves keeps being sampled. Turned bakes
/// unused for <see cref="TurnedKeptFrames"/> frames are dropped, so a rolling pile leaves none behind.
/// </summary>
public sealed partial class ImageCache
{
    /// <summary>Frames in a row a turned draw must keep its turn and size before it is baked turned.</summary>
    public const int TurnedHeldFrames = 8;

    /// <summary>New turned bakes a frame at most: a pile that comes to rest is baked over a few frames, not in one.</summary>
    public const int TurnedBakesPerFrame = 4;

    /// <summary>Frames a turned bake is kept without a draw.</summary>
    public const int TurnedKeptFrames = 40;

    /// <summary>
    /// Steps of the picture-to-pixel matrix's entries that count as one pose: a 200-pixel picture lands at most
    /// 0.4 pixel away from its exact place at the far edge.
    /// </summary>
    private const float TurnSteps = 256f;

    private readonly Dictionary<TurnKey, (SKImage Image, SKPointI Corner, int Used)> turned = [];
    private readonly Dictionary<TurnKey, (int Frame, int Count)> turnSeen = [];
    private readonly List<TurnKey> turnDoomed = [];
    private int turnedThisFrame;
    private long turnedCopies;
    private long turnedSamples;

    /// <summary>How many turned bakes are live, for checks.</summary>
    public int LiveTurnedBakes => turned.Count;

    /// <summary>Turned draws so far that were copied from a turned bake, and those sampled through their turn.</summary>
    public (long Copied, long Sampled) TurnedDraws => (turnedCopies, turnedSamples);

    private long TurnedPixels => turned.Values.Sum(static t => (long)t.Image.Width * t.Image.Height);

    /// <summary>
    /// A bake of the picture already turned as <paramref name="pictureToTarget"/> maps its units to target pixels,
    /// and where its top left corner goes in the target; none while the pose has not been held long enough. Only the
    /// matrix's turn and size make the pose: its translation moves the bake by whole pixels.
    /// </summary>
    internal SKImage? GetTurned(SvgImage image, in SKMatrix pictureToTarget, out SKPointI corner)
    {
        corner = default;
        var m = pictureToTarget;
        if (image.IsReleased || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return null;
        var key = new TurnKey(image, ToSteps(m.ScaleX), ToSteps(m.SkewX), ToSteps(m.SkewY), ToSteps(m.ScaleY));
        if (key is { A: 0, B: 0 } or { C: 0, D: 0 }) return null;
        var origin = new SKPointI((int)MathF.Round(m.TransX), (int)MathF.Round(m.TransY));
        if (turned.TryGetValue(key, out var found))
        {
            turnedCopies++;
            turned[key] = found with { Used = frame };
            corner = new SKPointI(origin.X + found.Corner.X, origin.Y + found.Corner.Y);
            return found.Image;
        }
        var held = turnSeen.TryGetValue(key, out var last) ? (frame - last.Frame) switch
        {
            0 => last.Count,
            1 => last.Count + 1,
            _ => 1,
        } : 1;
        if (held < TurnedHeldFrames || turnedThisFrame >= TurnedBakesPerFrame)
        {
            turnSeen[key] = (frame, held);
            turnedSamples++;
            return null;
        }
        turnSeen.Remove(key);
        turnedThisFrame++;
        var (baked, bakedCorner) = BakeTurned(image, key);
        turned[key] = (baked, bakedCorner, frame);
        image.AddHolder(this);
        BakeCount++;
        turnedCopies++;
        corner = new SKPointI(origin.X + bakedCorner.X, origin.Y + bakedCorner.Y);
        return baked;
    }

    private void BeginTurnedFrame()
    {
        turnedThisFrame = 0;
        if (turnSeen.Count > 512) turnSeen.Clear();
        if (frame % TurnedKeptFrames != 0) return;
        foreach (var (key, bake) in turned)
            if (frame - bake.Used > TurnedKeptFrames) turnDoomed.Add(key);
        foreach (var key in turnDoomed)
        {
            turned[key].Image.Dispose();
            turned.Remove(key);
        }
        turnDoomed.Clear();
    }

    /// <summary>Drops the turned bakes of the picture, or of every picture for none.</summary>
    private void DropTurned(SvgImage? image)
    {
        foreach (var (key, bake) in turned)
        {
            if (image is not null && key.Image != image) continue;
            bake.Image.Dispose();
            turnDoomed.Add(key);
        }
        foreach (var key in turnDoomed) turned.Remove(key);
        turnDoomed.Clear();
        foreach (var key in turnSeen.Keys)
            if (image is null || key.Image == image) turnDoomed.Add(key);
        foreach (var key in turnDoomed) turnSeen.Remove(key);
        turnDoomed.Clear();
    }

    /// <summary>The picture's content drawn through the pose's matrix, and the bake's top left from the picture's origin.</summary>
    private static (SKImage, SKPointI) BakeTurned(SvgImage image, TurnKey key)
    {
        var matrix = new SKMatrix(key.A / TurnSteps, key.C / TurnSteps, 0, key.B / TurnSteps, key.D / TurnSteps, 0, 0, 0, 1);
        var bounds = matrix.MapRect(image.Content);
        var area = new SKRectI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top), (int)MathF.Ceiling(bounds.Right), (int)MathF.Ceiling(bounds.Bottom));
        var width = Math.Clamp(area.Width, 1, MaximumSide);
        var height = Math.Clamp(area.Height, 1, MaximumSide);
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Cannot make a {width}x{height} raster.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-area.Left, -area.Top);
        canvas.Concat(matrix);
        canvas.DrawPicture(image.Picture);
        return (surface.Snapshot(), new SKPointI(area.Left, area.Top));
    }

    private static int ToSteps(float entry) => (int)MathF.Round(entry * TurnSteps);

    /// <summary>A pose: the picture-to-pixel matrix's turn and size in steps of 1/<see cref="TurnSteps"/>.</summary>
    private readonly record struct TurnKey(SvgImage Image, int A, int C, int B, int D);
}
