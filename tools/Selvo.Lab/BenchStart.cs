using System.Diagnostics;
using System.Globalization;
using Selvo.Host;
using Selvo.Loop;
using Selvo.Shell;
using Selvo.Window;

namespace Selvo;

/// <summary>
/// One start of a process for the bench, run as a child of it: an empty window to its first frame, or the game to
/// its first frame with the HUD. Prints the milliseconds from the process's start, the resident memory then and the
/// milliseconds of each phase of the start on the way.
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
            var phases = new List<string>();
            var last = SinceStart();
            void Mark(string phase, double now)
            {
                phases.Add(string.Create(CultureInfo.InvariantCulture, $"{phase} {now - last:F0}"));
                last = now;
            }
            phases.Add(string.Create(CultureInfo.InvariantCulture, $"runtime {last:F0}"));
            var options = new RunOptions { DataFolder = folder, Seed = 1, PackagePath = what == "game" ? Content.Package.BesideProgram : "" };
            var run = new Loop.Run(options);
            using var window = GameWindow.OpenDriven(run, Bench.Width, Bench.Height);
            if (window is null) return 1;
            Mark("run and window", SinceStart());
            var reached = "empty window";
            if (what == "game")
            {
                using var host = StandInHost.Install(run);
                Mark("host", SinceStart());
                using (run.Enter()) GameBoot.Boot(run);
                Mark("scene", SinceStart());
                reached = FramesUntilHud(window, run, Mark);
            }
            else
            {
                Frame(window);
                Mark("first frame", SinceStart());
            }
            var ms = SinceStart();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ms: {ms:F0}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rss: {Bench.ResidentBytes()}"));
            Console.WriteLine($"reached: {reached}");
            Console.WriteLine($"phases: {string.Join(", ", phases)}");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Frames until the HUD shows; the first frame, the frames between and the last one are marked apart.</summary>
    private static string FramesUntilHud(GameWindow window, Loop.Run run, Action<string, double> mark)
    {
        var hasHud = ClassTable.Find(MainPanel + "VO") is not null;
        for (var i = 0; i < 2000; i++)
        {
            var before = SinceStart();
            if (i == 1) mark("first frame", before);
            Frame(window);
            using var scope = run.Enter();
            var done = hasHud
                ? PanelManager.Instance.hasPanel(MainPanel)
                // The main panel opens in the frame that puts the board up, once the start-up screen has gone.
                : Scene.SceneObject.Find("CarLoading") is null && GamePlay.Kestrune.Instance.goEnemyContainer?.Transform.Children.Count > 0;
            if (!done) continue;
            if (i > 1) mark($"{i - 1} frames between", before);
            mark("the HUD's frame", SinceStart());
            return hasHud ? "the main panel" : "the board (no main panel yet)";
        }
        return "nothing within 2000 frames";
    }

    /// <summary>Milliseconds since this process started.</summary>
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static void Frame(GameWindow window)
    {
        window.Pump();
        window.Update(1f / 40);
        window.DrawFrame();
    }
}
