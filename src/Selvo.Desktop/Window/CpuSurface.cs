using SDL;
using SkiaSharp;

namespace Selvo.Window;

/// <summary>
/// Skia on the window surface's own pixels. Those are 32-bit BGRX on every desktop we know; any other layout is
/// drawn into a BGRA surface of ours and copied over.
/// </summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IFrameSurface
{
    private SDL_Surface* target;
    private SDL_Surface* staging;
    private SKSurface? canvasSurface;
    private (int W, int H) size;

    public string Kind => "CPU";

    public SKCanvas? Begin(int pixelWidth, int pixelHeight)
    {
        // The window surface is replaced on every resize, so it is fetched again each frame (a cheap call).
        var current = SDL3.SDL_GetWindowSurface(window);
        if (current is null) return null;
        if (current != target || size != (current->w, current->h)) Rebuild(current);
        if (SDL3.SDL_MUSTLOCK(target) && !SDL3.SDL_LockSurface(target)) return null;
        return canvasSurface?.Canvas;
    }

    public void Present()
    {
        canvasSurface?.Flush();
        if (SDL3.SDL_MUSTLOCK(target)) SDL3.SDL_UnlockSurface(target);
        if (staging is not null) SDL3.SDL_BlitSurface(staging, null, target, null);
        SDL3.SDL_UpdateWindowSurface(window);
    }

    private void Rebuild(SDL_Surface* current)
    {
        Release();
        target = current;
        size = (current->w, current->h);
        var direct = current->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var pixels = current;
        if (!direct)
        {
            staging = SDL3.SDL_CreateSurface(current->w, current->h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
            pixels = staging;
        }
        if (pixels is null) return;
        // ARGB8888 as a 32-bit value is B, G, R, A in memory on a little-endian machine: Skia's BGRA.
        var info = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        canvasSurface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
    }

    private void Release()
    {
        canvasSurface?.Dispose();
        canvasSurface = null;
        if (staging is not null) SDL3.SDL_DestroySurface(staging);
        staging = null;
    }

    public void Dispose() => Release();
}
