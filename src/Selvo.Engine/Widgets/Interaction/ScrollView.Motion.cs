/*
 * Turns drags, wheel notches and frame time into scrolling, with every shift going through
 * MoveRelative. Drag events move the content at once and add up in frameDrag, which Update turns
 * into velocity while the drag lasts. After release Update spends that velocity as a glide, then
 * pulls the content back by ConstrainOffset if it lies beyond an end.
 */
namespace Selvo.Widgets.Interaction;

public sealed partial class ScrollView
{
    /// <summary>Below this many units a second a glide stops.</summary>
    private const float RestSpeed = 1f;

    private bool ignoringDrag;

    void IDragStartHandler.OnDragStart()
    {
        ignoringDrag = DisableDragIfFits && !ShouldMove;
        if (ignoringDrag) return;
        IsDragging = true;
        velocity = Vector2.Zero;
        frameDrag = Vector2.Zero;
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (!IsDragging || Run.Service<UIEventSystem>().CurrentCamera is not { } camera) return;
        // Subtracting two converted screen points cancels the camera's and this object's
        // positions, leaving the drag in this object's units.
        var from = Transform.InverseTransformPoint(camera.ScreenToWorldPoint(Vector3.Zero));
        var to = Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(delta, 0f)));
        var offset = new Vector2(to.X - from.X, to.Y - from.Y);
        // Beyond an end the content follows the finger at half the pace, so the end is felt.
        var constraint = ConstrainOffset();
        // The constraint points back towards the view, so a negative product means the drag leads
        // further out.
        if (constraint.X * offset.X < 0f) offset.X *= 0.5f;
        if (constraint.Y * offset.Y < 0f) offset.Y *= 0.5f;
        MoveRelative(offset);
        frameDrag += offset;
    }

    void IDragEndHandler.OnDragEnd()
    {
        IsDragging = false;
        if (ignoringDrag) return;
        // A flick that ends beyond an end springs back instead of gliding further out.
        if (ConstrainOffset() != Vector2.Zero) velocity = Vector2.Zero;
    }

    void IScrollHandler.OnScroll(float delta)
    {
        if (DisableDragIfFits && !ShouldMove) return;
        velocity = Vector2.Zero;
        MoveRelative(Movement == ScrollMovement.Horizontal ? new Vector2(delta * WheelStep, 0) : new Vector2(0, -delta * WheelStep));
    }

    protected internal override void Update()
    {
        var seconds = Run.Clock.UnscaledDeltaTime;
        if (seconds <= 0f) return;
        if (IsDragging)
        {
            // Averaging with the last velocity smooths the flick; holding still halves it each
            // frame, 800 to 400 to 200.
            velocity = Vector2.Lerp(velocity, frameDrag / seconds, 0.5f);
            frameDrag = Vector2.Zero;
            return;
        }
        if (velocity != Vector2.Zero)
        {
            MoveRelative(velocity * seconds);
            // Exponential decay keeps the slowdown independent of frame rate.
            velocity *= MathF.Exp(-MomentumDamping * seconds);
            if (velocity.Length() < RestSpeed) velocity = Vector2.Zero;
        }
        var constraint = ConstrainOffset();
        if (constraint == Vector2.Zero) return;
        velocity = Vector2.Zero;
        var step = constraint * (1f - MathF.Exp(-SpringStrength * seconds));
        // The exponential approach alone would never arrive, so the last half unit is covered in
        // one move.
        MoveRelative((constraint - step).Length() < 0.5f ? constraint : step);
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        velocity = Vector2.Zero;
    }
}
