using SDL;
using SkiaSharp;

namespace Selvo.Window;

/// <summary>
/// Skia on the window surface's own pixels. Those are 32-bit BGRX on every desktop we know; any other layout is
/// drawn into a BGRA surface of ours and copied over. The game's canvas covers the game area's pixels alone, so no
/// copy is made for the bars either. On a machine with cores to spare the frame is recorded and then played into
/// bands of the game area at once (<see cref="RasterBands"/>): filling pixels is most of a CPU frame.
/// </summary>
internal sealed unsafe class CpuSurface(SDL_Window* window, int threads) : IFrameSurface
{
    private readonly RasterBands bands = new(threads);
    private readonly SKPictureRecorder recorder = new();
    private bool recording;
    private SDL_Surface* target;
    private SDL_Surface* staging;
    private SKSurface? whole;
    private SKSurface? game;
    private GameArea area;
    private (int W, int H) size;

    public string Kind => bands.Threads > 1 ? $"CPU on {bands.Threads} threads" : "CPU";

    public SKCanvas? Begin(int windowWidth, int windowHeight, GameArea gameArea)
    {
        // The window surface is replaced on every resize, so it is fetched again each frame (a cheap call).
        var current = SDL3.SDL_GetWindowSurface(window);
        if (current is null) return null;
        if (current != target || size != (current->w, current->h) || area != gameArea) Rebuild(current, gameArea);
        if (SDL3.SDL_MUSTLOCK(target) && !SDL3.SDL_LockSurface(target)) return null;
        if (game is null) return null;
        if (bands.Count <= 1) return game.Canvas;
        // A frame whose drawing threw was never presented: its recording is dropped.
        if (recording) recorder.EndRecording().Dispose();
        recording = true;
        return recorder.BeginRecording(new SKRect(0, 0, area.Width, area.Height));
    }

    public void Present(SKColor bars)
    {
        if (recording)
        {
            recording = false;
            using var picture = recorder.EndRecording();
            bands.Play(picture);
        }
        if (whole is not null)
        {
            var canvas = whole.Canvas;
            canvas.Save();
            canvas.ClipRect(new SKRect(area.X, area.Y, area.X + area.Width, area.Y + area.Height), SKClipOperation.Difference);
            canvas.Clear(bars);
            canvas.Restore();
            canvas.Flush();
        }
        game?.Flush();
        if (SDL3.SDL_MUSTLOCK(target)) SDL3.SDL_UnlockSurface(target);
        if (staging is not null) SDL3.SDL_BlitSurface(staging, null, target, null);
        SDL3.SDL_UpdateWindowSurface(window);
    }

    private void Rebuild(SDL_Surface* current, GameArea gameArea)
    {
        Release();
        target = current;
        size = (current->w, current->h);
        area = gameArea;
        var direct = current->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var pixels = current;
        if (!direct)
        {
            staging = SDL3.SDL_CreateSurface(current->w, current->h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
            pixels = staging;
        }
        if (pixels is null) return;
        // ARGB8888 as a 32-bit value is B, G, R, A in memory on a little-endian machine: Skia's BGRA.
        var wholeInfo = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        whole = SKSurface.Create(wholeInfo, pixels->pixels, pixels->pitch);
        var clipped = ClipTo(gameArea, pixels->w, pixels->h);
        if (clipped.Width <= 0 || clipped.Height <= 0) return;
        var first = (byte*)pixels->pixels + (long)clipped.Y * pixels->pitch + clipped.X * 4L;
        var info = new SKImageInfo(clipped.Width, clipped.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        game = SKSurface.Create(info, (IntPtr)first, pixels->pitch);
        bands.Cover((IntPtr)first, clipped.Width, clipped.Height, pixels->pitch);
    }

    /// <summary>The area within the pixels that really exist, in case the surface lags behind a resize.</summary>
    private static GameArea ClipTo(GameArea a, int width, int height)
    {
        var x = Math.Clamp(a.X, 0, width);
        var y = Math.Clamp(a.Y, 0, height);
        return new GameArea(x, y, Math.Min(a.Width, width - x), Math.Min(a.Height, height - y));
    }

    private void Release()
    {
        bands.Uncover();
        game?.Dispose();
        game = null;
        whole?.Dispose();
        whole = null;
        if (staging is not null) SDL3.SDL_DestroySurface(staging);
        staging = null;
    }

    public void Dispose()
    {
        Release();
        bands.Dispose();
        recorder.Dispose();
    }
}
