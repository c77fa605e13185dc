using SkiaSharp;

namespace Selvo.Window;

/// <summary>Where a frame is drawn: the window's GL framebuffer or its CPU pixels.</summary>
internal interface IFrameSurface : IDisposable
{
    /// <summary>"GL" or "CPU", for the log.</summary>
    string Kind { get; }

    /// <summary>A canvas covering the whole window, or none when nothing can be drawn this frame.</summary>
    SKCanvas? Begin(int pixelWidth, int pixelHeight);

    /// <summary>Shows what was drawn since <see cref="Begin"/>.</summary>
    void Present();
}
