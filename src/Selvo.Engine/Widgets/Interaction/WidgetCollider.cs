using Selvo.Drawing;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>
/// The area of a scene object that takes pointers. By default it covers the widget on the same object and follows its
/// size and pivot; giving it a <see cref="Size"/> makes the area explicit. Only enabled colliders on active objects hit.
/// </summary>
public sealed class WidgetCollider : Component
{
    private static readonly RunLocal<List<WidgetCollider>> Live = new(() => []);
    private Vector2 size;
    private Vector2 center;

    /// <summary>True while the area is the widget's own box.</summary>
    public bool FollowsWidget { get; set; } = true;

    /// <summary>The explicit size in the object's units; setting it stops following the widget.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            FollowsWidget = false;
        }
    }

    /// <summary>The explicit area's centre in the object's units.</summary>
    public Vector2 Center
    {
        get => center;
        set
        {
            center = value;
            FollowsWidget = false;
        }
    }

    /// <summary>The enabled colliders of the run, in the order they were enabled.</summary>
    internal static List<WidgetCollider> All => Live.Value;

    /// <summary>The area in the object's own units; empty when it follows a widget that is missing.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (!FollowsWidget) return Rect.FromCenter(center, size);
            return GetComponent<Widget>() is { } w ? w.LocalRect : default;
        }
    }

    /// <summary>
    /// The drawing depth this area is hit by: its widget's, or else the lowest of the widgets below it, so that an
    /// area around a group, such as a list's, lets the group's own areas be hit first.
    /// </summary>
    public int Depth
    {
        get
        {
            if (GetComponent<Widget>() is { } own) return own.Depth;
            var widgets = GetComponentsInChildren<Widget>();
            return widgets.Count == 0 ? 0 : widgets.Min(static w => w.Depth);
        }
    }

    /// <summary>True when the world point, seen along the camera's view, falls inside the area.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        var bounds = LocalBounds;
        if (bounds.IsEmpty) return false;
        var local = Transform.InverseTransformPoint(worldPoint);
        return bounds.Contains(new Vector2(local.X, local.Y));
    }

    protected internal override void OnEnable()
    {
        Live.Value.Add(this);
        Run.Service<UIEventSystem>();
    }

    protected internal override void OnDisable() => Live.Value.Remove(this);
}
