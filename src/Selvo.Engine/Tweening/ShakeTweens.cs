using Selvo.Scene;

namespace Selvo.Tweening;

/// <summary>
/// Shakes and punches of a transform. They are linear unless another ease is set, draw their randomness from the
/// run's random source so a seed replays them, and end exactly where they began. A position shake or punch writes
/// only <see cref="Transform.DrawOffset"/>: it is drawn, never moves a body, and is cleared when it ends.
/// </summary>
public static class ShakeTweens
{
    /// <param name="strength">World units on x and y.</param>
    /// <param name="vibrato">Turns a second.</param>
    /// <param name="randomness">Degrees by which each turn may stray from straight back, 0 to 180.</param>
    /// <param name="snapping">Rounds the offset to whole units.</param>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(t, OffsetChannel.DrawOffset, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <param name="strength">Degrees about z.</param>
    /// <param name="snapping">Rounds the offset to whole degrees.</param>
    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.ShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato, randomness, snapping, fadeOut);

    /// <param name="strength">Degrees about each axis.</param>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(t, OffsetChannel.LocalEulerAngles, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <param name="strength">Change of the local scale on x and y.</param>
    /// <param name="snapping">Rounds the offset to whole units of scale.</param>
    public static Tween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.ShakeScale(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    public static Tween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(t, OffsetChannel.LocalScale, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>A push of the local scale by <paramref name="punch"/> that swings back to where it was.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, OffsetChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>A drawn push by <paramref name="punch"/> world units that swings back to zero.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, OffsetChannel.DrawOffset, punch, duration, vibrato, elasticity);

    private static Tween Shake(Transform t, OffsetChannel channel, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut)
    {
        var manager = Tweens.Manager;
        var points = ShakePaths.Shake(manager.Random, duration, strength, vibrato, randomness, fadeOut);
        return Tweens.Register(new OffsetTween(manager, t, channel, points, duration, snapping));
    }

    private static Tween Punch(Transform t, OffsetChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var manager = Tweens.Manager;
        var points = ShakePaths.Punch(duration, punch, vibrato, elasticity);
        return Tweens.Register(new OffsetTween(manager, t, channel, points, duration, snapping: false));
    }
}
