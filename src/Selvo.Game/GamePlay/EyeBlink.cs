using Selvo.Loop;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>
/// Blinks a car's eyes: the first blink a second after the start, then at random intervals of 0.1 to 3 seconds,
/// each closing and reopening the eyes in 0.05 to 0.2 seconds. The eyes' node has its pivot on the eye row.
/// </summary>
public sealed class EyeBlink
{
    public const float FirstDelay = 1f;
    public const float MinGap = 0.1f;
    public const float MaxGap = 3f;
    public const float MinHalfBlink = 0.05f;
    public const float MaxHalfBlink = 0.2f;

    private readonly Transform eyes;
    private Sequence? blinkSeq;
    private Sequence? blinkTimer;

    private EyeBlink(Transform eyes) => this.eyes = eyes;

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

    private void wait(float seconds) => blinkTimer = Tweens.DelayedCall(seconds, () => playBlinkAnim(() => wait(between(MinGap, MaxGap))));

    /// <summary>One blink, then the callback.</summary>
    public Sequence playBlinkAnim(Action callback)
    {
        var half = between(MinHalfBlink, MaxHalfBlink);
        blinkSeq?.Kill();
        var scale = eyes.LocalScale;
        blinkSeq = Tweens.Sequence()
            .Append(Tweens.To(() => 1f, y => setEyeHeight(y), 0f, half))
            .Append(Tweens.To(() => 0f, y => setEyeHeight(y), 1f, half))
            .AppendCallback(callback);
        blinkSeq.SetTarget(eyes.SceneObject);
        return blinkSeq;
    }

    private void setEyeHeight(float y)
    {
        if (eyes.SceneObject.Exists()) eyes.LocalScale = new Vector3(1f, y, 1f);
    }

    private static float between(float low, float high) => low + (high - low) * Run.Current.Random.NextSingle();
}
