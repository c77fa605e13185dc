/*
 * Drives the tutorial popup inside a running test game and checks which step it shows, how a step
 * is left and what is sent once the guide closes. Each test builds its own PopupGame and opens the
 * panel at start-up, at a chosen step, or through the newbie withdraw flow. It then acts by
 * clicks, drags or button presses, reads game state through game.Inside and looks up sent
 * notifications with game.Heard. Tests that close the panel wait with WaitClosed before they check
 * the resulting step and notifications.
 */
using Selvo.Bridge;
using Selvo.GamePlay;
using Selvo.Host;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Rewards;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.Screens.Popups;

public sealed class TutorialPopupTests
{
    /// <summary>
    /// The panel is waited for and looked up by this text, so it has to equal the name under which
    /// PanelManager holds it.
    /// </summary>
    private const string Name = "TutorialPopupPanel";

    private static TutorialStep Step(PopupGame game) => game.Inside(() => TutorialManager.Instance.tutorialStep);

    /// <summary>The faces shown, in step order.</summary>
    private static bool[] Faces(PopupGame game, TutorialPopupPanel panel) => game.Inside(() =>
        new[] { panel.c2_step_1, panel.c2_step_2, panel.c2_step_3, panel.c2_step_4 }.Select(static s => s!.ActiveSelf).ToArray());

    [Fact]
    public void A_new_player_taps_the_welcome_away_and_the_first_drag_on_the_board_closes_the_guide_for_good()
    {
        using var game = new PopupGame(new DriverOptions { FirstStartTutorial = true });
        var panel = game.OpenedAtStart<TutorialPopupPanel>(new TutorialPopupPanelArguments());
        Assert.Equal([true, false, false, false], Faces(game, panel));
        Assert.Equal(TutorialStep.start, Step(game));
        Assert.Equal(TutorialPopupPanel.MaskAlpha, game.Inside(() => panel.sprite_basePanelMask!.Alpha));

        var d = game.Driver;
        // The driver counts y from the top, so this tap lands low on the screen: at a height of
        // 960 it is at y 864.
        d.Click(d.Width / 2f, d.Height * 0.9f);
        Assert.Equal(TutorialStep.touch, Step(game));
        Assert.Equal([false, true, false, false], Faces(game, panel));
        // A second tap on the mask changes nothing.
        game.Inside(() => panel.onMaskClick());
        Assert.Equal(TutorialStep.touch, Step(game));

        // The player takes the car where the hand points and drags it aside.
        var hero = game.Inside(() => Kestrune.Instance.getHeroCar()!);
        // WorldToScreenPoint counts y from the bottom and the driver from the top, so y is
        // flipped: at a height of 960, a car at screen y 300 is grabbed at 660. Without the flip
        // the drag would miss the car.
        var from = game.Inside(() =>
        {
            var camera = Camera.Main!;
            var screen = camera.WorldToScreenPoint(hero.Transform.Position);
            return new Vector2(screen.X, d.Height - screen.Y);
        });
        d.Drag(from, from + new Vector2(d.Width * 0.2f, 0), frames: 12);
        game.WaitClosed(Name);
        Assert.Equal(TutorialStep.unlock, Step(game));
        // The step checked above lives in TutorialManager; this flag is kept by UserStorage and
        // has to be cleared as well.
        Assert.False(game.Inside(() => UserStorage.Instance.hasTutorialStart()));
        Assert.Single(game.Heard(MainPanelNotificationEnum.SHOW_HAND_POINTER), n => n.Type == MVCNotificationTypeEnum.global);
        // A new player's newbie red packet waits for the next start.
        Assert.DoesNotContain(game.Heard(GameAppNotificationEnum.SHOW_PANEL), n => n.Body is NewbieRedPacketPopupPanelArguments);

        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void Closing_the_guide_by_a_tap_offers_the_newbie_red_packet_when_the_host_has_it_open()
    {
        using var game = new PopupGame();
        // Opening at the touch step skips the welcome, so a single press on the bubble is enough
        // to close the guide.
        var panel = game.Open<TutorialPopupPanel>(new TutorialPopupPanelArguments { tutorialStep = TutorialStep.touch });
        Assert.True(game.Inside(() => TutorialManager.Instance.isTutorialStepTouch()));
        game.Press(panel, "sprite_bubble");
        game.WaitClosed(Name);
        Assert.Equal(TutorialStep.unlock, Step(game));
        Assert.Single(game.Heard(GameAppNotificationEnum.SHOW_PANEL), n => n.Body is NewbieRedPacketPopupPanelArguments);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_withdraw_step_asks_for_the_newbie_withdrawal_or_first_for_the_binding(bool bound)
    {
        using var game = new PopupGame();
        game.Inside(() => game.Host.Bind(bound));
        var panel = game.Open<TutorialPopupPanel>(new TutorialPopupPanelArguments { tutorialStep = TutorialStep.withdraw });
        Assert.Equal([false, false, false, true], Faces(game, panel));
        game.Press(panel, "btn_withdraw_fubi");
        game.WaitClosed(Name);
        // Three more steps let a request sent just after the close still be counted.
        game.Driver.Step(3);
        // Exactly one request goes out: a bound account gives 1 withdrawal and 0 bindings, an
        // unbound one 0 and 1.
        Assert.Equal(bound ? 1 : 0, game.Heard(PVBusinessNotificationEnum.WITHDRAW_CALLBACK).Count);
        Assert.Equal(bound ? 0 : 1, game.Heard(PVBusinessNotificationEnum.BIND_WECHAT).Count);
    }

    /// <summary>
    /// The withdraw step opens while the wallet is still popping in; at the Lab's size and at the window's odd one its
    /// button must cover the wallet's own, pixel for pixel, once both have settled.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(518, 921)]
    [InlineData(720, 1280)]
    public void The_withdraw_step_lays_its_button_exactly_over_the_wallets_at_any_window_size(int width, int height)
    {
        using var game = new PopupGame(new DriverOptions { Host = Players.PastNewbiePhaseHost, Width = width, Height = height });
        game.Inside(NewbieRedPacketRewardPopupPanelMediator.NewbieWithdrawPanelOpen);
        game.Driver.StepUntil(() => PanelManager.Instance.hasPanel(Name), 3, "the withdraw step is open");
        // The wait above ends as soon as the panel exists, when either panel may still be moving;
        // measuring then would compare unfinished positions.
        game.Driver.StepSeconds(1);
        var wallet = game.Find<NewWithdrawPopupPanel>(NewWithdrawPopupPanelArguments.PANEL_NAME)!;
        var step = game.Find<TutorialPopupPanel>(Name)!;
        var under = game.Inside(() => wallet.WithdrawContainer!.btn_withdraw_fubi!.SceneObject);
        var over = game.Inside(() => step.btn_withdraw_fubi!.SceneObject);
        // The rectangles are compared without tolerance, so a layout that rounds differently in
        // the two panels fails even by one pixel.
        Assert.Equal(game.Driver.PixelRectOf(under), game.Driver.PixelRectOf(over));
    }
}
