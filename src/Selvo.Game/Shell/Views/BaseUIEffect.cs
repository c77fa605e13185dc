using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.Shell;

/// <summary>
/// The life of a view: wrap and reset the root, bind the nodes, refresh, fade in and out, destroy. At most one fade
/// runs at a time; a new fade kills the old one without calling its finish.
/// </summary>
public class BaseUIEffect : BaseCommonAnimation
{
    public string? mediatorId;
    public Sequence? fadeTween;

    public BaseUIEffect(SceneObject resource, SceneObject? goParent) : base(resource, goParent)
    {
        if (goParent is not null) resourceTrans.SetParent(goParent.Transform, keepWorldPose: true);
    }

    public virtual void init()
    {
        initTrans();
        bindView();
        onAfterBindView();
    }

    public virtual void initTrans()
    {
        resourceTrans.LocalScale = Vector3.One;
        resourceTrans.LocalPosition = Vector3.Zero;
        resourceTrans.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Finds and keeps the nodes that the view's binding declares, and wires its buttons' clicks.</summary>
    public virtual void bindView() => ViewBinder.Bind(this);

    public virtual void onAfterBindView()
    {
    }

    public virtual void refreshUI()
    {
    }

    public virtual void onBeforeDestroy()
    {
    }

    /// <summary>Runs the view's last step, unbinds every node and listener, and destroys the root.</summary>
    public virtual void destroy()
    {
        onBeforeDestroy();
        ViewBinder.Unbind(this);
        if (resource.Exists()) SceneObject.DestroyImmediate(resource);
        loopSeq?.Kill();
        loopSeq = null;
    }

    public virtual void showInAnimation(float duration, CommonCallback? finishFunc, Ease ease)
    {
    }

    public virtual void showOutAnimation(float duration, CommonCallback? finishFunc, Ease ease)
    {
    }

    public void SetActive(bool visible) => resource.SetActive(visible);

    public void setMediatorId(string id) => mediatorId = id;

    public void checkFadeTween()
    {
        fadeTween?.Kill();
        fadeTween = null;
    }

    public void setCurAlpha(float alpha) => SequenceBuilder.SetCurAlpha(resource, alpha);

    public static IHasAlpha? getDOFadeTarget(SceneObject? go) => SequenceBuilder.FadeTargetOf(go);

    /// <summary>Adds to the running fade, at its start, a fade of every active skeleton of the tree.</summary>
    public void doFadeSkelChildren(float targetAlpha, float duration, Ease ease)
    {
        if (fadeTween is null) return;
        foreach (var skeleton in SequenceBuilder.SkeletonsIn(resource))
            fadeTween.Insert(0, skeleton.FadeTo(targetAlpha, duration).SetEase(ease).SetTarget(resource));
    }

    public void setSkelChildrenAlpha(float alpha) => SequenceBuilder.SetSkelChildrenAlpha(resource, alpha);

    /// <summary>From alpha 0.1 to 1 on the library's default ease; the ease argument is not applied.</summary>
    public void fadeInUI(float duration, CommonCallback? finishFunc, Ease ease)
    {
        checkFadeTween();
        setCurAlpha(0.1f);
        resource.SetActive(true);
        // A root with nothing to fade is simply shown: the panel manager's lock and enter hook wait for the finish.
        if (getDOFadeTarget(resource) is not { } target)
        {
            finishFunc?.Invoke();
            return;
        }
        fadeTween = Tweens.Sequence().SetTarget(resource);
        fadeTween.Append(target.FadeTo(1f, duration));
        doFadeSkelChildren(1f, duration, Ease.Linear);
        fadeTween.AppendCallback(() =>
        {
            fadeTween = null;
            finishFunc?.Invoke();
        });
    }

    public void fadeOutUI(float duration, CommonCallback? finishFunc, Ease ease)
    {
        checkFadeTween();
        void End()
        {
            fadeTween = null;
            if (resource.Exists()) resource.SetActive(false);
            finishFunc?.Invoke();
        }
        if (!resource.ActiveInHierarchy)
        {
            End();
            return;
        }
        if (getDOFadeTarget(resource) is not { } target)
        {
            End();
            return;
        }
        fadeTween = Tweens.Sequence().SetTarget(resource);
        fadeTween.Append(target.FadeTo(0f, duration).SetEase(ease));
        doFadeSkelChildren(0f, duration, Ease.Linear);
        fadeTween.AppendCallback(End);
    }
}
