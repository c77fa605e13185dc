using Selvo.Physics;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>The life of a hero car: it grows in, waits, is dragged, runs once pushed, and a special car stops.</summary>
public enum HeroState
{
    appearing = 0,
    waiting = 1,
    ready = 2,
    running = 3,
    stop = 4,
}

/// <summary>
/// The car the player drops. It follows the pointer sideways between the walls while the drop path shows where it
/// will land, and on release is pushed down once: a normal car then becomes a board car in the same frame, a
/// special car flies on until its trigger touches something, acts once and is cleared.
/// </summary>
public sealed partial class HeroCar : Component, IPhysicsReceiver
{
    /// <summary>Narrows the drag range on each side beyond the car's radius.</summary>
    public const float epsilonOffset = -0.01f;

    /// <summary>Not read; kept with the collider blocks' names.</summary>
    public const string COLLIDER_NAME = "collider_block_front_clone";

    public int carNumber;
    public string carNumberUnit = "";
    public float carSpeed;
    public int validCount;
    public float leftMostValue;
    public float rightMostValue;
    public HeroState curState = HeroState.appearing;
    public Body? rb;
    public HeroCarType carType;
    public Transform? tail_flame;
    public SingleLevel? singleLevel;
    public bool isBombCarTriggered;
    public bool isDoubleCarTriggered;
    public bool isRedCarTriggered;
    private EyeBlink? blink;

    public int CarNumber { get => carNumber; set => carNumber = value; }

    public string CarNumberUnit { get => carNumberUnit; set => carNumberUnit = value; }

    /// <summary>Entering <see cref="HeroState.running"/> gives the colliders their recorded flags back and clears the path.</summary>
    public HeroState CurState
    {
        get => curState;
        set
        {
            if (value != curState && value == HeroState.running)
            {
                recoverColliderState();
                Kestrune.Instance.gameScene?.getCurSingleLevel()?.ClearDropPath();
            }
            curState = value;
        }
    }

    public void init(HeroCarType type)
    {
        rb = GetComponent<Body>();
        tail_flame = Transform.Find("tail_flame");
        carSpeed = ShortcutUtil.getGameConfig()?.heroCarSpeed ?? 5f;
        validCount = 0;
        carType = type;
    }

    /// <summary>The bounds of the car's local x; the left wall lies at the larger x.</summary>
    public void setLeftOrRightMostValue(float left, float right, HeroCarType type)
    {
        leftMostValue = left + epsilonOffset;
        rightMostValue = right - epsilonOffset;
    }

    public bool isWaiting() => curState == HeroState.waiting;

    public bool isNormalCar() => carType == HeroCarType.normalCar;

    public bool isBombCar() => carType == HeroCarType.bombCar;

    public bool isDoubleCar() => carType == HeroCarType.doubleCar;

    public bool isRedCar() => carType == HeroCarType.redCar;

    /// <summary>Moves the car sideways by the scaled pointer movement, clamped between the walls.</summary>
    public void onTouchMoving(float deltaX)
    {
        var local = Transform.LocalPosition;
        var x = local.X + deltaX;
        if (x >= leftMostValue) x = leftMostValue;
        else if (x <= rightMostValue) x = rightMostValue;
        Transform.LocalPosition = local with { X = x };
        Kestrune.Instance.gameScene?.getCurSingleLevel()?.SetHeroPos(Transform.Position);
    }

    public void saveColliderState(bool triggerValue) => GetComponent<ColliderStateFunc>()?.saveColliderState(triggerValue);

    public void recoverColliderState() => GetComponent<ColliderStateFunc>()?.recoverColliderState();

    protected override void Start()
    {
        singleLevel = Kestrune.Instance.gameScene?.getCurSingleLevel();
        blink = EyeBlink.start(SceneObject);
    }

    public void stopBlinkTimer() => blink?.stop();

    /// <summary>One blink, then the callback; none for a car without eyes.</summary>
    public Tweening.Sequence? playBlinkAnim(Action callback) => blink?.playBlinkAnim(callback);

    protected override void OnDisable() => stopBlinkTimer();

    protected override void Update()
    {
        if (curState == HeroState.ready) singleLevel?.SetDropPath();
        else if (curState == HeroState.running)
        {
            running();
            Execute();
        }
    }

    /// <summary>One push straight down.</summary>
    public void running()
    {
        var config = ShortcutUtil.getGameConfig();
        rb?.AddForce(-Vector3.UnitY * (config?.heroCarSpeed ?? 5f), config?.heroForceMode ?? ForceMode.Force);
    }

    /// <summary>A normal car becomes a board car; a special car flies on until it touches something.</summary>
    public void Execute()
    {
        if (isNormalCar())
        {
            ShortcutUtil.getGameSpawn()?.convertHeroToEnemy(SceneObject, carNumber);
            stopBlinkTimer();
        }
        else curState = HeroState.stop;
    }

    void IPhysicsReceiver.OnTriggerEnter(Collider other) => onHitSomething(other.Transform);

    /// <summary>
    /// A touch that began before the car ran (a pile reaching the spawn point while the car waited or was dragged)
    /// never begins again; it counts from the first step the car runs. The effect's flag keeps it to once.
    /// </summary>
    void IPhysicsReceiver.OnTriggerStay(Collider other) => onHitSomething(other.Transform);
}
