using Selvo.Loop;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>
/// Blinks a car's eyes: the first blink a second after the start, then at random intervals of 0.1 to 3 seconds,
/// each closing and reopening the eyes in 0.05 to 0.2 seconds. The eyes' node has its pivot on the eye row.
/// A board of cars blinks dozens of times a second, so the wait and the blink are each one kept sequence, made
/// once a car and replayed at the speed that gives the seconds drawn for that round.
/// </summary>
public sealed class EyeBlink
{
    public const float FirstDelay = 1f;
    public const float MinGap = 0.1f;
    public const float MaxGap = 3f;
    public const float MinHalfBlink = 0.05f;
    public const float MaxHalfBlink = 0.2f;

    private readonly Transform eyes;
    private readonly Action waitAgain;
    private Sequence? blinkSeq;
    private Sequence? blinkTimer;
    private Action? afterBlink;

    private EyeBlink(Transform eyes)
    {
        this.eyes = eyes;
        waitAgain = () => wait(between(MinGap, MaxGap));
    }

    /// <summary>Starts blinking the car's "art/eyes" node; none when the car has no eyes.</summary>
    public static EyeBlink? start(SceneObject car)
    {
        if (car.Transform.Find("art/eyes") is not { } eyes) return null;
        var blink = new EyeBlink(eyes);
        blink.wait(FirstDelay);
        return blink;
    }

    public void stop()
    {
        blinkTimer?.Kill();
        blinkSeq?.Kill();
        if (eyes.SceneObject.Exists()) eyes.LocalScale = Vector3.One;
    }

    /// <summary>The next blink after that many seconds; the timer lasts one second at speed 1.</summary>
    private void wait(float seconds)
    {
        blinkTimer ??= Tweens.DelayedCall(1f, () => playBlinkAnim(waitAgain)).SetAutoKill(false).SetTarget(eyes.SceneObject);
        blinkTimer.TimeScale = 1f / seconds;
        blinkTimer.Restart();
    }

    /// <summary>One blink, then the callback. The blink's two halves last one second each at speed 1.</summary>
    public Sequence playBlinkAnim(Action callback)
    {
        var half = between(MinHalfBlink, MaxHalfBlink);
        afterBlink = callback;
        blinkSeq ??= Tweens.Sequence()
            .Append(Tweens.To(static () => 1f, setEyeHeight, 0f, 1f))
            .Append(Tweens.To(static () => 0f, setEyeHeight, 1f, 1f))
            .AppendCallback(() => afterBlink?.Invoke())
            .SetAutoKill(false)
            .SetTarget(eyes.SceneObject);
        blinkSeq.TimeScale = 1f / half;
        blinkSeq.Restart();
        return blinkSeq;
    }

    private void setEyeHeight(float y)
    {
        if (eyes.SceneObject.Exists()) eyes.LocalScale = new Vector3(1f, y, 1f);
    }

    private static float between(float low, float high) => low + (high - low) * Run.Current.Random.NextSingle();
}
