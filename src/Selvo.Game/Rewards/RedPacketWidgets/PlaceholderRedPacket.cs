using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The floating red packet's nodes: the packet, its bubble, its edge glow and the trigger.</summary>
public abstract class BasePlaceholderRedPacket : RedPacketWidget
{
    public AtlasSprite? sprite_bubble;
    public AtlasSprite? sprite_edgeGlow;

    protected override void updateNodes()
    {
        update_sprite_bubble();
        update_sprite_edgeGlow();
    }

    public void update_sprite_bubble() => show(sprite_bubble);

    public void update_sprite_edgeGlow() => show(sprite_edgeGlow);
}

/// <summary>
/// A floating red packet in one slot of the top-right column: it slides in from the right, glows and wobbles, and
/// a tap asks for the slot's offer. It slides out and goes when its slot is freed.
/// </summary>
public sealed class PlaceholderRedPacket : BasePlaceholderRedPacket
{
    public int posIndex;
    public Vector3 targetPos;
    public UICommonAnimation? fadeAnim;
    public UICommonAnimation? shakeAnim;

    public PlaceholderRedPacket(SceneObject instance, float offset, float duration)
    {
        this.offset = offset;
        this.duration = duration;
        bind(instance);
    }

    public void init(int posIndex)
    {
        this.posIndex = posIndex;
        targetPos = PlaceholderRedPacketManager.Instance.getPosByIndex(posIndex);
        playAppearAnim();
    }

    public void playAppearAnim()
    {
        if (resourceTrans is not { } trans) return;
        trans.LocalPosition = targetPos + new Vector3(offset, 0, 0);
        slideTo(targetPos.X, Ease.OutElastic);
        ShortcutUtil.delayCallTween(() =>
        {
            if (sprite_edgeGlow is { } glow && glow.Exists()) fadeAnim = TransformUtil.fadeLoop(glow.Transform, 0.5f);
            if (sprite2d_rp is { } rp && rp.Exists()) shakeAnim = TransformUtil.shakeShow(rp.Transform, true);
        }, duration);
    }

    public void playDisappearAnim() => slideTo(targetPos.X + offset, Ease.InElastic);

    /// <summary>Takes no more taps, stops the glow and the wobble, slides out and then removes the instance.</summary>
    public new void destroy()
    {
        // Off as a button, press area and click alike: a tap while it slides out would ask for a packet of a freed slot.
        if (btn_trigger is { } trigger && trigger.Exists()) trigger.IsEnabled = false;
        fadeAnim?.KillAnim();
        shakeAnim?.KillAnim();
        fadeAnim = null;
        shakeAnim = null;
        playDisappearAnim();
        var instance = resource;
        ShortcutUtil.delayCallTween(() =>
        {
            if (instance is not null && instance.Exists()) SceneObject.Destroy(instance);
        }, duration);
    }

    protected override void onTrigger()
        => ShortcutUtil.sendNotification(PVBusinessNotificationEnum.REWARD_FLOAT, posIndex);
}
