/*
 * Puts cars on a running board and checks its rules: the end of a run, merges and merges called
 * off, the walls and the lid under force, the revive and the look-ups. Most tests start with
 * Board, which gives a returning player's game with a hero waiting, and add cars with Put. Pinned
 * cars hold their place while the rest move by physics. Merges are seen through probes registered
 * as mediators for the MERGE_ENEMY notice, which must be in place before the pair meets. The cars
 * of the first board stay in play unless a test removes them.
 */
using Selvo.GameCore;
using Selvo.Physics;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.GamePlay;

public sealed class BoardRulesTests
{
    /// <summary>A board car of that number put down at a point of the well, through the board's own notice.</summary>
    private static EnemyCar Put(GameDriver game, int number, Vector3 at, bool pinned = false) => game.Inside(() =>
    {
        var record = new EnemyKeyInfo(new TransformCopy { position = at, rotation = new Quaternion(0, 0, 0, 0) }, number, false, 1f);
        var car = ShortcutUtil.getGameSpawn()!.singleEnemySpawn!.spawn(record)!;
        // A kinematic body is not moved by gravity or by hits, so the car stays at its point while
        // others can still land on it.
        if (pinned) car.GetComponent<Body>()!.IsKinematic = true;
        return car.GetComponent<EnemyCar>()!;
    });

    /// <summary>
    /// The caller owns the driver and disposes it. The first board, 8, 16, 32, 32 and 64, is there
    /// as well, so tests pick numbers or places that do not get mixed up with it.
    /// </summary>
    private static GameDriver Board(int seed = 1)
    {
        var game = GameDriver.Start(BoardPlayTests.Returning(seed));
        BoardPlayTests.WaitForHero(game);
        return game;
    }

    [Fact]
    public void A_car_lying_in_the_game_over_line_ends_the_run_after_five_seconds_and_the_dead_line_pulses_first()
    {
        using var game = Board();
        Put(game, 16, new Vector3(-3.5f, 13.2f, 0), pinned: true);
        var line = game.Inside(() => Kestrune.Instance.gameScene!.getCurSingleLevel()!.deadline!);
        // -1 means not seen yet. It lies outside both ranges checked below, so a line that never
        // shows or a run that never ends fails the test.
        double shownAt = -1, deadAt = -1, t = 0;
        // A set keeps distinct values: a line of steady visibility would give one entry however
        // many frames pass, so more than five entries prove that it changes.
        var pulses = new HashSet<float>();
        // Stepping frame by frame gives the times to within a frame. The loop stops at the death,
        // or at 7 seconds if none comes.
        while (t < 7 && deadAt < 0)
        {
            game.Step();
            t += GameDriver.FrameSeconds;
            var visibility = game.Inside(() => line.Visibility);
            if (visibility > 0 && shownAt < 0) shownAt = t;
            if (game.Inside(() => DeadLine.IsAlarm) && shownAt >= 0) pulses.Add(visibility);
            if (game.Inside(() => UserInfo.Instance.IsDead)) deadAt = t;
        }
        BoardPlayTests.Picture(game, $"gameover.png");
        Assert.InRange(deadAt, 5.0, 5.2);
        Assert.InRange(shownAt, 0, 1.5);
        Assert.True(pulses.Count > 5, "the dead line pulses while the alarm is on");
    }

    [Fact]
    public void Two_1024_cars_make_the_celebration_one_more_watermelon_and_leave_no_2048_car()
    {
        using var game = Board();
        var before = game.Inside(() => UserInfo.Instance.TotalWatermelonCount);
        var merges = new List<EnemyMergeInfo>();
        game.Inside(() => GameEngine.Instance.Facade.RegisterMediator(new Probe(merges)));
        Put(game, 1024, new Vector3(1.5f, 5f, 0));
        // Same x as the first and higher up, so this car falls straight onto it.
        Put(game, 1024, new Vector3(1.5f, 10f, 0));
        game.StepUntil(() => merges.Count > 0, 5, "the merge of the 1024 pair");
        Assert.Equal(1024, merges[0].MergeNumber);
        Assert.Equal(before + 1, game.Inside(() => UserInfo.Instance.TotalWatermelonCount));
        Assert.DoesNotContain(2048, BoardPlayTests.BoardNumbers(game));
        // The effects must be there 1.1 seconds after the merge and gone 1.5 seconds later. The
        // board is searched for a 2048 at both ends, so one made late would be found too.
        game.StepSeconds(1.1);
        BoardPlayTests.Picture(game, $"watermelon.png");
        Assert.NotNull(game.Inside(() => Kestrune.Instance.goEffectContainer!.Transform.Find("watermelon_bear")));
        Assert.NotNull(game.Inside(() => Kestrune.Instance.goEffectContainer!.Transform.Find("ConfettiCannon")));
        game.StepSeconds(1.5);
        Assert.Null(game.Inside(() => Kestrune.Instance.goEffectContainer!.Transform.Find("watermelon_bear")));
        Assert.Null(game.Inside(() => Kestrune.Instance.goEffectContainer!.Transform.Find("ConfettiCannon")));
        Assert.DoesNotContain(2048, BoardPlayTests.BoardNumbers(game));
    }

    [Fact]
    public void A_merge_bursts_with_stars_and_the_new_car_grows_from_the_old_cars_size()
    {
        using var game = Board();
        var merges = new List<EnemyMergeInfo>();
        game.Inside(() => GameEngine.Instance.Facade.RegisterMediator(new Probe(merges)));
        Put(game, 128, new Vector3(-2f, 3f, 0));
        Put(game, 128, new Vector3(-2f, 6f, 0));
        game.StepUntil(() => merges.Count > 0, 5, "the merge of the 128 pair");
        // The first board has no 256, so this name can only be the car the merge made.
        var made = game.Inside(() => Kestrune.Instance.goEnemyContainer!.Transform.Children.First(static c => c.Name == "enemy_256"));
        // Read in the frame the merge is seen, before any further step: the car grows from here
        // on, and the star is gone about a second later.
        var (burst, scale) = game.Inside(() => (Kestrune.Instance.goEffectContainer!.Transform.Find("Star") is not null, made.LocalScale.X));
        game.Step(4);
        BoardPlayTests.Picture(game, "merge.png");
        Assert.True(burst, "the merge bursts");
        game.StepSeconds(1);
        Assert.True(game.Inside(() => made.LocalScale.X) > scale, "the new car grows to its own size");
        Assert.Null(game.Inside(() => Kestrune.Instance.goEffectContainer!.Transform.Find("Star")));
    }

    /// <summary>
    /// A merge of two claimed 256 cars, one lower and one upper, with <paramref name="enemyIsLower"/> telling which
    /// of them the new car grows from; then the upper or the lower is cleared during the pull.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void A_merge_finishes_without_a_cleared_upper_car_and_is_called_off_without_the_others(bool enemyIsLower, bool clearLower, bool finishes)
    {
        using var game = Board();
        var merges = new List<EnemyMergeInfo>();
        game.Inside(() => GameEngine.Instance.Facade.RegisterMediator(new Probe(merges)));
        // The two are pinned about seven units apart, so they cannot meet by themselves and the
        // merge comes from the direct spawn call below.
        var lower = Put(game, 256, new Vector3(3.0f, 2.6f, 0), pinned: true);
        var upper = Put(game, 256, new Vector3(-3.0f, 6.0f, 0), pinned: true);
        game.Inside(() =>
        {
            lower.isHitBySimilarCar = upper.isHitBySimilarCar = true;
            // The merge needs the lower car and the one passed as enemy. With the lower as enemy,
            // losing the upper does no harm, which is the one case that finishes. With the upper
            // as enemy, losing either calls it off.
            var (enemy, me) = enemyIsLower ? (lower, upper) : (upper, lower);
            ShortcutUtil.getGameSpawn()!.mergedEnemySpawn!.spawn(enemy, me.SceneObject, false, false);
        });
        // Two frames let the pull begin, so the clear below hits a merge under way.
        game.Step(2);
        var (cleared, left) = clearLower ? (lower, upper) : (upper, lower);
        var score = game.Inside(() => UserInfo.Instance.score);
        game.Inside(() => ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_SINGLE_ENEMY,
            new ClearEnemyInfo(cleared.Transform.GetInstanceID(), true)));
        game.StepSeconds(1);
        if (finishes)
        {
            // The car of 512 stands where the lower one stood, and the merge counts.
            Assert.Single(merges);
            Assert.Equal(256, merges[0].MergeNumber);
            // The car that was not cleared is used up by the merge.
            Assert.False(left.Exists());
            Assert.Contains(512, BoardPlayTests.BoardNumbers(game));
            return;
        }
        Assert.Empty(merges);
        Assert.Equal(score, game.Inside(() => UserInfo.Instance.score));
        Assert.True(left.Exists());
        // Calling off must give the survivor back to the board: its claim dropped, its body moving
        // and its colliders on, so it can fall and merge again. Put had pinned it, so a body that
        // is no longer kinematic shows the release at work.
        Assert.False(left.isHitBySimilarCar);
        Assert.False(game.Inside(() => left.GetComponent<Body>()!.IsKinematic));
        Assert.True(game.Inside(() => left.GetComponentsInChildren<SphereCollider>().All(static c => c.Enabled)));
        Assert.DoesNotContain(512, BoardPlayTests.BoardNumbers(game));
    }

    /// <summary>The well's face on the -x side, in world units.</summary>
    private const float MinusXWall = -5.2f;

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(MinusXWall + 0.62f, 0f)]
    public void A_new_players_merged_car_lands_one_further_toward_minus_x_but_never_inside_the_wall(float lowerX, float shift)
    {
        using var game = GameDriver.Start(new DriverOptions { Seed = 1 });
        BoardPlayTests.WaitForHero(game);
        game.Inside(() =>
        {
            // The first board holds a 16 and a 32 of its own, which could join the merge or be
            // taken for its result. The children are copied to a list first, as destroying cars
            // may change them during the walk.
            foreach (var car in Kestrune.Instance.goEnemyContainer!.Transform.Children.ToList())
                Kestrune.Instance.gameManager!.destroySingleEnemy(car.SceneObject, true);
        });
        var made = new List<(float MergedAt, float X, float Radius)>();
        game.Inside(() => GameEngine.Instance.Facade.RegisterMediator(new MadeCarProbe("enemy_32", made)));
        // 0.62 above the floor at 1.2. In the second case it is also 0.62 from the wall, at x
        // -4.58, where a shift of 1 would give -5.58, beyond the wall face.
        Put(game, 16, new Vector3(lowerX, 1.2f + 0.62f, 0), pinned: true);
        Put(game, 16, new Vector3(lowerX, 4f, 0));
        game.StepUntil(() => made.Count > 0, 5, "the merge of the 16 pair");
        // Measured from the merge point in the notice, not from lowerX, so a small drift of the
        // falling car does not count.
        Assert.Equal(made[0].MergedAt + shift, made[0].X, 3);
        Assert.True(made[0].X - made[0].Radius >= MinusXWall - 0.01f, $"the 32 is made at x {made[0].X}, inside the wall");
    }

    /// <summary>The underside of the well's lid, in world units.</summary>
    private const float LidY = 16.2f;

    [Fact]
    public void A_red_cars_blast_throws_a_full_pile_up_to_the_lid_but_no_car_into_it()
    {
        using var game = GameDriver.Start(BoardPlayTests.Returning(2));
        BoardPlayTests.WaitForHero(game);
        // A pile of thirty cars, dropped one after another over the well.
        var layout = new Random(2);
        // The fixed seed gives the same numbers, places and blast point in each run.
        int[] numbers = [4, 8, 16, 32, 64, 128];
        for (var i = 0; i < 30; i++)
        {
            var number = numbers[layout.Next(numbers.Length)];
            Put(game, number, new Vector3(-4f + 8f * layout.NextSingle(), 3f + 10f * layout.NextSingle(), 0));
            // A few frames between cars let each one start to fall before the next is put in.
            game.Step(3);
        }
        game.StepSeconds(3);
        var blastAt = new Vector3(-4.33f + 8.6f * layout.NextSingle(), 2f + 4f * layout.NextSingle(), 0);
        game.Inside(() => ForceUtil.addExplosionForce(blastAt, MergeEnemySpawn.EnemyFilter, ExplosionForceType.redCar));
        float highest = 0f, deepest = float.MinValue;
        // The top of a throw can be missed between two looks, so the cars are measured after every
        // frame.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            game.Inside(() =>
            {
                foreach (var car in Kestrune.Instance.goEnemyContainer!.Transform.Children)
                {
                    // The car's upper edge: the body's centre plus the sphere's radius at the
                    // car's scale.
                    var top = car.SceneObject.GetComponent<Body>()!.Position.Y + car.SceneObject.GetComponentInChildren<SphereCollider>()!.Radius * car.LocalScale.X;
                    highest = MathF.Max(highest, top);
                    deepest = MathF.Max(deepest, top - LidY);
                }
            });
        }
        // Some car must get above 15.7, or a weak blast would pass the lid check without testing
        // it. The limit below allows less than 0.3 of overlap.
        Assert.True(highest > LidY - 0.5f, $"the blast threw no car near the lid, the highest reached {highest}");
        Assert.True(deepest < 0.3f, $"a car sank {deepest} into the lid");
    }

    [Fact]
    public void The_revive_clears_the_cars_at_or_above_the_eliminate_line_and_skips_one_already_gone()
    {
        using var game = Board();
        var high = Put(game, 128, new Vector3(3.5f, 9.5f, 0), pinned: true);
        var gone = Put(game, 256, new Vector3(-3.5f, 9.5f, 0), pinned: true);
        // Counted with both high cars on the board. The two must be all that goes: the lower cars
        // stay, and the one destroyed early is not made up for by another.
        var before = BoardPlayTests.BoardNumbers(game).Length;
        game.Inside(() => Kestrune.Instance.gameManager!.onLevelFailed());
        // Taken by something else while its hide animation runs.
        game.StepSeconds(0.6);
        game.Inside(() => Kestrune.Instance.gameManager!.destroySingleEnemy(gone.SceneObject, true));
        game.StepSeconds(2);
        Assert.False(high.Exists());
        Assert.Equal(before - 2, BoardPlayTests.BoardNumbers(game).Length);
    }

    [Fact]
    public void The_dormant_board_look_ups_answer_from_the_cars_on_the_board()
    {
        using var game = Board();
        game.Inside(() =>
        {
            var manager = Kestrune.Instance.gameManager!;
            var cars = Kestrune.Instance.goEnemyContainer!.Transform.Children.Select(static c => c.SceneObject.GetComponent<EnemyCar>()!).ToList();
            var first32 = cars.First(static c => c.carNumber == 32);
            // The car whose id is passed is skipped: of the two 32 cars the other is found, while
            // the single 8 gives null.
            Assert.Equal(32, manager.scanSameCarNumber(32, first32.Transform.GetInstanceID())!.carNumber);
            Assert.NotSame(first32, manager.scanSameCarNumber(32, first32.Transform.GetInstanceID()));
            Assert.Null(manager.scanSameCarNumber(8, cars.First(static c => c.carNumber == 8).Transform.GetInstanceID()));
            Assert.False(manager.hasRedCar());
            Assert.Contains(manager.getNonCoinCar(), cars);
        });
    }

    /// <summary>The merge point's x, and the place and sphere radius of the car the merge made, as its notice goes out.</summary>
    private sealed class MadeCarProbe(string name, List<(float MergedAt, float X, float Radius)> made) : Messaging.Mediator("MADE_CAR_PROBE")
    {
        public override IEnumerable<string> ListNotificationInterests() => [GameAppNotificationEnum.MERGE_ENEMY];

        public override void HandleNotification(Messaging.INotification notification)
        {
            // A merge that leaves no car of this name on the board is passed over.
            if (Kestrune.Instance.goEnemyContainer!.Transform.Find(name) is not { } car) return;
            var mergedAt = ((EnemyMergeInfo)notification.Body!).Postion.X;
            made.Add((mergedAt, car.Position.X, car.SceneObject.GetComponentInChildren<SphereCollider>()!.Radius * car.LocalScale.X));
        }
    }

    private sealed class Probe(List<EnemyMergeInfo> merges) : Messaging.Mediator("BOARD_PROBE")
    {
        public override IEnumerable<string> ListNotificationInterests() => [GameAppNotificationEnum.MERGE_ENEMY];

        public override void HandleNotification(Messaging.INotification notification)
        {
            // Keeps the notices in the order they come, for the test to read between steps.
            if (notification.Body is EnemyMergeInfo info) merges.Add(info);
        }
    }
}
