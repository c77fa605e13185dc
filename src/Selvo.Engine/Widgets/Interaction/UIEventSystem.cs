using Selvo.Input;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>
/// Turns the pointers of each frame into events on the objects under them, as the UI cameras see them. A pointer
/// belongs to what it pressed from the press to the release: its drags, its release and its click go there, and a
/// press that began on nothing stays nobody's, whatever widgets the pointer crosses later. Runs right after input is
/// applied, so the frame's callbacks already know which pointers are the UI's.
/// </summary>
public sealed partial class UIEventSystem : IRunService
{
    public const int HookOrder = InputSystem.HookOrder + 10;

    private readonly Dictionary<int, PointerPress> presses = [];
    private Run run = null!;
    private IDisposable? hook;
    private SceneObject? selected;
    private SceneObject? lastClicked;
    private double lastClickTime = double.NegativeInfinity;

    public static UIEventSystem Current => Run.Current.Service<UIEventSystem>();

    /// <summary>Screen pixels the mouse must travel from its press before the press becomes a drag and no click.</summary>
    public float MouseDragThreshold { get; set; } = 10f;

    /// <summary>The same for fingers, which wobble more.</summary>
    public float TouchDragThreshold { get; set; } = 40f;

    /// <summary>A second click on the same object within this many real seconds is a double click.</summary>
    public float DoubleClickSeconds { get; set; } = 0.35f;

    /// <summary>The object under the mouse while no button is held.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>The pointer whose event is being delivered.</summary>
    public Touch CurrentPointer { get; private set; }

    /// <summary>The camera that saw the pointer whose event is being delivered.</summary>
    public Camera? CurrentCamera { get; private set; }

    /// <summary>The selected object: the last one pressed, or none after a press on nothing. Setting it sends the select events.</summary>
    public SceneObject? SelectedObject
    {
        get => selected.Exists() ? selected : null;
        set
        {
            var old = SelectedObject;
            if (ReferenceEquals(old, value)) return;
            selected = value;
            if (old is not null) Send<ISelectHandler>(old, static h => h.OnSelect(false));
            if (value is not null && ReferenceEquals(selected, value)) Send<ISelectHandler>(value, static h => h.OnSelect(true));
        }
    }

    public void Attach(Run owner)
    {
        run = owner;
        hook = owner.FrameHooks.Add(FramePass.BeforeFrame, HookOrder, Process);
    }

    public void Detach() => hook?.Dispose();

    /// <summary>
    /// True while the pointer's press began on an object that is still alive and active, the frame of its release
    /// included, so the board skips every touch that belongs to the UI.
    /// </summary>
    public bool IsPointerOverUI(int pointerId) => presses.TryGetValue(pointerId, out var s) && IsLive(s.Pressed);

    /// <summary>True when any pointer is the UI's.</summary>
    public bool IsPointerOverUI()
    {
        foreach (var id in presses.Keys)
            if (IsPointerOverUI(id)) return true;
        return false;
    }

    /// <summary>What the pointer pressed, while it is down and that object is alive.</summary>
    public SceneObject? PressedObject(int pointerId) =>
        presses.TryGetValue(pointerId, out var s) && !s.Released && s.Pressed.Exists() ? s.Pressed : null;

    private void Process()
    {
        var input = run.Service<InputSystem>();
        foreach (var (id, s) in presses.ToArray())
            if (s.Released) presses.Remove(id);
        foreach (var touch in input.Pointers)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    Move(touch);
                    break;
                default:
                    Move(touch);
                    End(touch);
                    break;
            }
        }
        UpdateHover(input);
        if (input.WheelDelta != 0f && input.MousePresent) Wheel(input);
        if (selected is not null && !selected.Exists()) selected = null;
    }

    private void Begin(Touch touch)
    {
        // Where the press happened, though the pointer may have moved on within the same frame.
        var hit = Raycast(touch.PressPosition, out var camera);
        var press = new PointerPress { Pressed = hit?.SceneObject, Camera = camera };
        presses[touch.FingerId] = press;
        Enter(touch, camera);
        if (hit is null)
        {
            SelectedObject = null;
            return;
        }
        var target = hit.SceneObject;
        Send<IPressHandler>(target, static h => h.OnPress(true));
        if (target.Exists()) SelectedObject = target;
    }

    private void Move(Touch touch)
    {
        if (!presses.TryGetValue(touch.FingerId, out var s) || s.Released) return;
        Enter(touch, s.Camera);
        s.Travel = MathF.Max(s.Travel, Vector2.Distance(touch.Position, touch.PressPosition));
        var threshold = touch.FingerId == 0 ? MouseDragThreshold : TouchDragThreshold;
        if (!s.Dragging && s.Travel > threshold && IsLive(s.Pressed))
        {
            s.Dragging = true;
            s.DragTarget = FindUp(s.Pressed, typeof(IDragStartHandler), typeof(IDragHandler), typeof(IDragEndHandler));
            if (s.DragTarget is not null) Send<IDragStartHandler>(s.DragTarget, static h => h.OnDragStart());
        }
        // A drag goes on when the row it began on goes away, so a list that rebuilds under the finger keeps scrolling.
        if (s.Dragging && IsLive(s.DragTarget) && touch.DeltaPosition != Vector2.Zero)
        {
            var delta = touch.DeltaPosition;
            Send<IDragHandler>(s.DragTarget!, h => h.OnDrag(delta));
        }
    }

    private void End(Touch touch)
    {
        if (!presses.TryGetValue(touch.FingerId, out var s) || s.Released) return;
        s.Released = true;
        Enter(touch, s.Camera);
        var pressed = IsLive(s.Pressed) ? s.Pressed : null;
        if (pressed is not null) Send<IPressHandler>(pressed, static h => h.OnPress(false));
        var under = touch.Phase == TouchPhase.Ended ? Raycast(touch.Position, out _)?.SceneObject : null;
        if (s.Dragging)
        {
            if (IsLive(s.DragTarget)) Send<IDragEndHandler>(s.DragTarget!, static h => h.OnDragEnd());
            if (pressed is not null && under is not null && !ReferenceEquals(under, pressed)) Send<IDropHandler>(under, h => h.OnDrop(pressed));
            return;
        }
        if (pressed is null || !ReferenceEquals(under, pressed)) return;
        Send<IClickHandler>(pressed, static h => h.OnClick());
        var now = run.Clock.RealTime;
        if (ReferenceEquals(lastClicked, pressed) && now - lastClickTime <= DoubleClickSeconds)
        {
            lastClicked = null;
            Send<IDoubleClickHandler>(pressed, static h => h.OnDoubleClick());
            return;
        }
        lastClicked = pressed;
        lastClickTime = now;
    }

    private static bool IsLive(SceneObject? target) => target is { IsAlive: true, ActiveInHierarchy: true };

    private void UpdateHover(InputSystem input)
    {
        if (HoveredObject is { } gone && (!gone.Exists() || !gone.ActiveInHierarchy)) HoveredObject = null;
        if (!input.MousePresent || input.GetMouseButton(0) || input.GetMouseButtonUp(0) && presses.ContainsKey(0)) return;
        var over = Raycast(input.MousePosition, out var camera)?.SceneObject;
        if (ReferenceEquals(over, HoveredObject)) return;
        Enter(new Touch { FingerId = 0, Position = input.MousePosition, PressPosition = input.MousePosition }, camera);
        if (HoveredObject is { } old) Send<IHoverHandler>(old, static h => h.OnHover(false));
        HoveredObject = over;
        if (over is not null) Send<IHoverHandler>(over, static h => h.OnHover(true));
    }

    private void Wheel(InputSystem input)
    {
        var under = Raycast(input.MousePosition, out var camera)?.SceneObject;
        var target = FindUp(under, typeof(IScrollHandler));
        if (target is null) return;
        Enter(new Touch { FingerId = 0, Position = input.MousePosition, PressPosition = input.MousePosition }, camera);
        var delta = input.WheelDelta;
        Send<IScrollHandler>(target, h => h.OnScroll(delta));
    }

    private void Enter(Touch touch, Camera? camera)
    {
        CurrentPointer = touch;
        CurrentCamera = camera;
    }

    private sealed class PointerPress
    {
        public SceneObject? Pressed;
        public Camera? Camera;
        public SceneObject? DragTarget;
        public float Travel;
        public bool Dragging;
        public bool Released;
    }
}
