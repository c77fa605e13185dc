using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

public sealed partial class UIEventSystem
{
    /// <summary>
    /// The topmost area under a screen point, in screen pixels with the origin at the bottom left: the UI camera of
    /// the highest depth that hits anything, then the highest panel depth, then the highest widget depth, then the
    /// area enabled last. Areas cut away by a clipping panel are not hit.
    /// </summary>
    public WidgetCollider? Raycast(Vector2 screen) => Raycast(screen, out _);

    public WidgetCollider? Raycast(Vector2 screen, out Camera? camera)
    {
        var cameras = Camera.All;
        for (var c = cameras.Count - 1; c >= 0; c--)
        {
            var cam = cameras[c];
            if (!cam.IsActiveAndEnabled || cam.SceneObject.GetComponentInParent<WidgetRoot>() is null) continue;
            var world = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
            WidgetCollider? best = null;
            (int Panel, int Widget, int Order) bestKey = default;
            var all = WidgetCollider.All;
            for (var i = 0; i < all.Count; i++)
            {
                var collider = all[i];
                if ((cam.CullingMask & (1 << collider.SceneObject.Layer)) == 0 || !collider.IsActiveAndEnabled) continue;
                if (!collider.Contains(world)) continue;
                var panel = Panel.Find(collider.Transform);
                if (panel is not null && !panel.IsVisible(world)) continue;
                var key = (panel?.Depth ?? 0, collider.Depth, i);
                if (best is not null && key.CompareTo(bestKey) < 0) continue;
                best = collider;
                bestKey = key;
            }
            if (best is null) continue;
            camera = cam;
            return best;
        }
        camera = null;
        return null;
    }

    /// <summary>The nearest object from <paramref name="start"/> up whose components take any of those events.</summary>
    private static SceneObject? FindUp(SceneObject? start, params Type[] handlers)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveInHierarchy) return null;
            foreach (var c in t.SceneObject.Components)
                foreach (var h in handlers)
                    if (Takes(c, h)) return t.SceneObject;
        }
        return null;
    }

    private static bool Takes(Component c, Type handler) =>
        handler.IsInstanceOfType(c) && c.IsActiveAndEnabled && (c is not IOptionalHandler o || o.Handles(handler));

    /// <summary>Delivers to every enabled component of the object that takes the event; a throwing one is logged.</summary>
    private void Send<T>(SceneObject target, Action<T> call) where T : class
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !Takes(c, typeof(T))) continue;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                run.Log.Exception(e);
            }
        }
    }
}
