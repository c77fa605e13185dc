using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;

namespace Selvo.Window;

/// <summary>Skia on the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlSurface : IFrameSurface
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSurface? game;
    private GameArea area;
    private readonly int stencilBits;
    private (int W, int H) size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gpu, int stencilBits)
    {
        this.stencilBits = stencilBits;
        this.window = window;
        this.context = context;
        this.glInterface = glInterface;
        this.gpu = gpu;
    }

    public string Kind => "GL";

    /// <summary>Asks for what Skia draws best with; must come before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>A surface for a window made with the OpenGL flag, or none with the reason when GL is not usable.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, out string failure)
    {
        var context = SDL3.SDL_GL_CreateContext(window);
        if (context is null)
        {
            failure = "no OpenGL context: " + SDL3.SDL_GetError();
            return null;
        }
        SDL3.SDL_GL_MakeCurrent(window, context);
        if (SoftwareRenderer() is { } software)
        {
            // A rasteriser on the CPU behind GL draws this game several times slower than Skia does on the CPU itself.
            SDL3.SDL_GL_DestroyContext(context);
            failure = $"OpenGL is drawn in software here ({software}), slower than drawing on the CPU directly";
            return null;
        }
        // The frame loop paces itself; waiting for the display as well would halve the rate on a slow one.
        SDL3.SDL_GL_SetSwapInterval(0);
        // Skia asks for EGL entry points too, and calling them on a GLX context crashes: they must look absent.
        var glInterface = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL3.SDL_GL_GetProcAddress(name));
        var gpu = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (gpu is null)
        {
            glInterface?.Dispose();
            SDL3.SDL_GL_DestroyContext(context);
            failure = "Skia cannot draw with this OpenGL";
            return null;
        }
        failure = "";
        int stencil;
        if (!SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil)) stencil = 0;
        return new GlSurface(window, context, glInterface!, gpu, stencil);
    }

    /// <summary>The current context's renderer when it is one of the known software rasterisers; none for hardware.</summary>
    private static string? SoftwareRenderer()
    {
        const uint glRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL3.SDL_GL_GetProcAddress("glGetString");
        if (getString is null) return null;
        var name = Marshal.PtrToStringUTF8((nint)getString(glRenderer)) ?? "";
        string[] software = ["llvmpipe", "softpipe", "SwiftShader", "Software Rasterizer", "GDI Generic"];
        return software.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase)) ? name : null;
    }

    public SKCanvas? Begin(int windowWidth, int windowHeight, GameArea gameArea)
    {
        if (surface is null || size != (windowWidth, windowHeight))
        {
            surface?.Dispose();
            target?.Dispose();
            size = (windowWidth, windowHeight);
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(windowWidth, windowHeight, 0, stencilBits, framebuffer);
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (game is null || area.Width != gameArea.Width || area.Height != gameArea.Height)
        {
            // The game is drawn into a texture of its own, which is then placed between the bars.
            game?.Dispose();
            var info = new SKImageInfo(gameArea.Width, gameArea.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            game = SKSurface.Create(gpu, false, info);
        }
        area = gameArea;
        return surface is null ? null : game?.Canvas;
    }

    public void Present(SKColor bars)
    {
        var canvas = surface!.Canvas;
        canvas.Clear(bars);
        game!.Draw(canvas, area.X, area.Y, null);
        canvas.Flush();
        gpu.Flush();
        SDL3.SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        game?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        glInterface.Dispose();
        SDL3.SDL_GL_DestroyContext(context);
    }
}
