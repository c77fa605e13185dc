using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Testing;
using Selvo.Widgets.Interaction;

namespace Selvo.Shell;

public sealed class PanelManagerTests
{
    /// <summary>Pumps the task pool as the entry component does, without the rest of its start.</summary>
    private sealed class Host : Component
    {
        protected override void Update() => GameEngine.Instance.Update();
    }

    /// <summary>The start scene with the engine object and the application mediator, without the rest of start-up.</summary>
    private static GameDriver Start() => GameDriver.Start(new DriverOptions
    {
        Boot = run =>
        {
            GameBoot.Boot(run);
            using var scope = run.Enter();
            GameEngine.Instance.Init(new SceneObject("Host").AddComponent<Host>(), null);
            GameInitializer.Instance.initGlobalMediators();
        },
    });

    /// <summary>Opens the light tip as an animated panel, so that closing it plays an exit animation.</summary>
    private static LightTipPanelArguments OpenAnimated(GameDriver game)
    {
        var arguments = new LightTipPanelArguments();
        game.Inside(() =>
        {
            var descriptor = new LightTipPanelVO { isShownInAnim = true };
            arguments.panelVO = descriptor;
            PanelManager.Instance.showPanel(descriptor, arguments);
        });
        game.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME), 5, "the panel is open");
        game.StepSeconds(0.5);
        return arguments;
    }

    [Fact]
    public void A_second_close_during_the_exit_animation_is_ignored_and_the_closing_panel_takes_no_clicks()
    {
        using var game = Start();
        var loading = new LoadingPanelArguments();
        game.Inside(() => ShortcutUtil.showPanel(loading));
        game.StepUntil(() => PanelManager.Instance.hasPanel(LoadingPanelVO.PanelName), 5, "the loading panel is open");
        game.Inside(() => GameInitializer.Instance.loadingPanelMediatorId = loading.panelVO!.mediatorId);
        var arguments = OpenAnimated(game);
        var closes = 0;
        arguments.closeCallback = () => closes++;
        var id = arguments.panelVO!.panelId;

        game.Inside(() => ShortcutUtil.closePanel(id));
        game.Step();
        game.Inside(() =>
        {
            Assert.True(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM));
            var panel = PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME)!;
            Assert.All(panel.resource.GetComponentsInChildren<WidgetCollider>(includeInactive: true), area => Assert.False(area.Enabled));
            ShortcutUtil.closePanel(id);
        });
        game.StepSeconds(0.5);

        Assert.Equal(1, closes);
        game.Inside(() =>
        {
            Assert.False(PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME));
            Assert.False(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM));
        });
    }

    [Fact]
    public void Two_instances_of_a_panel_have_their_own_ids_and_closing_one_leaves_the_other()
    {
        using var game = Start();
        var first = OpenAnimated(game);
        var second = OpenAnimated(game);
        Assert.NotEqual(first.panelVO!.panelId, second.panelVO!.panelId);
        Assert.Equal(first.panelVO.panelId[..LightTipPanelArguments.PANEL_NAME.Length], second.panelVO.panelId[..LightTipPanelArguments.PANEL_NAME.Length]);
        game.Inside(() => ShortcutUtil.closePanel(first.panelVO.panelId));
        game.StepSeconds(0.5);
        game.Inside(() => Assert.Single(PanelManager.Instance.getPanelList(LightTipPanelArguments.PANEL_NAME)));
    }
}
