/*
 * Paints a 128-pixel picture with Skia straight into the memory of an SDL surface, then hands that
 * surface to the window as its icon. Apply owns the SDL surface from creation to destruction,
 * while Draw only issues canvas calls, back to front. If either surface cannot be made, Apply
 * returns quietly and sets no icon.
 */
using SDL;
using SkiaSharp;

namespace Selvo.Window;

/// <summary>The window's icon, drawn at start: a round red bumper car seen from above, in the game's colours.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 128;

    private static readonly SKColor Ink = new(0x4A, 0x2A, 0x2B);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE0);
    private static readonly SKColor Red = new(0xF0, 0x43, 0x4F);
    private static readonly SKColor Gold = new(0xFF, 0xC5, 0x33);
    private static readonly SKColor Sky = new(0x5F, 0xBD, 0xF7);

    public static void Apply(SDL_Window* window)
    {
        var icon = SDL3.SDL_CreateSurface(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (icon is null) return;
        try
        {
            // On a little-endian machine SDL's packed ARGB8888 lies in memory as B, G, R, A, which
            // is Skia's Bgra8888, so no conversion is needed.
            var info = new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            // Skia draws into the icon's own pixels, so this scope must close before the finally
            // block frees them.
            using (var surface = SKSurface.Create(info, icon->pixels, icon->pitch))
            {
                if (surface is null) return;
                Draw(surface.Canvas);
                surface.Flush();
            }
            SDL3.SDL_SetWindowIcon(window, icon);
        }
        finally
        {
            SDL3.SDL_DestroySurface(icon);
        }
    }

    private static void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = Ink, StrokeWidth = 6 };

        // The 6-wide outline straddles the edge, so the 4-pixel inset leaves 1 pixel clear all
        // round.
        var tile = new SKRoundRect(new SKRect(4, 4, Size - 4, Size - 4), 28);
        fill.Color = Sky;
        canvas.DrawRoundRect(tile, fill);
        canvas.DrawRoundRect(tile, line);

        // The rubber bumper ring, the body and a cream seat with a gold number plate.
        const float c = Size / 2f;
        fill.Color = Gold;
        // Centred 4 lower than the body, the ring shows 6 pixels above it and 14 below, before
        // outlines.
        canvas.DrawCircle(c, c + 4, 46, fill);
        canvas.DrawCircle(c, c + 4, 46, line);
        fill.Color = Red;
        canvas.DrawCircle(c, c, 36, fill);
        canvas.DrawCircle(c, c, 36, line);
        fill.Color = Cream;
        canvas.DrawOval(new SKRect(c - 20, c - 24, c + 20, c + 6), fill);
        canvas.DrawOval(new SKRect(c - 20, c - 24, c + 20, c + 6), line);
        fill.Color = Gold;
        var plate = new SKRoundRect(new SKRect(c - 16, c + 12, c + 16, c + 28), 5);
        canvas.DrawRoundRect(plate, fill);
        line.StrokeWidth = 4;
        canvas.DrawRoundRect(plate, line);
        // A shine that keeps its place like the highlight on the cars.
        fill.Color = new SKColor(255, 255, 255, 150);
        canvas.DrawOval(new SKRect(c + 12, c - 28, c + 26, c - 18), fill);
    }
}
