using Selvo.Scene;

namespace Selvo.Tweening;

/// <summary>What a shake or punch moves.</summary>
internal enum OffsetChannel
{
    /// <summary><see cref="Transform.DrawOffset"/>: drawn only, so a body is never moved or pinned.</summary>
    DrawOffset,

    LocalScale,

    LocalEulerAngles,
}

/// <summary>
/// A shake or punch: a path of offsets from zero back to zero, walked at an even pace and added to the value the
/// transform had when the tween began. A drawn offset is put back to zero when the tween ends in any way.
/// </summary>
internal sealed class OffsetTween : Tween
{
    private readonly Transform transform;
    private readonly OffsetChannel channel;
    private readonly Vector3[] points;
    private readonly float duration;
    private readonly bool snapping;
    private Vector3 origin;

    public OffsetTween(TweenManager manager, Transform transform, OffsetChannel channel, Vector3[] points, float duration, bool snapping)
        : base(manager, Ease.Linear)
    {
        this.transform = transform;
        this.channel = channel;
        this.points = points;
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        this.snapping = snapping;
        Target = transform;
    }

    public override float Duration => duration;

    private protected override void Capture() => origin = channel switch
    {
        OffsetChannel.LocalScale => transform.LocalScale,
        OffsetChannel.LocalEulerAngles => transform.LocalEulerAngles,
        _ => Vector3.Zero,
    };

    private protected override void Apply(float eased, int loop, bool fire)
    {
        var offset = Sample(eased);
        if (snapping) offset = new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z));
        switch (channel)
        {
            case OffsetChannel.DrawOffset:
                transform.DrawOffset = offset;
                break;
            case OffsetChannel.LocalScale:
                transform.LocalScale = origin + offset;
                break;
            case OffsetChannel.LocalEulerAngles:
                transform.LocalEulerAngles = origin + offset;
                break;
        }
    }

    private protected override void OnEnded()
    {
        if (channel == OffsetChannel.DrawOffset) transform.DrawOffset = Vector3.Zero;
    }

    private Vector3 Sample(float t)
    {
        var segments = points.Length - 1;
        var s = Math.Clamp(t, 0f, 1f) * segments;
        var i = (int)s;
        if (i >= segments) return points[segments];
        return Vector3.Lerp(points[i], points[i + 1], s - i);
    }
}
