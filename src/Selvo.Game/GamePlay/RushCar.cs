using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

public enum RushCarState
{
    waiting = 0,
    running = 1,
    stop = 2,
}

/// <summary>
/// The level-complete show car: two seconds after it starts it rushes up the well to the level above while the
/// camera follows, smashing the level's building and kicking the board cars it meets. No flow of the game starts it.
/// </summary>
public sealed class RushCar : Component, IPhysicsReceiver
{
    /// <summary>Seconds before the rush, and seconds the rush and the camera's climb take.</summary>
    public const float StartDelay = 2f;

    public const float RushSeconds = 3f;

    public RushCarState curState;
    public Transform? explosionCenter;
    public Body? rb;
    public bool isTriggered;
    public bool isEnemyTriggered;

    public RushCarState CurState { get => curState; set => curState = value; }

    public void init()
    {
        ShortcutUtil.sendNotification(GameAppNotificationEnum.VIBRATE);
        rb = GetComponent<Body>();
        ShortcutUtil.delayCallTween(() =>
        {
            if (this.Exists()) runningTween();
        }, StartDelay);
    }

    /// <summary>
    /// The car climbs one level distance above where it stands, which is where the level above begins; the camera
    /// climbs the same distance from its own height and, once there, the level is complete.
    /// </summary>
    public void runningTween()
    {
        UserSound.Instance.playRushCarStart();
        curState = RushCarState.running;
        getRushEndPoint();
        var distance = ShortcutUtil.getGameConfig()?.deltaLevelDistance ?? 0f;
        var delay = ShortcutUtil.getGameConfig()?.delayCameraTime ?? 0f;
        var own = SceneObject.GetComponent<UICommonAnimation>() ?? SceneObject.AddComponent<UICommonAnimation>();
        own.SeqStart();
        own.MoveY(Transform.Position.Y + distance, RushSeconds, Ease.OutQuart).SeqEnd();
        if (Camera.Main is not { } camera) return;
        var follow = camera.SceneObject.AddComponent<UICommonAnimation>();
        follow.SeqStart();
        follow.AppendInterval(delay).MoveY(camera.Transform.Position.Y + distance, RushSeconds, Ease.OutQuart).AppendCallback(() =>
        {
            Destroy(follow);
            ShortcutUtil.sendNotification(GameAppNotificationEnum.LEVEL_COMPLETED);
        }).SeqEnd();
    }

    /// <summary>The force-driven rush: pushed forward until it reaches the end point's z, then put on it.</summary>
    public void running()
    {
        var speed = ShortcutUtil.getGameConfig()?.rushCarSpeed ?? 5f;
        rb?.AddForce(Transform.Forward * speed, ForceMode.Acceleration);
        if (getRushEndPoint() is not { } end || Transform.Position.Z < end.Position.Z) return;
        Transform.Position = end.Position;
        curState = RushCarState.stop;
    }

    public Transform? getRushEndPoint()
    {
        if (Kestrune.Instance.gameScene?.rushEndPoint is { } end && end.Exists()) return end.Transform;
        Run.Current.Log.Error(" 找不到RushEndPoint");
        return null;
    }

    void IPhysicsReceiver.OnTriggerEnter(Collider other)
    {
        if (curState != RushCarState.running) return;
        var name = other.SceneObject.Name;
        if (name.Contains("collider_level_building", StringComparison.Ordinal))
        {
            if (isTriggered) return;
            isTriggered = true;
            Kestrune.Instance.gameScene?.getCurSingleLevel()?.onTriggeredByRushCar(Transform.Position);
            ShortcutUtil.sendNotification(GameAppNotificationEnum.VIBRATE);
        }
        else if (name.Contains("car_body", StringComparison.Ordinal) && !isEnemyTriggered)
        {
            isEnemyTriggered = true;
            ForceUtil.addExplosionForce(Transform.Position, MergeEnemySpawn.EnemyFilter, ExplosionForceType.kickAllCars);
        }
    }
}
