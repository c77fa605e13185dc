using SkiaSharp;

namespace Selvo.Window;

/// <summary>Where a frame is drawn: the window's GL framebuffer or its CPU pixels.</summary>
internal interface IFrameSurface : IDisposable
{
    /// <summary>"GL" or "CPU", for the log.</summary>
    string Kind { get; }

    /// <summary>
    /// A canvas of the game area alone, its origin at the area's top left and its size the area's, so the renderer
    /// may set any matrix it likes; or none when nothing can be drawn this frame.
    /// </summary>
    SKCanvas? Begin(int windowWidth, int windowHeight, GameArea area);

    /// <summary>Fills the bars around the game area with <paramref name="bars"/> and shows the frame.</summary>
    void Present(SKColor bars);
}
