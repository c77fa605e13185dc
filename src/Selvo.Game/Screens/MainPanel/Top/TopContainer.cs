/*
 * Draws the top bar from the player's profile and keeps no copy of the figures, so a change in
 * UserInfo appears at the next update call. bindView routes the withdraw click; onAfterBindView
 * sets the starting state and calls DanMu. After that refreshUI goes through updateAll, which
 * redraws the scores, comment switch, withdraw button, balance and withdraw hint. The level bar,
 * level label and coin label are outside that pass and need their own update methods called. Nodes
 * are null-checked, so a layout without one skips that piece.
 */
using System.Globalization;
using Selvo.GameCore;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>The top bar's nodes: balance and withdraw entry, coins, scores, level bar, hints and the bullet comments.</summary>
public class BaseTopContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public SceneObject? c2_withdraw;
    public UIMorvaneButton? btn_withdraw;
    public AtlasSprite? sprite2d_icon_red_packet;
    public Label? label_red_coin;
    public AtlasSprite? sprite_red_dot_withdraw;
    public SceneObject? c2_coin;
    public AtlasSprite? sprite2d_icon;
    public Label? label_coin;
    public SceneObject? c2_score;
    public Label? label_best_score;
    public Label? label_current_score;
    public SceneObject? c2_progress;
    public Label? label_progress;
    public AtlasSprite? sprite_progress_bar;
    public SceneObject? c2_withdraw_hint;
    public Label? label_need_cash_tip;
    public Label? label_need_cash_tip1;
    public Label? label_need_cash;
    public Label? label_withdraw_cash;
    public Label? label_bear_withdraw_cash;
    public SceneObject? c2_again_withdraw_hint;
    public Label? label_again_withdraw_hint;
    public SceneObject? c2_merge_hint;
    public Label? label_merge_count;
    public UIMorvaneButton? btn_danmu;
    public SceneObject? c2_danmu;
    public SceneObject? c2_combine_tip;
    public Label? label_combine_tip;

    public override void bindView()
    {
        base.bindView();
        // The route name is the derived class's although the call sits in the base, so renaming
        // TopContainer also changes the string handed to ClickRoute. btn_danmu is not in this
        // call.
        ClickRoute.Set(this, nameof(TopContainer), btn_withdraw);
    }
}

/// <summary>
/// The top bar: the cash balance that every red-coin flight ends on, the scores, the withdraw hint, the merge tip and
/// the bullet-comment switch with its ticker.
/// </summary>
public sealed partial class TopContainer(SceneObject resource, SceneObject? goParent) : BaseTopContainer(resource, goParent)
{
    public DelayTimer? DanMuDelayTimer;

    /// <summary>
    /// Looked up again at each use, so no reference to the profile is held between draws.
    /// </summary>
    private static UserInfo User => UserInfo.Instance;

    public override void onAfterBindView()
    {
        c2_withdraw?.SetActive(true);
        // Moves the coin node to x = 0 and keeps its y and z; the position is a value, so the
        // changed copy has to be assigned back.
        if (c2_coin?.Transform is { } coin) coin.LocalPosition = coin.LocalPosition with { X = 0 };
        DanMu();
        // A diff of 0 takes the hiding branch, so the merge tip stays out of sight until a
        // positive count arrives.
        RefreshCombineTip(new ShowCombineTipVO { diff = 0 });
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_label_best_score();
        update_label_current_score();
        RefreshDanmuState();
        update_btn_withdraw();
        // Puts the profile's balance back, so a refresh during a flight replaces the running value
        // until the flight passes its next one.
        update_label_red_coin("");
        Refreshc2_withdraw_hint(ZERoroRez.Instance.getWithdrawInfo());
    }

    public void update_label_best_score()
    {
        if (label_best_score is not null) label_best_score.Text = "BEST  " + User.bestScore.ToString(CultureInfo.InvariantCulture);
    }

    public void update_label_current_score()
    {
        if (label_current_score is not null) label_current_score.Text = User.score.ToString(CultureInfo.InvariantCulture);
    }

    public void update_sprite_progress_bar()
    {
        if (sprite_progress_bar is not null) sprite_progress_bar.FillAmount = User.PlayerLevelProgress;
    }

    public void update_label_progress()
    {
        if (label_progress is null) return;
        label_progress.SceneObject.SetActive(true);
        label_progress.Text = "LV " + User.playerLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>-1 draws the profile's coins.</summary>
    public void update_label_coin(float value)
    {
        if (label_coin is null) return;
        // Any negative value selects the profile's coins, while 0 is drawn as zero. The cast drops
        // the fraction: 12.9 is described as 12.
        label_coin.Text = UserInfo.GetCoinDesc(value < 0 ? User.coin : (int)value);
    }

    public void update_label_coin_by_value()
    {
    }

    /// <summary>Shows the cash balance; an empty text draws the profile's, a flight passes its running value.</summary>
    public void update_label_red_coin(string curValue)
    {
        if (label_red_coin is null) return;
        label_red_coin.SceneObject.SetActive(true);
        label_red_coin.Text = string.IsNullOrEmpty(curValue) ? User.CashRMB : curValue;
    }

    public void update_btn_withdraw()
    {
        btn_withdraw?.SceneObject.SetActive(true);
        update_btn_withdraw_reddot(User.IsWithdrawRedDotVisible);
    }

    public void update_btn_withdraw_reddot(bool visible) => sprite_red_dot_withdraw?.SceneObject.SetActive(visible);

    /// <summary>The layer shrinks to nothing while comments are off; the button shows what a press would do.</summary>
    public void RefreshDanmuState()
    {
        var on = User.IsOpenDanMu;
        // Scaled instead of deactivated, so the layer and the comments in it stay active while
        // they cannot be seen.
        if (c2_danmu?.Transform is { } layer) layer.LocalScale = on ? Vector3.One : Vector3.Zero;
        // The icon is looked for on the button's first child, hence the child count test before
        // GetChild(0).
        if (btn_danmu?.Transform is { ChildCount: > 0 } button && button.GetChild(0).SceneObject.GetComponent<AtlasSprite>() is { } icon)
            icon.SpriteName = on ? "sprite_danmu_off" : "sprite_danmu_on";
    }

    /// <summary>
    /// A null info counts as 0, and zero or less hides the tip with its old text left in place.
    /// With diff = 3 the tip shows and its first line reads 再合成3次, the 3次 in red.
    /// </summary>
    public void RefreshCombineTip(ShowCombineTipVO? info)
    {
        var diff = info?.diff ?? 0;
        c2_combine_tip?.SetActive(diff > 0);
        if (diff > 0 && label_combine_tip is not null)
            label_combine_tip.Text = string.Create(CultureInfo.InvariantCulture, $"[000000]再合成[FF0000]{diff}次\n[000000]可领取红包");
    }

    public override void onBeforeDestroy()
    {
    }
}
