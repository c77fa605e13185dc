/*
 * Damages one bundle in a private copy of the package, boots a game from that copy and checks both
 * the warnings logged and the screen left showing. Each case copies the package afresh, so the
 * real one beside the program stays untouched. The game is disposed at the end of the test method,
 * before Dispose deletes the folder it reads from.
 */
using Selvo.Content;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.Boot;

/// <summary>
/// A package whose bundle is missing or garbled: the game stays on its start-up screen, opens no panel, and the log
/// names the file, so that whoever reads it knows what to put back.
/// </summary>
public sealed class DamagedPackageTests : IDisposable
{
    private readonly string copy = Directory.CreateTempSubdirectory("selvo-damaged-").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    public static TheoryData<string, string> Damages => new()
    {
        { "ui", "missing" },
        { "ui", "garbled" },
        { "ui", "truncated" },
        { "common", "garbled" },
        { "level_scene", "empty" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_bundle_keeps_the_start_up_screen_and_the_log_names_the_file(string bundle, string damage)
    {
        var root = Path.Combine(copy, "package");
        CopyFolder(Package.BesideProgram, root);
        // Single demands exactly one file matching the bundle's name, so a renamed or doubled
        // bundle fails here and not in a later check.
        var file = Directory.GetFiles(Path.Combine(root, "assetbundles"), bundle + ".*.ab").Single();
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "missing": File.Delete(file); break;
            // The fixed seed makes the noise the same in every run, and the file keeps its length,
            // so only the content is wrong.
            case "garbled": new Random(5).NextBytes(bytes); File.WriteAllBytes(file, bytes); break;
            case "truncated": File.WriteAllBytes(file, bytes[..(bytes.Length / 3)]); break;
            case "empty": File.WriteAllBytes(file, []); break;
        }
        var lines = new List<string>();

        // FailOnException is off so that the test can judge the outcome itself, through the log
        // and the exception count. The handler is attached before GameBoot.Boot, since warnings
        // written while booting would otherwise be missed.
        using var game = GameDriver.Start(new DriverOptions
        {
            PackagePath = root,
            FailOnException = false,
            Boot = run =>
            {
                run.Log.Written += (level, text) => { if (level >= LogLevel.Warning) lines.Add(text); };
                GameBoot.Boot(run);
            },
        });
        game.StepSeconds(5);

        var name = Path.GetFileName(file);
        Assert.Contains(lines, l => l.Contains(name, StringComparison.Ordinal));
        // The damage has to end as a logged warning or worse, not as an exception that reached the
        // log's count.
        Assert.Equal(0, game.Run.Log.ExceptionCount);
        game.Inside(() =>
        {
            Assert.NotNull(SceneObject.Find("UI Root")!.Transform.Find("CarLoading"));
            Assert.False(PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME));
        });
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create the folder it copies into.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
