namespace Selvo.Tweening;

/// <summary>The fluent settings of a tween; each returns the tween itself, with its own type.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween =>
        Set(tween, seconds, static (t, v) => t.Delay = float.IsFinite(v) ? Math.Max(0f, v) : 0f);

    /// <summary>Plays <paramref name="loops"/> loops (-1 forever, 0 counts as 1). Inside a sequence, forever means once.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? (tween.IsNested ? 1 : -1) : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <param name="overshoot">Overshoot of the back eases, amplitude of the elastic ones.</param>
    /// <param name="period">Period of the elastic eases as a fraction of the duration; 0 for the usual one.</param>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Eases.DefaultOvershoot, float period = 0f) where T : Tween
    {
        tween.EaseType = ease;
        tween.Overshoot = overshoot;
        tween.Period = period;
        tween.Curve = null;
        return tween;
    }

    /// <summary>A custom ease: maps progress 0..1 to eased progress; it should give 0 at 0 and 1 at 1.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween =>
        Set(tween, curve, static (t, v) => t.Curve = v);

    /// <summary>Plays the tween <paramref name="scale"/> times as fast; ignored inside a sequence.</summary>
    public static T SetSpeed<T>(this T tween, float scale) where T : Tween =>
        Set(tween, scale, static (t, v) => t.TimeScale = v);

    /// <summary>With <paramref name="unscaled"/> the tween follows the unscaled clock; ignored inside a sequence.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween =>
        Set(tween, unscaled, static (t, v) => t.IsUnscaled = v);

    /// <summary>Keeps the tween after it completes (false), so it can be restarted, or kills it then (true).</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween =>
        Set(tween, autoKill, static (t, v) => t.AutoKill = v);

    /// <summary>The object the tween belongs to: a scene object, transform or component ends the tween quietly when destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween =>
        Set(tween, target, static (t, v) => t.Target = v);

    public static T SetId<T>(this T tween, object? id) where T : Tween =>
        Set(tween, id, static (t, v) => t.Id = v);

    /// <summary>Called once, when the first loop begins after the delay.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween =>
        Set(tween, action, static (t, v) => t.StartCallback = v);

    /// <summary>Called after every move of the tween, before any completion.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween =>
        Set(tween, action, static (t, v) => t.UpdateCallback = v);

    /// <summary>Called at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween =>
        Set(tween, action, static (t, v) => t.StepCompleteCallback = v);

    /// <summary>Called when the last loop ends.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween =>
        Set(tween, action, static (t, v) => t.CompleteCallback = v);

    /// <summary>Called when the tween is killed, by a call or by auto-kill; not when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween =>
        Set(tween, action, static (t, v) => t.KillCallback = v);

    /// <summary>Sets one setting and gives the tween back with its own type, for the next setting in the chain.</summary>
    private static T Set<T, TValue>(T tween, TValue value, Action<Tween, TValue> set) where T : Tween
    {
        set(tween, value);
        return tween;
    }
}
