using Selvo.Scene;
using Selvo.Skeletons;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>
/// The general tween component: builder steps that chain into the nested sequences of a <see cref="SequenceBuilder"/>,
/// each returning the component, and the presets of <c>UICommonAnimation.Presets.cs</c>. A template may name a preset
/// in <see cref="initAnimation"/> to play it whenever the object is enabled.
/// </summary>
public sealed partial class UICommonAnimation : Component
{
    public enum AnimationName
    {
        None = 0,
        Hide = 1,
        Show = 2,
        Blink = 3,
    }

    private SequenceBuilder? builder;

    /// <summary>Endless loops that outlive disabling, one of each kind, such as the attention wiggle.</summary>
    private readonly Dictionary<string, Sequence> endless = [];

    /// <summary>The endless blink, when one runs.</summary>
    public Sequence? loopSeq;

    public Widget? widget;

    public SkeletonAnimation? skeletonAnim;

    public bool isHostContainer;

    public AnimationName initAnimation { get; set; }

    private SequenceBuilder Builder => builder ??= new SequenceBuilder(Transform);

    /// <summary>How many groups are open, the root included.</summary>
    public int StackDepth => builder?.Depth ?? 0;

    protected override void Awake() => builder = new SequenceBuilder(Transform);

    protected override void OnEnable()
    {
        widget ??= GetComponent<Widget>();
        skeletonAnim ??= GetComponent<SkeletonAnimation>();
        switch (initAnimation)
        {
            case AnimationName.Hide:
                PlayHide();
                break;
            case AnimationName.Show:
                PlayShow();
                break;
            case AnimationName.Blink:
                PlayBlink(0.42f);
                break;
        }
    }

    protected override void OnDisable()
    {
        loopSeq?.Kill();
        loopSeq = null;
    }

    public Sequence SeqStart() => Builder.SeqStart();

    public Sequence SeqEnd(float startTime) => Builder.SeqEnd(startTime);

    public Sequence SeqEnd() => Builder.SeqEnd();

    public Sequence SeqEndWithLoop(int loop, LoopType loopType) => Builder.SeqEndWithLoop(loop, loopType);

    public Sequence GetCurrentSeq() => Builder.GetCurrentSeq();

    /// <summary>
    /// Closes the open group as an endless loop of its own that replaces the running loop of the same kind, so
    /// asking again never stacks loops. <see cref="KillAnim"/> stops every such loop.
    /// </summary>
    public Sequence SeqEndReplacingLoop(string kind)
    {
        if (endless.Remove(kind, out var running)) running.Kill();
        var loop = Builder.SeqEndWithLoop(-1, LoopType.Restart);
        endless[kind] = loop;
        return loop;
    }

    public UICommonAnimation MoveX(float x, float duration) => Step(Transform.MoveX(x, duration));

    public UICommonAnimation MoveX(float x, float duration, Ease ease) => Step(Transform.MoveX(x, duration).SetEase(ease));

    public UICommonAnimation MoveY(float y, float duration) => Step(Transform.MoveY(y, duration));

    public UICommonAnimation MoveY(float y, float duration, Ease ease) => Step(Transform.MoveY(y, duration).SetEase(ease));

    public UICommonAnimation MoveZ(float z, float duration) => Step(MoveZTween(z, duration));

    public UICommonAnimation MoveZ(float z, float duration, Ease ease) => Step(MoveZTween(z, duration).SetEase(ease));

    public UICommonAnimation Move(Vector2 p, float duration) => Step(Transform.MoveTo(new Vector3(p, 0), duration));

    public UICommonAnimation Move(Vector2 p, float duration, Ease ease) => Step(Transform.MoveTo(new Vector3(p, 0), duration).SetEase(ease));

    public UICommonAnimation LocalMoveX(float x, float duration) => Step(Transform.LocalMoveX(x, duration));

    public UICommonAnimation LocalMoveX(float x, float duration, Ease ease) => Step(Transform.LocalMoveX(x, duration).SetEase(ease));

    public UICommonAnimation LocalMoveY(float y, float duration) => Step(Transform.LocalMoveY(y, duration));

    public UICommonAnimation LocalMoveY(float y, float duration, Ease ease) => Step(Transform.LocalMoveY(y, duration).SetEase(ease));

    public UICommonAnimation LocalMove(Vector2 p, float duration) => Step(Transform.LocalMoveTo(new Vector3(p, 0), duration));

    public UICommonAnimation LocalMove(Vector2 p, float duration, Ease ease) => Step(Transform.LocalMoveTo(new Vector3(p, 0), duration).SetEase(ease));

    public UICommonAnimation ScaleX(float x, float duration) => Step(Transform.ScaleX(x, duration));

    public UICommonAnimation ScaleY(float y, float duration) => Step(Transform.ScaleY(y, duration));

    public UICommonAnimation Scale(Vector2 p, float duration) => Step(Transform.ScaleTo(new Vector3(p, 0), duration));

    /// <summary>Appends the scale, then gives the whole current sequence the ease, re-timing every step in it.</summary>
    public UICommonAnimation Scale(Vector2 p, float duration, Ease ease) => Scale(new Vector3(p, 0), duration, ease);

    public UICommonAnimation Scale(Vector3 p, float duration, Ease ease)
    {
        Builder.AppendEasingAll(Transform.ScaleTo(p, duration), ease);
        return this;
    }

    public UICommonAnimation RotateZ(float zValue, float duration) => Step(Transform.LocalRotateTo(RotateZAngles(zValue), duration));

    /// <summary>Like <see cref="Scale(Vector3, float, Ease)"/>, the ease goes on the whole current sequence.</summary>
    public UICommonAnimation RotateZ(float zValue, float duration, Ease ease)
    {
        Builder.AppendEasingAll(Transform.LocalRotateTo(RotateZAngles(zValue), duration), ease);
        return this;
    }

    public UICommonAnimation Fade(float alpha, float duration)
    {
        if (widget is not null) Builder.Append(widget.FadeTo(alpha, duration).SetTarget(SceneObject));
        return this;
    }

    public UICommonAnimation FadeSkel(float alpha, float duration)
    {
        if (skeletonAnim is not null) Builder.Append(skeletonAnim.FadeTo(alpha, duration).SetTarget(SceneObject));
        return this;
    }

    public UICommonAnimation FadeContainer(float delayTime, float alpha, float duration)
    {
        if (widget is not null) Builder.Insert(delayTime, widget.FadeTo(alpha, duration).SetTarget(SceneObject));
        return FadeSkelChildren(delayTime, alpha, duration);
    }

    public UICommonAnimation FadeSkelChildren(float delayTime, float alpha, float duration)
    {
        foreach (var skeleton in SequenceBuilder.SkeletonsIn(SceneObject))
            Builder.Insert(delayTime, skeleton.FadeTo(alpha, duration).SetTarget(SceneObject));
        return this;
    }

    public UICommonAnimation FadeSkelContainer(float delayTime, float alpha, float duration) => FadeSkelChildren(delayTime, alpha, duration);

    public UICommonAnimation AppendCallback(Action callback)
    {
        Builder.AppendCallback(callback);
        return this;
    }

    public UICommonAnimation AppendInterval(float interval)
    {
        Builder.AppendInterval(interval);
        return this;
    }

    public UICommonAnimation InsertCallback(float delayTime, Action callback)
    {
        Builder.InsertCallback(delayTime, callback);
        return this;
    }

    public UICommonAnimation Loop(int loopCount, LoopType loopType)
    {
        GetCurrentSeq().SetLoops(loopCount, loopType);
        return this;
    }

    /// <summary>Kills the blink, the endless loops and the chain being built.</summary>
    public void KillAnim()
    {
        loopSeq?.Kill();
        loopSeq = null;
        foreach (var loop in endless.Values) loop.Kill();
        endless.Clear();
        ClearStackSequence();
    }

    public void ClearStackSequence() => Builder.ClearStackSequence();

    /// <summary>The alpha at once on the object's fade target, and then on every active skeleton in its tree.</summary>
    public void SetCurAlpha(float alpha)
    {
        if (SequenceBuilder.FadeTargetOf(SceneObject) is { } target) target.Alpha = alpha;
        SetSkelChildrenAlpha(alpha);
    }

    public void SetSkelChildrenAlpha(float alpha) => SequenceBuilder.SetSkelChildrenAlpha(SceneObject, alpha);

    private UICommonAnimation Step(Tween tween)
    {
        Builder.Append(tween);
        return this;
    }

    private Tween MoveZTween(float z, float duration)
    {
        var t = Transform;
        return Tweens.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, z, duration).SetTarget(SceneObject);
    }

    /// <summary>The x and y of the current local rotation's quaternion, kept as angles, with the new z angle.</summary>
    private Vector3 RotateZAngles(float zValue)
    {
        var q = Transform.LocalRotation;
        return new Vector3(q.X, q.Y, zValue);
    }
}
