using System.Globalization;
using Selvo.Meta;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>The fail popup's nodes: the revive face, the game-over face and what both show.</summary>
public class BaseFailPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public Label? label_title;
    public Label? label_Hint;
    public SceneObject? c2_new_record;
    public Label? label_record;
    public SceneObject? c2_jindu;
    public AtlasSprite? sprite_progress_bar;
    public AtlasSprite? sprite_bg_progress_bar;
    public Label? label_rank;
    public Label? label_scroes;
    public SceneObject? c2_gameover;
    public UIMorvaneButton? btn_replay;
    public Label? label_Scroe;
    public Label? label_history_scroe;
    public SceneObject? c2_merge_hint;
    public Label? label_merge_count;
    public SceneObject? c2_gamerecover;
    public UIMorvaneButton? btn_giveup;
    public UIMorvaneButton? btn_continue;
    public Label? label_remain_times;
    public AtlasSprite? sprite_ring_fill;
}

/// <summary>
/// The lost run: with revives left, a revive by video that starts by itself after a 10-second countdown, or giving
/// up; with none left, the score and a fresh start.
/// </summary>
public sealed class FailPopupPanel(SceneObject resource, SceneObject? goParent) : BaseFailPopupPanel(resource, goParent)
{
    /// <summary>Seconds of scaled time before the revive starts by itself.</summary>
    public const float CountdownSeconds = 10f;

    /// <summary>The running countdown, or none.</summary>
    public Tweener<float>? autoContinueDelayTimer;

    public override void onAfterBindView()
    {
        ClickRoute.Set(this, "c2_main", btn_replay, btn_giveup, btn_continue);
        btn_giveup?.SceneObject.SetActive(true);
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_label_Scroe();
        update_label_remain_times();
        update_sprite_progress_bar();
        SetState();
    }

    public void update_label_Scroe()
    {
        if (label_Scroe is not null) label_Scroe.Text = UserInfo.Instance.score.ToString(CultureInfo.InvariantCulture);
    }

    public void update_label_remain_times()
    {
        if (label_remain_times is not null)
            label_remain_times.Text = "本局剩余复活次数：" + UserInfo.Instance.RemainFuHuoTimes.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The run's score against the last score segment; without segments the bar stays empty.</summary>
    public void update_sprite_progress_bar()
    {
        if (sprite_progress_bar is null) return;
        var segments = GameMetaLoader.Instance.globalConfig?.getListIntByGlobalKey(GlobalConfig.score_segment);
        var top = segments is { Count: > 0 } ? segments[^1] : 0;
        sprite_progress_bar.FillAmount = top > 0 ? (float)UserInfo.Instance.score / top : 0f;
    }

    /// <summary>The game-over face once no revive is left, else the revive face.</summary>
    public void SetState()
    {
        var user = UserInfo.Instance;
        var over = user.RemainFuHuoTimes <= 0;
        c2_gameover?.SetActive(over);
        c2_gamerecover?.SetActive(!over);
        if (label_history_scroe is not null) label_history_scroe.Text = user.bestScore.ToString(CultureInfo.InvariantCulture);
        if (label_merge_count is not null) label_merge_count.Text = "x" + user.TotalWatermelonCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Counts 10 seconds down on the continue button, then continues as if it had been pressed. Nothing runs on the
    /// game-over face.
    /// </summary>
    public void delayShowBtnContinue()
    {
        if (UserInfo.Instance.RemainFuHuoTimes <= 0) return;
        showSeconds(CountdownSeconds + 1);
        autoContinueDelayTimer = Tweens.To(() => CountdownSeconds + 1, showSeconds, 1f, CountdownSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(resource)
            .OnComplete(() =>
            {
                if (autoContinueDelayTimer is null) return;
                autoContinueDelayTimer = null;
                ShortcutUtil.sendGlobalNotification(FailPopupPanelNotificationEnum.Click_c2_main_btn_continue);
            });
    }

    public void stopCountdown()
    {
        autoContinueDelayTimer?.Kill();
        autoContinueDelayTimer = null;
    }

    public override void onBeforeDestroy() => stopCountdown();

    /// <summary>The button shows whole seconds, truncated; the ring drains with them.</summary>
    private void showSeconds(float value)
    {
        if (btn_continue?.label is { } label && btn_continue.Exists())
            label.Text = string.Format(CultureInfo.InvariantCulture, "复活({0}s)", (int)value);
        if (sprite_ring_fill is not null) sprite_ring_fill.FillAmount = Math.Clamp((value - 1f) / CountdownSeconds, 0f, 1f);
    }
}
