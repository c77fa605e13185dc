/*
 * Boots the game through GameDriver and checks what a player meets first: the order in which
 * start-up announces its panels, and a light tip that appears and then fades. The first test
 * registers a mediator while the game boots, so notifications land in a list that is compared once
 * both panels are open. The second checks the tip twice, by its label in the scene and by the
 * pixels of a rendered picture. Code that reads the game's singletons runs with the run entered,
 * through Inside or Enter.
 */
using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Testing;
using Selvo.Widgets;

namespace Selvo.Shell;

public sealed class StartupTests
{
    /// <summary>Hears the start-up's notifications in the order they are sent.</summary>
    private sealed class Ear(List<string> heard) : Mediator("StartupEar")
    {
        public override IEnumerable<string> ListNotificationInterests() =>
            ["PVBusinessNotificationEnum.ON_GAME_LOAD_OVER", GameAppNotificationEnum.SHOW_PANEL];

        /// <summary>
        /// A request to show a panel is noted by the panel's name and anything else by the
        /// notification's name, so one list holds both kinds in sending order.
        /// </summary>
        public override void HandleNotification(INotification notification) =>
            heard.Add(notification.Body is BasePanelArguments request ? request.panelName : notification.Name);
    }

    [Fact]
    public void Start_up_shows_the_start_screen_preloads_then_opens_the_light_tip_and_the_loading_panel()
    {
        var heard = new List<string>();
        var screenShown = false;
        using var game = GameDriver.Start(new DriverOptions
        {
            Boot = run =>
            {
                GameBoot.Boot(run);
                using var scope = run.Enter();
                // Registered straight after the boot and before any frame is stepped from the
                // test, so that notifications sent while stepping are heard.
                GameEngine.Instance.Facade.RegisterMediator(new Ear(heard));
                var screen = SceneObject.Find("UI Root")!.Transform.Find(GameInitializer.StartupScreenName)!;
                heard.Add(screen.SceneObject.ActiveInHierarchy ? "start screen" : "no start screen");
                screenShown = true;
            },
        });
        game.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME)
            && PanelManager.Instance.hasPanel(LoadingPanelVO.PanelName), 5, "the light tip and the loading panel are open");
        game.Step(2);

        Assert.True(screenShown);
        Assert.Equal(["start screen", "PVBusinessNotificationEnum.ON_GAME_LOAD_OVER", LightTipPanelArguments.PANEL_NAME, LoadingPanelVO.PanelName],
            heard.Take(4));
        game.Inside(() =>
        {
            Assert.True(GameInitializer.Instance.GameStarted);
            Assert.Null(GameEngine.Instance.uiRoot!.Transform.Find(GameInitializer.StartupScreenName));
            Assert.NotNull(GameInitializer.Instance.loadingPanelMediatorId);
            Assert.NotNull(GameEngine.Instance.Facade.RetrieveMediator(GameAppMediator.REGISTERED_NAME));
        });
    }

    [Fact]
    public void A_tip_shows_in_the_window_and_fades()
    {
        using var game = GameDriver.Start();
        game.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME), 5, "the light tip is open");
        game.Step(10);
        game.Inside(() => ShortcutUtil.ShowNormalTip("提现成功"));
        game.Step(8);
        Assert.True(game.Inside(() => VisibleLabel("提现成功")), "the tip's label is shown");
        using (var picture = game.Render())
        {
            // The tip's dark pill rises through the middle of the screen, over the sky.
            var x = game.Width / 2 - game.Width / 9;
            // Scans one column, a ninth of the width left of the centre, over a quarter of the
            // height starting at 30%: at a height of 1000, rows 300 to 549.
            var dark = Enumerable.Range(game.Height * 3 / 10, game.Height / 4)
                .Select(y => picture.GetPixel(x, y)).Count(c => c.Red < 0x90 && c.Green < 0x90);
            Assert.True(dark > 10, "the tip's pill is drawn in the middle of the screen");
        }
        game.StepSeconds(6);
        Assert.False(game.Inside(() => VisibleLabel("提现成功")), "the tip has faded away");
    }

    /// <summary>
    /// A label counts only above an alpha of 0.05, so a faded tip whose label is still active in
    /// the scene counts as gone.
    /// </summary>
    private static bool VisibleLabel(string text) => Selvo.Loop.Run.Current.Scene.FindAll<Label>()
        .Any(l => l.IsActiveAndEnabled && l.Text.Contains(text, StringComparison.Ordinal) && l.CalculateFinalAlpha() > 0.05f);
}
