using Selvo.Drawing;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>The space that widgets take, as layouts and scroll views measure it.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// The box around every active widget at or below <paramref name="content"/>, in the local units of
    /// <paramref name="space"/>; none when there is no such widget.
    /// </summary>
    public static Rect? Relative(Transform space, Transform content)
    {
        var widgets = content.SceneObject.GetComponentsInChildren<Widget>();
        if (widgets.Count == 0) return null;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var widget in widgets)
        {
            foreach (var corner in widget.WorldCorners)
            {
                var local = space.InverseTransformPoint(corner);
                var point = new Vector2(local.X, local.Y);
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }
        return Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
