/*
 * Builds the hero car for a requested type and hands it over ready to be dragged. spawn first
 * decides whether the present hero may be replaced, then draws a number, instantiates the matching
 * prefab, sets up its physics, drag bounds and scale, and records it as the controller's
 * goHeroCar. appear then grows it in and moves it to the waiting state, the only state in which a
 * later request can swap it for another type.
 */
using System.Globalization;
using Selvo.Physics;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>Makes the hero car at the top of the well; it grows in and then waits for the pointer.</summary>
public sealed class HeroSpawn : BaseSpawn
{
    /// <summary>A running appear sequence to stop before the next spawn; nothing records one.</summary>
    public Sequence? appearingSeq;

    public void init()
    {
    }

    /// <summary>Seconds the hero takes to grow in.</summary>
    public const float AppearSeconds = 0.3f;

    /// <summary>The scale the hero grows in from.</summary>
    public const float AppearScale = 0.1f;

    public void spawn(HeroCarType carType)
    {
        var controller = Kestrune.Instance;
        if (controller.getHeroCar() is { } hero)
        {
            // Asking for the type already held changes nothing, and a hero still growing in, being
            // dragged or already released is not replaced.
            if (hero.carType == carType || hero.curState != HeroState.waiting) return;
            if (hero.isRedCar())
            {
                ShortcutUtil.ShowNormalTip("请先使用红包玩偶");
                return;
            }
            ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_HERO);
        }
        appearingSeq?.Kill();
        var numbers = controller.carNumberInfoManager;
        var level = controller.gameScene?.getCurSingleLevel();
        if (numbers is null || level?.heroSpawnPoint is null || controller.goHeroContainer is null) return;
        // Drawn for special cars too, since the prefab lookup takes the number's texture index;
        // only a normal car keeps the number itself.
        var number = setHeroCarTexByRandomHeroCarNumber(numbers);
        var template = ShortcutUtil.getGamePrefab()?.getHeroPrefabByCarType(carType, numbers.getTexIndexByCarNumber(number) + 1);
        if (template is null) return;
        // ToList takes a snapshot, so destroying children cannot disturb the list being walked.
        foreach (var child in controller.goHeroContainer.Transform.Children.ToList()) SceneObject.Destroy(child.SceneObject);
        // Created under the spawn point to take its position, then moved to the container with its
        // world position kept.
        var car = template.Instantiate(level.heroSpawnPoint);
        car.Transform.LocalPosition = Vector3.Zero;
        car.Transform.SetParent(controller.goHeroContainer.Transform, true);
        car.Transform.LocalRotation = Quaternion.Identity;
        BoardPhysics.setUpCar(car);
        // Without gravity the hero hangs at the spawn point until its release push.
        if (car.GetComponent<Body>() is { } body) body.UseGravity = false;
        var sphere = car.GetComponent<SphereCollider>();
        if (sphere is not null) sphere.IsTrigger = true;
        // Must be present before saveColliderState, which silently does nothing without it; the
        // flags recorded there are given back when the hero starts running.
        if (car.GetComponent<ColliderStateFunc>() is null) car.AddComponent<ColliderStateFunc>();
        var heroCar = car.GetComponent<HeroCar>() ?? car.AddComponent<HeroCar>();
        heroCar.saveColliderState(true);
        heroCar.init(carType);
        BoardPhysics.setCarLayer(car, BoardPhysics.HeroLayerName);
        if (carType == HeroCarType.normalCar)
        {
            car.Name = "hero_" + number.ToString(CultureInfo.InvariantCulture);
            heroCar.carNumber = number;
            // Sets the final scale, so it has to run before the margin below and before appear,
            // which both read it.
            SingleEnemySpawn.setEnemyScaleAndMass(car, number, Vector3.Zero, Vector3.Zero);
        }
        controller.goHeroCar = car;
        var data = controller.gameData!;
        // Keeps the car's edge, not its centre, at the wall. With radius 0.5 and scale 0.8 the
        // margin is 0.4, so walls at 2 and -2 give 1.6 and -1.6, which the hero then narrows to
        // 1.59 and -1.59.
        var margin = (sphere?.Radius ?? 0f) * car.Transform.LocalScale.X;
        heroCar.setLeftOrRightMostValue(data.leftMostPosX - margin, data.rightMostPosX + margin, carType);
        controller.setStartlineVisible(true);
        appear(heroCar, level);
    }

    /// <summary>4 for a new player, else the weighted draw.</summary>
    public int setHeroCarTexByRandomHeroCarNumber(CarNumberInfoManager numbers)
        => ZERoroRez.Instance.hasNewReward() ? numbers.CAR_NUMBERS[0] : getRandomCarNumber(numbers);

    public int getRandomCarNumber(CarNumberInfoManager numbers)
    {
        // The pool holds indexes into the number list, and repeats act as weights: a pool of 0, 0,
        // 0, 1 gives the first number three times in four. The clamp keeps an index beyond a
        // shorter list on its last entry.
        var pool = numbers.WeightedCarNumberIndexPool;
        if (pool.Count == 0) return numbers.CAR_NUMBERS[0];
        var index = pool[Loop.Run.Current.Random.Next(pool.Count)];
        return numbers.curCarNumberInfoList[Math.Clamp(index, 0, numbers.curCarNumberInfoList.Count - 1)].Number;
    }

    /// <summary>Puts the hero against the right wall with its box a trigger, to try the wall by hand.</summary>
    public void tempTest()
    {
        var controller = Kestrune.Instance;
        if (controller.getHeroCar() is not { } hero || hero.GetComponent<BoxCollider>() is not { } box || controller.gameData is not { } data)
        {
            Loop.Run.Current.Log.Error("The wall try needs a hero with a box collider.");
            return;
        }
        box.IsTrigger = true;
        var local = hero.Transform.LocalPosition;
        hero.Transform.LocalPosition = local with { X = data.rightMostPosX - 0.5f * box.Size.X * hero.Transform.LocalScale.X };
    }

    private static void appear(HeroCar hero, SingleLevel level)
    {
        // Read before the car is shrunk, because it is the tween's end value and the ring must get
        // the full size.
        var scale = hero.Transform.LocalScale.X;
        if (level.ring is { } ring)
        {
            ring.LocalScale = hero.Transform.LocalScale;
            ring.SceneObject.SetActive(true);
        }
        var car = hero.SceneObject;
        car.Transform.LocalScale = new Vector3(AppearScale);
        Tweens.To(() => AppearScale, s =>
        {
            if (car.Exists()) car.Transform.LocalScale = new Vector3(s);
        }, scale, AppearSeconds).SetTarget(car).OnComplete(() =>
        {
            // Goes through Exists because the hero may be destroyed while it is still growing.
            if (hero.Exists()) hero.CurState = HeroState.waiting;
        });
    }
}
