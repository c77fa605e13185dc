using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>
/// A board car's coin-car set-up and its flight along a curve. No flow of the game makes coin cars or starts a
/// flight; both work when called.
/// </summary>
public sealed partial class EnemyCar
{
    /// <summary>Where a coin car's coin sits in the coin container, and its size.</summary>
    public static readonly Vector3 CoinLocalPosition = new(0, 1.56f, -0.09f);

    public const float CoinScale = 0.5f;

    /// <summary>Degrees a second of a coin car's coin.</summary>
    public const float CoinSpeed = 500f;

    /// <summary>How far above the car its red coin starts, in world units.</summary>
    public const float RedCoinHeight = 1.2f;

    /// <summary>The least share of its first step that a flight's step slows to.</summary>
    public const float MinStepShare = 0.25f;

    public float oldMass;
    public SceneObject? goCoin;
    public int carNumberIndex;
    public string carNumberUnit = "";
    public SceneObject? bezierTarget;
    public Vector3 startPoint, endPoint, midPoint, pathPoint;
    public float accelerateT, curT, deltaT, maxT;
    public Vector3[] points = [];
    public BezierCurveNoTransformPoint? bezierCurve;

    public int CarNumberIndex { get => carNumberIndex; set => carNumberIndex = value; }

    public string CarNumberUnit { get => carNumberUnit; set => carNumberUnit = value; }

    /// <summary>The number's texture index plus one.</summary>
    public int CarId => (Kestrune.Instance.carNumberInfoManager?.getTexIndexByCarNumber(carNumber) ?? 0) + 1;

    public void AddForce() => curState = EnemyCarState.normal;

    public void onCantPlay()
    {
        if (getRigidBody() is not { } body) return;
        body.UseGravity = true;
        body.IsKinematic = false;
    }

    public EnemyCarNumber? getEnemyCarNumberCmp() => GetComponent<EnemyCarNumber>();

    public void saveColliderState(bool triggerValue) => GetComponent<ColliderStateFunc>()?.saveColliderState(triggerValue);

    public void recoverColliderState() => GetComponent<ColliderStateFunc>()?.recoverColliderState();

    public void prepareForAppearAnim() => getEnemyCarNumberCmp();

    public void recoverAfterAppearAnim() => getEnemyCarNumberCmp();

    /// <summary>Makes the car a coin car with a spinning coin over it, worth a draw from the coin range.</summary>
    public void setAsCoinCar()
    {
        IsCoinCar = true;
        if (!goCoin.Exists())
        {
            if (UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Common_Coin_coin) is not Content.Template template)
            {
                Run.Current.Log.Error("A coin car has no coin to show: " + GlobalAssetName.g_Common_Coin_coin);
            }
            else
            {
                goCoin = template.Instantiate(Kestrune.Instance.goCoinContainer?.Transform);
                goCoin.Transform.LocalPosition = CoinLocalPosition;
                goCoin.Transform.LocalScale = new Vector3(CoinScale);
                var spinner = goCoin.GetComponent<RotateCoin>() ?? goCoin.AddComponent<RotateCoin>();
                spinner.setSpeed(CoinSpeed);
                spinner.setTarget(SceneObject);
            }
        }
        if (goCoin.Exists()) goCoin!.SetActive(true);
        var range = Kestrune.Instance.gameData?.ToRandomCoinRange ?? [];
        Coin = range.Count >= 2 && range[1] > range[0] ? Run.Current.Random.Next(range[0], range[1]) : range.FirstOrDefault();
    }

    public void setGoCoin(SceneObject? coin) => goCoin = coin;

    public Transform? getCoinTrans() => goCoin.Exists() ? goCoin!.Transform : null;

    public Vector3 getRedCoinPos() => Transform.Position + new Vector3(0, RedCoinHeight, 0);

    /// <summary>Flies the car along a curve over the board to the target point, quick at the ends and slow at the top.</summary>
    public void initBezierCurve(SceneObject? target, Vector3 targetPos)
    {
        var config = ShortcutUtil.getGameConfig();
        bezierCurve ??= GetComponent<BezierCurveNoTransformPoint>() ?? SceneObject.AddComponent<BezierCurveNoTransformPoint>();
        bezierTarget = target;
        startPoint = Transform.Position;
        endPoint = targetPos;
        pathPoint = getPathPoint();
        points = [startPoint, pathPoint, endPoint];
        bezierCurve.points = points;
        curT = 0f;
        deltaT = maxT = config?.maxT ?? 0.02f;
        accelerateT = config?.accelerateT ?? 0.0005f;
        curState = EnemyCarState.bezierCurve;
        if (getRigidBody() is { } body)
        {
            oldMass = body.Mass;
            body.Mass = config?.initialBezierMass ?? 1000f;
            body.UseGravity = false;
        }
        saveColliderState(true);
    }

    /// <summary>Halfway between start and end, at the tunables' highest height.</summary>
    public Vector3 getPathPoint()
        => new((startPoint.X + endPoint.X) / 2f, ShortcutUtil.getGameConfig()?.highestHeight ?? 10f, (startPoint.Z + endPoint.Z) / 2f);

    /// <summary>
    /// One physics step of the flight: slowing towards the top, quickening after it. The step never falls below a
    /// quarter of its start, or at the default tunables it reaches nothing near the top and the flight never ends.
    /// Mass, gravity and colliders stay as the flight left them.
    /// </summary>
    public void runBezierCurve()
    {
        if (bezierCurve is null) return;
        Transform.Position = bezierCurve.GetPoint(curT);
        curT += deltaT;
        deltaT = curT <= 0.5f ? MathF.Max(deltaT - accelerateT, maxT * MinStepShare) : deltaT + accelerateT;
        if (curT >= (ShortcutUtil.getGameConfig()?.finalTime ?? 1f)) curState = EnemyCarState.normal;
    }

    /// <summary>A coin car that play removed pays its coin where the coin was.</summary>
    private void payCoin(bool activeKill)
    {
        if (!IsCoinCar) return;
        var at = goCoin.Exists() ? goCoin!.Transform.Position : getRedCoinPos();
        if (goCoin.Exists()) SceneObject.Destroy(goCoin);
        goCoin = null;
        if (!activeKill) ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.COIN_CAR_MERGED, new CoinParam(Coin, at));
    }
}
