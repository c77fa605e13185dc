using Selvo.Loop;

namespace Selvo.Tweening;

/// <summary>Making tweens in the current run: value tweens, sequences, delayed calls, and killing them.</summary>
public static class Tweens
{
    /// <summary>The current run's tween manager.</summary>
    public static TweenManager Manager => Run.Current.Service<TweenManager>();

    /// <summary>The ease of new tweens in the current run; out-quad unless set.</summary>
    public static Ease DefaultEase
    {
        get => Manager.DefaultEase;
        set => Manager.DefaultEase = value;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make<float, FloatMath>(getter, setter, end, duration);

    /// <summary>A whole-number tween, such as a counter: values are rounded half away from zero.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Make<int, IntMath>(getter, setter, end, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make<Vector2, Vector2Math>(getter, setter, end, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make<Vector3, Vector3Math>(getter, setter, end, duration);

    /// <summary>Four channels at once, such as a colour as red, green, blue and alpha from 0 to 1.</summary>
    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Make<Vector4, Vector4Math>(getter, setter, end, duration);

    /// <summary>A colour packed as 0xAARRGGBB, blended channel by channel.</summary>
    public static Tweener<uint> To(Func<uint> getter, Action<uint> setter, uint end, float duration) =>
        Make<uint, ArgbMath>(getter, setter, end, duration);

    /// <summary>An empty sequence, playing from the next tween update.</summary>
    public static Sequence Sequence()
    {
        var manager = Manager;
        var sequence = new Sequence(manager);
        manager.Add(sequence);
        return sequence;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> on the tween clock; killing the
    /// returned sequence first cancels the call. With 0 seconds the call comes in the next tween update, never at once.</summary>
    public static Sequence DelayedCall(float seconds, Action action, bool unscaled = false) =>
        Sequence().AppendInterval(seconds).AppendCallback(action).SetUpdate(unscaled);

    public static int KillTweensOf(object target, bool complete = false) => Manager.KillTweensOf(target, complete);

    public static int KillById(object id, bool complete = false) => Manager.KillById(id, complete);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    internal static Tweener<T> Make<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration)
        where TMath : ITweenMath<T>
    {
        var manager = Manager;
        var tween = new ValueTween<T, TMath>(manager, getter, setter, end, duration, manager.DefaultEase);
        manager.Add(tween);
        return tween;
    }

    internal static T Register<T>(T tween) where T : Tween
    {
        tween.Manager.Add(tween);
        return tween;
    }
}
