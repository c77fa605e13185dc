using Selvo.Drawing;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>
/// Blinks a car's eyes: the first blink a second after the start, then at random intervals of 0.1 to 3 seconds,
/// each closing and reopening the eyes in 0.05 to 0.2 seconds: the car's "c2_eyes" holds the eye sprite
/// "sprite2d_eye", whose pivot lies on the eye row, and a blink scales it vertically about that row.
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

    private readonly Transform eye;
    private readonly Action waitAgain;
    private Sequence? blinkSeq;
    private Sequence? blinkTimer;
    private Action? afterBlink;

    private EyeBlink(SpriteRenderer eye)
    {
        sprite2d_eye = eye;
        this.eye = eye.Transform;
        waitAgain = () => wait(between(MinGap, MaxGap));
    }

    /// <summary>The eye that blinks.</summary>
    public SpriteRenderer sprite2d_eye { get; }

    /// <summary>Starts blinking the car's eye; none for a car without "c2_eyes" or "sprite2d_eye" in it.</summary>
    public static EyeBlink? start(SceneObject car)
    {
        if (car.Transform.Find("c2_eyes")?.Find("sprite2d_eye")?.SceneObject.GetComponent<SpriteRenderer>() is not { } eye) return null;
        var blink = new EyeBlink(eye);
        blink.wait(FirstDelay);
        return blink;
    }

    public void stop()
    {
        blinkTimer?.Kill();
        blinkSeq?.Kill();
        if (eye.SceneObject.Exists()) eye.LocalScale = Vector3.One;
    }

    /// <summary>The next blink after that many seconds; the timer lasts one second at speed 1.</summary>
    private void wait(float seconds)
    {
        blinkTimer ??= Tweens.DelayedCall(1f, () => playBlinkAnim(waitAgain)).SetAutoKill(false).SetTarget(eye.SceneObject);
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
            .SetTarget(eye.SceneObject);
        blinkSeq.TimeScale = 1f / half;
        blinkSeq.Restart();
        return blinkSeq;
    }

    private void setEyeHeight(float y)
    {
        if (eye.SceneObject.Exists()) eye.LocalScale = new Vector3(1f, y, 1f);
    }

    private static float between(float low, float high) => low + (high - low) * Run.Current.Random.NextSingle();
}
