/*
 * Checks what the player meets first: the order of the start-up panels, the place of the main
 * panel's containers on other screen shapes, and the flight of red packets to the balance. The
 * order test boots its own game, because its listener has to be present before the first frame.
 * The other two use MainScreen, which hands over a panel that is already open.
 */
using Selvo.GameCore;
using Selvo.Host;
using Selvo.Player;
using Selvo.Rewards;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Testing;
using App = Selvo.Shell.GameAppNotificationEnum;

namespace Selvo.Screens;

public sealed class MainScreenStartTests
{
    /// <summary>The panels the start-up asks for, in order, heard from before the first frame.</summary>
    private static List<string> Requested(bool tutorialDone, bool newbieOpen)
    {
        var heard = new Heard(App.SHOW_PANEL);
        using var game = GameDriver.Start(new DriverOptions
        {
            FirstStartTutorial = !tutorialDone,
            Host = run =>
            {
                var host = StandInHost.Install(run);
                // With the tutorial done and the newbie packet open, this gives newbiePhaseDone
                // true and newRewardTaken false, the one combination expected to show the packet.
                // Closing newbieOpen marks the reward as taken, and then nothing follows the main
                // panel.
                host.Ledger.newbiePhaseDone = newbieOpen || tutorialDone;
                host.Ledger.newRewardTaken = !newbieOpen;
            },
            Boot = run =>
            {
                GameBoot.Boot(run);
                using var scope = run.Enter();
                // The mediator needs the facade that Boot sets up, yet must be in place before
                // frames run, or the first requests would be missed.
                GameEngine.Instance.Facade.RegisterMediator(heard);
                if (tutorialDone) UserStorage.Instance.saveTutorialStart();
            },
        });
        game.StepUntil(() => PanelManager.Instance.hasPanel(MainPanelArguments.PANEL_NAME), 5, "the main panel is open");
        // The tutorial arm comes first so that its step is kept in the text; other panels give
        // only their name.
        return heard.All.Select(static n => n.Body switch
        {
            TutorialPopupPanelArguments t => "Tutorial:" + t.tutorialStep,
            BasePanelArguments a => a.panelName,
            _ => "?",
        }).ToList();
    }

    /// <summary>
    /// The second row has the packet open as well and still expects the tutorial, so the tutorial
    /// takes precedence.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Tutorial:start")]
    [InlineData(false, true, "Tutorial:start")]
    [InlineData(true, true, "NewbieRedPacketPopupPanel")]
    [InlineData(true, false, null)]
    public void The_main_panel_opens_after_the_shells_panels_then_the_tutorial_or_else_the_newbie_packet(bool tutorialDone, bool newbieOpen, string? welcome)
    {
        string[] expected = ["LightTipPanel", "LoadingPanel", "MainPanel", .. welcome is null ? Array.Empty<string>() : [welcome]];
        Assert.Equal(expected, Requested(tutorialDone, newbieOpen));
    }

    /// <summary>
    /// The expected shift is the whole excess over 540 by 960: 1172 - 960 = 212 upwards and 600 -
    /// 540 = 60 sideways. The landscape row expects no shift on either axis.
    /// </summary>
    [Theory]
    [InlineData(540, 1172, 0, 212)]
    [InlineData(600, 960, 60, 0)]
    [InlineData(960, 480, 0, 0)]
    public void The_containers_move_out_to_the_edges_of_a_longer_screen(int width, int height, float sideways, float upwards)
    {
        using var screen = new MainScreen(width: width, height: height);
        screen.Inside(() =>
        {
            var panel = screen.Panel;
            Assert.Equal(new Vector3(-sideways, upwards, 0), panel.TopLeftContainer!.resourceTrans.LocalPosition);
            Assert.Equal(new Vector3(sideways, upwards, 0), panel.TopRightContainer!.resourceTrans.LocalPosition);
            Assert.Equal(new Vector3(0, upwards, 0), panel.TopContainer!.resourceTrans.LocalPosition);
            Assert.Equal(new Vector3(-sideways, -upwards, 0), panel.BottomLeftContainer!.resourceTrans.LocalPosition);
            Assert.Equal(new Vector3(sideways, -upwards, 0), panel.BottomRightContainer!.resourceTrans.LocalPosition);
            Assert.Equal(new Vector3(0, -upwards, 0), panel.BottomContainer!.resourceTrans.LocalPosition);
        });
    }

    [Fact]
    public void Red_packets_fly_on_the_tip_layer_to_the_balance_which_is_redrawn_as_they_start()
    {
        using var screen = new MainScreen();
        int Flying() => screen.Inside(static () =>
            PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME)!.resourceTrans.Children.Count(c => c.Name.StartsWith("RedPacketIcon", StringComparison.Ordinal)));
        screen.Inside(() =>
        {
            screen.Panel.TopContainer!.label_red_coin!.Text = "old";
            UserInfo.Instance.redPackCoin = "2.5";
            ShortcutUtil.playRedCoinFlyAnim(Vector3.Zero, 10, null, addRedCoin: true);
        });
        // No frame is stepped between the call and this count, so the ten icons must exist at
        // once.
        Assert.Equal(10, Flying());
        screen.Game.StepSeconds(0.3);
        // The label keeps its old text at 0.3 seconds and shows the new balance by 0.6, which
        // places the redraw between the two. The icons are gone by 2.1 seconds.
        Assert.Equal("old", screen.Inside(() => screen.Panel.TopContainer!.label_red_coin!.Text));
        screen.Game.StepSeconds(0.3);
        Assert.Equal("2.5元", screen.Inside(() => screen.Panel.TopContainer!.label_red_coin!.Text));
        screen.Game.StepSeconds(1.5);
        Assert.Equal(0, Flying());
    }
}
