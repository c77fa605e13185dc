/*
 * Checks the data behind the board and the placing of levels. The first two tests work on a bare
 * GameData inside an entered Run, with spawn points or records made by hand. The others start the
 * game through GameDriver and read its shared objects inside game.Inside, after a few seconds or
 * once a hero waits. Between them they cover where the first cars stand, the order of the list,
 * the links made at start, the combo count with its pay, and the height of a level.
 */
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.GamePlay;

public sealed class BoardDataTests
{
    /// <summary>
    /// Ten points at x -5 to 4 whose local heights repeat 0.4, 0.5, 0.6. The parent is raised by 1,
    /// so world and local heights differ: point 5 is at local height 0.6 and world height 1.6. A
    /// mix-up of the two would show in the test.
    /// </summary>
    private static List<Transform> SpawnPoints()
    {
        var parent = new SceneObject("SpawnPoints");
        parent.Transform.LocalPosition = new Vector3(0, 1, 0);
        var points = new List<Transform>();
        for (var i = 0; i < 10; i++)
        {
            var point = new SceneObject("point_" + i);
            point.Transform.SetParent(parent.Transform, false);
            point.Transform.LocalPosition = new Vector3(i - 5, 0.4f + (i % 3) * 0.1f, 0);
            points.Add(point.Transform);
        }
        return points;
    }

    [Theory]
    [InlineData(true, 0, new[] { 4, 8, 16, 32, 64 })]
    [InlineData(false, 5, new[] { 16, 32, 64, 32, 8 })]
    public void The_first_board_stands_on_its_spawn_points_turned_half_round(bool newPlayer, int firstPoint, int[] expected)
    {
        using var run = new Run(new RunOptions { DataFolder = "", Seed = 1 });
        using var scope = run.Enter();
        var points = SpawnPoints();
        var data = new GameData();
        data.initEnemyKeyInfoList(points, newPlayer, liftHeight: 1f);
        // The lower-case member is read here because the upper-case one sorts by height, which
        // would break the pairing of record k with point firstPoint + k.
        var list = data.enemyKeyInfoList!;
        Assert.Equal(expected, list.Select(static r => r.CarNumber));
        for (var k = 0; k < list.Count; k++)
        {
            var point = points[firstPoint + k];
            Assert.Equal(point.Position, list[k].trans.position);
            // The lift goes into the local height alone, up to the cap, while the world position
            // above stays that of the point. Point 0 gives 0.4 + 1 = 1.4 before the cap.
            Assert.Equal(Math.Min(EnemyKeyInfo.MaxLiftedHeight, point.LocalPosition.Y + 1f), list[k].trans.localPosition.Y, 4);
            // A quaternion and its negative are the same turn, so the dot product is compared
            // without its sign.
            Assert.True(Math.Abs(Quaternion.Dot(Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0), list[k].trans.localRotation)) > 0.9999f);
            Assert.False(list[k].IsRedCar);
        }
    }

    [Fact]
    public void The_board_list_is_sorted_by_local_height_on_every_read_and_a_clear_empties_it()
    {
        using var run = new Run(new RunOptions { DataFolder = "", Seed = 1 });
        using var scope = run.Enter();
        var data = new GameData();
        Assert.Null(data.EnemyKeyInfoList);
        data.enemyKeyInfoList = [.. new[] { -1f, -3f, -2f }.Select(y =>
            new EnemyKeyInfo(new TransformCopy(new Vector3(0, y, 0), Quaternion.Identity, Vector3.One), 4, false, 0f))];
        Assert.Equal([-3f, -2f, -1f], data.EnemyKeyInfoList!.Select(static r => r.trans.localPosition.Y));
        // After a clear the list is empty, not null as it was before the first board.
        data.clearEnemyInfoList();
        Assert.Empty(data.EnemyKeyInfoList!);
    }

    [Fact]
    public void The_started_game_builds_the_board_data_with_the_gate_closed_and_links_the_score()
    {
        using var game = GameDriver.Start();
        game.StepSeconds(3);
        game.Inside(() =>
        {
            var controller = Kestrune.Instance;
            Assert.NotNull(controller.gameData);
            Assert.NotNull(SceneObject.Find(GameInitializer.GameRootName)?.GetComponent<GameConfig>());
            Assert.Equal(12, controller.carNumberInfoManager!.curCarNumberInfoList.Count);
            Assert.NotEmpty(controller.carNumberInfoManager.WeightedCarNumberIndexPool);
            Assert.Equal(100, ProfileLinks.Instance.scoreByCarNumber!(1024));
            Assert.Equal(-1f, controller.gameData!.LastMergeTime);
            Assert.InRange(controller.gameData.RandomCoinTime, 30, 59);
            ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
            Assert.True(controller.gameManager!.CanPlay);
        });
    }

    [Fact]
    public void The_combo_clock_counts_merges_within_combo_time_and_pays_a_settled_combo()
    {
        using var game = GameDriver.Start();
        game.StepSeconds(3);
        var manager = game.Inside(() => Kestrune.Instance.gameManager!);
        var data = game.Inside(() => Kestrune.Instance.gameData!);
        var before = game.Inside(() => UserInfo.Instance.score);
        Assert.False(game.Inside(manager.canShowComboTip));
        // Asking is what counts: the first call above answers false, and each call here, half a
        // second after the last, answers true and raises the count by one.
        foreach (var expected in new[] { 1, 2, 3, 4 })
        {
            game.StepSeconds(0.5);
            Assert.True(game.Inside(manager.canShowComboTip));
            Assert.Equal(expected, data.ComboCount);
        }
        game.StepSeconds(1.5 + 0.2);
        var newPlayer = game.Inside(() => Selvo.Sdk.ZERoroRez.Instance.hasNewReward());
        // The score is read before the next call, so the pay for a combo of four comes from the
        // passing time. It is 12, or nothing while hasNewReward is true.
        Assert.Equal(before + (newPlayer ? 0 : 12), game.Inside(() => UserInfo.Instance.score));
        Assert.False(game.Inside(manager.canShowComboTip));
        Assert.Equal(0, data.ComboCount);
    }
}

public sealed class LevelPlacingTests
{
    [Fact]
    public void Each_level_stands_one_level_distance_above_the_last_and_is_named_after_its_number()
    {
        using var game = GameDriver.Start(BoardPlayTests.Returning(1));
        BoardPlayTests.WaitForHero(game);
        game.Inside(() =>
        {
            var scene = Kestrune.Instance.gameScene!;
            var first = Assert.Single(scene.singleLevelList);
            Assert.Equal(("Level_1", 0f), (first.goLevel.Name, first.goLevel.Transform.Position.Y));
            Assert.Same(first, scene.getCurSingleLevel());
            Assert.Null(scene.getNextSingleLevel());
            var template = ShortcutUtil.getGamePrefab()!.getCurLevelPrefab()!;
            // Built straight from the template, so the scene does not list it and
            // getSingleLevel(3) finds nothing. Number 3 stands two steps of 33.6 up, at 67.2.
            var third = new SingleLevel(template.Instantiate(scene.goLevels!.Transform), 3);
            Assert.Equal("Level_3", third.goLevel.Name);
            Assert.Equal(67.2f, third.goLevel.Transform.LocalPosition.Y, 3);
            Assert.Null(scene.getSingleLevel(3));
        });
    }
}
