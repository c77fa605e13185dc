using Selvo.Scene;

namespace Selvo.Tweening;

/// <summary>Tweens of a transform's position, scale and rotation. Each has the transform as its target, so it ends
/// quietly when the object is destroyed.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tweener<float> MoveX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> MoveY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> LocalMoveY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>Tweens the local scale to <paramref name="end"/> on all three axes.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    public static Tweener<float> ScaleX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> ScaleY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration).SetTarget(t);

    /// <summary>Tweens the world rotation to Euler angles in degrees.</summary>
    public static Tweener<Vector3> RotateTo(this Transform t, Vector3 degrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Register(new EulerTween(Tweens.Manager, () => t.EulerAngles, v => t.EulerAngles = v, degrees, duration, mode)).SetTarget(t);

    /// <summary>Tweens the local rotation to Euler angles in degrees.</summary>
    public static Tweener<Vector3> LocalRotateTo(this Transform t, Vector3 degrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Register(new EulerTween(Tweens.Manager, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, degrees, duration, mode)).SetTarget(t);
}

/// <summary>A tween of Euler angles that, in <see cref="RotateMode.Fast"/>, turns each angle the short way round.</summary>
internal sealed class EulerTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, RotateMode mode)
    : ValueTween<Vector3, Vector3Math>(manager, getter, setter, end, duration, manager.DefaultEase)
{
    private protected override Vector3 AdjustEnd(Vector3 start, Vector3 end) => mode == RotateMode.FastBeyond360
        ? end
        : start + new Vector3(Shortest(end.X - start.X), Shortest(end.Y - start.Y), Shortest(end.Z - start.Z));

    /// <summary>The same turn within -180 (exclusive) and 180 degrees (inclusive).</summary>
    private static float Shortest(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
