/*
 * Drives the debug popup from the touch gesture that opens it to the button that closes it. One
 * test records lines, sends too few touches, then enough, and compares the text in the popup's
 * arguments with the text on screen. The other opens the popup with default arguments and expects
 * an empty label.
 */
using Selvo.GameCore;
using Selvo.Shell;

namespace Selvo.Screens.Popups;

public sealed class DebugPopupTests
{
    private const string Name = DebugPopupPanelVO.PanelName;

    /// <summary>
    /// Single also requires the list to hold exactly one item, so the lines are shown as one text
    /// and not as one item each.
    /// </summary>
    private static string Lines(PopupGame game, DebugPopupPanel panel)
        => game.Inside(() => ((DebugListItem)Assert.Single(panel.list_info!.itemList!)).label_info!.Text);

    [Fact]
    public void The_gesture_opens_the_lines_of_that_moment_and_only_the_close_button_closes_them()
    {
        using var game = new PopupGame();
        game.Inside(() =>
        {
            ShortcutUtil.addDebugInfo("merge 64");
            ShortcutUtil.addDebugInfo("score 999999");
            // Twenty-four touch ends in a window are not enough; the twenty-fifth is.
            for (var i = 0; i < DebugManager.TouchThreshold; i++) GameEngine.Instance.DebugManager!.increaseTouchCount();
        });
        game.Driver.StepSeconds(1.1);
        Assert.False(game.Inside(() => PanelManager.Instance.hasPanel(Name)));
        game.Inside(() =>
        {
            // This loop makes one call more than the first. It is a full batch by itself, so the
            // result does not depend on earlier touches being carried over.
            for (var i = 0; i <= DebugManager.TouchThreshold; i++) GameEngine.Instance.DebugManager!.increaseTouchCount();
        });
        game.Driver.StepUntil(() => PanelManager.Instance.hasPanel(Name), 1.1, "the debug popup opens");
        game.Driver.StepSeconds(0.6);
        var panel = game.Find<DebugPopupPanel>(Name)!;
        // A blank line follows each recorded line, including the last one.
        Assert.Equal("merge 64\n\nscore 999999\n\n", game.Inside(() => ((DebugPopupPanelArguments)panel.arguments!).debugInfo));
        Assert.Equal("merge 64\n\nscore 999999\n\n", Lines(game, panel));

        game.Press(panel, "btn_scroll");
        // Clicks 4 pixels above the bottom edge, outside the popup's buttons, and expects the same
        // panel to stay open.
        game.Driver.Click(game.Driver.Width / 2f, game.Driver.Height - 4);
        Assert.Same(panel, game.Find<DebugPopupPanel>(Name));
        game.Press(panel, "btn_close");
        game.WaitClosed(Name);
    }

    [Fact]
    public void With_no_lines_the_label_is_empty()
    {
        using var game = new PopupGame();
        var panel = game.Open<DebugPopupPanel>(new DebugPopupPanelArguments());
        Assert.Equal("", Lines(game, panel));
    }
}
