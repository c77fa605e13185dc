using System.Globalization;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The prize popup's nodes. The record button's node is named "btn_record " with one trailing blank.</summary>
public class BaseWatermelonRewardPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public const string RecordButtonNode = "btn_record ";

    public SceneObject? c2_main;
    public SceneObject? c2_reward;
    public Label? label_reward_hint;

    /// <summary>Bound by its node name with the blank, which no field name can carry.</summary>
    public UIMorvaneButton? btn_record { get; private set; }

    public UIMorvaneButton? btn_exchange;
    public SceneObject? c2_jindu;
    public AtlasSprite? sprite_progress_bar;
    public AtlasSprite? sprite_bg_progress_bar;
    public SceneObject? c2_scene;
    public SceneObject? c2_scene_bg;
    public AtlasSprite? sprite_bg_reward_building;
    public AtlasSprite? sprite_bg_reward_xigua;
    public SceneObject? c2_icon_car;
    public AtlasSprite? sprite_icon_car;
    public Label? label_xigua_count;
    public TextureSprite? tex_public;
    public UIMorvaneButton? btn_close;

    public override void bindView()
    {
        base.bindView();
        btn_record = c2_main?.Transform.Find(RecordButtonNode)?.SceneObject.GetComponent<UIMorvaneButton>();
        if (btn_record is null) Loop.Run.Current.Log.Error($"{GetType().Name}: no node {RecordButtonNode}");
    }
}

/// <summary>
/// The count on its way to the goal: a bar with a car that rides along it, the hint naming the goal, and the
/// exchange button. Drawn once as it opens; it does not follow the count while open.
/// </summary>
public sealed class WatermelonRewardPopupPanel(SceneObject resource, SceneObject? goParent) : BaseWatermelonRewardPopupPanel(resource, goParent)
{
    public const string HintFormat = "合成{0}个大象即可兑换飞天茅台大礼包";
    public const string KeepPlaying = "继续游戏";
    public const string ExchangeNow = "立即兑换";

    /// <summary>The marker runs from x -272 (empty bar) to x 254 (full bar), in UI pixels.</summary>
    public const float MarkerStartX = -272f;
    public const float MarkerTravel = 526f;

    public override void onAfterBindView()
    {
        ClickRoute.SetToClass(this, btn_exchange, btn_close);
        // The record button keeps the blank of its node name in its click name.
        ClickRoute.Set(this, nameof(WatermelonRewardPopupPanel), btn_record);
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        var count = WatermelonGoal.Count;
        var goal = WatermelonGoal.Goal;
        update_c2_main();
        update_c2_reward();
        update_label_reward_hint(goal);
        update_btn_exchange(count, goal);
        update_sprite_progress_bar(count, goal);
        update_label_xigua_count(count);
        update_c2_icon_car();
    }

    public void update_c2_main() => c2_main?.SetActive(true);

    public void update_c2_reward() => c2_reward?.SetActive(true);

    public void update_label_reward_hint(int goal)
    {
        if (label_reward_hint is null) return;
        label_reward_hint.SceneObject.SetActive(true);
        label_reward_hint.Text = string.Format(CultureInfo.InvariantCulture, HintFormat, goal);
    }

    public void update_btn_exchange(int count, int goal)
    {
        if (btn_exchange is null) return;
        btn_exchange.SceneObject.SetActive(true);
        if (btn_exchange.label is { } label) label.Text = WatermelonGoal.IsReached(count, goal) ? ExchangeNow : KeepPlaying;
    }

    public void update_sprite_progress_bar(int count, int goal)
    {
        if (sprite_progress_bar is null) return;
        sprite_progress_bar.SceneObject.SetActive(true);
        sprite_progress_bar.FillAmount = WatermelonGoal.Fill(count, goal);
    }

    public void update_label_xigua_count(int count)
    {
        if (label_xigua_count is not null) label_xigua_count.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The marker stands over the bar's clamped fill.</summary>
    public void update_c2_icon_car()
    {
        if (c2_icon_car is null) return;
        c2_icon_car.SetActive(true);
        var fill = sprite_progress_bar?.FillAmount ?? 0f;
        var at = c2_icon_car.Transform.LocalPosition;
        c2_icon_car.Transform.LocalPosition = new Vector3(fill * MarkerTravel + MarkerStartX, at.Y, 0);
    }

    public void update_btn_record() => btn_record?.SceneObject.SetActive(true);

    public void update_c2_jindu() => c2_jindu?.SetActive(true);

    public void update_sprite_bg_progress_bar() => sprite_bg_progress_bar?.SceneObject.SetActive(true);

    public void update_c2_scene() => c2_scene?.SetActive(true);

    public void update_c2_scene_bg() => c2_scene_bg?.SetActive(true);

    public void update_sprite_bg_reward_building() => sprite_bg_reward_building?.SceneObject.SetActive(true);

    public void update_sprite_bg_reward_xigua() => sprite_bg_reward_xigua?.SceneObject.SetActive(true);

    public void update_sprite_icon_car() => sprite_icon_car?.SceneObject.SetActive(true);

    public void update_tex_public() => tex_public?.SceneObject.SetActive(true);
}
