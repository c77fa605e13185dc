/*
 * Follows a lost run through the fail popup: the countdown, the reward video, reviving, giving up
 * and replaying. Most tests enter through Lose, which sets the revive count and the dead flag
 * before opening the popup; the first lets a car on the board cause the loss. The outcome is read
 * from the notifications PopupGame hears, from UserInfo and from BoardPlayable. A revive is paid
 * for when the video is requested, while the run continues only once the video has been watched.
 */
using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Host;
using Selvo.Physics;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Screens.Popups;

public sealed class FailPopupTests
{
    private const string Name = "FailPopupPanel";

    /// <summary>Loses the run as a board car does: the game over is marked and the popup asked for.</summary>
    private static FailPopupPanel Lose(PopupGame game, int revivesLeft)
    {
        // Both values are set before the popup opens, because the revive count decides which face
        // it shows: revives left give the countdown, none give the game over face.
        game.Inside(() =>
        {
            UserInfo.Instance.RemainFuHuoTimes = revivesLeft;
            UserInfo.Instance.IsDead = true;
        });
        return game.Open<FailPopupPanel>(new FailPopupPanelArguments());
    }

    private static string ContinueText(PopupGame game, FailPopupPanel panel) => game.Inside(() => panel.btn_continue!.label!.Text);

    [Fact]
    public void A_car_in_the_game_over_line_opens_the_popup_whose_countdown_asks_for_the_video_and_the_watched_video_revives()
    {
        using var game = new PopupGame();
        var car = game.Inside(() =>
        {
            UserInfo.Instance.RemainFuHuoTimes = 3;
            UserInfo.Instance.score = 1250;
            var record = new EnemyKeyInfo(new TransformCopy { position = new Vector3(-3.5f, 13.2f, 0), rotation = new Quaternion(0, 0, 0, 0) }, 16, false, 1f);
            var spawned = ShortcutUtil.getGameSpawn()!.singleEnemySpawn!.spawn(record)!;
            // A kinematic body is not moved by gravity, so the car stays in the line until the
            // game over is found.
            spawned.GetComponent<Body>()!.IsKinematic = true;
            return spawned;
        });
        game.Driver.StepUntil(() => PanelManager.Instance.hasPanel(Name), 6, "the fail popup opens");
        Assert.True(game.Inside(() => UserInfo.Instance.IsDead));
        // The car has to go before the revive, or it would still stand in the line when the board
        // resumes.
        game.Inside(() => SceneObject.Destroy(car));
        var panel = game.Find<FailPopupPanel>(Name)!;
        Assert.Contains(game.Heard(PVBusinessNotificationEnum.ON_EVENT), n => n.Body is DCEventArgs { eventId: "PassLevelFail" });

        game.Driver.StepSeconds(0.3);
        game.Inside(() =>
        {
            Assert.Equal("本局剩余复活次数：3", panel.label_remain_times!.Text);
            Assert.True(panel.c2_gamerecover!.ActiveSelf);
            Assert.False(panel.c2_gameover!.ActiveSelf);
            // 1250 of the last score segment, 5000.
            Assert.Equal(0.25f, panel.sprite_progress_bar!.FillAmount, 3);
        });
        // Collects each new button text, frame by frame, until the video is requested. Only 0.3
        // seconds have passed since the popup was found, so the first entry is still the
        // ten-second one.
        var shown = new List<string> { ContinueText(game, panel) };
        while (game.Heard(PVBusinessNotificationEnum.SHOW_REWARD_VIDEO).Count == 0)
        {
            game.Driver.Step();
            if (ContinueText(game, panel) != shown[^1]) shown.Add(ContinueText(game, panel));
        }
        // The texts run from 10 down to 1; a zero is never shown, as the request for the video
        // takes its place.
        Assert.Equal(Enumerable.Range(1, 10).Reverse().Select(s => $"复活({s}s)"), shown);
        Assert.Equal(PVBusinessMediator.ReviveVideo, game.Heard(PVBusinessNotificationEnum.SHOW_REWARD_VIDEO)[0].Body);
        // The count drops from 3 to 2 with the request, before the video has been seen. The same
        // check after the popup closes shows that watching it costs nothing more.
        Assert.Equal(2, game.Inside(() => UserInfo.Instance.RemainFuHuoTimes));

        game.Driver.Step(2);
        Assert.Equal(HostPage.Video, game.Host.Pages.Current);
        // The video is left to run to its end here, hence a longer limit than the usual 2 seconds.
        game.WaitClosed(Name, seconds: 6);
        Assert.Single(game.Heard(GameAppNotificationEnum.FAIL_LEVEL_CONTINUE));
        Assert.Empty(game.Heard(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP));
        Assert.True(game.BoardPlayable);
        Assert.Equal(2, game.Inside(() => UserInfo.Instance.RemainFuHuoTimes));
    }

    [Fact]
    public void A_video_left_early_leaves_the_popup_open_without_a_countdown_and_the_revive_used_then_giving_up_starts_again()
    {
        using var game = new PopupGame();
        var panel = Lose(game, revivesLeft: 3);
        game.Press(panel, "btn_continue");
        // Pressing the button spends the revive at once and clears the timer, so the countdown
        // cannot ask for a second video.
        Assert.Equal(2, game.Inside(() => UserInfo.Instance.RemainFuHuoTimes));
        Assert.Null(panel.autoContinueDelayTimer);
        game.Driver.Step(2);
        Assert.Equal(HostPage.Video, game.Host.Pages.Current);
        game.Inside(() => game.Host.Pages.Close());
        // Twelve seconds outlast the ten-second countdown, so a timer still running would have
        // sent its request by now.
        game.Driver.StepSeconds(12);
        // The automatic continue never follows a pressed one.
        Assert.Single(game.Heard(PVBusinessNotificationEnum.SHOW_REWARD_VIDEO));
        Assert.Same(panel, game.Find<FailPopupPanel>(Name));
        Assert.Empty(game.Heard(GameAppNotificationEnum.FAIL_LEVEL_CONTINUE));

        game.Press(panel, "btn_giveup");
        game.WaitClosed(Name);
        Assert.Single(game.Heard(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP), n => n.Type == MVCNotificationTypeEnum.global);
        // Giving up starts a new run with the full number of revives, whatever was left of the old
        // one.
        Assert.Equal(UserInfo.RunRevives, game.Inside(() => UserInfo.Instance.RemainFuHuoTimes));
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void The_mediators_own_close_lets_the_board_find_a_game_over_again()
    {
        using var game = new PopupGame();
        var panel = Lose(game, revivesLeft: 4);
        game.Inside(() =>
        {
            // Looks the mediator up by the panel's own id and closes through it, so neither
            // button's notification is involved. The dead flag must still be cleared, since
            // BoardPlayable is false while it is set.
            var mediator = (FailPopupPanelMediator)GameEngine.Instance.Facade.RetrieveMediator(panel.panelVO!.mediatorId)!;
            mediator.onClosePanel();
        });
        game.WaitClosed(Name);
        Assert.False(game.Inside(() => UserInfo.Instance.IsDead));
    }

    [Fact]
    public void Giving_up_during_the_countdown_stops_it_before_the_popup_closes()
    {
        using var game = new PopupGame();
        var panel = Lose(game, revivesLeft: 4);
        game.Driver.StepSeconds(3);
        game.Press(panel, "btn_giveup");
        game.WaitClosed(Name);
        // The countdown had about 7 of its 10 seconds left when the button was pressed. Ten more
        // would expose a timer that outlived the popup.
        game.Driver.StepSeconds(10);
        Assert.Empty(game.Heard(PVBusinessNotificationEnum.SHOW_REWARD_VIDEO));
        Assert.Single(game.Heard(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP));
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void After_five_watched_revives_the_game_over_face_shows_the_score_without_a_countdown_and_replay_starts_again()
    {
        using var game = new PopupGame();
        game.Inside(() => UserInfo.Instance.RemainFuHuoTimes = UserInfo.RunRevives);
        for (var revive = 1; revive <= UserInfo.RunRevives; revive++)
        {
            // Hands the current count back to Lose, so that only the button press lowers it. The
            // rounds start with 5, 4, 3, 2 and 1 revives and end at 0.
            var left = game.Inside(() => UserInfo.Instance.RemainFuHuoTimes);
            var popup = Lose(game, left);
            game.Press(popup, "btn_continue");
            game.WaitClosed(Name, seconds: 6);
            // The listener keeps everything it has heard, so the count grows by one each round.
            Assert.Equal(revive, game.Heard(GameAppNotificationEnum.FAIL_LEVEL_CONTINUE).Count);
            Assert.True(game.BoardPlayable);
        }
        Assert.Equal(0, game.Inside(() => UserInfo.Instance.RemainFuHuoTimes));

        game.Inside(() =>
        {
            // The score is set above the best score on purpose: the popup must show both as they
            // stand, without raising the 3420.
            UserInfo.Instance.score = 999999;
            UserInfo.Instance.bestScore = 3420;
            UserInfo.Instance.TotalWatermelonCount = 3;
        });
        var panel = Lose(game, revivesLeft: 0);
        var before = ContinueText(game, panel);
        // Eleven seconds are longer than a whole countdown. The unchanged button text and the
        // unchanged number of videos then show that none was running.
        game.Driver.StepSeconds(11);
        game.Inside(() =>
        {
            Assert.True(panel.c2_gameover!.ActiveSelf);
            Assert.False(panel.c2_gamerecover!.ActiveSelf);
            Assert.Equal("999999", panel.label_Scroe!.Text);
            Assert.Equal("3420", panel.label_history_scroe!.Text);
            Assert.Equal("x3", panel.label_merge_count!.Text);
            Assert.Null(panel.autoContinueDelayTimer);
        });
        Assert.Equal(before, ContinueText(game, panel));
        Assert.Equal(UserInfo.RunRevives, game.Heard(PVBusinessNotificationEnum.SHOW_REWARD_VIDEO).Count);

        game.Press(panel, "btn_replay");
        game.WaitClosed(Name);
        Assert.Single(game.Heard(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP));
        Assert.Equal(UserInfo.RunRevives, game.Inside(() => UserInfo.Instance.RemainFuHuoTimes));
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void Continuing_with_no_revive_left_starts_the_run_again_and_still_asks_for_the_video()
    {
        using var game = new PopupGame();
        var panel = Lose(game, revivesLeft: 0);
        game.Inside(() => UserInfo.Instance.IsNewRecord = true);
        // Sends the button's notification directly, so this path runs without needing the button
        // to be active on the face shown for zero revives.
        game.Inside(() => ShortcutUtil.sendGlobalNotification(FailPopupPanelNotificationEnum.Click_c2_main_btn_continue));
        // No frame is stepped after sending, so both notifications must come from the handling of
        // the click itself.
        Assert.Single(game.Heard(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP));
        Assert.Single(game.Heard(PVBusinessNotificationEnum.SHOW_REWARD_VIDEO));
        game.Inside(() =>
        {
            Assert.Equal(UserInfo.RunRevives, UserInfo.Instance.RemainFuHuoTimes);
            Assert.False(UserInfo.Instance.IsNewRecord);
        });
        Assert.Same(panel, game.Find<FailPopupPanel>(Name));
    }
}
