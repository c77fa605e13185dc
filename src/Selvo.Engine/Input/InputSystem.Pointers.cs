namespace Selvo.Input;

public sealed partial class InputSystem
{
    /// <summary>A second tap counts as the same series within this many real seconds of the last release.</summary>
    public const float MultiTapSeconds = 0.3f;

    /// <summary>...and this many pixels of the last release.</summary>
    public const float MultiTapPixels = 40f;

    private readonly Dictionary<int, PointerState> pointers = [];
    private readonly List<Touch> touches = [];
    private readonly List<Touch> pressed = [];

    // The last release of any pointer: finger ids change from touch to touch, so a series of taps is kept here.
    private double lastTapTime = double.NegativeInfinity;
    private Vector2 lastTapPosition;
    private int lastTapCount;

    /// <summary>Fingers on the screen this frame, the mouse not included.</summary>
    public int TouchCount => touches.Count;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Every pointer that is down or was released this frame, the mouse (id 0) included.</summary>
    public IReadOnlyList<Touch> Pointers => pressed;

    /// <summary>The mouse position in screen pixels, origin at the bottom left; the last known one when it left.</summary>
    public Vector2 MousePosition => pointers.TryGetValue(0, out var m) ? m.Position : Vector2.Zero;

    /// <summary>True once the host has reported the mouse at all.</summary>
    public bool MousePresent => pointers.ContainsKey(0);

    /// <summary>Wheel notches turned this frame, positive away from the player.</summary>
    public float WheelDelta { get; private set; }

    public Touch GetTouch(int index) => touches[index];

    /// <summary>This frame's record of a pointer that is down or was released this frame.</summary>
    public bool TryGetPointer(int pointerId, out Touch touch)
    {
        foreach (var t in pressed)
        {
            if (t.FingerId != pointerId) continue;
            touch = t;
            return true;
        }
        touch = default;
        return false;
    }

    /// <summary>The host reports the primary mouse button only, so any other button is never down.</summary>
    public bool GetMouseButton(int button) => button == 0 && pointers.TryGetValue(0, out var m) && m.IsDown;

    public bool GetMouseButtonDown(int button) => button == 0 && pointers.TryGetValue(0, out var m) && m.Phase == TouchPhase.Began;

    public bool GetMouseButtonUp(int button) =>
        button == 0 && pointers.TryGetValue(0, out var m) && m.Phase is TouchPhase.Ended or TouchPhase.Canceled;

    private void BeginPointerFrame()
    {
        WheelDelta = 0f;
        foreach (var (id, p) in pointers.ToArray())
        {
            // A finger that ended is gone; the mouse stays, for its position and hovering.
            if (p.Phase is TouchPhase.Ended or TouchPhase.Canceled && id != 0) pointers.Remove(id);
            p.Phase = null;
            p.FramePosition = p.Position;
        }
    }

    private bool TryApplyPointer(InputEvent e)
    {
        var id = e.PointerId;
        var position = new Vector2(e.Position.X, ToScreenY(e.Position.Y));
        if (!pointers.TryGetValue(id, out var p))
        {
            p = new PointerState { Position = position, FramePosition = position };
            pointers[id] = p;
        }
        // After a release nothing more of that pointer this frame, so the release is seen where it happened.
        if (p.Phase is TouchPhase.Ended or TouchPhase.Canceled) return false;
        switch (e.Kind)
        {
            case InputEventKind.PointerDown when !p.IsDown:
                if (!changedPointers.Add(id)) return false;
                var now = run.Clock.RealTime;
                var series = now - lastTapTime <= MultiTapSeconds && Vector2.Distance(position, lastTapPosition) <= MultiTapPixels;
                p.TapCount = series ? lastTapCount + 1 : 1;
                p.IsDown = true;
                p.Phase = TouchPhase.Began;
                p.PressPosition = position;
                p.Position = position;
                p.FramePosition = position;
                break;
            case InputEventKind.PointerUp or InputEventKind.PointerCancel when p.IsDown:
                if (!changedPointers.Add(id)) return false;
                p.IsDown = false;
                p.Position = position;
                var canceled = e.Kind == InputEventKind.PointerCancel;
                p.Phase = canceled ? TouchPhase.Canceled : TouchPhase.Ended;
                lastTapTime = canceled ? double.NegativeInfinity : run.Clock.RealTime;
                lastTapPosition = position;
                lastTapCount = p.TapCount;
                break;
            case InputEventKind.PointerMove:
                p.Position = position;
                break;
        }
        return true;
    }

    private void EndPointerFrame()
    {
        touches.Clear();
        pressed.Clear();
        foreach (var (id, p) in pointers)
        {
            if (p.Phase is null && !p.IsDown) continue;
            var phase = p.Phase ?? (p.Position == p.FramePosition ? TouchPhase.Stationary : TouchPhase.Moved);
            if (p.Phase is null) p.Phase = phase;
            var touch = new Touch
            {
                FingerId = id,
                Position = p.Position,
                DeltaPosition = phase == TouchPhase.Began ? Vector2.Zero : p.Position - p.FramePosition,
                DeltaTime = run.Clock.UnscaledDeltaTime,
                Phase = phase,
                TapCount = p.TapCount,
                PressPosition = p.PressPosition,
            };
            pressed.Add(touch);
            if (id != 0) touches.Add(touch);
        }
        pressed.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
        touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
    }

    private sealed class PointerState
    {
        public Vector2 Position;

        /// <summary>The position at the start of this frame, for the frame's delta.</summary>
        public Vector2 FramePosition;
        public Vector2 PressPosition;
        public bool IsDown;
        public TouchPhase? Phase;
        public int TapCount;
    }
}
