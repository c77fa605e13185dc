/*
 * Drives the whole game through GameDriver and checks two sequences started by notifications: the
 * level change, with its lock and camera climb, and the skin changes. Each test first waits for
 * the hero, sends its notification in an Inside block, and lets time or frames pass between blocks
 * where the outcome needs them.
 */
using Selvo.GamePlay;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Shell;

public sealed class LevelSequenceTests
{
    [Fact]
    public void Passing_a_level_holds_the_lock_while_the_camera_climbs_then_raises_the_level_and_opens_the_board()
    {
        using var game = GameDriver.Start();
        BoardPlayTests.WaitForHero(game);
        // The old level, the distance and the pause are returned from the block that starts the
        // sequence, before the level is raised, so later heights can be worked out from them.
        var (level, distance, pause) = game.Inside(() =>
        {
            var config = ShortcutUtil.getGameConfig()!;
            ShortcutUtil.sendNotification(GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA);
            Assert.True(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_LEVEL_ANIM_PLAYING));
            Assert.True(Kestrune.Instance.gameData!.isLevelAnimPlaying);
            Assert.False(Kestrune.Instance.gameManager!.CanPlay);
            Assert.False(Kestrune.Instance.hasHeroCar());
            return (UserInfo.Instance.gameLevel, config.deltaLevelDistance, config.delayCameraTime);
        });

        // The wait covers the pause and half the climb. From level 1 the camera must then be above
        // LevelOneCameraY by at least 0.1 and by no more than one level distance.
        game.StepSeconds(pause + GameAppMediator.CameraMoveSeconds / 2);
        game.Inside(() =>
        {
            var y = Camera.Main!.Transform.Position.Y;
            Assert.InRange(y, GameAppMediator.LevelOneCameraY + distance * (level - 1) + 0.1f, GameAppMediator.LevelOneCameraY + distance * level);
            Assert.True(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_LEVEL_ANIM_PLAYING));
        });

        // A full climb time from the halfway point leaves half a climb to spare for the closing
        // steps.
        game.StepSeconds(GameAppMediator.CameraMoveSeconds);
        game.Inside(() =>
        {
            Assert.Equal(level + 1, UserInfo.Instance.gameLevel);
            Assert.Equal(GameAppMediator.LevelOneCameraY + distance * level, Camera.Main!.Transform.Position.Y, 3);
            // The animation component has to be removed from the camera, not just finished.
            Assert.Null(Camera.Main.SceneObject.GetComponent<UICommonAnimation>());
            Assert.False(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_LEVEL_ANIM_PLAYING));
            Assert.False(Kestrune.Instance.gameData!.isLevelAnimPlaying);
            Assert.True(Kestrune.Instance.gameManager!.CanPlay);
        });
    }

    [Fact]
    public void The_skin_commands_lay_the_same_board_again_and_wrap_the_scene_number()
    {
        using var game = GameDriver.Start();
        BoardPlayTests.WaitForHero(game);
        var before = BoardPlayTests.BoardNumbers(game);
        // ToList takes the present cars now; a lazy query would later list the new ones and miss
        // those that must be destroyed.
        var cars = game.Inside(() => Kestrune.Instance.goEnemyContainer!.Transform.Children.Select(static c => c.SceneObject).ToList());

        game.Inside(() => ShortcutUtil.sendNotification(GameAppNotificationEnum.CHANGE_ENEMY_SKIN));
        game.Step(2);
        Assert.Equal(before, BoardPlayTests.BoardNumbers(game));
        Assert.All(cars, static car => Assert.True(car.IsDestroyed));

        // Scene 7 wraps to 1 while 6 is kept, so 6 is the highest number that stays as it is.
        foreach (var (scene, after) in new[] { (7, 1), (6, 6) })
        {
            game.Inside(() =>
            {
                UserInfo.Instance.SceneId = scene;
                ShortcutUtil.sendNotification(GameAppNotificationEnum.CHANGE_SCENE_SKIN);
                Assert.Equal(after, UserInfo.Instance.SceneId);
            });
        }
    }
}
