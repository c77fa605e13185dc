/*
 * Opens and closes panels in the running game and checks the exit animation, the popup's shade and
 * the ids of panel instances. Start waits for the light tip and loading panels, the second of
 * which keeps the screen locks that these tests read. A test then opens a panel, keeps its panelId
 * and steps time between Inside blocks. A panel counts as open for as long as getPanel finds it by
 * that id, which includes its exit animation.
 */
using Selvo.Testing;
using Selvo.Widgets.Interaction;

namespace Selvo.Shell;

public sealed class PanelManagerTests
{
    /// <summary>The real start-up, up to its first two panels.</summary>
    private static GameDriver Start()
    {
        var game = GameDriver.Start();
        // The condition is checked as the game steps, with a limit of 5, so a start-up that never
        // opens both panels fails here with a clear message.
        game.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME)
            && PanelManager.Instance.hasPanel(LoadingPanelVO.PanelName), 5, "start-up has opened its first panels");
        return game;
    }

    /// <summary>Opens one more light tip as an animated panel, so that closing it plays an exit animation.</summary>
    private static LightTipPanelArguments OpenAnimated(GameDriver game)
    {
        var arguments = new LightTipPanelArguments();
        game.Inside(() =>
        {
            // The descriptor is also stored in the arguments, because the callers take the panel's
            // id from there.
            var descriptor = new LightTipPanelVO { isShownInAnim = true };
            arguments.panelVO = descriptor;
            PanelManager.Instance.showPanel(descriptor, arguments);
        });
        game.StepUntil(() => IsOpen(arguments.panelVO!.panelId), 5, "the panel is open");
        // Half a second more lets the entrance end, so that a later close does not meet a panel
        // that is still coming in.
        game.StepSeconds(0.5);
        return arguments;
    }

    private static bool IsOpen(string panelId) => PanelManager.Instance.getPanel(panelId) is not null;

    [Fact]
    public void A_second_close_during_the_exit_animation_is_ignored_and_the_closing_panel_takes_no_clicks()
    {
        using var game = Start();
        var arguments = OpenAnimated(game);
        var closes = 0;
        arguments.closeCallback = () => closes++;
        var id = arguments.panelVO!.panelId;

        game.Inside(() => ShortcutUtil.closePanel(id));
        // One step is enough for the exit to begin and far too short for it to end, so the second
        // close below meets a panel that is still registered.
        game.Step();
        game.Inside(() =>
        {
            Assert.True(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM));
            var panel = PanelManager.Instance.getPanel(id)!;
            // Hidden children are included, so a node that becomes visible during the exit cannot
            // take a click either.
            Assert.All(panel.resource.GetComponentsInChildren<WidgetCollider>(includeInactive: true), area => Assert.False(area.Enabled));
            ShortcutUtil.closePanel(id);
        });
        game.StepSeconds(0.5);

        Assert.Equal(1, closes);
        game.Inside(() =>
        {
            Assert.False(IsOpen(id));
            // Locks are counted per key, so if the ignored close had taken the lock once more, it
            // would still be held here.
            Assert.False(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM));
        });
    }

    [Fact]
    public void A_popup_darkens_its_shade_as_it_pops_in_and_lightens_it_as_it_pops_out_with_a_mask_that_takes_no_touch()
    {
        using var game = Start();
        var arguments = new Screens.SettingPopupPanelArguments();
        game.Inside(() => ShortcutUtil.showPanel(arguments));
        var id = arguments.panelVO!.panelId;
        game.StepUntil(() => IsOpen(id), 5, "the settings are open");
        var popup = (BasePopupPanel)game.Inside(() => PanelManager.Instance.getPanel(id)!);
        game.StepSeconds(0.1);
        // At 0.1 s the shade must be on its way to 0.7, neither still at 0 nor already complete.
        Assert.InRange(popup.sprite_basePanelMask!.Alpha, 0.05f, 0.5f);
        game.StepSeconds(0.5);
        Assert.Equal(0.7f, popup.sprite_basePanelMask.Alpha, 3);

        game.Inside(() => ShortcutUtil.closePanel(id));
        // A quarter of a second into the exit the mask is still shown and fading down from 0.7,
        // but its collider is already off. At 0.55 s the panel must be gone.
        game.StepSeconds(0.25);
        game.Inside(() =>
        {
            Assert.True(popup.btn_basePanelMask!.SceneObject.ActiveSelf);
            Assert.InRange(popup.sprite_basePanelMask!.Alpha, 0.1f, 0.6f);
            Assert.False(popup.btn_basePanelMask.SceneObject.GetComponent<WidgetCollider>()!.Enabled);
        });
        game.StepSeconds(0.3);
        Assert.False(game.Inside(() => IsOpen(id)));
    }

    [Fact]
    public void Two_instances_of_a_panel_have_their_own_ids_and_closing_one_leaves_the_other()
    {
        using var game = Start();
        // Start-up has already opened a light tip panel, so these two stand beside it and are told
        // apart only by their ids.
        var first = OpenAnimated(game);
        var second = OpenAnimated(game);
        Assert.NotEqual(first.panelVO!.panelId, second.panelVO!.panelId);
        // An id begins with the panel's name and differs in the rest, so closing by id reaches one
        // instance only.
        Assert.StartsWith(LightTipPanelArguments.PANEL_NAME, second.panelVO.panelId, StringComparison.Ordinal);
        game.Inside(() => ShortcutUtil.closePanel(first.panelVO.panelId));
        game.StepSeconds(0.5);
        game.Inside(() =>
        {
            Assert.False(IsOpen(first.panelVO.panelId));
            Assert.True(IsOpen(second.panelVO.panelId));
        });
    }
}
