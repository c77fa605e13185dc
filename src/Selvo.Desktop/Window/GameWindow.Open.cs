/*
 * Opens the window hidden, settles how to draw into it, and shows it once its minimum size,
 * position and icon are set. GL is tried first; if its window or surface fails, a plain window
 * with a CPU surface takes over, and failure of that second window throws. Clipboard and sound are
 * connected last, and the fields filled here serve the frame loop until Dispose.
 */
using System.Globalization;
using SDL;
using Selvo.Audio;
using Selvo.Input;

namespace Selvo.Window;

public sealed unsafe partial class GameWindow
{
    /// <summary>The window opens at this share of the screen's usable height.</summary>
    private const float ScreenShare = 0.9f;

    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;

    private void Open()
    {
        var (width, height) = fixedSize ?? OpeningSize();
        // Comes before the window is created, because SDL applies GL attributes at creation.
        GlSurface.RequestAttributes();
        window = Create(width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var gl = window is null
            ? Fail("no OpenGL window: " + SDL3.SDL_GetError())
            : GlSurface.TryCreate(window, out var failure) ?? Fail(failure);
        if (gl is null)
        {
            // A window made for GL cannot give up its GL context for plain pixels, so the CPU path gets a new one.
            if (window is not null) SDL3.SDL_DestroyWindow(window);
            window = Create(width, height, 0);
            if (window is null) throw new InvalidOperationException("Cannot open the window: " + SDL3.SDL_GetError());
            surface = new CpuSurface(window, RasterBands.ForThisMachine);
        }
        else
        {
            surface = gl;
        }
        SDL3.SDL_SetWindowMinimumSize(window, MinimumWidth, MinimumHeight);
        SDL3.SDL_SetWindowPosition(window, (int)SDL3.SDL_WINDOWPOS_CENTERED, (int)SDL3.SDL_WINDOWPOS_CENTERED);
        WindowIcon.Apply(window);
        SDL3.SDL_ShowWindow(window);
        run.Service<Clipboard>().Connect(ReadClipboard, text => SDL3.SDL_SetClipboardText(text));
        audio = AudioDevice.Open(run);
        // The loop pumps events before its own first sync, so without this call early clicks would
        // be mapped through the translator's default 540x960 area.
        SyncScreen();
        run.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Window {width}x{height} at density {SDL3.SDL_GetWindowPixelDensity(window)}, drawing with {surface.Kind}, "
            + $"sound through {audio.Driver} at {audio.SampleRate} Hz"));

        GlSurface? Fail(string reason)
        {
            run.Log.Warning("Drawing without GL: " + reason);
            return null;
        }
    }

    private static SDL_Window* Create(int width, int height, SDL_WindowFlags extra)
    {
        const SDL_WindowFlags always = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL3.SDL_CreateWindow(Title, width, height, always | extra);
    }

    /// <summary>9:16 at most <see cref="ScreenShare"/> of the usable screen, in window coordinates.</summary>
    private static (int Width, int Height) OpeningSize()
    {
        SDL_Rect usable;
        if (!SDL3.SDL_GetDisplayUsableBounds(SDL3.SDL_GetPrimaryDisplay(), &usable)) usable = new SDL_Rect { w = 1280, h = 1024 };
        // With the fallback bounds of 1280x1024, the share leaves 1152x921 after truncation, and
        // the largest 9:16 fit in that is 518x921.
        var area = GameArea.Fit((int)(usable.w * ScreenShare), (int)(usable.h * ScreenShare));
        return (Math.Max(MinimumWidth, area.Width), Math.Max(MinimumHeight, area.Height));
    }
}
