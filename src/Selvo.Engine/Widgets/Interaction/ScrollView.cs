using Selvo.Drawing;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>The axis a scroll view moves along.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
}

/// <summary>
/// Scrolls the widgets below it inside the clip region of the panel on its object. Scrolling moves this object and
/// shifts the panel's clip offset back by as much, so the visible region stays in place on screen while the content
/// moves. A drag on the view or on anything inside it that does not take drags itself moves the content; on release
/// it glides on and slows down; beyond an end it springs back. The wheel scrolls too.
/// </summary>
public sealed partial class ScrollView : Component, IDragStartHandler, IDragHandler, IDragEndHandler, IScrollHandler
{
    private Vector2 velocity;
    private Vector2 frameDrag;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>How fast the glide after a release dies out, per second: the speed falls by e^-damping each second.</summary>
    public float MomentumDamping { get; set; } = 6f;

    /// <summary>How fast content beyond an end returns, per second of the exponential approach.</summary>
    public float SpringStrength { get; set; } = 13f;

    /// <summary>Content units the view moves for each wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>When set, content that fits in the view takes no drag and no wheel.</summary>
    public bool DisableDragIfFits { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Content units per second the view is gliding at.</summary>
    public Vector2 Velocity => velocity;

    public Panel? Panel => GetComponent<Panel>();

    /// <summary>The box of every active widget at or below this object, in its units; none when there is none.</summary>
    public Rect? Bounds => WidgetBounds.Relative(Transform, Transform);

    /// <summary>
    /// The visible region in this object's units: the clip region of its panel with its offset; none without a
    /// clipping panel, and then nothing holds the content in place.
    /// </summary>
    public Rect? View => Panel is { HasClipping: true } panel ? panel.FinalClipRegion : null;

    /// <summary>True when the content is larger than the view along the axis of movement.</summary>
    public bool ShouldMove
    {
        get
        {
            if (Bounds is not { } b || View is not { } view) return false;
            return Movement == ScrollMovement.Horizontal ? b.Width > view.Width + 0.5f : b.Height > view.Height + 0.5f;
        }
    }

    /// <summary>Moves the content by that many units of this object along the axis of movement.</summary>
    public void MoveRelative(Vector2 offset)
    {
        offset = Movement == ScrollMovement.Horizontal ? offset with { Y = 0 } : offset with { X = 0 };
        if (offset == Vector2.Zero) return;
        var scale = Transform.LocalScale;
        Transform.LocalPosition += new Vector3(offset.X * scale.X, offset.Y * scale.Y, 0);
        if (Panel is { } panel) panel.ClipOffset -= offset;
    }

    /// <summary>
    /// The shift that would bring the content back within the view: its start edge to the view's start edge when it
    /// fits, otherwise no edge inside the view.
    /// </summary>
    public Vector2 ConstrainOffset()
    {
        if (Bounds is not { } b || View is not { } view) return Vector2.Zero;
        return Movement == ScrollMovement.Horizontal
            ? new Vector2(Constrain(b.XMin, b.XMax, view.XMin, view.XMax, alignToMin: true), 0)
            : new Vector2(0, Constrain(b.YMin, b.YMax, view.YMin, view.YMax, alignToMin: false));
    }

    /// <summary>
    /// Brings the content back within the view at once, or leaves it to spring back over the next frames; false when
    /// it was within already.
    /// </summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset();
        if (offset.LengthSquared() < 0.01f) return false;
        if (!instant) return true;
        MoveRelative(offset);
        velocity = Vector2.Zero;
        return true;
    }

    /// <summary>
    /// Scrolls to a fraction of the way through the content: (0, 0) shows its left or top end and (1, 1) its right or
    /// bottom end. Content that fits stays at its start.
    /// </summary>
    public void SetDragAmount(float x, float y)
    {
        if (Bounds is not { } b || View is not { } view) return;
        x = Math.Clamp(x, 0f, 1f);
        y = Math.Clamp(y, 0f, 1f);
        var rangeX = MathF.Max(0f, b.Width - view.Width);
        var rangeY = MathF.Max(0f, b.Height - view.Height);
        var shift = new Vector2(view.XMin - x * rangeX - b.XMin, view.YMax + y * rangeY - b.YMax);
        MoveRelative(shift);
        velocity = Vector2.Zero;
    }

    /// <summary>Stops any glide and shows the start of the content.</summary>
    public void ResetPosition() => SetDragAmount(0f, 0f);

    private static float Constrain(float min, float max, float viewMin, float viewMax, bool alignToMin)
    {
        if (max - min <= viewMax - viewMin) return alignToMin ? viewMin - min : viewMax - max;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }
}
