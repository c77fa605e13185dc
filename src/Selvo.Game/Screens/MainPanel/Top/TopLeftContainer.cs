using System.Globalization;
using Selvo.GameCore;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>The top-left column's nodes: the dormant switches, the countdown packet's place and the packet entries.</summary>
public class BaseTopLeftContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public SceneObject? c2_switch_scene;
    public UIMorvaneButton? btn_switch_scene;
    public SceneObject? c2_switch_car;
    public UIMorvaneButton? btn_switch_car;
    public SceneObject? c2_cd_rp;
    public SceneObject? c2_reward;
    public UIMorvaneButton? btn_reward;
    public SceneObject? c2_ball_red_packet;
    public AtlasSprite? sprite_ball_red_packet_icon;
    public UIMorvaneButton? btn_ball_red_packet;
    public Label? label_ball_red_packet_remain_time;
    public Label? label_ball_red_packet_remain_times;
    public SceneObject? c2_task_profit;
    public UIMorvaneButton? btn_task_profit;
    public AtlasSprite? sprite2d_hand_task_profit;

    public override void bindView()
    {
        base.bindView();
        ClickRoute.Set(this, nameof(TopLeftContainer), btn_switch_scene, btn_switch_car, btn_reward, btn_ball_red_packet, btn_task_profit);
    }
}

/// <summary>
/// The top-left column: the three-card packet with its tries and countdown, the task packet with its first-time
/// pointer, the place of the countdown red packet, and the scene and car switches, which do nothing in play.
/// </summary>
public sealed class TopLeftContainer(SceneObject resource, SceneObject? goParent) : BaseTopLeftContainer(resource, goParent)
{
    public AtlasSprite? sprite_red_dot_switch_scene;
    public AtlasSprite? sprite_red_dot_switch_car;
    public DelayTimer? timer;

    private static PVBusiness Business => PVBusiness.Instance;

    public override void onAfterBindView()
    {
        sprite_red_dot_switch_scene = btn_switch_scene?.Transform.Find("sprite_red_dot_switch_scene")?.SceneObject.GetComponent<AtlasSprite>();
        sprite_red_dot_switch_car = btn_switch_car?.Transform.Find("sprite_red_dot_switch_car")?.SceneObject.GetComponent<AtlasSprite>();
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        c2_reward?.SetActive(false);
        update_sprite_ball_red_packet_icon();
        update_label_ball_red_packet_remain_time();
        update_label_ball_red_packet_remain_times();
        update_btn_task_profit();
        update_sprite2d_hand_task_profit();
    }

    /// <summary>Grey with no tries left (a wiggle already running goes on); otherwise it wiggles for attention.</summary>
    public void update_sprite_ball_red_packet_icon()
    {
        if (sprite_ball_red_packet_icon is not { } icon) return;
        if (Business.getBallRedPacketRemainTimes() <= 0)
        {
            icon.Material = MaterialUtil.getUIGrayMaterial();
            return;
        }
        TransformUtil.shakeShow(icon.Transform, true);
        icon.Material = WidgetMaterial.Normal;
    }

    public void update_label_ball_red_packet_remain_time()
    {
        float remain = Business.getBallRedPacketRemainTime();
        if (label_ball_red_packet_remain_time is not null)
            label_ball_red_packet_remain_time.Text = TimeUtil.getDayHoursMinuteAndSeconds((int)MathF.Ceiling(remain));
        initTimer(remain);
    }

    public void update_label_ball_red_packet_remain_times()
    {
        if (label_ball_red_packet_remain_times is not null)
            label_ball_red_packet_remain_times.Text = Business.getBallRedPacketRemainTimes().ToString(CultureInfo.InvariantCulture);
    }

    public void update_btn_task_profit() => c2_task_profit?.SetActive(Business.isTaskOpen());

    /// <summary>Shown once the daily bonus has been opened and until the task packet is.</summary>
    public void update_sprite2d_hand_task_profit()
    {
        var storage = UserStorage.Instance;
        sprite2d_hand_task_profit?.SceneObject.SetActive(storage.hadClickedBtnDailyBonus() && !storage.hadClickedBtnTaskProfit());
    }

    public void update_btn_switch_scene()
    {
        btn_switch_scene?.SceneObject.SetActive(true);
        sprite_red_dot_switch_scene?.SceneObject.SetActive(UserRedDot.Instance.isBtnSceneRed());
    }

    public void update_btn_switch_car()
    {
        btn_switch_car?.SceneObject.SetActive(true);
        sprite_red_dot_switch_car?.SceneObject.SetActive(UserRedDot.Instance.isBtnCarRed());
    }

    public void update_c2_switch_scene() => c2_switch_scene?.SetActive(true);

    public void update_c2_switch_car() => c2_switch_car?.SetActive(true);

    public void update_c2_ball_red_packet() => c2_ball_red_packet?.SetActive(true);

    /// <summary>
    /// The three-card countdown. A timer made once keeps the remaining time it was made with: asking again restarts
    /// it from that time, so every refresh starts the countdown over.
    /// </summary>
    public void initTimer(float remainTime)
    {
        if (timer is not null)
        {
            timer.restart(-1);
            return;
        }
        timer = new DelayTimer(remainTime, () =>
        {
            update_c2_ball_red_packet();
            if (label_ball_red_packet_remain_time is not null) label_ball_red_packet_remain_time.Text = "";
        }, elapsed =>
        {
            if (label_ball_red_packet_remain_time is null || elapsed is not float e) return;
            label_ball_red_packet_remain_time.Text = TimeUtil.getDayHoursMinuteAndSeconds((int)MathF.Ceiling(MathF.Max(remainTime - e, 0)));
        });
        timer.start();
    }

    public override void onBeforeDestroy()
    {
    }
}
