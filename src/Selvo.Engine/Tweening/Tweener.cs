namespace Selvo.Tweening;

/// <summary>A tween of one value from a start to an end, read and written through a getter and a setter.</summary>
public abstract class Tweener<T> : Tween
{
    private protected Tweener(TweenManager manager, Ease defaultEase) : base(manager, defaultEase)
    {
    }

    /// <summary>The value the tween starts from: read when it begins, unless set with <see cref="From"/>.</summary>
    public T StartValue { get; private protected set; } = default!;

    public T EndValue { get; private protected set; } = default!;

    /// <summary>Starts from <paramref name="start"/> instead of the current value, and shows it at once. A kept
    /// tween starts from it again on every restart.</summary>
    public abstract Tweener<T> From(T start);
}

/// <summary>The value tween of every kind; <typeparamref name="TMath"/> blends the values.</summary>
internal class ValueTween<T, TMath> : Tweener<T> where TMath : ITweenMath<T>
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly float duration;
    private bool hasStart;

    public ValueTween(TweenManager manager, Func<T> getter, Action<T> setter, T end, float duration, Ease ease)
        : base(manager, ease)
    {
        this.getter = getter;
        this.setter = setter;
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        EndValue = end;
    }

    public override float Duration => duration;

    public override Tweener<T> From(T start)
    {
        StartValue = start;
        hasStart = true;
        setter(start);
        return this;
    }

    private protected override void Capture()
    {
        if (!hasStart) StartValue = getter();
        EndValue = AdjustEnd(StartValue, EndValue);
    }

    /// <summary>Lets a kind of tween change its end once the start is known, such as a rotation taking the short way.</summary>
    private protected virtual T AdjustEnd(T start, T end) => end;

    private protected override void Apply(float eased, int loop, bool fire)
    {
        var t = LoopType == LoopType.Incremental ? eased + loop : eased;
        setter(TMath.Lerp(StartValue, EndValue, t));
    }
}
