using System.Globalization;
using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Tweening.Clips;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo.Screens;

/// <summary>The bottom bar's nodes: the dormant car counter and next target, the airdrop packet and the lucky draw.</summary>
public class BaseBottomContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public SceneObject? c2_car_count;
    public AtlasSprite? sprite_bg_car_count;
    public Label? label_car_count;
    public SceneObject? c2_next;
    public AtlasSprite? sprite_bg_next_level_value;
    public Label? label_next_level_value;
    public Label? label_next;
    public SceneObject? c2_airdrop_redpacket;
    public SceneObject? c2_repacket_move;
    public UIMorvaneButton? btn_airdrop_redpacket;
    public SceneObject? c2_scroe_progress;
    public AtlasSprite? sprite_scroe_progress;
    public Label? label_scroe_progress;
    public UIMorvaneButton? btn_withdarw_extra;
    public SceneObject? c2_scroe_withdraw_hint;
    public Label? label_scroe_withdraw_hint;

    public override void bindView()
    {
        base.bindView();
        ClickRoute.Set(this, nameof(c2_airdrop_redpacket), btn_airdrop_redpacket);
        ClickRoute.Set(this, nameof(BottomContainer), btn_withdarw_extra);
    }
}

/// <summary>
/// The bottom bar: the lucky-draw progress whose withdraw button wakes up when the goal is reached, and the airdrop
/// red packet that the business layer shows and hides.
/// </summary>
public sealed class BottomContainer(SceneObject resource, SceneObject? goParent) : BaseBottomContainer(resource, goParent)
{
    public Tween? horizontalTweener;
    public Tween? verticalTweener;

    public override void onAfterBindView()
    {
        SetAirdropRedPacket(false);
        label_scroe_withdraw_hint_update(null);
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        if (panelProxy is MainPanelProxy proxy && label_car_count is not null) label_car_count.Text = proxy.getCarCountInfo();
        if (label_next_level_value is not null && Kestrune.Instance.gameData is { } data && Kestrune.Instance.carNumberInfoManager is { } numbers)
            label_next_level_value.Text = data.TargetCarNumberInfo(UserInfoLevel, numbers);
        c2_next?.SetActive(false);
    }

    private static int UserInfoLevel => Player.UserInfo.Instance.gameLevel;

    public void SetAirdropRedPacket(bool isShow)
    {
        var clip = c2_repacket_move?.GetComponent<ClipPlayer>();
        if (isShow)
        {
            c2_repacket_move?.SetActive(true);
            clip?.Play();
            ShortcutUtil.dc("AirDropShow");
            return;
        }
        clip?.Stop();
        c2_repacket_move?.SetActive(false);
    }

    /// <summary>The car counter draws nothing: the board's limit is not shown in play.</summary>
    public void update_c2_car_count(bool isShow, bool isOnlyNumber)
    {
    }

    /// <summary>
    /// The lucky-draw bar and its withdraw button, which can be pressed only once the goal is reached. A record with
    /// no goal draws an empty bar.
    /// </summary>
    public void label_scroe_withdraw_hint_update(LuckyDrawTipInfo? info)
    {
        info ??= ZERoroRez.Instance.getLuckyDrawTip();
        c2_scroe_progress?.SetActive(true);
        c2_scroe_withdraw_hint?.SetActive(true);
        if (info is null) return;
        if (info.scoreMaxValue < info.scoreValue) Run.Current.Log.Error("scoreValue > scoreMaxValue");
        setWithdrawReady(info.scoreValue >= info.scoreMaxValue);
        if (sprite_scroe_progress is not null)
            sprite_scroe_progress.FillAmount = info.scoreMaxValue > 0 ? (float)info.scoreValue / info.scoreMaxValue : 0;
        if (label_scroe_progress is not null)
            label_scroe_progress.Text = string.Create(CultureInfo.InvariantCulture, $"{info.scoreValue}/{info.scoreMaxValue}");
        if (label_scroe_withdraw_hint is not null) label_scroe_withdraw_hint.Text = info.tipText;
    }

    private void setWithdrawReady(bool ready)
    {
        if (btn_withdarw_extra is not { } button) return;
        if (button.GetComponent<TweenRotation>() is { } swing) swing.Enabled = ready;
        if (button.GetComponent<AtlasSprite>() is { } sprite) sprite.Material = ready ? WidgetMaterial.Normal : MaterialUtil.getUIGrayMaterial();
        if (button.GetComponent<WidgetCollider>() is { } area) area.Enabled = ready;
        button.Transform.LocalRotation = Quaternion.Identity;
    }

    public override void onBeforeDestroy()
    {
    }
}
