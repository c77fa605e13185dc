/*
 * Collects and draws the panels under a camera's widget root. CollectPanels stamps the visible
 * panels with the current pass, queues them in the shared items list and hands them their widgets;
 * once items is sorted, DrawPanel draws those widgets inside the panel's clips. It must run before
 * world drawables are collected, because their sort keys read the stamp and the render queue set
 * here.
 */
using Selvo.Scene;
using Selvo.Widgets;
using SkiaSharp;

namespace Selvo.Drawing;

public sealed partial class Renderer
{
    /// <summary>Below this opacity a panel or widget is not drawn at all.</summary>
    private const float MinAlpha = 1f / 512f;

    /// <summary>The render queue the first automatic panel takes; transparent geometry starts here.</summary>
    public const int FirstPanelQueue = 3000;

    private readonly List<Panel> panels = [];
    private readonly List<Panel> softPanels = [];

    /// <summary>
    /// List.Sort is not stable, so equal depths fall back to EnableOrder.
    /// </summary>
    private static readonly Comparison<Panel> PanelOrder = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.EnableOrder.CompareTo(b.EnableOrder);

    private static readonly Comparison<Widget> WidgetOrder = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.EnableOrder.CompareTo(b.EnableOrder);

    /// <summary>
    /// Gathers the panels of the root that the camera shows, numbers their render queues in depth order, and hands
    /// each its widgets.
    /// </summary>
    private void CollectPanels(Camera camera, WidgetRoot root, WidgetRegistry registry)
    {
        // A new number makes earlier stamps stale, so panels collected for another camera no
        // longer match.
        pass++;
        panels.Clear();
        foreach (var p in registry.Panels)
        {
            if (!p.IsActiveAndEnabled || (camera.CullingMask & (1 << p.SceneObject.Layer)) == 0) continue;
            if (!p.Transform.IsChildOf(root.Transform)) continue;
            p.CollectedPass = pass;
            p.Drawn.Clear();
            panels.Add(p);
        }
        panels.Sort(PanelOrder);

        var next = FirstPanelQueue;
        foreach (var p in panels)
        {
            // Explicit leaves the counter alone, StartAt moves it: automatic, StartAt 3100,
            // automatic gives 3000, 3100, 3101.
            int queue;
            switch (p.RenderQueueMode)
            {
                case RenderQueueMode.Explicit:
                    queue = p.StartingRenderQueue;
                    break;
                case RenderQueueMode.StartAt:
                    queue = p.StartingRenderQueue;
                    next = queue + 1;
                    break;
                default:
                    queue = next++;
                    break;
            }
            p.DrawCall.RenderQueue = queue;
            // Doubling leaves odd keys for drawables: between panels 3000 and 3001 (6000 and 6002)
            // one can take 6001.
            items.Add(new DrawItem(queue * 2, p, null, p.Depth, 0f, p.EnableOrder));
        }

        // Needs the finished stamps above; a widget whose panel was not collected gets no draw
        // call here.
        foreach (var w in registry.Widgets)
        {
            if (!w.IsActiveAndEnabled) continue;
            if (Panel.Find(w.Transform) is not { } owner || owner.CollectedPass != pass) continue;
            owner.Drawn.Add(w);
            w.DrawCall = owner.DrawCall;
        }
    }

    private void DrawPanel(Panel panel)
    {
        var drawn = panel.Drawn;
        if (drawn.Count == 0 || panel.CalculateFinalAlpha() < MinAlpha) return;
        drawn.Sort(WidgetOrder);
        var canvas = context.Canvas;
        var restoreTo = canvas.Save();

        softPanels.Clear();
        // Clips intersect, so walking up the parents only narrows the area; each region is set
        // under its own panel's matrix.
        for (var p = panel; p is not null; p = p.ParentPanel)
        {
            if (!p.HasClipping) continue;
            canvas.SetMatrix(context.MatrixOf(p.Transform));
            canvas.ClipRect(ToSkia(p.FinalClipRegion));
            if (p.Clipping == PanelClipping.SoftClip && (p.ClipSoftness.X > 0 || p.ClipSoftness.Y > 0)) softPanels.Add(p);
        }
        // Layers hold the widgets apart, so a mask fades them and not the picture beneath.
        foreach (var _ in softPanels) canvas.SaveLayer();

        foreach (var w in drawn) DrawWidget(w);

        // One Restore per SaveLayer: each turn masks the top layer, then merges it into the one
        // below.
        for (var i = softPanels.Count - 1; i >= 0; i--)
        {
            var p = softPanels[i];
            canvas.SetMatrix(context.MatrixOf(p.Transform));
            p.SoftMask.Apply(canvas, p.FinalClipRegion, p.ClipSoftness);
            canvas.Restore();
        }
        canvas.RestoreToCount(restoreTo);
    }

    private void DrawWidget(Widget widget)
    {
        var alpha = widget.CalculateFinalAlpha();
        if (alpha < MinAlpha) return;
        DrawOne(widget, alpha, static (w, c) => w.Draw(c));
    }

    /// <summary>
    /// YMin goes in as top because SKRect expects the smaller value there, even though local y
    /// points up.
    /// </summary>
    private static SKRect ToSkia(Rect r) => new(r.XMin, r.YMin, r.XMax, r.YMax);
}
