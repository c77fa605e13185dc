using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.Shell;

/// <summary>A panel that pops its "c2_main" in and out over a darkening mask.</summary>
public class BasePopupPanel : BasePanel
{
    public BasePopupPanel(SceneObject resource, SceneObject? goParent) : base(resource, goParent)
    {
    }

    public Transform? c2_main_trans => resourceTrans.Find("c2_main");

    /// <summary>The pop-in always takes 0.499 s, whatever the caller asks.</summary>
    public override void showInAnimation(float duration, CommonCallback? finishFunc, Ease ease) => PlayShow(finishFunc);

    public override void showOutAnimation(float duration, CommonCallback? finishFunc, Ease ease) => PlayHide(finishFunc);

    public override void setBasePanelMask()
    {
        base.setBasePanelMask();
        if (btn_basePanelMask is not null) btn_basePanelMask.SceneObject.Name = "popupPanelMask";
        if (sprite_basePanelMask is not null) sprite_basePanelMask.Alpha = 0.7f;
    }

    public void PlayShow(CommonCallback? finishFunc)
    {
        var main = c2_main_trans;
        if (main is null)
        {
            finishFunc?.Invoke();
            return;
        }
        main.LocalScale = new Vector3(0, 0, 1);
        Tweens.Sequence().SetTarget(resource)
            .Append(Scale2(main, 1.1f, 0.283f))
            .Append(Scale2(main, 1f, 0.216f))
            .AppendCallback(() => finishFunc?.Invoke());
    }

    public void PlayHide(CommonCallback? finishFunc)
    {
        var main = c2_main_trans;
        btn_basePanelMask?.SceneObject.SetActive(false);
        if (main is null)
        {
            finishFunc?.Invoke();
            return;
        }
        main.LocalScale = Vector3.One;
        Tweens.Sequence().SetTarget(resource)
            .Append(Scale2(main, 1.1f, 0.216f))
            .Append(Scale2(main, 0f, 0.283f))
            .AppendCallback(() => finishFunc?.Invoke());
    }

    private static Tween Scale2(Transform t, float value, float duration)
    {
        var z = t.LocalScale.Z;
        return t.ScaleTo(new Vector3(value, value, z), duration);
    }
}
