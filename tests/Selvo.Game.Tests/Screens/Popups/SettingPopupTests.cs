/*
 * Covers the settings popup: its sound and vibration switches, the replay video, the withdraw dot,
 * the host pages and the texts on the card. Each test starts a PopupGame, opens the popup through
 * Open and presses its buttons by node name. Results are read from the panel, from UserInfo or
 * UserSetting, from the heard notifications and from the page the host shows. The switch test runs
 * two games one after the other on a single data folder, to prove that the settings survive a
 * restart.
 */
using Selvo.GameCore;
using Selvo.Host;
using Selvo.Player;
using Selvo.Rewards;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.Screens.Popups;

public sealed class SettingPopupTests
{
    private const string Name = "SettingPopupPanel";

    private static SettingPopupPanel Open(PopupGame game) => game.Open<SettingPopupPanel>(new SettingPopupPanelArguments());

    /// <summary>
    /// Reads the music and one switch together, so one comparison shows both the sound and the
    /// look. Track and knob count as on only if the on sprite is active and the off sprite is not;
    /// a half-changed switch reads as off. Knob is the sprite name on the side that isEnabled
    /// selects.
    /// </summary>
    private static (bool Music, bool TrackOn, bool KnobOn, string Knob) Switch(PopupGame game, SettingSwitchCmp cmp) => game.Inside(() =>
        (AudioManager.Instance.Bgm is { IsPlaying: true }, cmp.sprite_bg_on!.SceneObject.ActiveSelf && !cmp.sprite_bg_off!.SceneObject.ActiveSelf,
            cmp.sprite_icon_on!.SceneObject.ActiveSelf && !cmp.sprite_icon_off!.SceneObject.ActiveSelf,
            (cmp.isEnabled ? cmp.sprite_icon_on : cmp.sprite_icon_off)!.SpriteName));

    [Fact]
    public void The_switches_turn_the_music_off_and_on_at_once_and_are_remembered_at_the_next_start()
    {
        // Both games get this folder through the same options, so the second finds what the first
        // saved.
        var folder = Directory.CreateTempSubdirectory("selvo-settings-").FullName;
        try
        {
            var options = new DriverOptions { DataFolder = folder, Host = Players.PastNewbiePhaseHost };
            // The block disposes the first game before the second one starts.
            using (var game = new PopupGame(options))
            {
                var panel = Open(game);
                var container = panel.SettingContainer!;
                Assert.Equal((true, true, true, "icon_music_on"), Switch(game, container.soundCmp!));

                game.Press(panel, "btn_music_switch");
                // The knob name stays icon_music_on when the switch is off, because the off knob
                // uses the same sprite name. Only the first three values change.
                Assert.Equal((false, false, false, "icon_music_on"), Switch(game, container.soundCmp!));
                Assert.False(game.Inside(() => UserSetting.Instance.isSoundEnabled));
                game.Press(panel, "btn_music_switch");
                Assert.Equal((true, true, true, "icon_music_on"), Switch(game, container.soundCmp!));

                // Vibration changes its flag and its look, and nothing of the sound.
                game.Press(panel, "btn_vibrate_switch");
                // The leading true is the music, still playing while the vibration switch is off.
                Assert.Equal((true, false, false, "icon_vibrate"), Switch(game, container.vibrateCmp!));
                Assert.False(game.Inside(() => UserSetting.Instance.isVibrateEnabled));
                // Turns the sound off again before saving, so that both flags are stored as false
                // and differ from the state the first game began with.
                game.Press(panel, "btn_music_switch");
                // The game saves on pause, as when the window loses focus.
                game.Inside(() => UserStorage.Instance.saveAll());
            }
            using (var again = new PopupGame(options))
            {
                again.Inside(() =>
                {
                    Assert.False(UserSetting.Instance.isSoundEnabled);
                    Assert.False(UserSetting.Instance.isVibrateEnabled);
                    // With sound disabled at the start there is no background music object at all,
                    // rather than a stopped one. Switch reads that null as music off.
                    Assert.Null(AudioManager.Instance.Bgm);
                });
                var panel = Open(again);
                Assert.Equal((false, false, false, "icon_music_on"), Switch(again, panel.SettingContainer!.soundCmp!));
            }
        }
        finally
        {
            // Runs even if an assertion fails, and after both using blocks have disposed their
            // games.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Replay_restarts_the_run_only_after_its_video_has_been_watched()
    {
        using var game = new PopupGame();
        // Two is below the full number, so the refill that comes with a restart can be told from a
        // count left alone.
        game.Inside(() => UserInfo.Instance.RemainFuHuoTimes = 2);
        var panel = Open(game);
        game.Press(panel, "btn_replay");
        Assert.Equal(SettingPopupPanelMediator.ReplayVideo, Assert.Single(game.Heard(PVBusinessNotificationEnum.SHOW_REWARD_VIDEO)).Body);
        game.Driver.Step(2);
        Assert.Equal(HostPage.Video, game.Host.Pages.Current);
        // Leaves the first video early. The popup, the run and the revive count must all stay as
        // they were.
        game.Inside(() => game.Host.Pages.Close());
        game.Driver.StepSeconds(1);
        Assert.Same(panel, game.Find<SettingPopupPanel>(Name));
        Assert.Empty(game.Heard(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP));
        Assert.Equal(2, game.Inside(() => UserInfo.Instance.RemainFuHuoTimes));

        game.Press(panel, "btn_replay");
        // This time the video plays to its end, which closes the popup without a further press.
        game.WaitClosed(Name, seconds: 6);
        // The list also covers the abandoned video, so a single entry shows that only the watched
        // one restarted the run.
        Assert.Single(game.Heard(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP), n => n.Type == MVCNotificationTypeEnum.global);
        Assert.Equal(UserInfo.RunRevives, game.Inside(() => UserInfo.Instance.RemainFuHuoTimes));
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void Withdraw_drops_its_red_dot_here_and_on_the_main_screen_before_the_host_wallet_opens()
    {
        using var game = new PopupGame();
        // Set before opening, so the popup shows the dot from the start and the press has
        // something to remove.
        game.Inside(() => UserInfo.Instance.IsWithdrawRedDotVisible = true);
        var panel = Open(game);
        Assert.True(game.Inside(() => panel.sprite_red_dot_withdraw!.SceneObject.ActiveSelf));
        game.Press(panel, "btn_withdraw");
        // The two conditions are joined with or, so the assertion holds only when both the dot in
        // the popup and the flag in UserInfo are off.
        Assert.False(game.Inside(() => panel.sprite_red_dot_withdraw!.SceneObject.ActiveSelf || UserInfo.Instance.IsWithdrawRedDotVisible));
        Assert.Single(game.Heard(GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE), n => n.Type == MVCNotificationTypeEnum.global);
        game.Driver.Step(2);
        Assert.Equal(HostPage.Wallet, game.Host.Pages.Current);
    }

    [Theory]
    [InlineData("btn_openPrivacy", HostPage.Privacy)]
    [InlineData("btn_openUserService", HostPage.UserAgreement)]
    public void The_page_buttons_open_the_host_pages(string button, HostPage page)
    {
        using var game = new PopupGame();
        var panel = Open(game);
        game.Press(panel, button);
        game.Driver.Step(2);
        Assert.Equal(page, game.Host.Pages.Current);
        // The host page opens over the game, and the settings popup stays open behind it.
        Assert.Same(panel, game.Find<SettingPopupPanel>(Name));
    }

    [Fact]
    public void The_card_shows_the_balance_and_version_the_wallet_asks_for_the_records_and_only_the_close_button_closes()
    {
        using var game = new PopupGame();
        game.Inside(() => UserInfo.Instance.redPackCoin = "1234.56");
        var panel = Open(game);
        game.Inside(() =>
        {
            Assert.Equal("1234.56元", panel.label_red_pack_coin!.Text);
            Assert.Equal("当前提现现金", panel.label_red_pack_coin_desc!.Text);
            // The expected version comes from the host's user info at run time, so the test does
            // not depend on a particular number.
            Assert.Equal("版本号 " + PVBusiness.Instance.getSDKUserInfo()!.app_ver, panel.label_version!.Text);
            Assert.False(panel.label_title!.SceneObject.ActiveSelf || panel.label_user_level!.SceneObject.ActiveSelf || panel.btn_bind_wechat!.SceneObject.ActiveSelf);
        });
        game.Press(panel, "btn_my_wallet");
        // Looks for the request by the type of its arguments, because other panels are asked for
        // under the same notification name.
        Assert.Contains(game.Heard(GameAppNotificationEnum.SHOW_PANEL), n => n.Body is WithdrawRecordPopupPanelArguments);
        // The records open over the settings; their return button leaves the settings as they were.
        game.Driver.StepUntil(() => game.Find<WithdrawRecordPopupPanel>(WithdrawRecordPopupPanelArguments.PANEL_NAME) is not null, 2, "the records are open");
        game.Driver.StepSeconds(0.6);
        game.Press(game.Find<WithdrawRecordPopupPanel>(WithdrawRecordPopupPanelArguments.PANEL_NAME)!, "btn_return");
        game.WaitClosed(WithdrawRecordPopupPanelArguments.PANEL_NAME);

        // A press outside the sheet lands on the mask, which keeps the popup.
        game.Driver.Click(game.Driver.Width / 2f, game.Driver.Height - 8);
        Assert.Same(panel, game.Find<SettingPopupPanel>(Name));
        game.Press(panel, "btn_close");
        game.WaitClosed(Name);
        // An open panel holds the board, so this also shows that closing the settings released it.
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void Without_the_host_user_info_the_version_reads_one_point_zero()
    {
        // Installs the usual host first and then registers an empty FakeHost under the PVSDK class
        // name. The game still starts past the newbie phase, while the user info is missing and
        // the label falls back to 1.0.
        using var game = new PopupGame(new DriverOptions
        {
            Host = static run =>
            {
                Players.PastNewbiePhaseHost(run);
                // A host that knows no account answers nothing for its user.
                using (run.Enter()) new FakeHost().Register(PVSDK.ClassName);
            },
        });
        var panel = Open(game);
        Assert.Equal("版本号 1.0", game.Inside(() => panel.label_version!.Text));
    }
}
