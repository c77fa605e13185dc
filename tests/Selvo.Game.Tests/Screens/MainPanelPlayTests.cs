/*
 * Follows the main panel through play: the countdown on a full board, the rewards and score of a
 * merge, and the combo labels with their sounds. A test sends the game's own notifications, steps
 * the clock where time matters, and then checks the heard notifications, the locks or the nodes.
 * Board size is set through ProfileLinks.enemyCount, so no cars have to be piled up.
 */
using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;
using App = Selvo.Shell.GameAppNotificationEnum;
using Business = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Screens;

public sealed class MainPanelPlayTests
{
    private static bool Locked(MainScreen screen) => screen.Inside(static () => ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_HERO_CAR_COUNT_0));

    /// <summary>
    /// SHOW_PANEL serves other panels as well, so the body's type decides whether a request is for
    /// the fail popup.
    /// </summary>
    private static int FailRequests(MainScreen screen)
        => screen.Heard.All.Count(n => n.Name == App.SHOW_PANEL && n.Body is FailPopupPanelArguments);

    [Fact]
    public void A_full_board_that_stays_full_for_2_seconds_asks_for_the_fail_popup_once_and_releases_its_locks()
    {
        using var screen = new MainScreen(heard: [App.SHOW_PANEL]);
        screen.Inside(() => ProfileLinks.Instance.enemyCount = static () => 99);
        screen.Send(App.ENEMY_CAR_COUNT_CHANGED);
        screen.Game.StepSeconds(0.5);
        // A second message during the countdown must not start it again. The request is checked
        // 2.2 seconds after the first message but only 1.7 after this one.
        screen.Send(App.ENEMY_CAR_COUNT_CHANGED);
        Assert.True(Locked(screen));
        screen.Game.StepSeconds(1.7);
        Assert.Equal(1, FailRequests(screen));
        screen.Game.StepSeconds(0.6);
        Assert.False(Locked(screen));
        // By now 2.8 seconds have passed since the first message and 2.3 since the second, and a
        // request from each is accepted. The exact count of 1 is checked earlier, at 2.2 seconds.
        Assert.InRange(FailRequests(screen), 1, 2);
    }

    [Fact]
    public void A_board_that_drops_below_the_limit_in_time_unlocks_and_opens_nothing()
    {
        using var screen = new MainScreen(heard: [App.SHOW_PANEL]);
        var count = 99;
        // The lambda reads the local variable at each call, so setting count to 3 later changes
        // the board the panel sees. The panel looks again when the next ENEMY_CAR_COUNT_CHANGED
        // arrives.
        screen.Inside(() => ProfileLinks.Instance.enemyCount = () => count);
        screen.Send(App.ENEMY_CAR_COUNT_CHANGED);
        Assert.True(Locked(screen));
        count = 3;
        screen.Send(App.ENEMY_CAR_COUNT_CHANGED);
        Assert.False(Locked(screen));
        // Three seconds go past the two-second limit, which shows that the countdown was cancelled
        // and not just hidden.
        screen.Game.StepSeconds(3);
        Assert.Equal(0, FailRequests(screen));
        Assert.False(Locked(screen));
    }

    [Fact]
    public void A_merge_asks_for_its_rewards_scores_and_a_quick_second_merge_shows_a_rising_combo_label()
    {
        using var screen = new MainScreen(heard: [Business.REWARD_COMBINE, Business.REWARD_RANDOM, App.SHOW_COMBO_TIP]);
        var info = new EnemyMergeInfo { MergeNumber = 16 };
        var before = screen.Inside(static () => UserInfo.Instance.score);
        screen.Send(App.MERGE_ENEMY, info);
        Assert.Same(info, screen.Heard.All.Single(n => n.Name == Business.REWARD_COMBINE).Body);
        Assert.Equal(1, screen.HeardCount(Business.REWARD_RANDOM));
        Assert.Equal(0, screen.HeardCount(App.SHOW_COMBO_TIP));
        var after = screen.Inside(static () => UserInfo.Instance.score);
        Assert.True(after > before);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Inside(() => screen.Panel.TopContainer!.label_current_score!.Text));

        // The second merge has to come soon after the first to count as a combo.
        screen.Game.StepSeconds(0.1);
        screen.Send(App.MERGE_ENEMY, new EnemyMergeInfo { MergeNumber = 32 });
        var combo = Assert.Single(screen.Heard.All, n => n.Name == App.SHOW_COMBO_TIP);
        // ComboCount counts the steps after the first merge: two merges give 1, and the label
        // shows one more, x2.
        Assert.Equal(1, ((EnemyMergeInfo)combo.Body!).ComboCount);
        // Yields null once the label has been removed. Tip enters Inside itself and is also called
        // from within Inside, so Inside has to allow nesting.
        SceneObject? Tip() => screen.Inside(() => screen.Panel.resourceTrans.Find("combo_1")?.SceneObject);
        screen.Inside(() => Assert.Equal("x2", Tip()!.Transform.Find("label_combo")!.SceneObject.GetComponent<Label>()!.Text));
        screen.Game.StepSeconds(0.6);
        // The label is caught on its way up at 0.6 seconds, so a range is checked and not one
        // height. A second later it is gone from the panel.
        Assert.InRange(screen.Inside(() => Tip()!.Transform.LocalPosition.Y), 300, 470);
        screen.Game.StepSeconds(1);
        Assert.Null(Tip());
    }

    [Fact]
    public void During_the_newbie_phase_a_merge_asks_for_no_random_red_packet()
    {
        using var screen = new MainScreen(returning: false, heard: [Business.REWARD_COMBINE, Business.REWARD_RANDOM]);
        screen.Send(App.MERGE_ENEMY, new EnemyMergeInfo { MergeNumber = 4 });
        Assert.Equal(1, screen.HeardCount(Business.REWARD_COMBINE));
        Assert.Equal(0, screen.HeardCount(Business.REWARD_RANDOM));
    }

    /// <summary>
    /// The font size is 100 + 10 for each step, held to 150: step 4 gives 140, step 5 gives 150,
    /// and step 9 stays at 150.
    /// </summary>
    [Theory]
    [InlineData(1, "x2", 110)]
    [InlineData(4, "x5", 140)]
    [InlineData(5, "x6", 150)]
    [InlineData(9, "x10", 150)]
    public void A_combo_label_shows_one_more_than_its_step_and_grows_to_150(int step, string text, int size)
    {
        using var screen = new MainScreen();
        screen.Send(App.SHOW_COMBO_TIP, new EnemyMergeInfo { ComboCount = step });
        screen.Inside(() =>
        {
            var label = screen.Panel.resourceTrans.Find("combo_" + step)!.Find("label_combo")!.SceneObject.GetComponent<Label>()!;
            Assert.Equal((text, size), (label.Text, label.FontSize));
        });
    }

    [Fact]
    public void The_third_sixth_tenth_fifteenth_and_twentieth_combo_steps_sound_their_praise()
    {
        using var screen = new MainScreen();
        // Sends a combo step and reads the sounds in the same Inside call, before the test moves
        // the clock. A sound may be waiting or already playing, so both lists are joined. Merge
        // sounds are left out because they are no praise.
        string[] Praise(int step) => screen.Inside(() =>
        {
            ShortcutUtil.sendGlobalNotification(App.SHOW_COMBO_TIP, new EnemyMergeInfo { ComboCount = step });
            var audio = AudioManager.Instance;
            return audio.WaitingSounds.Concat(audio.PlayingSounds).Select(static s => s.SoundPath).Where(static p => !p.Contains("merge", StringComparison.Ordinal)).ToArray();
        });
        Assert.Empty(Praise(2));
        Assert.Equal(["audio/good"], Praise(3));
        string[] later = [.. Praise(6), .. Praise(10), .. Praise(15), .. Praise(20)];
        // Sounds from earlier steps can still be in the lists when a later step is read. Except
        // drops the first praise and Distinct the repeats, while the order of first appearance is
        // kept.
        Assert.Equal(["audio/great", "audio/excellent", "audio/amazing", "audio/unbelievable"], later.Except(["audio/good"]).Distinct());
    }
}
