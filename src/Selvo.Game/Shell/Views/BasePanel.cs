using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>
/// A screen of its own: a view with a full-screen input mask, the request and descriptor it was opened with, and
/// drawing depths that the panel manager renumbers so that a new panel lies above the others.
/// </summary>
public partial class BasePanel : BaseUIEffect
{
    public const string MaskName = "basePanelMask";

    public UIMorvaneButton? btn_basePanelMask;
    public AtlasSprite? sprite_basePanelMask;
    public string? resourcePath;
    public BasePanelArguments? arguments;
    public BasePanelVO? panelVO;

    public BasePanel(SceneObject resource, SceneObject? goParent) : base(resource, goParent)
    {
    }

    /// <summary>The proxy the mediator hands over; the binding passes it on to its containers.</summary>
    public Proxy? panelProxy { get; protected set; }

    public override void initTrans()
    {
        base.initTrans();
        setBasePanelMask();
    }

    public override void showInAnimation(float duration, CommonCallback? finishFunc, Ease ease) => fadeInUI(duration, finishFunc, ease);

    public override void showOutAnimation(float duration, CommonCallback? finishFunc, Ease ease) => fadeOutUI(duration, finishFunc, ease);

    public virtual void onAfterShowPanel()
    {
    }

    public virtual void onAfterEnterAnim()
    {
    }

    /// <summary>The nearly invisible full-screen mask that catches every touch outside the panel's widgets.</summary>
    public virtual void setBasePanelMask()
    {
        SceneObject? mask = null;
        instantiateMask(ref mask);
        if (mask is null) return;
        mask.Name = MaskName;
        mask.Transform.LocalScale = Vector3.One;
        mask.Transform.LocalPosition = Vector3.Zero;
        btn_basePanelMask = mask.GetComponent<UIMorvaneButton>();
        if (btn_basePanelMask is not null) btn_basePanelMask.playSound = false;
        sprite_basePanelMask = mask.GetComponent<AtlasSprite>();
        var root = GameEngine.Instance.uiRoot;
        var width = root?.ActiveWidth ?? 1080;
        var height = root?.ActiveHeight ?? 1920;
        if (sprite_basePanelMask is not null)
        {
            sprite_basePanelMask.Width = width + 100;
            sprite_basePanelMask.Height = height + 400;
            sprite_basePanelMask.Alpha = 0.01f;
        }
        if (mask.GetComponent<Selvo.Widgets.Interaction.WidgetCollider>() is { } area) area.Size = new Vector2(width + 10, height + 10);
        if (panelVO?.showFlag.hideMask == true) mask.SetActive(false);
    }

    /// <summary>Makes the mask from the catalogue's mask template, taken from the loaded assets.</summary>
    partial void instantiateMask(ref SceneObject? mask);

    public void setArguments(BasePanelArguments? value) => arguments = value;

    public void setPanelVO(BasePanelVO? value) => panelVO = value;

    /// <summary>Keeps the proxy and hands it to the binding's containers and lists.</summary>
    public virtual void setPanelProxy(Proxy? proxy)
    {
        panelProxy = proxy;
        ViewBinder.PassProxy(this, proxy);
    }

    /// <summary>Sends the mask's click notification, addressed to this panel.</summary>
    public virtual void onMaskClick()
    {
        if (panelVO is { } vo) ShortcutUtil.sendNotification(vo.panelName + "NotificationEnum.Click_BasePanel_Mask", null, vo.mediatorId);
    }

    /// <summary>Turns every hit area of the panel on or off; a closing panel takes no more clicks.</summary>
    public void SetInteractive(bool value)
    {
        foreach (var area in resource.GetComponentsInChildren<Selvo.Widgets.Interaction.WidgetCollider>(includeInactive: true))
            area.Enabled = value;
    }

    public void adaptPos()
    {
    }

    public void setPanelDepth(int value)
    {
        if (resource.GetComponent<Panel>() is { } panel) panel.Depth = value;
    }

    public int getPanelDepth() => resource.GetComponent<Panel>()?.Depth ?? 0;

    /// <summary>The highest depth among the panels of the view's tree, inactive ones included.</summary>
    public int getMaxPanelDepth()
    {
        var panels = resource.GetComponentsInChildren<Panel>(includeInactive: true);
        return panels.Count == 0 ? 0 : panels.Max(static p => p.Depth);
    }

    /// <summary>Renumbers the tree's panels from <paramref name="baseDepth"/> up, keeping their order.</summary>
    public void correctPanelDepth(int baseDepth)
    {
        var panels = resource.GetComponentsInChildren<Panel>(includeInactive: true);
        var ordered = panels.OrderBy(static p => p.Depth).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].Depth = baseDepth + i;
            Selvo.Loop.Run.Current.Log.Info($"correctPanelDepth {ordered[i].Name} : {baseDepth + i}");
        }
    }
}
