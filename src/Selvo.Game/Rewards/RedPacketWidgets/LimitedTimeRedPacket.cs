using Selvo.GameCore;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The countdown red packet's nodes: the packet, the time and its plate, and the trigger.</summary>
public abstract class BaseLimitedTimeRedPacket : RedPacketWidget
{
    public Label? label_time;
    public AtlasSprite? sprite_bg_time;

    protected override void updateNodes()
    {
        update_label_time();
        update_sprite_bg_time();
    }

    public void update_label_time() => show(label_time);

    public void update_sprite_bg_time() => show(sprite_bg_time);
}

/// <summary>
/// The countdown red packet in the top-left column: it counts down the host's cool-down, then shows "可领取" and
/// wobbles until it is tapped, which asks for its offer. A claim of its offer starts it again.
/// </summary>
public sealed class LimitedTimeRedPacket : BaseLimitedTimeRedPacket
{
    public const string ClaimableText = "可领取";
    public const string NotYetTip = "倒计时结束可领取";

    public DelayTimer? timer;
    public float TOTAL_DELAY_TIME;
    public UICommonAnimation? shakeAnim;
    private float curRemainTime;
    private Transform? parent;

    /// <summary>The red-packet mediator passes no instance: <see cref="init"/> makes one.</summary>
    public LimitedTimeRedPacket(SceneObject? instance, Transform? parent)
    {
        offset = -190;
        duration = 0.5f;
        this.parent = parent;
        if (instance is not null) bind(instance);
        ProfileLinks.Instance.cdRedPacketRemainTime = () => CurRemainTime;
    }

    /// <summary>Seconds left, never below 0; saved with the profile.</summary>
    public float CurRemainTime => curRemainTime;

    public bool IsCounting => timer?.IsPlaying == true;

    /// <summary>Replaces the instance and counts <paramref name="remainTime"/> seconds from now.</summary>
    public void init(float remainTime)
    {
        // A timer still running would go on writing into the old instance's label and end a second time.
        timer?.stop();
        shakeAnim?.KillAnim();
        shakeAnim = null;
        if (resource is { } old && old.Exists()) SceneObject.Destroy(old);
        resource = null;
        resourceTrans = null;
        createGoCDRedPacket();
        if (resource is null) return;
        initTimer(remainTime);
        playAppearAnim();
    }

    /// <summary>A new instance under the main panel's "c2_cd_rp", at its origin.</summary>
    public void createGoCDRedPacket()
    {
        var holder = parent ?? MainPanelNodes.CountdownHolder;
        if (holder is null) return;
        var instance = instantiate(GlobalAssetName.g_Common_RedPacket_LimitedTimeRedPacket, holder);
        if (instance is null) return;
        instance.Transform.LocalPosition = Vector3.Zero;
        bind(instance);
    }

    public void initTimer(float remainTime)
    {
        TOTAL_DELAY_TIME = remainTime;
        curRemainTime = remainTime;
        timer = new DelayTimer(remainTime, onCountdownOver, elapsed => showRemain(Math.Max(TOTAL_DELAY_TIME - (float)elapsed!, 0)));
        timer.start();
        showRemain(remainTime);
    }

    public void playAppearAnim()
    {
        if (resourceTrans is not { } trans) return;
        trans.LocalPosition = new Vector3(offset, 0, 0);
        slideTo(0, Ease.OutElastic);
        ShortcutUtil.delayCallTween(static () => { }, duration);
    }

    public void playDisappearAnim() => slideTo(offset, Ease.InElastic);

    /// <summary>Stops the wobble and counts the host's cool-down again, keeping the total length.</summary>
    public void restartTimer()
    {
        shakeAnim?.KillAnim();
        shakeAnim = null;
        timer?.restart(PVBusiness.Instance.getCDRewardCD());
    }

    protected override void onTrigger()
    {
        if (IsCounting)
        {
            ShortcutUtil.ShowNormalTip(NotYetTip);
            return;
        }
        ShortcutUtil.sendNotification(PVBusinessNotificationEnum.REWARD_CD);
    }

    private void showRemain(float remain)
    {
        curRemainTime = remain;
        if (label_time is not null) label_time.Text = TimeUtil.getMinuteAndSeconds((int)MathF.Ceiling(remain));
    }

    private void onCountdownOver()
    {
        curRemainTime = 0;
        if (label_time is not null) label_time.Text = ClaimableText;
        if (resourceTrans is { } trans && trans.SceneObject.Exists()) shakeAnim = TransformUtil.shakeShow(trans, true);
    }
}
