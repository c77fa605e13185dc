/*
 * Checks how the main panel mirrors the player's profile and how it handles the special cars, from
 * pressing the button to releasing the car. Tests set UserInfo, send a notification, and compare
 * the labels, the stock or the requests that come out. A swap and a release are separate steps:
 * the button only asks for a bomb car, and stock is taken when HERO_CAR_ENTER_RUNNING arrives.
 * Stock and BoardPlayWait are shared helpers for reading a button and for waiting until a car can
 * be swapped.
 */
using Selvo.GamePlay;
using Selvo.Player;
using Selvo.Shell;
using Selvo.Widgets;
using App = Selvo.Shell.GameAppNotificationEnum;
using Main = Selvo.Screens.MainPanelNotificationEnum;

namespace Selvo.Screens;

public sealed class MainPanelTests
{
    /// <summary>
    /// Gives the number on a special car button, or "hidden" when its label is switched off, so
    /// that one comparison covers both cases. Call it within Inside, since it reads scene nodes
    /// directly.
    /// </summary>
    private static string Stock(MainPanel panel, bool bomb)
    {
        var button = bomb ? panel.BottomLeftContainer!.btn_bomb_car! : panel.BottomRightContainer!.btn_double_car!;
        var label = button.Transform.Find("label")!.SceneObject;
        return label.ActiveSelf ? label.GetComponent<Label>()!.Text : "hidden";
    }

    [Fact]
    public void The_hud_draws_the_profile_keeps_the_dormant_nodes_hidden_and_never_masks_the_board()
    {
        using var screen = new MainScreen();
        screen.Inside(() =>
        {
            var user = UserInfo.Instance;
            (user.score, user.bestScore, user.redPackCoin) = (999999, 999999, "1234.56");
            // Changing the profile alone does not redraw the labels; the main UI has to be told.
            ShortcutUtil.updateMainUI();
            var panel = screen.Panel;
            var top = panel.TopContainer!;
            Assert.Equal("999999", top.label_current_score!.Text);
            Assert.Equal("BEST  999999", top.label_best_score!.Text);
            Assert.Equal("1234.56元", top.label_red_coin!.Text);
            Assert.False(panel.btn_basePanelMask!.SceneObject.ActiveSelf);
            var dormant = new[]
            {
                panel.TopLeftContainer!.c2_switch_scene, panel.TopLeftContainer.c2_switch_car, panel.TopLeftContainer.c2_reward,
                top.c2_coin, top.c2_progress, panel.BottomContainer!.c2_car_count, panel.BottomContainer.c2_next,
            };
            // ActiveInHierarchy also accepts a node that is hidden through its parent, so these
            // need not be switched off one by one.
            Assert.All(dormant, node => Assert.False(node!.ActiveInHierarchy));
        });
    }

    [Fact]
    public void The_special_car_buttons_show_the_profiles_stock_from_the_start_and_after_a_give_up()
    {
        using var screen = new MainScreen();
        screen.Inside(() =>
        {
            var panel = screen.Panel;
            var user = UserInfo.Instance;
            Assert.Equal(user.bombCarCount.ToString(System.Globalization.CultureInfo.InvariantCulture), Stock(panel, bomb: true));
            Assert.Equal(user.doubleCarCount.ToString(System.Globalization.CultureInfo.InvariantCulture), Stock(panel, bomb: false));

            // A stock of 0 swaps the number for the video icon, while 1 is still shown as a
            // number.
            user.bombCarCount = 0;
            user.doubleCarCount = 1;
            ShortcutUtil.updateMainUI();
            Assert.Equal("hidden", Stock(panel, bomb: true));
            Assert.True(panel.BottomLeftContainer!.btn_bomb_car!.Transform.Find("sprite2d_icon_play_video")!.SceneObject.ActiveSelf);
            Assert.Equal("1", Stock(panel, bomb: false));

            // Giving up refills the bombs from 0 and clears the score. The expected numbers are
            // read from the profile afterwards, so the test does not depend on the size of the
            // refill.
            ShortcutUtil.sendGlobalNotification(App.FAIL_LEVEL_GIVE_UP);
            Assert.Equal(user.bombCarCount.ToString(System.Globalization.CultureInfo.InvariantCulture), Stock(panel, bomb: true));
            Assert.Equal(user.doubleCarCount.ToString(System.Globalization.CultureInfo.InvariantCulture), Stock(panel, bomb: false));
            Assert.True(user.bombCarCount > 0);
            Assert.Equal(0, user.score);
        });
    }

    [Fact]
    public void Only_broadcasts_and_notifications_addressed_to_the_main_panel_are_handled()
    {
        using var screen = new MainScreen();
        bool Comments() => screen.Inside(static () => UserInfo.Instance.IsOpenDanMu);
        var before = Comments();
        screen.Send(Main.Click_TopContainer_btn_danmu, type: "SettingPopupPanelMediator123");
        // An explicit null type is not the same as leaving the argument out. Null is ignored like
        // a foreign mediator id, while the call without a type below is a broadcast and is
        // handled.
        screen.Send(Main.Click_TopContainer_btn_danmu, type: null);
        Assert.Equal(before, Comments());
        screen.Send(Main.Click_TopContainer_btn_danmu, type: screen.MediatorId);
        Assert.Equal(!before, Comments());
        screen.Send(Main.Click_TopContainer_btn_danmu);
        Assert.Equal(before, Comments());
    }

    /// <summary>
    /// A waiting red packet car refuses the swap even with stock and is the only case that shows a
    /// tip. A bomb car already waiting and an empty stock both end without a spawn or a tip. Only a
    /// normal car with 2 in stock is swapped.
    /// </summary>
    [Theory]
    [InlineData(HeroCarType.redCar, 3, false, true)]
    [InlineData(HeroCarType.bombCar, 3, false, false)]
    [InlineData(HeroCarType.normalCar, 0, false, false)]
    [InlineData(HeroCarType.normalCar, 2, true, false)]
    public void The_bomb_button_swaps_the_waiting_car_only_with_stock_and_never_a_red_packet_car(HeroCarType waiting, int stock, bool spawns, bool tips)
    {
        using var screen = new MainScreen(heard: [App.SPAWN_HERO, LightTipPanelNotificationEnum.Show_Light_Tip]);
        BoardPlayWait(screen);
        screen.Inside(() =>
        {
            // The car's type is overwritten in place, which needs a car on the board; that is why
            // the test waits first.
            Kestrune.Instance.getHeroCar()!.carType = waiting;
            UserInfo.Instance.bombCarCount = stock;
        });
        screen.Send(Main.Click_BottomLeftContainer_btn_bomb_car, type: screen.MediatorId);
        Assert.Equal(spawns ? 1 : 0, screen.HeardCount(App.SPAWN_HERO));
        if (spawns) Assert.Equal(HeroCarType.bombCar, screen.Heard.All.Single(n => n.Name == App.SPAWN_HERO).Body);
        var tip = screen.Heard.All.Where(n => n.Name == LightTipPanelNotificationEnum.Show_Light_Tip).Select(n => n.Body).ToList();
        Assert.Equal(tips ? ["请先使用红包玩偶"] : [], tip);
        // The swap leaves the stock as it was, so a player who has not yet released the bomb car
        // has not paid for it.
        Assert.Equal(stock, screen.Inside(static () => UserInfo.Instance.bombCarCount));
    }

    [Fact]
    public void Releasing_a_special_car_takes_its_stock_and_a_red_packet_car_takes_none()
    {
        using var screen = new MainScreen();
        screen.Inside(() => (UserInfo.Instance.bombCarCount, UserInfo.Instance.doubleCarCount) = (2, 2));
        screen.Send(App.HERO_CAR_ENTER_RUNNING, HeroCarType.bombCar);
        // The red packet car comes after the bomb car, so a bomb stock of 1 and a double stock of
        // 2 show that its release took nothing.
        screen.Send(App.HERO_CAR_ENTER_RUNNING, HeroCarType.redCar);
        screen.Inside(() =>
        {
            Assert.Equal((1, 2), (UserInfo.Instance.bombCarCount, UserInfo.Instance.doubleCarCount));
            Assert.Equal("1", Stock(screen.Panel, bomb: true));
        });
        screen.Send(App.HERO_CAR_ENTER_RUNNING, HeroCarType.doubleCar);
        screen.Inside(() => Assert.Equal("1", Stock(screen.Panel, bomb: false)));
    }

    [Fact]
    public void A_new_players_first_normal_release_adds_59_points_3_seconds_later_and_asks_for_the_newbie_packet_once()
    {
        using var screen = new MainScreen(returning: false);
        int Score() => screen.Inside(static () => UserInfo.Instance.score);
        var start = Score();
        bool PhaseDone() => screen.Inside(static () => Host.StandInHost.Current!.Ledger.newbiePhaseDone);
        screen.Send(App.HERO_CAR_ENTER_RUNNING, HeroCarType.normalCar);
        // The reads at 2.8 and 3.2 seconds close in on the 3-second delay from both sides. Score
        // and newbie phase must both be unchanged before it and changed after it.
        screen.Game.StepSeconds(2.8);
        Assert.Equal(start, Score());
        Assert.False(PhaseDone());
        screen.Game.StepSeconds(0.4);
        Assert.Equal(start + 59, Score());
        // The host ends the newbie phase with the offer of source 8.
        Assert.True(PhaseDone());

        screen.Send(App.HERO_CAR_ENTER_RUNNING, HeroCarType.normalCar);
        // Four seconds is longer than the delay, so a second bonus would have arrived by now.
        screen.Game.StepSeconds(4);
        Assert.Equal(start + 59, Score());
    }

    /// <summary>
    /// Steps the game until the hero car is waiting, for at most 5 seconds. While there is no car,
    /// the null check makes the condition false and stepping goes on.
    /// </summary>
    private static void BoardPlayWait(MainScreen screen)
        => screen.Game.StepUntil(() => Kestrune.Instance.getHeroCar()?.isWaiting() == true, 5, "a waiting hero");
}
