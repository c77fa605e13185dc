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

    /// <summary>The pop-in: "c2_main" grows from nothing past its size and settles, 0.499 s in all.</summary>
    public void PlayShow(CommonCallback? finishFunc)
    {
        var main = c2_main_trans;
        if (main is null)
        {
            finishFunc?.Invoke();
            return;
        }
        main.LocalScale = new Vector3(0, 0, 1);
        var seq = Tweens.Sequence().SetTarget(resource)
            .Append(Scale2(main, 1.1f, 0.283f))
            .Append(Scale2(main, 1f, 0.216f))
            .AppendCallback(() => finishFunc?.Invoke());
        // The shade darkens as the sheet grows, rather than all at once.
        if (btn_basePanelMask is { SceneObject.ActiveSelf: true } && sprite_basePanelMask is { } shade)
        {
            var alpha = shade.Alpha;
            shade.Alpha = 0f;
            seq.Insert(0, shade.FadeTo(alpha, 0.283f));
        }
    }

    /// <summary>
    /// The pop-out. The mask takes no touch from the start; its shade fades with the sheet rather than dropping at
    /// once, and the mask is hidden when the sheet is gone.
    /// </summary>
    public void PlayHide(CommonCallback? finishFunc)
    {
        var main = c2_main_trans;
        var mask = btn_basePanelMask?.SceneObject;
        if (mask?.GetComponent<Selvo.Widgets.Interaction.WidgetCollider>() is { } area) area.Enabled = false;
        if (main is null)
        {
            mask?.SetActive(false);
            finishFunc?.Invoke();
            return;
        }
        main.LocalScale = Vector3.One;
        var seq = Tweens.Sequence().SetTarget(resource)
            .Append(Scale2(main, 1.1f, 0.216f))
            .Append(Scale2(main, 0f, 0.283f));
        if (mask is { ActiveSelf: true } && sprite_basePanelMask is { } shade) seq.Insert(0, shade.FadeTo(0f, 0.499f));
        seq.AppendCallback(() =>
        {
            if (mask.Exists()) mask!.SetActive(false);
            finishFunc?.Invoke();
        });
    }

    private static Tween Scale2(Transform t, float value, float duration)
    {
        var z = t.LocalScale.Z;
        return t.ScaleTo(new Vector3(value, value, z), duration);
    }
}
