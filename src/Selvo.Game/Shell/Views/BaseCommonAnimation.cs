/*
 * Wraps one scene object and its transform, and builds tweens on them through a single
 * SequenceBuilder that is created on first use. The scale, fade and callback methods append to
 * that builder and return the view, so calls chain in order. The Seq methods hand out the
 * builder's Sequence instead, which ends a chain.
 */
using Selvo.Scene;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>The root of every view: one scene object of a template, with a sequence builder on it.</summary>
public class BaseCommonAnimation
{
    public SceneObject resource;
    public Transform resourceTrans;
    public SceneObject? goParent;
    /// <summary>
    /// BaseUIEffect.destroy kills and clears a sequence kept here.
    /// </summary>
    public Sequence? loopSeq;
    private SequenceBuilder? builder;

    public BaseCommonAnimation(SceneObject resource, SceneObject? goParent)
    {
        this.resource = resource;
        resourceTrans = resource.Transform;
    }

    private SequenceBuilder Builder => builder ??= new SequenceBuilder(resourceTrans);

    public Sequence SeqStart() => Builder.SeqStart();

    public Sequence SeqEnd(float startTime) => Builder.SeqEnd(startTime);

    public Sequence SeqEnd() => Builder.SeqEnd();

    public Sequence GetCurrentSeq() => Builder.GetCurrentSeq();

    public BaseCommonAnimation ScaleY(float y, float duration)
    {
        Builder.Append(resourceTrans.ScaleY(y, duration));
        return this;
    }

    /// <summary>
    /// Targets z 0, so Scale(1.1f, 1.1f, ...) ends at (1.1, 1.1, 0); use the overload with z to
    /// keep depth.
    /// </summary>
    public BaseCommonAnimation Scale(float x, float y, float duration, Ease ease) => Scale(x, y, 0, duration, ease);

    public BaseCommonAnimation Scale(float x, float y, float z, float duration, Ease ease)
    {
        Builder.AppendEasingAll(resourceTrans.ScaleTo(new Vector3(x, y, z), duration), ease);
        return this;
    }

    /// <summary>
    /// Also ends at z 0, but appends the tween without passing an ease.
    /// </summary>
    public BaseCommonAnimation Scale(float x, float y, float duration)
    {
        Builder.Append(resourceTrans.ScaleTo(new Vector3(x, y, 0), duration));
        return this;
    }

    /// <summary>Fades the root's widget, else its panel, else its skeleton; appends nothing when it has none.</summary>
    public BaseCommonAnimation Fade(float alpha, float duration)
    {
        var target = resource.GetComponent<Widget>() as IHasAlpha ?? SequenceBuilder.FadeTargetOf(resource);
        // The tween's target is the root object, not the widget being faded.
        if (target is not null) Builder.Append(target.FadeTo(alpha, duration).SetTarget(resource));
        return this;
    }

    public BaseCommonAnimation AppendCallback(Action callback)
    {
        Builder.AppendCallback(callback);
        return this;
    }
}
