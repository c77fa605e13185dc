using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>Turns a glow for ever, half a turn a second, from the moment its object starts.</summary>
public sealed class RotateGlow : Component
{
    /// <summary>Not read: each half turn takes 1 s.</summary>
    public float duration = 1;

    public UICommonAnimation? anim;

    protected override void Start()
    {
        anim = UIUtil.addUICommonAnim(SceneObject);
        if (anim is null) return;
        anim.SeqStart();
        anim.RotateZ(180, 1).RotateZ(360, 1);
        anim.SeqEndWithLoop(-1, Tweening.LoopType.Restart);
    }

    protected override void OnDestroy()
    {
        if (anim is not null && anim.Exists()) anim.ClearStackSequence();
    }
}
