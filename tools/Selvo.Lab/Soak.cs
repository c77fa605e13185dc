using System.Globalization;
using Selvo.Host;
using Selvo.Loop;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo;

/// <summary>
/// <c>soak [MINUTES [SEED]]</c>: plays that many minutes of game time without a display, with the stand-in host,
/// as a restless player: it drops cars and, between drops, presses anywhere, double-clicks, leaves videos early,
/// loses focus and restarts the game on the same data folder. It prints one <c>name: value</c> line a figure and
/// exits non-zero on any fault or on steady growth of what the run holds from one give-up to the next.
/// </summary>
internal sealed class Soak
{
    private const int FramesPerSecond = 40;

    /// <summary>Game seconds an unplayable board with nothing to close may last before it counts as stuck.</summary>
    private const double StuckSeconds = 15;

    /// <summary>Game seconds a popup may stay up before the bot looks for its close button.</summary>
    private const double PopupPatience = 12;

    private readonly long frameBudget;
    private readonly int seed;
    private readonly Random bot;
    private readonly string dataFolder = Directory.CreateTempSubdirectory("selvo-soak-").FullName;
    private readonly HashSet<int> escapedCars = [];
    private readonly Dictionary<int, (double Since, string Text)> outside = [];
    private int briefOutside;
    private readonly List<RunCounts> giveUpCounts = [];
    private readonly List<RunCounts> restartCounts = [];
    private readonly List<string> faults = [];
    private GameDriver game = null!;
    private long framesOfEarlierRuns;
    private int exceptionsOfEarlierRuns;
    private int restarts, drops, giveUps, stuck, balanceChecks, balanceMismatches, endedWithoutPopup;
    private double unplayableSince = -1, popupSince = -1, deadSince = -1;
    private double nextBalanceCheck, nextRestart, nextPicture;
    private float favourite;

    /// <summary>A folder for a picture every five game minutes, from <c>SELVO_SOAK_PICTURES</c>; none by default.</summary>
    private readonly string? pictures = Environment.GetEnvironmentVariable("SELVO_SOAK_PICTURES") is { Length: > 0 } folder ? folder : null;

    private Soak(double minutes, int seed)
    {
        frameBudget = (long)(minutes * 60 * FramesPerSecond);
        this.seed = seed;
        bot = new Random(seed);
        nextRestart = NextRestartAfter(0);
    }

    public static int Command(string[] args)
    {
        var minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        return new Soak(minutes, seed).Play();
    }

    /// <summary>Game seconds played so far, over every restart.</summary>
    private double Seconds => (framesOfEarlierRuns + game.Run.Clock.FrameCount) / (double)FramesPerSecond;

    private string Minute => (Seconds / 60).ToString("F1", CultureInfo.InvariantCulture);

    private int Play()
    {
        var started = DateTime.UtcNow;
        try
        {
            Start();
            while (framesOfEarlierRuns + game.Run.Clock.FrameCount < frameBudget) Move();
            return Report(DateTime.UtcNow - started);
        }
        finally
        {
            game.Dispose();
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void Start()
    {
        favourite = 0.1f + 0.8f * bot.NextSingle();
        // The first start is a new player's. Until the game has its newbie reward popups nothing ends that phase,
        // and a new player, whose hero is always a 4, never loses; later starts come back as a returning player.
        var returning = restarts > 0;
        game = GameDriver.Start(new DriverOptions
        {
            Seed = seed * 1000 + restarts,
            DataFolder = dataFolder,
            FailOnException = false,
            Host = run =>
            {
                var host = StandInHost.Install(run);
                if (returning) host.Ledger.newbiePhaseDone = true;
            },
        });
        game.Run.Log.Written += (level, text) =>
        {
            if (level == LogLevel.Exception) Fault($"exception: {text.Split('\n')[0]}");
        };
        game.StepSeconds(2);
    }

    /// <summary>
    /// Starts the game again on the same data folder. What the new run holds is counted once it has booted: every boot
    /// lays out the same first board, so these counts differ only by what outlived the runs before it, where counts
    /// taken before the restart would differ by the pile of the moment.
    /// </summary>
    private void Restart()
    {
        framesOfEarlierRuns += game.Run.Clock.FrameCount;
        exceptionsOfEarlierRuns += game.Run.Log.ExceptionCount;
        game.Dispose();
        restarts++;
        // What the bot was waiting for went with the old run.
        popupSince = unplayableSince = deadSince = -1;
        Start();
        restartCounts.Add(game.Counts());
    }

    /// <summary>One move of the bot, then the checks.</summary>
    private void Move()
    {
        if (pictures is not null && Seconds >= nextPicture)
        {
            game.SavePng(Path.Combine(pictures, $"soak-{seed}-minute-{(int)(Seconds / 60):D3}.png"));
            nextPicture = Seconds + 300;
        }
        if (Seconds >= nextRestart)
        {
            nextRestart = NextRestartAfter(Seconds);
            Restart();
            return;
        }
        // Patience runs while popups stay up one after another; any other move, a page or a run's end, starts it again.
        if (SoakProbe.Page(game) is not null || SoakProbe.IsDead(game) || SoakProbe.Popups(game).Count == 0) popupSince = -1;
        if (SoakProbe.Page(game) is { } page) LeavePage(page);
        else if (SoakProbe.IsDead(game)) EndOfRun();
        else if (SoakProbe.Popups(game).Count > 0) Popup();
        else Play(bot.Next(100));
        Check();
    }

    private void Play(int roll)
    {
        if (roll < 70 && SoakProbe.HeroWaiting(game))
        {
            var y = game.Height * (0.15f + 0.5f * bot.NextSingle());
            var from = new Vector2(game.Width * bot.NextSingle(), y);
            // Half the drops go to the run's favourite spot, which piles cars up until the run ends.
            var x = bot.Next(2) == 0 ? favourite : 0.02f + 0.96f * bot.NextSingle();
            var to = new Vector2(game.Width * x, y);
            game.Drag(from, to, frames: 2 + bot.Next(8));
            drops++;
            game.StepSeconds(0.2 + 1.3 * bot.NextDouble());
        }
        else if (roll < 82) game.Click(game.Width * bot.NextSingle(), game.Height * bot.NextSingle());
        else if (roll < 88) game.DoubleClick(game.Width * bot.NextSingle(), game.Height * bot.NextSingle());
        else if (roll < 91) game.LoseFocus(1 + bot.Next(40));
        else game.StepSeconds(0.1 + bot.NextDouble());
    }

    /// <summary>A video is left early half the time; any other page after a press or two.</summary>
    private void LeavePage(HostPage page)
    {
        game.StepSeconds(0.3 + 2 * bot.NextDouble());
        if (SoakProbe.Page(game) is null) return;
        if (page == HostPage.Video && bot.Next(2) == 0)
        {
            game.StepUntil(() => StandInHost.Current?.Pages.Current is null, 30, "the video to end");
            return;
        }
        if (bot.Next(3) == 0) game.Click(game.Width * bot.NextSingle(), game.Height * bot.NextSingle());
        game.Inside(static () => StandInHost.Current?.Pages.Close());
        game.Step();
    }

    /// <summary>
    /// A run that ended: the bot presses about the fail popup, and gives up as its button would; where the game
    /// has no fail popup yet, the run cannot go on and the bot starts the game again.
    /// </summary>
    private void EndOfRun()
    {
        if (deadSince < 0) deadSince = Seconds;
        if (!SoakProbe.HasFailPopup)
        {
            endedWithoutPopup++;
            Restart();
            GaveUp();
            return;
        }
        if (Seconds - deadSince < 6)
        {
            game.Click(game.Width * bot.NextSingle(), game.Height * bot.NextSingle());
            game.StepSeconds(0.5);
            return;
        }
        game.Inside(static () => ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP));
        game.StepSeconds(2);
        if (SoakProbe.IsDead(game)) return;
        GaveUp();
    }

    private void GaveUp()
    {
        deadSince = -1;
        giveUps++;
        game.StepSeconds(2);
        giveUpCounts.Add(game.Counts());
    }

    /// <summary>
    /// Presses about a popup and, after a while, the buttons of the topmost one as a player looking for the way out
    /// would: its close or back button half the time, where it has one, else any of its buttons.
    /// </summary>
    private void Popup()
    {
        if (popupSince < 0) popupSince = Seconds;
        if (Seconds - popupSince > PopupPatience && SoakProbe.TopPopupButtons(game) is { Count: > 0 } buttons)
        {
            var leave = buttons.Where(static b => b.Name.Contains("close", StringComparison.OrdinalIgnoreCase)
                || b.Name.Contains("return", StringComparison.OrdinalIgnoreCase)).ToList();
            var button = leave.Count > 0 && bot.Next(2) == 0 ? leave[bot.Next(leave.Count)] : buttons[bot.Next(buttons.Count)];
            if (game.PixelOf(button) is { } pixel) game.Click(pixel.X, pixel.Y);
        }
        else if (bot.Next(4) == 0) game.DoubleClick(game.Width * bot.NextSingle(), game.Height * bot.NextSingle());
        else game.Click(game.Width * bot.NextSingle(), game.Height * bot.NextSingle());
        game.StepSeconds(0.3 + bot.NextDouble());
        if (SoakProbe.Popups(game).Count == 0) popupSince = -1;
        if (Seconds - popupSince > PopupPatience * 5 && popupSince >= 0)
        {
            var offered = string.Join(", ", SoakProbe.TopPopupButtons(game).Select(static b => b.Name));
            Fault($"popup {string.Join(", ", SoakProbe.Popups(game))} could not be closed at minute {Minute} (buttons on top: {(offered.Length > 0 ? offered : "none")})");
            if (pictures is not null) game.SavePng(Path.Combine(pictures, $"soak-{seed}-stayed-{Minute}.png"));
            popupSince = -1;
            Restart();
        }
    }

    private void Check()
    {
        CheckEscapes();

        var nothingToClose = SoakProbe.Page(game) is null && SoakProbe.Popups(game).Count == 0;
        var playable = SoakProbe.CanPlay(game) || SoakProbe.IsDead(game) && !SoakProbe.HasFailPopup;
        if (playable || !nothingToClose) unplayableSince = -1;
        else if (unplayableSince < 0) unplayableSince = Seconds;
        else if (Seconds - unplayableSince > StuckSeconds)
        {
            stuck++;
            Fault($"stuck: the board was unplayable with nothing to close from minute {(unplayableSince / 60).ToString("F1", CultureInfo.InvariantCulture)}");
            unplayableSince = -1;
            Restart();
        }

        if (Seconds < nextBalanceCheck || !SoakProbe.Quiet(game)) return;
        nextBalanceCheck = Seconds + 10;
        var mismatches = SoakProbe.BalanceMismatches(game, out var compared);
        balanceChecks += compared;
        balanceMismatches += mismatches.Count;
        foreach (var m in mismatches) Fault($"balance: {m} at minute {Minute}");
    }

    /// <summary>
    /// A car counts as escaped when it is still outside the well a second after it was first seen there; one that
    /// comes back sooner was only pushed through a face for a moment, and is counted apart.
    /// </summary>
    private void CheckEscapes()
    {
        var now = SoakProbe.Escaped(game).ToDictionary(static e => e.Id, static e => e.Text);
        foreach (var id in outside.Keys.Where(id => !now.ContainsKey(id)).ToList())
        {
            Console.Error.WriteLine($"seed {seed}: briefly outside the well, then back in or merged: {outside[id].Text}");
            outside.Remove(id);
            briefOutside++;
        }
        foreach (var (id, text) in now)
        {
            if (!outside.TryGetValue(id, out var seen)) outside[id] = (Seconds, $"{text} at minute {Minute}");
            else if (Seconds - seen.Since >= 1 && escapedCars.Add(id)) Fault($"escaped: {seen.Text}, and {text} a second later");
        }
    }

    private double NextRestartAfter(double now) => now + 60 * (8 + 17 * bot.NextDouble());

    private void Fault(string text)
    {
        faults.Add(text);
        if (faults.Count <= 20) Console.Error.WriteLine($"seed {seed}: {text}");
    }

    private int Report(TimeSpan took)
    {
        var exceptions = exceptionsOfEarlierRuns + game.Run.Log.ExceptionCount;
        var growth = Growth();
        Line("seed", seed);
        Line("game_minutes", Minute);
        Line("real_seconds", took.TotalSeconds.ToString("F0", CultureInfo.InvariantCulture));
        Line("drops", drops);
        Line("give_ups", giveUps);
        Line("restarts", restarts);
        Line("runs_ended_without_fail_popup", endedWithoutPopup);
        Line("exceptions", exceptions);
        Line("stuck", stuck);
        Line("escaped", escapedCars.Count);
        Line("briefly_outside", briefOutside);
        Line("balance_checks", balanceChecks);
        Line("balance_mismatches", balanceMismatches);
        Line("first_give_up", giveUpCounts.Count > 0 ? giveUpCounts[0] : "none");
        Line("last_give_up", giveUpCounts.Count > 0 ? giveUpCounts[^1] : "none");
        Line("first_restart", restartCounts.Count > 0 ? restartCounts[0] : "none");
        Line("last_restart", restartCounts.Count > 0 ? restartCounts[^1] : "none");
        Line("growth", growth ?? "none");
        var clean = exceptions == 0 && stuck == 0 && escapedCars.Count == 0 && balanceMismatches == 0 && growth is null
            && faults.Count == 0;
        return clean ? 0 : 1;
    }

    /// <summary>
    /// Steady growth: what the run holds after the last give-ups stands well above the first ones and rose through
    /// the run, not one high sample. The first give-up of a run and the last are compared over thirds of the samples.
    /// </summary>
    private string? Growth() => Growth(giveUpCounts, "give-ups") ?? Growth(restartCounts, "restarts");

    private static string? Growth(List<RunCounts> samples, string at)
    {
        if (samples.Count < 6) return null;
        var third = samples.Count / 3;
        var early = samples.Take(third).ToList();
        var late = samples.TakeLast(third).ToList();
        var grew = new List<string>();
        Compare("objects", static c => c.LiveObjects, 1.15, 100);
        Compare("tweens", static c => c.Tweens, 1.5, 20);
        Compare("frame callbacks", static c => c.FrameCallbacks, 1.2, 10);
        Compare("routines", static c => c.Routines, 1.5, 10);
        Compare("heap", static c => c.HeapBytes, 1.5, 16 << 20);
        return grew.Count == 0 ? null : $"between the first and the last {at}: " + string.Join("; ", grew);

        void Compare(string what, Func<RunCounts, double> of, double ratio, double slack)
        {
            var before = early.Min(of);
            var after = late.Min(of);
            if (after > before * ratio + slack) grew.Add($"{what} from {before} to {after}");
        }
    }

    private static void Line(string name, object value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value}"));
}
