namespace Selvo.Tweening;

/// <summary>
/// A time line of tweens, intervals and callbacks, itself a tween: it loops, eases (linear unless set), waits and is
/// killed as one. Steps are placed with <see cref="Append"/>, <see cref="Join"/>, <see cref="Insert"/> and the
/// others before the sequence first plays; a placed tween becomes part of it and is driven only by it. Steps run in
/// order of their start times; callbacks fire whenever the play head passes them, in either direction.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private double duration;
    private double lastStart;
    private double head;

    // True when a callback exactly at the head has not fired yet: at the start, and when the head was put at one
    // end of a nested sequence by its parent's passing rather than by reaching it.
    private bool includeHead = true;

    internal Sequence(TweenManager manager) : base(manager, Ease.Linear)
    {
    }

    public override float Duration => (float)duration;

    /// <summary>Places <paramref name="tween"/> at the end.</summary>
    public Sequence Append(Tween tween) => InsertAt(duration, tween);

    /// <summary>Places <paramref name="tween"/> at the start of the step placed last.</summary>
    public Sequence Join(Tween tween) => InsertAt(lastStart, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="at"/> seconds.</summary>
    public Sequence Insert(float at, Tween tween) => InsertAt(Seconds(at), tween);

    /// <summary>Places <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.Span);
        Place(new Step(0, tween, null));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        lastStart = duration;
        duration += Seconds(seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        ThrowIfStarted();
        Shift(Seconds(seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallbackAt(duration, callback);

    public Sequence InsertCallback(float at, Action callback) => InsertCallbackAt(Seconds(at), callback);

    private protected override void Apply(float eased, int loop, bool fire) =>
        MoveHead(Math.Clamp(eased * duration, 0, duration), fire);

    private protected override void OnLoopRestart() => RewindSteps();

    private protected override void ResetState()
    {
        base.ResetState();
        RewindSteps();
    }

    private protected override void OnEnded()
    {
        foreach (var step in steps) step.Tween?.KillQuietly();
    }

    private Sequence InsertAt(double at, Tween tween)
    {
        Adopt(tween);
        Place(new Step(at, tween, null));
        return this;
    }

    private Sequence InsertCallbackAt(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted();
        Place(new Step(at, null, callback));
        return this;
    }

    private void MoveHead(double to, bool fire)
    {
        if (to >= head) Forward(to, fire);
        else Backward(to, fire);
    }

    private void Forward(double to, bool fire)
    {
        var from = head;
        var includeFrom = includeHead;
        head = to;
        includeHead = false;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.At > to + Epsilon) break;
            if (step.Tween is { } tween)
            {
                var local = Math.Min(to - step.At, tween.Span);
                if (tween is Sequence inner && from < step.At - Epsilon) inner.includeHead = true;
                if (!tween.IsComplete || local < tween.Span) tween.MoveTo(local, fire);
            }
            else if (fire && (includeFrom ? step.At >= from - Epsilon : step.At > from + Epsilon))
            {
                step.Callback!();
            }
            if (Halted) return;
        }
    }

    private void Backward(double to, bool fire)
    {
        var from = head;
        var includeFrom = includeHead;
        head = to;
        includeHead = false;
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (step.At > from + Epsilon) continue;
            if (step.Tween is { } tween)
            {
                var local = Math.Clamp(to - step.At, 0, tween.Span);
                if (tween is Sequence inner && from > step.At + tween.Span + Epsilon) inner.includeHead = true;
                if (tween.HasBegun && tween.Position > local + Epsilon) tween.MoveTo(local, fire);
            }
            else if (fire && (includeFrom ? step.At <= from + Epsilon : step.At < from - Epsilon) && step.At >= to - Epsilon)
            {
                step.Callback!();
            }
            if (Halted) return;
        }
    }

    /// <summary>Puts every step back to its start, latest first, so the earliest start value is what shows.</summary>
    private void RewindSteps()
    {
        for (var i = steps.Count - 1; i >= 0; i--)
            if (steps[i].Tween is { HasBegun: true } tween) tween.Reset();
        head = 0;
        includeHead = true;
    }

    private void Adopt(Tween tween)
    {
        ThrowIfStarted();
        if (tween == this || tween.IsNested || tween.HasBegun || !tween.IsActive || tween is Sequence s && s.Contains(this))
            throw new InvalidOperationException("Only a fresh tween that is in no sequence can be placed in one.");
        tween.Parent = this;
        if (tween.Loops < 0) tween.Loops = 1;
    }

    private bool Contains(Tween tween)
    {
        foreach (var step in steps)
            if (step.Tween == tween || step.Tween is Sequence inner && inner.Contains(tween)) return true;
        return false;
    }

    private void Place(Step step)
    {
        var index = steps.Count;
        while (index > 0 && steps[index - 1].At > step.At) index--;
        steps.Insert(index, step);
        lastStart = step.At;
        duration = Math.Max(duration, step.At + (step.Tween?.Span ?? 0));
    }

    private void Shift(double seconds)
    {
        ThrowIfStarted();
        for (var i = 0; i < steps.Count; i++) steps[i] = steps[i] with { At = steps[i].At + seconds };
        duration += seconds;
        lastStart += seconds;
    }

    private void ThrowIfStarted()
    {
        if (HasBegun) throw new InvalidOperationException("A sequence cannot change once it has begun to play.");
    }

    private static double Seconds(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;

    private readonly record struct Step(double At, Tween? Tween, Action? Callback);
}
