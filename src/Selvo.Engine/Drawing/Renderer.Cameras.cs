using Selvo.Scene;
using Selvo.Widgets;
using SkiaSharp;

namespace Selvo.Drawing;

public sealed partial class Renderer
{
    private readonly DrawContext context = new();
    private readonly List<Camera> cameras = [];
    private readonly List<DrawItem> items = [];

    /// <summary>Frames drawn so far; panels use it to tell which of them this camera collected.</summary>
    private int pass;

    partial void RenderCameras(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        context.Canvas = canvas;
        context.TargetSize = new SKSizeI(pixelWidth, pixelHeight);
        context.Images = run.Service<ImageCache>();
        context.Images.BeginFrame();
        var registry = WidgetRegistry.Current;
        foreach (var w in registry.Widgets) w.DrawCall = null;

        // The host may have placed the target on its canvas with a matrix and a clip of its own: keep both.
        var hostSaves = canvas.SaveCount;
        var hostMatrix = canvas.TotalMatrix;
        cameras.Clear();
        cameras.AddRange(Camera.All);
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled) continue;
            try
            {
                RenderCamera(camera, canvas, pixelWidth, pixelHeight, registry, hostMatrix);
            }
            catch (Exception e)
            {
                run.Log.Exception(e);
            }
            finally
            {
                canvas.RestoreToCount(hostSaves);
                canvas.SetMatrix(hostMatrix);
            }
        }
        context.Camera = null;
    }

    private void RenderCamera(Camera camera, SKCanvas canvas, int pixelWidth, int pixelHeight, WidgetRegistry registry, SKMatrix hostMatrix)
    {
        var root = camera.Transform.Parent?.SceneObject.GetComponent<WidgetRoot>();
        root?.UpdateScale();
        context.Camera = camera;
        context.PixelsPerUnit = CameraProjection.PixelsPerUnit(camera, pixelHeight);
        context.WorldToPixels = hostMatrix.PreConcat(CameraProjection.WorldToPixels(camera, pixelWidth, pixelHeight));
        context.Alpha = 1f;
        canvas.Save();
        if (camera.ClearsColor) canvas.Clear(Argb.ToSkia(camera.BackgroundColor));

        items.Clear();
        if (root is not null) CollectPanels(camera, root, registry);
        else pass++;
        CollectDrawables(camera);
        items.Sort(DrawItem.Compare);

        foreach (var item in items)
        {
            if (item.Panel is { } panel) DrawPanel(panel);
            else DrawWorld(item.Drawable!);
        }
        if (root is null) DrawDebugShapes(canvas);
        canvas.Restore();
    }

    private void CollectDrawables(Camera camera)
    {
        var all = WorldDrawable.All;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (var i = 0; i < all.Count; i++)
        {
            var d = all[i];
            if (!d.IsActiveAndEnabled || (camera.CullingMask & (1 << d.SceneObject.Layer)) == 0) continue;
            var distance = Vector3.Dot(d.Transform.Position - eye, forward);
            items.Add(new DrawItem(SortKey(d), null, d, d.SortingOrder, distance, i));
        }
    }

    /// <summary>
    /// Twice the render queue, so that a drawable can sit between panels: one inside a panel and given a queue above
    /// that panel's draws just under the panels of its queue (in front of its own panel, behind the next); any other
    /// draws just over the panels of its queue.
    /// </summary>
    private int SortKey(WorldDrawable drawable)
    {
        var queue = drawable.RenderQueue;
        var own = Panel.Find(drawable.Transform);
        var inFront = own is not null && own.CollectedPass == pass && queue > own.RenderQueue;
        return queue * 2 + (inFront ? -1 : 1);
    }

    private void DrawWorld(WorldDrawable drawable) => DrawOne(drawable, 1f, static (d, c) => d.Draw(c));
}
