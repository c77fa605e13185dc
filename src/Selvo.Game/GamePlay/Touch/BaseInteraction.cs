using Selvo.Drawing;

namespace Selvo.GamePlay;

/// <summary>What a controller does with the touches it is handed, one phase at a time.</summary>
public abstract class BaseInteraction
{
    /// <summary>The board's touch area in world units; kept for interactions that look at it, dispatch does not.</summary>
    public static readonly Rect DefaultTouchRect = new(-3.6f, -5f, 7.2f, 9.5f);

    protected GameTouch? currentTouch;
    protected TouchTypeEnum touchType;

    /// <summary>The touch the interaction holds, or none.</summary>
    public GameTouch? CurrentTouch => currentTouch;

    public int CurTouchCount { get; set; }

    public bool Swallow { get; set; }

    /// <summary>Off until the controller that holds the interaction hands on its own flag.</summary>
    public bool TouchEnabled { get; set; }

    public Rect TouchRect { get; set; } = DefaultTouchRect;

    public Rect CurTouchRect { get; set; } = DefaultTouchRect;

    public TouchTypeEnum TouchType => touchType;

    public abstract void handleTouchBegan(GameTouch touch);

    public abstract void handleTouchMoved(GameTouch touch);

    public abstract void handleTouchEnded(GameTouch touch);

    /// <summary>Ends the held touch as if it were lifted.</summary>
    public abstract void forceTouchEnd();

    public void onEnter()
    {
    }

    public void onExit()
    {
    }
}

/// <summary>
/// An interaction that follows one finger: a press is taken only while enabled and while no finger is held, moves
/// and the end count only for the held finger, and an end is taken also while disabled, so that a drag always ends.
/// </summary>
public abstract class SingleTouchInteraction : BaseInteraction
{
    /// <summary>True only while <see cref="forceTouchEnd"/> runs.</summary>
    protected bool forced;

    protected SingleTouchInteraction()
    {
        forced = false;
        touchType = TouchTypeEnum.Single;
        currentTouch = null;
    }

    public override void handleTouchBegan(GameTouch touch)
    {
        if (!TouchEnabled || currentTouch is not null) return;
        currentTouch = onTouchBegan(touch) ? touch : null;
    }

    public override void handleTouchMoved(GameTouch touch)
    {
        if (!TouchEnabled || currentTouch?.FingerId != touch.FingerId) return;
        // The handler still sees the previous record in currentTouch.
        onTouchMoved(touch);
        currentTouch = touch;
    }

    public override void handleTouchEnded(GameTouch touch)
    {
        if (currentTouch?.FingerId != touch.FingerId) return;
        onTouchEnded(touch);
        currentTouch = null;
    }

    public override void forceTouchEnd()
    {
        forced = true;
        if (currentTouch is { } held) handleTouchEnded(held);
        forced = false;
    }

    /// <summary>Whether the interaction takes the finger.</summary>
    protected abstract bool onTouchBegan(GameTouch touch);

    protected abstract void onTouchMoved(GameTouch touch);

    protected abstract void onTouchEnded(GameTouch touch);
}
