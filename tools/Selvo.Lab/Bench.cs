using System.Diagnostics;
using System.Globalization;
using Selvo.Host;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Window;

namespace Selvo;

/// <summary>
/// <c>bench</c>: the real game in the real window at 540x960 with no frame limit. Each frame carries the game's
/// own 25 ms, so that it holds the physics steps a frame holds in play, but none waits for its time. Prints one
/// <c>name: value</c> line a figure, each ratio of medians taken in this run, then a note on each figure out of
/// reach. The start-up figures come from child processes of this program.
/// </summary>
internal static class Bench
{
    public const int Width = 540, Height = 960;
    private static readonly (string Name, double Reach)[] Reaches =
    [
        ("frame_ratio", 4), ("hitch_ratio", 5), ("update_ratio", 3), ("growth_ratio", 12), ("start_ratio", 3),
        ("bytes_per_frame", 1024), ("memory_ratio", 1.6),
    ];

    public static int Command(string[] args)
    {
        if (args is [BenchStart.Command, var what]) return BenchStart.Run(what);
        if (Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is null) Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        var figures = new Dictionary<string, double>();
        var notes = new List<string>();

        var empty = Starts("empty", 3);
        var started = Starts("game", 3);
        if (empty is null || started is null) return 1;
        figures["start_ratio"] = started.Value.Ms / empty.Value.Ms;
        notes.Add($"start: an empty window's first frame at {empty.Value.Ms:F0} ms and {empty.Value.Rss / 1e6:F0} MB, "
            + $"the game's first frame with {started.Value.Reached} at {started.Value.Ms:F0} ms");
        notes.Add($"start phases in ms: the empty window's {empty.Value.Phases}; the game's {started.Value.Phases}");

        var folder = Directory.CreateTempSubdirectory("selvo-bench-").FullName;
        try
        {
            var run = new Run(new RunOptions { DataFolder = folder, Seed = 1, PackagePath = Content.Package.BesideProgram });
            using var window = GameWindow.OpenDriven(run, Width, Height);
            if (window is null) return 1;
            // A returning player: the newbie phase's scripted cascade would not be the board of play.
            using var host = StandInHost.Install(run);
            host.Ledger.newbiePhaseDone = true;
            // Merges bring no red-packet offer: a popup open over the board pauses it, and the popups are measured
            // apart, opening and closing.
            host.Config.mergesPerOffer = int.MaxValue;
            using (run.Enter()) GameBoot.Boot(run);
            var session = new BenchSession(window, run, new BenchBoard(new Random(1)));
            session.Measure(figures, notes);
            figures["memory_ratio"] = ResidentBytes() / (double)empty.Value.Rss;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        foreach (var (name, reach) in Reaches)
        {
            var value = figures.GetValueOrDefault(name, double.NaN);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
        }
        foreach (var note in notes) Console.WriteLine("note: " + note);
        return Reaches.All(r => figures.GetValueOrDefault(r.Name, double.NaN) <= r.Reach) ? 0 : 1;
    }

    /// <summary>The median start of that kind over a few child processes; none when one failed.</summary>
    private static (double Ms, long Rss, string Reached, string Phases)? Starts(string what, int count)
    {
        var results = new List<(double, long, string, string)>();
        for (var i = 0; i < count; i++)
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
            if (!Environment.ProcessPath!.EndsWith("Selvo.Lab", StringComparison.Ordinal)) info.ArgumentList.Add(typeof(Bench).Assembly.Location);
            foreach (var a in new[] { "bench", BenchStart.Command, what }) info.ArgumentList.Add(a);
            using var child = Process.Start(info)!;
            var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(static l => l.Split(": ", 2)).Where(static p => p.Length == 2).ToDictionary(static p => p[0], static p => p[1]);
            child.WaitForExit();
            if (child.ExitCode != 0 || !lines.ContainsKey("ms"))
            {
                Console.Error.WriteLine($"The {what} start failed with {child.ExitCode}.");
                return null;
            }
            results.Add((double.Parse(lines["ms"], CultureInfo.InvariantCulture), long.Parse(lines["rss"], CultureInfo.InvariantCulture), lines["reached"], lines.GetValueOrDefault("phases", "")));
        }
        results.Sort();
        return results[count / 2];
    }

    /// <summary>This process's resident memory in bytes.</summary>
    public static long ResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64;
    }

    public static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    public static string Ms(double seconds) => (seconds * 1000).ToString("F2", CultureInfo.InvariantCulture) + " ms";

    internal static long PhysicsSteps(Run run)
    {
        using var scope = run.Enter();
        return run.ServiceIfAny<PhysicsWorld>()?.StepCount ?? 0;
    }
}
