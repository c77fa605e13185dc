using Selvo.Input;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>One pointer of the frame on the board, in world units.</summary>
public sealed record GameTouch(string Phase, int FingerId, Vector2 WorldPos, float DeltaTime)
{
    public const string Began = "began";
    public const string Moved = "moved";
    public const string Ended = "ended";
}

/// <summary>
/// Turns the mouse into this frame's board touch: began when the button went down, moved while it is held (also
/// without motion), ended when it went up. The point is the main camera's view of the pointer at depth 10.
/// </summary>
public sealed class TouchManager
{
    /// <summary>The mouse's finger id.</summary>
    public const int MouseFinger = 1;

    /// <summary>How far in front of the camera the pointer is taken, in world units.</summary>
    public const float PointerDepth = 10f;

    private static readonly RunLocal<TouchManager> instance = new(() => new TouchManager());

    public GameTouch? touch;

    public static TouchManager Instance => instance.Value;

    public void update(float deltaTime)
    {
        var input = Run.Current.Service<InputSystem>();
        var phase = input.GetMouseButtonDown(0) ? GameTouch.Began
            : input.GetMouseButton(0) ? GameTouch.Moved
            : input.GetMouseButtonUp(0) ? GameTouch.Ended
            : null;
        if (phase is null || Camera.Main is not { } camera) return;
        var screen = input.MousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, PointerDepth));
        touch = new GameTouch(phase, MouseFinger, new Vector2(world.X, world.Y), deltaTime);
    }

    public void clear() => touch = null;
}
