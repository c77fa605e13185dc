/*
 * Starts a fresh game for each test, calls one board routine directly through the live singletons,
 * and checks what it leaves in the scene. `Board` hands over a game whose hero is already present,
 * and `Car` picks a board car by its number. Work on the scene runs through `game.Inside`, and
 * frames are stepped between a call and its check wherever the effect needs time. Notifications
 * are caught by a `Listener`, which has to be registered before the action that sends them.
 * Several tests split a waiting time in two, so that both the state before the limit and the state
 * after it are seen.
 */
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.GamePlay;

/// <summary>The board's parts that play never reaches: each works when called, and without its art says so and does nothing.</summary>
public sealed class DormantBoardPartsTests
{
    /// <summary>
    /// The log is followed only once the hero is there, so errors logged while the game starts do
    /// not reach `errors`. Only entries of exactly `LogLevel.Error` are kept, and without a list
    /// nothing is subscribed.
    /// </summary>
    private static GameDriver Board(List<string>? errors = null)
    {
        var game = GameDriver.Start(BoardPlayTests.Returning(2));
        BoardPlayTests.WaitForHero(game);
        if (errors is not null) game.Run.Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        return game;
    }

    /// <summary>
    /// Takes the first match in child order and throws if no car bears the number. Each child it
    /// looks at must carry an `EnemyCar`, since the component is read without a null check.
    /// </summary>
    private static EnemyCar Car(GameDriver game, int number) => game.Inside(() =>
        Kestrune.Instance.goEnemyContainer!.Transform.Children.Select(static c => c.SceneObject.GetComponent<EnemyCar>()!).First(c => c.carNumber == number));

    /// <summary>
    /// Each name must match a `case` in the test below. The switch has no default, so a misspelt
    /// name would call nothing and fail on the empty error list.
    /// </summary>
    public static TheoryData<string> Missing => new()
    {
        "preview", "entry show", "start line", "road", "decorations", "building", "ground", "rush end point",
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_part_whose_scene_object_or_art_is_missing_logs_an_error_and_changes_nothing(string part)
    {
        var errors = new List<string>();
        using var game = Board(errors);
        // Taken before the call, so that the comparison at the end shows any car added, lost or
        // renumbered by it.
        var before = BoardPlayTests.BoardNumbers(game);
        game.Inside(() =>
        {
            var controller = Kestrune.Instance;
            var level = controller.gameScene!.getCurSingleLevel()!;
            switch (part)
            {
                // This test assigns no `UI3DModel` root, whereas the preview test further down
                // builds one with its holders first.
                case "preview": controller.SetUI3DModel(UI3DModelType.SwitchPanelCar, "", 1); break;
                case "entry show": controller.PlayBulidingAnimation(); break;
                case "start line": level.initStartline(); break;
                case "road": level.initRoads(); break;
                case "decorations": level.initDecorativeObjects(); break;
                case "building": level.initLevelBuilding(); break;
                case "ground": controller.gameScene.SetGroundBG(); break;
                // The car is added without `init`, and its result is checked as well as the log:
                // the method has to return null rather than throw.
                case "rush end point": Assert.Null(new SceneObject("rush").AddComponent<RushCar>().getRushEndPoint()); break;
            }
        });
        // Three frames pass before the checks, so an error or a board change that comes a little
        // after the call still counts.
        game.Step(3);
        Assert.NotEmpty(errors);
        Assert.Equal(before, BoardPlayTests.BoardNumbers(game));
        // Holds for each case, not just for "start line": none of the calls may leave a start line
        // behind.
        Assert.Null(game.Inside(() => Kestrune.Instance.goStartLine));
    }

    /// <summary>
    /// The flag goes straight to `destroySingleEnemy`: false sends one `COIN_CAR_MERGED` with the
    /// car's coin, true removes the car and sends none.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_coin_car_pays_its_coin_only_when_play_takes_it(bool activeKill, int payouts)
    {
        using var game = Board();
        var paid = new List<CoinParam>();
        game.Inside(() => GameEngine.Instance.Facade.RegisterMediator(new Listener(GameAppNotificationEnum.COIN_CAR_MERGED, b => paid.Add((CoinParam)b!))));
        var car = Car(game, 16);
        game.Inside(car.setAsCoinCar);
        var range = game.Inside(() => Kestrune.Instance.gameData!.ToRandomCoinRange);
        Assert.True(car.IsCoinCar);
        // `InRange` includes both ends, so the 1 is taken off to make the upper bound exclusive: a
        // range of 5 and 10 would allow 5 to 9.
        Assert.InRange(car.Coin, range[0], range[1] - 1);
        // The package has the coin: it spins over its car.
        Assert.NotNull(game.Inside(() => car.getCoinTrans()?.SceneObject.GetComponent<RotateCoin>()));
        game.Inside(() => Kestrune.Instance.gameManager!.destroySingleEnemy(car.SceneObject, activeKill));
        game.Step();
        Assert.Equal(payouts, paid.Count);
        // Passes on an empty list, so for the unpaid case the count above is the real check.
        // `car.Coin` can still be read because the C# object outlives its scene object.
        Assert.All(paid, p => Assert.Equal(car.Coin, p.coin));
    }

    [Fact]
    public void The_coin_timer_turns_a_car_into_a_coin_car_once_its_interval_has_passed()
    {
        using var game = Board();
        game.Inside(() =>
        {
            var manager = Kestrune.Instance.gameManager!;
            var seconds = Kestrune.Instance.gameData!.RandomCoinTime;
            // The method adds up the time it is given. With an interval of 30 the first call would
            // reach 29.5 and change nothing, and the second would reach 30, turn exactly one car
            // and set `coinTime` back to 0.
            manager.onSpawnCoinCar(seconds - 0.5f);
            Assert.DoesNotContain(Kestrune.Instance.goEnemyContainer!.Transform.Children, static c => c.SceneObject.GetComponent<EnemyCar>()!.IsCoinCar);
            manager.onSpawnCoinCar(0.5f);
            Assert.Single(Kestrune.Instance.goEnemyContainer!.Transform.Children, static c => c.SceneObject.GetComponent<EnemyCar>()!.IsCoinCar);
            Assert.Equal(0f, manager.coinTime);
        });
    }

    [Fact]
    public void The_red_car_timer_swaps_a_board_car_for_a_red_car_where_it_lay_while_the_board_has_none()
    {
        using var game = Board();
        var count = BoardPlayTests.BoardNumbers(game).Length;
        game.Inside(() =>
        {
            GameEngine.Instance.addBusinessModule = true;
            var manager = Kestrune.Instance.gameManager!;
            // One call with the whole interval is enough to bring the red car. The second call
            // passes another whole interval while that car is on the board, and must not add a
            // second one.
            manager.onSpawnRedCar(Kestrune.Instance.gameData!.RandomRedCarTime);
            Assert.True(manager.hasRedCar());
            manager.onSpawnRedCar(Kestrune.Instance.gameData!.RandomRedCarTime);
        });
        // Counting waits a frame so that the swapped-out car has left the container. The total
        // then stays the same, because one car went and one came.
        game.Step();
        Assert.Equal(1, game.Inside(() => Kestrune.Instance.goEnemyContainer!.Transform.Children.Count(static c => c.Name == "enemy_red_car")));
        Assert.Equal(count, game.Inside(() => Kestrune.Instance.goEnemyContainer!.Transform.ChildCount));
    }

    [Fact]
    public void A_curve_flight_carries_a_car_over_the_top_to_its_target_and_ends_there()
    {
        using var game = Board();
        var car = Car(game, 8);
        var target = new Vector3(-3f, 4f, 0);
        var top = 0f;
        game.Inside(() => car.initBezierCurve(null, target));
        // In flight the car weighs 1000 and ignores gravity, so these values tell a flight from
        // ordinary rolling before the first frame has run.
        Assert.Equal((EnemyCarState.bezierCurve, 1000f, false), game.Inside(() => (car.curState, car.rb!.Mass, car.rb.UseGravity)));
        // The limit of 200 frames keeps a flight that never ends from hanging the test; the state
        // check after the loop fails instead.
        for (var i = 0; i < 200 && game.Inside(() => car.curState) == EnemyCarState.bezierCurve; i++)
        {
            game.Step();
            // The highest point lies somewhere along the way, so the height is sampled each frame
            // and the largest kept.
            top = MathF.Max(top, game.Inside(() => car.Transform.Position.Y));
        }
        Assert.Equal(EnemyCarState.normal, game.Inside(() => car.curState));
        // The target lies at height 4, so a top of at least 5 proves an arc over it and not a
        // straight line.
        Assert.InRange(top, 5f, 10f);
        // Half a unit of slack, since the car is back in its normal state by the time its position
        // is read.
        Assert.True(Vector3.Distance(target, game.Inside(() => car.Transform.Position)) < 0.5f);
    }

    [Fact]
    public void The_rush_car_climbs_one_level_with_the_camera_after_two_seconds_and_completes_the_level()
    {
        using var game = Board();
        var done = new List<object?>();
        game.Inside(() => GameEngine.Instance.Facade.RegisterMediator(new Listener(GameAppNotificationEnum.LEVEL_COMPLETED, done.Add)));
        var (car, cameraY) = game.Inside(() =>
        {
            var rush = new SceneObject("rush_car", Kestrune.Instance.goRushCarContainer!.Transform).AddComponent<RushCar>();
            rush.init();
            // The camera's height is noted before the climb, as the value it must return to once
            // the level is completed.
            return (rush, Camera.Main!.Transform.Position.Y);
        });
        Assert.Same(car, game.Inside(() => Kestrune.Instance.getRushCar()));
        // At 1.9 seconds the car must still wait. The next step brings the total to 5.2 seconds,
        // which covers the rest of the wait and the whole climb.
        game.StepSeconds(1.9);
        Assert.Equal(RushCarState.waiting, game.Inside(() => car.curState));
        game.StepSeconds(3.3);
        // Arriving does not change the state: the car still counts as running after the level has
        // been completed.
        Assert.Equal(RushCarState.running, game.Inside(() => car.curState));
        Assert.Equal(33.6f, game.Inside(() => car.Transform.Position.Y), 2);
        // The camera climbed with the car; the completed level puts it back at the height of the player's level.
        Assert.Equal(cameraY, game.Inside(() => Camera.Main!.Transform.Position.Y), 2);
        Assert.Single(done);
    }

    [Fact]
    public void A_counted_hero_that_waits_too_long_joins_the_board_as_it_is()
    {
        using var game = Board();
        var hero = game.Inside(() => Kestrune.Instance.getHeroCar()!);
        game.Inside(() =>
        {
            var manager = Kestrune.Instance.gameManager!;
            // The hero has to be counted first. The monitor then adds up its time: 1 second leaves
            // the hero alone, and 1.5 in all turns it into a board car and brings the count back
            // to 0.
            manager.increaseValidCount();
            manager.onValidHeroMonitor(1f);
            Assert.NotNull(hero.SceneObject.GetComponent<HeroCar>());
            manager.onValidHeroMonitor(0.5f);
            Assert.Equal(0, manager.ValidCount);
        });
        // The `HeroCar` component is looked for only after a frame. The checks use the same scene
        // object as before, so the hero must be converted in place and not replaced by a new car.
        game.Step();
        Assert.Null(game.Inside(() => hero.SceneObject.GetComponent<HeroCar>()));
        Assert.StartsWith("enemy_", hero.SceneObject.Name);
    }

    [Fact]
    public void A_flown_cars_landing_point_lies_on_the_floor_short_of_the_end_or_on_it()
    {
        using var game = Board();
        game.Inside(() =>
        {
            var merge = ShortcutUtil.getGameSpawn()!.mergedEnemySpawn!;
            var config = ShortcutUtil.getGameConfig()!;
            var from = new SceneObject("from");
            from.Transform.Position = new Vector3(0, 5, 0);
            var end = new SceneObject("end");
            end.Transform.Position = new Vector3(4, 5, 0);
            // A given end point comes back unchanged; with null one of the spawn points is chosen.
            Assert.Same(end, merge.getEndPoint(end));
            Assert.Contains(merge.getEndPoint(null)!.Transform, ShortcutUtil.getGameSpawn()!.spawnPoints);
            // With probability 1 the landing point takes the end's x but drops to the floor: an
            // end at (4, 5, 0) gives (4, 0, 0).
            config.arriveProbability = 1f;
            Assert.Equal(new Vector3(4, 0, 0), merge.getRealWorldPos(end, from, null));
            // With probability 0 the car lands short of the end by at least `realCarRadius`,
            // anywhere back to the start's x of 0. The place is random, so twenty draws are
            // checked.
            config.arriveProbability = 0f;
            for (var i = 0; i < 20; i++)
            {
                var at = merge.getRealWorldPos(end, from, end);
                Assert.Equal(0f, at.Y);
                Assert.InRange(at.X, 0f, 4f - config.realCarRadius);
            }
        });
    }

    [Fact]
    public void A_colour_splash_takes_the_cars_colour_and_is_gone_after_a_second()
    {
        using var game = Board();
        var car = Car(game, 64);
        game.Inside(() => CarUtil.playCBloodExplosionColorsEffect(car));
        var splash = game.Inside(() => Kestrune.Instance.goEffectContainer!.GetComponentInChildren<SplashEffect>()!);
        // 64 is the fifth number in 4, 8, 16, 32, 64, hence index 4. The literal on the next line
        // pins the table's entry too, so changing the table fails here.
        Assert.Equal(CarUtil.BloodExplosionColors[4], splash.color);
        Assert.Equal(0xFFFF7D00u, splash.color);
        Assert.Equal(-10f, game.Inside(() => splash.Transform.Position.Z));
        game.StepSeconds(1.1);
        // The reference is still not null after the object has been destroyed, so `Exists` has to
        // be asked.
        Assert.False(splash.SceneObject.Exists());
    }

    [Fact]
    public void A_coin_goes_when_its_car_goes_and_opening_the_road_hides_the_lid_at_once()
    {
        using var game = Board();
        var car = Car(game, 32);
        var coin = game.Inside(() =>
        {
            var spinner = new SceneObject("coin", Kestrune.Instance.goCoinContainer!.Transform).AddComponent<RotateCoin>();
            // The coin gets its place from its target: one frame after this it must hang above the
            // car.
            spinner.setTarget(car.SceneObject);
            spinner.setSpeed(500);
            return spinner;
        });
        game.Step();
        Assert.True(game.Inside(() => coin.Transform.Position.Y) > game.Inside(() => car.Transform.Position.Y));
        game.Inside(() => Kestrune.Instance.gameManager!.destroySingleEnemy(car.SceneObject, true));
        // Two frames leave time for the car to go and for the coin that follows it to notice and
        // go too.
        game.Step(2);
        Assert.False(coin.SceneObject.Exists());

        var called = false;
        game.Inside(() => Kestrune.Instance.gameScene!.getCurSingleLevel()!.UnlockLevel(() => called = true));
        // No frame is stepped between the call and this check, so the callback must run before
        // `UnlockLevel` returns.
        Assert.True(called);
        Assert.False(game.Inside(() => Kestrune.Instance.gameScene!.getCurSingleLevel()!.collider_block_top!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_new_top_car_faces_the_player_turns_once_and_then_passes_the_level()
    {
        using var game = Board();
        var passed = new List<object?>();
        game.Inside(() => GameEngine.Instance.Facade.RegisterMediator(new Listener(GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA, passed.Add)));
        var car = Car(game, 64);
        var show = game.Inside(() =>
        {
            // A kinematic body is not moved by forces or contacts, so the board's physics cannot
            // disturb the car during its show.
            car.rb!.IsKinematic = true;
            var max = car.SceneObject.AddComponent<NewMaxCar>();
            max.carNumber = 64;
            max.doMove();
            return max;
        });
        // The show is sampled at 1.1 seconds, when the turn has begun, at 3.0, when it is
        // complete, and at 4.2, when it is over and the level has been passed once.
        game.StepSeconds(1.1);
        Assert.True(game.Inside(() => show.startRotating));
        game.StepSeconds(1.9);
        // Compared exactly, so the turn must end on the full circle and may not overshoot by part
        // of a frame.
        Assert.Equal(360f, game.Inside(() => show.angle));
        game.StepSeconds(1.2);
        Assert.False(game.Inside(() => show.startRotating));
        Assert.Single(passed);
    }

    [Fact]
    public void A_car_preview_turns_in_its_holder_without_body_or_collider_and_its_holder_alone_stays_shown()
    {
        using var game = Board();
        var (holder, other) = game.Inside(() =>
        {
            var root = new SceneObject("UI3DModel");
            Kestrune.Instance.UI3DModel = root;
            // The holders must exist under the root before `SetUI3DModel` is called. The model is
            // then expected below "SwitchPanelCar", and `CloseOtherModel` has to hide
            // "LevelUpPanelCar".
            var made = new[] { "SwitchPanelCar", "LevelUpPanelCar", "UI3DCamera" }.Select(n => new SceneObject(n, root.Transform)).ToArray();
            Kestrune.Instance.SetUI3DModel(UI3DModelType.SwitchPanelCar, "", 3);
            Kestrune.Instance.CloseOtherModel(UI3DModelType.SwitchPanelCar);
            return (made[0], made[1]);
        });
        var model = game.Inside(() => Assert.Single(Kestrune.Instance.UI3DModelInstances));
        // The model is examined after a frame, so that components removed while it was made are
        // really gone.
        game.Step();
        Assert.Same(holder.Transform, model.Transform.Parent);
        Assert.Empty(game.Inside(() => model.GetComponentsInChildren<SphereCollider>(true)));
        Assert.Null(game.Inside(() => model.GetComponent<Body>()));
        Assert.Equal(BoardPhysics.PreviewLayer, model.Layer);
        Assert.False(other.ActiveSelf);
        game.StepSeconds(2);
        Assert.NotEqual(0f, game.Inside(() => model.Transform.LocalEulerAngles.Y));
        game.Inside(() => Kestrune.Instance.ClearSelfUI3DModel(UI3DModelType.SwitchPanelCar));
        game.Step();
        Assert.Empty(game.Inside(() => Kestrune.Instance.UI3DModelInstances));
        Assert.False(model.Exists());
    }

    [Fact]
    public void The_board_laid_one_car_a_frame_opens_the_gate_after_the_last()
    {
        using var game = Board();
        game.Inside(() =>
        {
            ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_ENEMIES);
            Kestrune.Instance.gameData!.clearEnemyInfoList();
            // Play is barred and the board and its stored list are emptied first, so the cars and
            // the open gate seen at the end can only come from the routine.
            Kestrune.Instance.gameManager!.CanPlay = false;
            var spawn = ShortcutUtil.getGameSpawn()!;
            Assert.Equal(5 - ShortcutUtil.getGameConfig()!.initialSpawnCount, spawn.enemiesSpawn!.getRemainSpawnCount(5));
            spawn.StartRoutine(spawn.enemiesSpawn.spawnEnemySequencely());
        });
        var counts = new List<int>();
        // Seven frames for five cars leave room for the gate to open after the last one.
        for (var i = 0; i < 7; i++)
        {
            game.Step();
            counts.Add(game.Inside(() => Kestrune.Instance.gameManager!.getEnemyCount()));
        }
        // A list equal to its own sorted copy never falls, so no car is lost or merged away while
        // the board is being laid.
        Assert.Equal(counts.Order(), counts);
        Assert.True(counts[1] < 5, "one car a frame");
        Assert.Equal(5, counts[^1]);
        Assert.True(game.Inside(() => Kestrune.Instance.gameManager!.CanPlay));
    }

    [Fact]
    public void The_new_top_number_tip_names_the_huds_target_and_a_number_face_shrinks_for_longer_numbers()
    {
        using var game = Board();
        Assert.Equal("512", game.Inside(() => ShortcutUtil.getGameSpawn()!.mergedEnemySpawn!.mergeNewMaxCarNumber()));
        game.Inside(() =>
        {
            var car = Car(game, 16);
            var display = car.SceneObject.AddComponent<EnemyCarNumber>();
            // The display works on `goTopNumber` and the test gives it a "table_numbers" child, so
            // both are built before the first number is set.
            display.goTopNumber = new SceneObject("top", car.Transform);
            new SceneObject("table_numbers", display.goTopNumber.Transform);
            // The scale follows the length of the text, unit letter included: one character gives
            // 0.004, three 0.0035, four 0.003 and five 0.0025.
            foreach (var (text, scale) in new[] { ("8", 0.004f), ("512", 0.0035f), ("1024", 0.003f), ("2048K", 0.0025f) })
            {
                display.setCarNumberByCarNumberInfo(text);
                Assert.Equal(scale, display.goTopNumber.Transform.LocalScale.X);
            }
            var wall = new SceneObject("wall").AddComponent<Wall>();
            // The blocks are told apart by name: the side wall becomes a trigger, while the one
            // named `FloorBlockName` stays solid.
            var side = new SceneObject("block_wall_L", wall.Transform).AddComponent<BoxCollider>();
            var floor = new SceneObject(Wall.FloorBlockName, wall.Transform).AddComponent<BoxCollider>();
            wall.changeToTriggers();
            Assert.Equal((true, false), (side.IsTrigger, floor.IsTrigger));
        });
    }

    /// <summary>
    /// Hands the body of one kind of notification to a callback, null included. The name is built
    /// from the notification's, so listeners for different notifications do not share one.
    /// </summary>
    private sealed class Listener(string name, Action<object?> heard) : Messaging.Mediator("DORMANT_PROBE_" + name)
    {
        public override IEnumerable<string> ListNotificationInterests() => [name];

        public override void HandleNotification(Messaging.INotification notification) => heard(notification.Body);
    }
}
