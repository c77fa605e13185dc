using SDL;
using Selvo.Drawing;
using Selvo.Input;
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Window;

public sealed unsafe partial class GameWindow
{
    private static readonly SKColor BarColor = new(0x2B, 0x18, 0x19);

    private (int Width, int Height) pixels;

    /// <summary>Follows the window's size and density: where the game area lies and how big the screen is.</summary>
    private void SyncScreen()
    {
        int w, h, logicalW, logicalH;
        SDL3.SDL_GetWindowSizeInPixels(window, &w, &h);
        SDL3.SDL_GetWindowSize(window, &logicalW, &logicalH);
        pixels = (Math.Max(1, w), Math.Max(1, h));
        var area = GameArea.Fit(pixels.Width, pixels.Height);
        translator.Area = area;
        translator.WindowPixels = pixels;
        translator.Density = logicalW > 0 ? (float)pixels.Width / logicalW : 1f;
        var screen = run.Service<Screen>();
        screen.Size = new Vector2(area.Width, area.Height);
        screen.Density = SDL3.SDL_GetWindowPixelDensity(window);
    }

    private void Draw()
    {
        var area = translator.Area;
        var canvas = surface.Begin(pixels.Width, pixels.Height, area);
        if (canvas is null) return;
        run.Service<Renderer>().Render(canvas, area.Width, area.Height);
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        surface.Present(BarColor);
        NativeHeap.AfterFrame();
    }

    /// <summary>Keeps the window's text input on while a text field wants it, with the input method by its caret.</summary>
    private void SyncTextInput()
    {
        var input = run.Service<InputSystem>();
        if (input.WantsTextInput != textInputOn)
        {
            textInputOn = input.WantsTextInput;
            if (textInputOn) SDL3.SDL_StartTextInput(window);
            else SDL3.SDL_StopTextInput(window);
        }
        if (!textInputOn) return;
        var caret = CaretInWindow(input.TextInputArea);
        if ((caret.x, caret.y, caret.w, caret.h) == (textInputArea.x, textInputArea.y, textInputArea.w, textInputArea.h)) return;
        textInputArea = caret;
        SDL3.SDL_SetTextInputArea(window, &caret, 0);
    }

    /// <summary>A rectangle in screen pixels (origin bottom left of the game area) in window coordinates (top left).</summary>
    private SDL_Rect CaretInWindow(Rect screenRect)
    {
        var area = translator.Area;
        var density = Math.Max(translator.Density, 1e-3f);
        var top = area.Y + (area.Height - (screenRect.Y + screenRect.Height));
        return new SDL_Rect
        {
            x = (int)((area.X + screenRect.X) / density),
            y = (int)(top / density),
            w = Math.Max(1, (int)(screenRect.Width / density)),
            h = Math.Max(1, (int)(screenRect.Height / density)),
        };
    }
}
