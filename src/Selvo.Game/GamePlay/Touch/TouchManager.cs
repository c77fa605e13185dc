using Selvo.Input;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>
/// Turns this frame's pointers into board touches keyed by finger id. On a phone every finger counts; elsewhere the
/// mouse is finger <see cref="MouseFinger"/>: began when the button went down, moved while it is held (also without
/// motion), ended when it went up. The point is the main camera's view of the pointer at <see cref="PointerDepth"/>.
/// </summary>
public sealed class TouchManager
{
    /// <summary>The mouse's finger id.</summary>
    public const int MouseFinger = 1;

    /// <summary>How far in front of the camera the pointer is taken, in world units.</summary>
    public const float PointerDepth = 10f;

    private static readonly RunLocal<TouchManager> instance = new(() => new TouchManager());

    public static readonly IReadOnlyDictionary<TouchPhase, string> phaseName = new Dictionary<TouchPhase, string>
    {
        [TouchPhase.Began] = GameTouch.Began,
        [TouchPhase.Moved] = GameTouch.Moved,
        [TouchPhase.Stationary] = GameTouch.Stationary,
        [TouchPhase.Ended] = GameTouch.Ended,
        [TouchPhase.Canceled] = GameTouch.Ended,
    };

    /// <summary>This frame's touches by finger id, in the order they were added.</summary>
    private readonly Dictionary<int, GameTouch> touchesDict = [];

    public static TouchManager Instance => instance.Value;

    public void update(float deltaTime, float unscaledDeltaTime)
    {
        var input = Run.Current.Service<InputSystem>();
        if (Camera.Main is not { } camera) return;
        if (ShortcutUtil.isOnMobileDevice())
        {
            foreach (var touch in input.Touches)
                setTouch(touch.FingerId, new GameTouch(phaseName[touch.Phase], touch.FingerId, toWorld(camera, touch.Position), deltaTime));
            return;
        }
        var phase = input.GetMouseButtonDown(0) ? GameTouch.Began
            : input.GetMouseButton(0) ? GameTouch.Moved
            : input.GetMouseButtonUp(0) ? GameTouch.Ended
            : null;
        if (phase is not null) setTouch(MouseFinger, new GameTouch(phase, MouseFinger, toWorld(camera, input.MousePosition), deltaTime));
    }

    /// <summary>Replaces or adds the finger's touch of this frame.</summary>
    public void setTouch(int fingerId, GameTouch touch) => touchesDict[fingerId] = touch;

    public IReadOnlyDictionary<int, GameTouch> getTouches() => touchesDict;

    public void clear() => touchesDict.Clear();

    private static Vector2 toWorld(Camera camera, Vector2 screen)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, PointerDepth));
        return new Vector2(world.X, world.Y);
    }
}
