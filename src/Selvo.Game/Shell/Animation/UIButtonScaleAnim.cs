using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.Shell;

/// <summary>A one-shot press bounce: x and y to 0.8, 1.1 and 1, 0.066 s each, then the callback.</summary>
public sealed class UIButtonScaleAnim : Component
{
    public delegate void AnimFinishDelegate();

    public AnimFinishDelegate? animFinish;
    public Transform? targetTrans;
    public Sequence? sequence;

    /// <summary>Without a target the callback runs at once.</summary>
    public void Play(object? target, AnimFinishDelegate? animFinish)
    {
        var trans = target switch
        {
            Transform t => t,
            SceneObject o => o.Transform,
            Component c => c.Transform,
            _ => null,
        };
        if (trans is null)
        {
            animFinish?.Invoke();
            return;
        }
        this.animFinish = animFinish;
        targetTrans = trans;
        // A bounce still going is ended first: its callback, now replaced, would otherwise run as well.
        sequence?.Kill();
        sequence = Tweens.Sequence().SetTarget(trans.SceneObject)
            .Append(ScaleXY(trans, 0.8f))
            .Append(ScaleXY(trans, 1.1f))
            .Append(ScaleXY(trans, 1f))
            .AppendCallback(() => this.animFinish?.Invoke());
    }

    public void Destroy()
    {
        sequence?.Kill();
        sequence = null;
        animFinish = null;
        targetTrans = null;
    }

    private static Tween ScaleXY(Transform t, float value) => t.ScaleTo(new Vector3(value, value, t.LocalScale.Z), 0.066f);
}
