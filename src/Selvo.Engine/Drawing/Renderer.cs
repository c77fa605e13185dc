using Selvo.Loop;
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>
/// Draws a frame of the run onto a canvas: every camera in depth order, world drawables and then the widgets of
/// UI cameras, debug shapes over world cameras, and the frame's screen labels over all. The window draws onto its
/// GL or CPU surface with it, the lab and the tests onto a bitmap.
/// </summary>
public sealed partial class Renderer : IRunService
{
    private Run run = null!;

    public void Attach(Run owner) => run = owner;

    /// <summary>Draws the current state of the scene into a target of that many pixels.</summary>
    public void Render(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        using var scope = run.Enter();
        run.Service<Screen>().Size = new Vector2(pixelWidth, pixelHeight);
        canvas.Clear(SKColors.Black);
        RenderCameras(canvas, pixelWidth, pixelHeight);
        DrawScreenLabels(canvas);
    }

    partial void RenderCameras(SKCanvas canvas, int pixelWidth, int pixelHeight);

    /// <summary>
    /// Draws one component in its transform at that opacity. What its drawing throws is logged and the frame goes
    /// on; the context is left as it was found, at full opacity.
    /// </summary>
    private void DrawOne<T>(T item, float alpha, Action<T, DrawContext> draw) where T : Component
    {
        context.Alpha = alpha;
        context.UseTransform(item.Transform);
        try
        {
            draw(item, context);
        }
        catch (Exception e)
        {
            run.Log.Exception(e);
        }
        finally
        {
            context.Restore();
            context.Alpha = 1f;
        }
    }
}
