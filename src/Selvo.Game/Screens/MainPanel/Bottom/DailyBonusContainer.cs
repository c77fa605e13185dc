/*
 * Draws the daily bonus entry from the player's stored flags and the host's amount. The base class
 * holds the nodes and routes the button's click, while updateAll, reached through refreshUI, sets
 * visibility and text afresh on each call and skips nodes that are null.
 */
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>The daily bonus entry's nodes: its first-time pointer and the entry with its amount.</summary>
public class BaseDailyBonusContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public SceneObject? c2_tutorial;
    public AtlasSprite? sprite2d_hand_pointer;
    public SceneObject? c2_main;
    public Label? label_daily_bonus_rmb;
    public Label? label_daily_bonus_desc;
    public AtlasSprite? sprite_bg_glow;
    public AtlasSprite? sprite2d_red_packet;
    public UIMorvaneButton? btn_daily_bonus;
    public AtlasSprite? sprite_girl;
    public AtlasSprite? sprite_bg_girl;

    public override void bindView()
    {
        base.bindView();
        // The owner passed is the derived class's name, to fit the DailyBonusContainer click that
        // MainPanelMediator's table handles.
        ClickRoute.Set(this, nameof(DailyBonusContainer), btn_daily_bonus);
    }
}

/// <summary>The daily bonus entry: the host's amount over a turning glow, and a pointer until its first press.</summary>
public sealed class DailyBonusContainer(SceneObject resource, SceneObject? goParent) : BaseDailyBonusContainer(resource, goParent)
{
    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        var storage = UserStorage.Instance;
        // Either flag is enough to hide the pointer: a started tutorial or an earlier press, which
        // the click handler saves.
        c2_tutorial?.SetActive(!storage.hasTutorialStart() && !storage.hadClickedBtnDailyBonus());
        c2_main?.SetActive(true);
        if (label_daily_bonus_rmb is not null)
        {
            label_daily_bonus_rmb.SceneObject.SetActive(true);
            // A null amount clears the label instead of leaving the previous text.
            label_daily_bonus_rmb.Text = PVBusiness.Instance.getDailyBonusRMB() ?? "";
        }
        label_daily_bonus_desc?.SceneObject.SetActive(true);
        sprite_bg_glow?.SceneObject.SetActive(true);
        sprite2d_red_packet?.SceneObject.SetActive(false);
        btn_daily_bonus?.SceneObject.SetActive(true);
    }

    public override void onBeforeDestroy()
    {
    }
}
