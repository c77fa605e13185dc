using System.Diagnostics;
using System.Globalization;
using Selvo.Host;
using Selvo.Loop;
using Selvo.Shell;
using Selvo.Window;

namespace Selvo;

/// <summary>
/// One start of a process for the bench, run as a child of it: an empty window to its first frame, or the game to
/// its first frame with the HUD. Prints the milliseconds from the process's start and the resident memory then.
/// </summary>
internal static class BenchStart
{
    public const string Command = "bench-start";

    /// <summary>The main panel's name; its family may not exist yet, and the first frame of the board then stands in.</summary>
    private const string MainPanel = "MainPanel";

    public static int Run(string what)
    {
        var folder = Directory.CreateTempSubdirectory("selvo-bench-start-").FullName;
        try
        {
            var options = new RunOptions { DataFolder = folder, Seed = 1, PackagePath = what == "game" ? Content.Package.BesideProgram : "" };
            var run = new Loop.Run(options);
            using var window = GameWindow.OpenDriven(run, Bench.Width, Bench.Height);
            if (window is null) return 1;
            var reached = "empty window";
            if (what == "game")
            {
                using var host = StandInHost.Install(run);
                using (run.Enter()) GameBoot.Boot(run);
                reached = FramesUntilHud(window, run);
            }
            else
            {
                Frame(window);
            }
            var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ms: {ms:F0}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rss: {Bench.ResidentBytes()}"));
            Console.WriteLine($"reached: {reached}");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string FramesUntilHud(GameWindow window, Loop.Run run)
    {
        var hasHud = ClassTable.Find(MainPanel + "VO") is not null;
        for (var i = 0; i < 2000; i++)
        {
            Frame(window);
            using var scope = run.Enter();
            if (hasHud && PanelManager.Instance.hasPanel(MainPanel)) return "the main panel";
            // The main panel opens in the frame that puts the board up, once the start-up screen has gone.
            if (!hasHud && Scene.SceneObject.Find("CarLoading") is null && GamePlay.Kestrune.Instance.goEnemyContainer?.Transform.Children.Count > 0)
                return "the board (no main panel yet)";
        }
        return "nothing within 2000 frames";
    }

    private static void Frame(GameWindow window)
    {
        window.Pump();
        window.Update(1f / 40);
        window.DrawFrame();
    }
}
