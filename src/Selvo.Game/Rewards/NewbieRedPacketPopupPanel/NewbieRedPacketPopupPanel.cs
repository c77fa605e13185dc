using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The newbie popup's nodes: the open button, the line under it and the pointing finger.</summary>
public class BaseNewbieRedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public UIMorvaneButton? btn_open;
    public Label? label_desc;
    public AtlasSprite? sprite_click_finger;

    public override void bindView()
    {
        base.bindView();
        ClickRoute.Set(this, nameof(NewbieRedPacketPopupPanel), btn_open);
    }
}

/// <summary>The closed newbie envelope, with a finger on its seal; it plays no sound and keeps its template's mask.</summary>
public sealed class NewbieRedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BaseNewbieRedPacketPopupPanel(resource, goParent)
{
    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        c2_main?.SetActive(true);
        btn_open?.SceneObject.SetActive(true);
        label_desc?.SceneObject.SetActive(true);
        sprite_click_finger?.SceneObject.SetActive(true);
    }
}
