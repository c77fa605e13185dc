using Selvo.GameCore;
using SkiaSharp;

namespace Selvo.Screens.Popups;

public sealed class PopupCloseTests
{
    /// <summary>Pixels of the well's back wall, above the pile and below the waiting car, as fractions of the screen.</summary>
    private static readonly (float X, float Y)[] WallSpots = [(0.2f, 0.35f), (0.5f, 0.45f), (0.8f, 0.3f)];

    private static SKColor[] Wall(PopupGame game)
    {
        using var picture = game.Driver.Render();
        return [.. WallSpots.Select(s => picture.GetPixel((int)(s.X * game.Driver.Width), (int)(s.Y * game.Driver.Height)))];
    }

    [Fact]
    public void The_release_after_a_closed_popup_keeps_the_board_art_and_the_start_up_assets()
    {
        using var game = new PopupGame();
        var before = Wall(game);
        var panel = game.Open<SettingPopupPanel>(new SettingPopupPanelArguments());
        game.Press(panel, "btn_close");
        game.WaitClosed(SettingPopupPanelArguments.PANEL_NAME);
        // The release of unused assets runs over the frames after the close.
        game.Driver.StepSeconds(1);
        Assert.Equal(before, Wall(game));
        game.Inside(() =>
        {
            var paths = AssetPathManager.Instance.getPreloadAssetPaths().Append(GlobalAssetName.g_GameScene_single_level);
            // The list names two effects that the package does not ship.
            foreach (var path in paths.Where(UIAssetsManager.Instance.hasAsset))
                Assert.True(UIAssetsManager.Instance.isAssetLoaded(path), path + " is still loaded");
        });
    }
}
