using Selvo.Physics;
using Selvo.Player;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>The states of a board car; a merge's new car starts in <see cref="addForce"/> for one step.</summary>
public enum EnemyCarState
{
    normal = 0,
    addForce = 1,
    bezierCurve = 2,
}

/// <summary>
/// A car lying on the board. Two cars of the same number that touch start a merge; a car that rests in the
/// game-over line for more than <see cref="MaxStayTime"/> seconds ends the run, and one that rests in the warning
/// line shows the dead line. Its light stays upright whatever the car's tumbling.
/// </summary>
public sealed partial class EnemyCar : Component, IPhysicsReceiver
{
    /// <summary>Seconds in the game-over line that end the run.</summary>
    public const float MaxStayTime = 5f;

    /// <summary>Seconds in a line after which the dead line shows, or pulses in the game-over line.</summary>
    public const float WarnTime = 1f;

    /// <summary>The squared speed from which a touch between different cars is heard.</summary>
    private const float HitSoundSpeedSquared = 0.1f;

    public EnemyCarState curState;
    public bool isAppearing;
    public bool IsCoinCar;
    public bool IsRedCar;
    public int Coin;
    public int carNumber;
    public bool isHitBySimilarCar;
    public Body? rb;
    public Transform? Light;
    public float stayTime;
    public float stayEliminateTime;
    private EyeBlink? blink;

    public EnemyCarState CurState { get => curState; set => curState = value; }

    public int CarNumber { get => carNumber; set => carNumber = value; }

    public bool IsHitBySimilarCar { get => isHitBySimilarCar; set => isHitBySimilarCar = value; }

    public void InitAddForce() => curState = EnemyCarState.addForce;

    public void resetToNormal() => curState = EnemyCarState.normal;

    public Body? getRigidBody() => rb ??= GetComponent<Body>();

    protected override void Start()
    {
        rb ??= GetComponent<Body>();
        bezierCurve ??= GetComponent<BezierCurveNoTransformPoint>();
        curT = 0f;
        Light = Transform.Find("light");
        blink = EyeBlink.start(SceneObject);
    }

    protected override void LateUpdate()
    {
        if (Light is not null) Light.Rotation = Quaternion.Identity;
    }

    protected override void FixedUpdate()
    {
        if (Kestrune.Instance.gameManager is not { CanPlay: true }) return;
        if (curState == EnemyCarState.addForce) curState = EnemyCarState.normal;
        else if (curState == EnemyCarState.bezierCurve) runBezierCurve();
    }

    /// <summary>Pays a coin car's coin unless the system removed it, and stops the blinking; the caller destroys the car right after.</summary>
    public void onBeforeDestroy(bool activeKill)
    {
        payCoin(activeKill);
        stopBlinkTimer();
    }

    public void stopBlinkTimer() => blink?.stop();

    /// <summary>One blink, then the callback; none for a car without eyes.</summary>
    public Tweening.Sequence? playBlinkAnim(Action callback) => blink?.playBlinkAnim(callback);

    protected override void OnDestroy() => stopBlinkTimer();

    void IPhysicsReceiver.OnCollisionEnter(Collision collision)
    {
        CarUtil.clearCarEffect(SceneObject);
        // The solid sphere sits on a child of the car; the car's name is on the body's object.
        var otherObject = collision.Body?.SceneObject ?? collision.SceneObject;
        if (isAppearing || !otherObject.Name.Contains("enemy", StringComparison.Ordinal)) return;
        var other = findCar(otherObject.Transform);
        if (other is null || other == this || Kestrune.Instance.carNumberInfoManager is not { } numbers) return;
        var merge = Shell.ShortcutUtil.getGameSpawn()?.mergedEnemySpawn;
        if (other.IsRedCar)
        {
            if (isHitBySimilarCar || other.isHitBySimilarCar) return;
            isHitBySimilarCar = other.isHitBySimilarCar = true;
            merge?.spawn(this, other.SceneObject, false, false);
            return;
        }
        if (other.carNumber != carNumber)
        {
            var v = getRigidBody()?.Velocity ?? Vector3.Zero;
            if (v.X * v.X + v.Y * v.Y >= HitSoundSpeedSquared) GameCore.UserSound.Instance.playHit();
            return;
        }
        if (carNumber == numbers.MaxNumber || isHitBySimilarCar || other.isHitBySimilarCar) return;
        isHitBySimilarCar = other.isHitBySimilarCar = true;
        merge?.spawn(other, SceneObject, false, false);
    }

    void IPhysicsReceiver.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name.Contains("collider_block_eliminate_line", StringComparison.Ordinal)) stayEliminateTime = 0f;
    }

    void IPhysicsReceiver.OnTriggerStay(Collider other)
    {
        var user = UserInfo.Instance;
        if (user.IsDead)
        {
            stayTime = 0f;
            return;
        }
        // A trigger stays once a physics step, so each stay adds one step's time.
        var step = Loop.Clock.FixedStepSeconds * Loop.Run.Current.Clock.TimeScale;
        var name = other.SceneObject.Name;
        if (name.Contains("collider_block_gameover_line", StringComparison.Ordinal))
        {
            stayTime += step;
            if (stayTime > MaxStayTime)
            {
                user.IsDead = true;
                showFailPopup();
            }
            if (stayTime > WarnTime) Deadline?.DeadlineAlarm();
        }
        else if (name.Contains("collider_block_warning_line", StringComparison.Ordinal))
        {
            stayEliminateTime += step;
            if (stayEliminateTime > WarnTime) Deadline?.ShowHideDeadline(true);
        }
    }

    void IPhysicsReceiver.OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Name.Contains("collider_block_gameover_line", StringComparison.Ordinal)) stayTime = 0f;
    }

    /// <summary>The line of the level in play; looked up only when a line is touched, as most stays are between cars.</summary>
    private static DeadLine? Deadline => Kestrune.Instance.gameScene?.getCurSingleLevel()?.deadline;

    private static void showFailPopup() => Shell.ShortcutUtil.showPanel(new Screens.FailPopupPanelArguments());

    /// <summary>The board car of the object or of its nearest parent that has one.</summary>
    public static EnemyCar? findCar(Transform? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.SceneObject.GetComponent<EnemyCar>() is { } car) return car;
        return null;
    }
}
