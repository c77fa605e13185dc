/*
 * Sends the command line to one of four commands by its first word and returns that command's exit
 * code; a line that fits none prints the usage and gives 2. Screen pictures are taken here, each
 * in a game started for it alone, while the other commands get the remaining arguments to read
 * themselves.
 */
using Selvo.Testing;

namespace Selvo;

/// <summary>The real game under a script: pictures of named screens, a long restless play, and measurements.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["shots", var folder, .. var names]) return Shots(folder, names);
        if (args is ["soak", .. var soak] && soak.Length <= 2) return Soak.Command(soak);
        if (args is ["bench", .. var bench]) return Bench.Command(bench);
        if (args is ["mix", .. var mix]) return MixReport.Command(mix);
        Console.Error.WriteLine("usage: Selvo.Lab shots DIR [SCREEN ...] | soak [MINUTES [SEED]] | bench | mix FILE [RATE]");
        return 2;
    }

    private static int Shots(string folder, string[] names)
    {
        var screens = ScreenCatalogue.All;
        // Without names the whole catalogue is taken; otherwise its order is kept, and an unknown
        // name is dropped as long as another matches.
        var chosen = names.Length == 0 ? screens : [.. screens.Where(s => names.Contains(s.Name))];
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("No such screen. Screens: " + string.Join(", ", screens.Select(s => s.Name)));
            return 2;
        }
        Directory.CreateDirectory(folder);
        var failed = 0;
        foreach (var screen in chosen)
        {
            var path = Path.Combine(folder, screen.Name + ".png");
            // A failing screen is reported and the rest still run; it only turns the exit code to
            // 1.
            try
            {
                using var driver = GameDriver.Start(screen.Options);
                screen.Reach(driver);
                driver.SavePng(path);
                Console.WriteLine(path);
            }
            catch (Exception e)
            {
                failed++;
                Console.Error.WriteLine($"{screen.Name}: {e.Message}");
            }
        }
        return failed == 0 ? 0 : 1;
    }
}
