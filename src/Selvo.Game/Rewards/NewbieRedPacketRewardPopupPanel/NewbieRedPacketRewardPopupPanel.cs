using System.Globalization;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The newbie reward's nodes: the amount, the packet, the two buttons and the pointing finger.</summary>
public class BaseNewbieRedPacketRewardPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public AtlasSprite? sprite_click_finger;
    public UIMorvaneButton? btn_close;
    public UIMorvaneButton? btn_get;
    public Label? label_value;
    public TextureSprite? sprite2d_red_packet;

    public override void bindView()
    {
        base.bindView();
        ClickRoute.Set(this, nameof(NewbieRedPacketRewardPopupPanel), btn_close, btn_get);
    }
}

/// <summary>The red coins the newbie packet held, in full, however many of them will fly.</summary>
public sealed class NewbieRedPacketRewardPopupPanel(SceneObject resource, SceneObject? goParent) : BaseNewbieRedPacketRewardPopupPanel(resource, goParent)
{
    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        c2_main?.SetActive(true);
        sprite_click_finger?.SceneObject.SetActive(true);
        btn_close?.SceneObject.SetActive(true);
        btn_get?.SceneObject.SetActive(true);
        if (label_value is not null)
        {
            label_value.SceneObject.SetActive(true);
            label_value.Text = ((panelProxy as NewbieRedPacketRewardPopupPanelProxy)?.redCoinAmount() ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        sprite2d_red_packet?.SceneObject.SetActive(true);
    }
}
