using Selvo.Loop;
using Selvo.Testing;

namespace Selvo.Boot;

/// <summary>
/// A data folder that takes no new folder or file (read-only or full): the game still starts, plays, and logs why it
/// cannot save. Tests run as root on CI, so the folder is blocked the way the kernel blocks anyone: files stand where
/// the game's folders and temporary copies would go.
/// </summary>
public sealed class UnwritableDataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("selvo-unwritable-game-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_game_starts_and_plays_and_logs_each_save_it_cannot_make()
    {
        foreach (var name in new[] { "Caches", "Data", "Error", "Stats", "Temp" }) File.WriteAllText(Path.Combine(folder, name), "");
        Directory.CreateDirectory(Path.Combine(folder, "profile.json.tmp"));
        var lines = new List<string>();

        using (var game = GameDriver.Start(new DriverOptions
        {
            DataFolder = folder,
            // Heard from before anything is saved: the driver itself writes the profile's tutorial flag before the boot.
            Host = run =>
            {
                run.Log.Written += (level, text) => { if (level >= LogLevel.Warning) lines.Add(text); };
                Selvo.Host.StandInHost.Install(run);
            },
        }))
        {
            game.StepUntil(() => GamePlay.Kestrune.Instance.getHeroCar()?.isWaiting() == true, 10, "a hero to drop");
            game.Drag(new Vector2(game.Width / 2f, game.Height * 0.2f), new Vector2(game.Width * 0.4f, game.Height * 0.2f));
            game.LoseFocus();
            game.StepSeconds(2);
            Assert.Equal(0, game.Run.Log.ExceptionCount);
        }

        Assert.Contains(lines, l => l.StartsWith("Cannot make the folder", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Cannot save", StringComparison.Ordinal) && l.Contains("profile.json", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(folder, "profile.json")));
    }
}
