using Selvo.Scene;
using Selvo.Skeletons;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>
/// Chains moves, scales, rotations, fades and callbacks on one object into nested sequences, one call a step.
/// Steps go into the sequence on top of a stack: <see cref="SeqStart"/> opens a group, <see cref="SeqEnd()"/> closes
/// it into the group below. The bottom is a root sequence that plays at once and takes itself off the stack when
/// it completes, so the next chain starts a fresh root. Views and the UI animation component share it.
/// </summary>
public sealed class SequenceBuilder(Transform target)
{
    private readonly Stack<Sequence> seqStack = new();

    public Transform Target { get; } = target;

    public int Depth => seqStack.Count;

    public Sequence SeqStart()
    {
        var group = Tweens.Sequence().SetTarget(Target.SceneObject);
        group.Pause();
        seqStack.Push(group);
        return group;
    }

    /// <summary>Closes the open group into the sequence below it at <paramref name="startTime"/>.</summary>
    public Sequence SeqEnd(float startTime)
    {
        var group = seqStack.Pop();
        group.Play();
        var current = GetCurrentSeq();
        current.Insert(startTime, group);
        return current;
    }

    /// <summary>Closes the open group onto the end of the sequence below it.</summary>
    public Sequence SeqEnd()
    {
        var group = seqStack.Pop();
        group.Play();
        var current = GetCurrentSeq();
        current.Append(group);
        return current;
    }

    /// <summary>Closes the open group as a sequence of its own that loops; the caller keeps it to kill it.</summary>
    public Sequence SeqEndWithLoop(int loop, LoopType loopType)
    {
        var group = seqStack.Pop();
        group.SetLoops(loop, loopType);
        group.Play();
        return group;
    }

    public Sequence GetCurrentSeq()
    {
        if (seqStack.Count > 0) return seqStack.Peek();
        var root = Tweens.Sequence().SetTarget(Target.SceneObject);
        root.OnComplete(() =>
        {
            if (seqStack.Count > 0) seqStack.Pop();
        });
        seqStack.Push(root);
        return root;
    }

    /// <summary>Kills the current sequence and empties the stack.</summary>
    public void ClearStackSequence()
    {
        GetCurrentSeq().Kill();
        seqStack.Clear();
    }

    public void Append(Tween tween) => GetCurrentSeq().Append(tween);

    public void Insert(float at, Tween tween) => GetCurrentSeq().Insert(at, tween);

    /// <summary>Appends a step, then gives the whole current sequence that ease, as the editor's builder does.</summary>
    public void AppendEasingAll(Tween tween, Ease ease)
    {
        var current = GetCurrentSeq();
        current.Append(tween);
        current.SetEase(ease);
    }

    public void AppendCallback(Action callback) => GetCurrentSeq().AppendCallback(callback);

    public void AppendInterval(float interval) => GetCurrentSeq().AppendInterval(interval);

    public void InsertCallback(float at, Action callback) => GetCurrentSeq().InsertCallback(at, callback);

    /// <summary>Every active skeleton animation of the object's tree, its own included.</summary>
    public static IEnumerable<IHasAlpha> SkeletonsIn(SceneObject root)
    {
        foreach (var s in root.GetComponentsInChildren<SkeletonAnimation>()) yield return s;
        foreach (var s in root.GetComponentsInChildren<SkeletonWidget>()) yield return s;
    }

    /// <summary>The object's widget, else its UI panel, else its skeleton animation; none when it has none.</summary>
    public static IHasAlpha? FadeTargetOf(SceneObject? obj)
    {
        if (obj is null) return null;
        return (IHasAlpha?)obj.GetComponent<Widget>() ?? (IHasAlpha?)obj.GetComponent<Panel>()
            ?? obj.GetComponent<SkeletonAnimation>();
    }

    /// <summary>Sets the alpha at once on the object's fade target and then on every active skeleton in its tree.</summary>
    public static void SetCurAlpha(SceneObject obj, float alpha)
    {
        var target = FadeTargetOf(obj);
        if (target is null) return;
        target.Alpha = alpha;
        if (target is Widget) return;
        SetSkelChildrenAlpha(obj, alpha);
    }

    public static void SetSkelChildrenAlpha(SceneObject obj, float alpha)
    {
        foreach (var skeleton in SkeletonsIn(obj)) skeleton.Alpha = alpha;
    }
}
