/*
 * Plays a returning player's game through GameDriver to check that board pictures keep their art
 * after a popup over them closes. Game state is read through Inside, and the popup is closed by a
 * real click at the button's pixel. Unloaded is asked before and after, and both times must find
 * nothing.
 */
using Selvo.Drawing;
using Selvo.Screens;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.GamePlay;

public sealed class BoardArtTests
{
    /// <summary>The board's pictures, by object name, that draw nothing because their art was unloaded.</summary>
    private static List<string> Unloaded(GameDriver game) => game.Inside(() =>
        game.FindNodes(static _ => true)
            .Where(static n => n.Transform.IsChildOf(Kestrune.Instance.goGameScene!.Transform))
            .Select(static n => n.GetComponent<SpriteRenderer>())
            .Where(static r => r?.Sprite is { IsReleased: true })
            .Select(static r => r!.SceneObject.Name).Distinct().ToList());

    [Fact]
    public void The_board_keeps_its_art_when_a_popup_over_it_closes_and_the_release_that_follows_runs()
    {
        using var game = GameDriver.Start(Players.Returning());
        // The board has to be up before the first check, since an empty list would otherwise prove
        // nothing.
        BoardPlayTests.WaitForHero(game);
        Assert.Empty(Unloaded(game));

        game.Inside(static () => ShortcutUtil.showPanel(new SettingPopupPanelArguments()));
        game.StepSeconds(0.6);
        var close = game.Inside(static () => ((SettingPopupPanel)PanelManager.Instance.getPanel(SettingPopupPanelArguments.PANEL_NAME)!).btn_close!.SceneObject);
        var pixel = game.PixelOf(close)!.Value;
        game.Click(pixel.X, pixel.Y);
        game.StepUntil(static () => !PanelManager.Instance.hasPanel(SettingPopupPanelArguments.PANEL_NAME), 2, "the settings have closed");
        // The release follows the closing and is not part of it, so a further second is stepped
        // before looking.
        game.StepSeconds(1);

        Assert.Empty(Unloaded(game));
        // The list would also be empty if the pictures were gone or had no sprite, so the
        // background must still exist and hold a live one.
        var background = Assert.Single(game.FindNodes(static n => n == "background"));
        Assert.True(game.Inside(() => background.GetComponent<SpriteRenderer>()?.Sprite is { IsReleased: false }));
    }
}
