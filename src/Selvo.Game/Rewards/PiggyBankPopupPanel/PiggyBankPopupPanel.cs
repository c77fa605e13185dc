/*
 * Fills the piggy bank popup with the current balance and with wording that depends on whether
 * today's amount has been claimed. A refresh runs updateAll, which reads the claimed state once
 * into hasWithdrawn and then updates each node from it, so title, tip and button agree. Nodes that
 * are not bound are skipped.
 */
using System.Globalization;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The piggy bank's nodes.</summary>
public class BasePiggyBankPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public UIMorvaneButton? btn_close;
    public Label? label_accumulator_title;
    public Label? label_red_coin;
    public TextureSprite? sprite2d_rp;
    public Label? label_tip;
    public UIMorvaneButton? btn_tomorrow_available;
    public AtlasSprite? sprite_e_Circlelight;
}

/// <summary>Today's amount and the claim, worded by whether today's amount has been claimed.</summary>
public sealed class PiggyBankPopupPanel(SceneObject resource, SceneObject? goParent) : BasePiggyBankPopupPanel(resource, goParent)
{
    /// <summary>
    /// Both tips open alike; this one ends by asking the player to come back tomorrow, the other by
    /// inviting a claim now.
    /// </summary>
    public const string TipWithdrawn = "每观看一个[00ff00]视频[-]，都会有一笔红包存入存钱罐，记得[00ff00]明日来领[-]哦！";
    public const string TipOpen = "每观看一个[00ff00]视频[-]，都会有一笔红包存入存钱罐，立即领取吧！";

    /// <summary>
    /// Holds the value of the last updateAll and is false before the first, so an update method
    /// called alone words its text from that value.
    /// </summary>
    public bool hasWithdrawn;

    /// <summary>
    /// Routed under the panel's class, to match the Click_PiggyBankPopupPanel_ names its mediator
    /// listens for.
    /// </summary>
    public override void onAfterBindView() => ClickRoute.SetToClass(this, btn_close, btn_tomorrow_available);

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        // Must come first, since the title, tip and button updates below read it. When true they
        // show 今日累计, TipWithdrawn and 明日可领; when false, 今日可领, TipOpen and 立即领取.
        hasWithdrawn = PVBusiness.Instance.hasPiggyBankWithdrawnToday();
        update_btn_close();
        update_label_accumulator_title();
        update_label_red_coin();
        update_sprite2d_rp();
        update_label_tip();
        update_btn_tomorrow_available();
        update_sprite_e_Circlelight();
    }

    public void update_btn_close() => btn_close?.SceneObject.SetActive(true);

    public void update_label_accumulator_title() => Show(label_accumulator_title, hasWithdrawn ? "今日累计" : "今日可领");

    /// <summary>
    /// The invariant culture keeps the number's format the same whatever the device's language.
    /// </summary>
    public void update_label_red_coin() => Show(label_red_coin, PVBusiness.Instance.getPiggyBankBalance().ToString(CultureInfo.InvariantCulture));

    public void update_sprite2d_rp() => sprite2d_rp?.SceneObject.SetActive(true);

    public void update_label_tip() => Show(label_tip, hasWithdrawn ? TipWithdrawn : TipOpen);

    public void update_btn_tomorrow_available()
    {
        if (btn_tomorrow_available is null) return;
        btn_tomorrow_available.SceneObject.SetActive(true);
        // The button is shown even when it has no label; only the text is skipped.
        if (btn_tomorrow_available.label is { } label) label.Text = hasWithdrawn ? "明日可领" : "立即领取";
    }

    public void update_sprite_e_Circlelight() => sprite_e_Circlelight?.SceneObject.SetActive(true);

    private static void Show(Label? label, string text)
    {
        if (label is null) return;
        label.SceneObject.SetActive(true);
        label.Text = text;
    }
}
