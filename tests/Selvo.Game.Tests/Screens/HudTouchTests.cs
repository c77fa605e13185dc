/*
 * Presses and drags at pixel positions, so that hit areas and overlapping layers are tested along
 * with the handlers. Pixel turns a layout position into a screen point, Click or Drag sends it to
 * the game, and the result is read from the heard notifications or from the game's state. Both
 * tests first wait for a hero car that is waiting.
 */
using Selvo.GamePlay;
using Selvo.Player;
using Selvo.Shell;
using App = Selvo.Shell.GameAppNotificationEnum;

namespace Selvo.Screens;

/// <summary>Real presses on the HUD's pixels, at 540 x 960: half a layout unit a pixel, the origin in the middle.</summary>
public sealed class HudTouchTests
{
    /// <summary>
    /// Turns layout units, with y pointing up, into pixels counted from the top left corner. The
    /// danmu button at (338, 890) becomes (270 + 169, 480 - 445) = (439, 35).
    /// </summary>
    private static Vector2 Pixel(float x, float y) => new(270 + x / 2, 480 - y / 2);

    private static void Click(MainScreen screen, Vector2 at) => screen.Game.Click(at.X, at.Y);

    [Fact]
    public void The_hud_buttons_take_their_own_presses()
    {
        using var screen = new MainScreen(heard: [App.SHOW_PANEL, App.SPAWN_HERO, App.MAKE_WITHDRAW_REDOT_INVISIBLE, MainPanelNotificationEnum.Click_TopContainer_btn_danmu]);
        screen.Game.StepUntil(() => Kestrune.Instance.getHeroCar()?.isWaiting() == true, 5, "a waiting hero");
        var comments = screen.Inside(static () => UserInfo.Instance.IsOpenDanMu);

        Click(screen, Pixel(338, 890));
        Assert.Equal(1, screen.HeardCount(MainPanelNotificationEnum.Click_TopContainer_btn_danmu));
        Assert.Equal(!comments, screen.Inside(static () => UserInfo.Instance.IsOpenDanMu));
        Click(screen, Pixel(458, 890));
        Assert.Contains(screen.Heard.All, n => n.Body is SettingPopupPanelArguments);
        // The settings sheet covers the bottom buttons: the player closes it by its own button first.
        screen.Game.StepSeconds(0.5);
        var close = screen.Inside(static () => ((SettingPopupPanel)PanelManager.Instance.getPanel(SettingPopupPanelArguments.PANEL_NAME)!).btn_close!.SceneObject);
        Click(screen, screen.Game.PixelOf(close)!.Value);
        // The next press has to wait until the panel is gone, or the sheet would still lie over
        // the spawn button.
        screen.Game.StepUntil(static () => !PanelManager.Instance.hasPanel(SettingPopupPanelArguments.PANEL_NAME), 2, "the settings have closed");
        Click(screen, Pixel(-436, -846));
        Assert.Equal(1, screen.HeardCount(App.SPAWN_HERO));
        // Last: the host's wallet page opens over the game and takes the input.
        Click(screen, Pixel(-346 + 112, 893));
        Assert.Equal(1, screen.HeardCount(App.MAKE_WITHDRAW_REDOT_INVISIBLE));
    }

    /// <summary>
    /// The points lie near both edges, in the middle and at several heights, so a widget that
    /// swallowed presses over part of the well would fail its row.
    /// </summary>
    [Theory]
    [InlineData(-470, 600)]
    [InlineData(470, 600)]
    [InlineData(0, 300)]
    [InlineData(-470, -300)]
    [InlineData(470, 100)]
    public void A_drag_that_starts_anywhere_in_the_well_moves_the_waiting_car(float x, float y)
    {
        using var screen = new MainScreen();
        screen.Game.StepSeconds(6);
        screen.Game.StepUntil(() => Kestrune.Instance.getHeroCar()?.isWaiting() == true, 5, "a waiting hero");
        var before = screen.Inside(static () => Kestrune.Instance.getHeroCar()!.Transform.Position.X);
        var from = Pixel(x, y);
        // The drag runs inwards to stay on the screen: from x = 470, pixel 505, it ends at 385.
        // The finger is not lifted, so the car is read while it is still being held.
        screen.Game.Drag(from, from + new Vector2(x > 0 ? -120 : 120, 0), frames: 8, release: false);
        var after = screen.Inside(static () => Kestrune.Instance.getHeroCar()!.Transform.Position.X);
        Assert.True(MathF.Abs(after - before) > 1, $"the car stayed at {after}");
    }
}
