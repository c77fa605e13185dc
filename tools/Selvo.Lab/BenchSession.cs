/*
 * Drives one live game window through a fixed series of measurements, leaving named figures in a
 * dictionary and readable lines in a list. Measure runs the phases one after another on the same
 * board. Each phase changes the game through Inside, which enters the run's scope, and takes its
 * times from Play or Draws. Order matters: the first phase's median frame is the yardstick for two
 * later ratios, and the growth and rest phases replace the busy board with piles of their own.
 */
using System.Diagnostics;
using System.Globalization;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;
using Selvo.Window;

namespace Selvo;

/// <summary>The bench's phases in the one window: a full board, its background alone, hitches, the bare pile, growth, rest.</summary>
internal sealed class BenchSession(GameWindow window, Run run, BenchBoard board)
{
    /// <summary>
    /// Game time handed to each update, whatever the frame really took, so 400 frames are 10
    /// seconds of play on a fast or a slow machine alike.
    /// </summary>
    private const float FrameSeconds = 1f / 40;
    private const int FullCars = 50;
    private const int Frames = 400;

    /// <summary>One frame's parts in seconds, and the physics steps it held.</summary>
    private readonly record struct Frame(double Update, double Draw, int Steps)
    {
        public double Total => Update + Draw;
    }

    public void Measure(Dictionary<string, double> figures, List<string> notes)
    {
        // The start's greetings are closed as a player would close them; the popups have a phase of their own.
        Play(120, draw: true, () => BenchPopups.CloseAll());
        Inside(() => board.KeepMerging(FullCars));
        // Warms up for 200 frames, then goes on only while no comment is there, up to 1000; after
        // that the measuring starts even without one.
        for (var i = 0; i < 200 || (i < 1000 && Inside(static () => BenchBoard.CommentCount) == 0); i++) Play(1, draw: true, Warm);

        var popupFrames = 0;
        var commentFrames = 0;
        // The image cache's counters are running totals, so they are read before and after the
        // timed frames and subtracted, which keeps the warm-up out.
        var turnedBefore = Inside(() => run.Service<Drawing.ImageCache>().TurnedDraws);
        // The callback runs before each frame's clock starts, so refilling and counting stay out
        // of the times. Popups are counted here, not closed as in the warm-up.
        var full = Play(Frames, draw: true, () =>
        {
            board.KeepMerging(FullCars);
            if (BenchPopups.OpenPopups().Count > 0) popupFrames++;
            if (BenchBoard.CommentCount > 0) commentFrames++;
        });
        // The median is taken over whole frames; the update and draw medians in the note are found
        // separately and need not add up to it.
        var fullMedian = Bench.Median([.. full.Select(static f => f.Total)]);
        var turned = Inside(() => run.Service<Drawing.ImageCache>().TurnedDraws);
        var (copied, sampled) = (turned.Copied - turnedBefore.Copied, turned.Sampled - turnedBefore.Sampled);
        var hud = Inside(() => PanelManager.Instance.hasPanel("MainPanel"));
        notes.Add($"full: {Inside(() => BenchBoard.CarCount)} cars, merges going on, "
            + (hud ? $"with the main panel, a bullet comment in {commentFrames} and a popup in {popupFrames} of {full.Count} frames"
                : "no main panel yet (its family has not landed), so no HUD and no bullet comment")
            + $"; a full frame {Bench.Ms(fullMedian)}: update {Bench.Ms(Bench.Median([.. full.Select(static f => f.Update)]))}, "
            + $"draw and present {Bench.Ms(Bench.Median([.. full.Select(static f => f.Draw)]))}, drawn with {window.SurfaceKind}");

        // Restore has to follow before any later phase draws, or that phase would time the
        // isolated background too. A false result means no background node was found, and the note
        // then says so.
        var backgroundOnly = Inside(board.IsolateBackground);
        var background = Draws(Frames);
        Inside(board.Restore);
        // A full frame of 12 ms against a background of 4 ms gives 3.
        figures["frame_ratio"] = fullMedian / Bench.Median(background);
        notes.Add(string.Create(CultureInfo.InvariantCulture, $"turned pictures: {(copied + sampled) / (double)full.Count:F0} a frame, ")
            + string.Create(CultureInfo.InvariantCulture, $"{sampled / (double)full.Count:F0} of them sampled through their turn (moving), the rest copied from a bake turned at rest"));
        notes.Add($"background alone: {Bench.Ms(Bench.Median(background))} a frame" + (backgroundOnly ? "" : " (no background node found: the whole scene)"));

        notes.Add($"draw in play: the board's cameras alone {Bench.Ms(DrawsWith(ui: false))}, the UI's alone {Bench.Ms(DrawsWith(ui: true))} a frame");

        // Read now but reported last, because the phases below load popups and lay bigger piles
        // that would blur the figure.
        var residentAfterPlay = Bench.ResidentBytes();
        Hitches(figures, notes, fullMedian);
        Updates(figures, notes);
        Growth(figures, notes);
        Rest(figures, notes);
        notes.Add($"memory: {residentAfterPlay / 1e6:F0} MB resident after the full board's frames, before the popups, the bare world and the 300 cars");
    }

    /// <summary>
    /// A frame of the warm-up: the board kept full and the popups closed, until a bullet comment flies, so that the
    /// full frames hold one.
    /// </summary>
    private void Warm()
    {
        board.KeepMerging(FullCars);
        BenchPopups.CloseAll();
    }

    /// <summary>Every popup family that exists opens and closes, and an explosion goes off; the worst frame of it.</summary>
    private void Hitches(Dictionary<string, double> figures, List<string> notes, double fullMedian)
    {
        var popups = Inside(BenchPopups.Requests);
        var frames = new List<Frame>();
        // The index tells which full blocking collection was the latest; a higher one at the end
        // shows that another ran in between.
        var blockingBefore = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        var opened = 0;
        foreach (var request in popups)
        {
            var arguments = Inside(() => BenchPopups.Open(request));
            frames.AddRange(Play(30, draw: true, () => board.KeepMerging(FullCars)));
            // The panel is looked up only after 30 frames, which leaves it time to appear. A
            // request counts as opened, and is closed, only if it has an id and its panel is still
            // registered; the frames are kept either way, so closing is timed as well.
            if (arguments?.panelVO?.panelId is { } id && Inside(() => PanelManager.Instance.getPanel(arguments.panelName) is not null))
            {
                opened++;
                Inside(() => ShortcutUtil.closePanel(id));
            }
            frames.AddRange(Play(30, draw: true, () => board.KeepMerging(FullCars)));
        }
        Inside(BenchBoard.Explode);
        frames.AddRange(Play(80, draw: true));
        var worst = frames.MaxBy(static f => f.Total);
        figures["hitch_ratio"] = worst.Total / fullMedian;
        notes.Add($"hitches: {opened} of {popups.Count} popup requests opened a panel, then an explosion; the worst frame "
            + $"{Bench.Ms(worst.Total)} (update {Bench.Ms(worst.Update)}, {worst.Steps} physics steps); "
            + (GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > blockingBefore ? "a full blocking collection ran" : "no full blocking collection ran"));
    }

    /// <summary>The update alone against the bare steps of the same pile in a world of its own.</summary>
    private void Updates(Dictionary<string, double> figures, List<string> notes)
    {
        Play(80, draw: false, Warm);
        // The shapes are copied out before the timed frames, so the bare world starts from the
        // pile as it lay then and not from what merging makes of it.
        var shapes = Inside(BenchBoard.Shapes);
        var updates = Play(Frames, draw: false, () => board.KeepMerging(FullCars));
        using var bare = new BareWorld(shapes);
        bare.Steps(80);
        // Each bare frame runs as many steps as the game's frame did, so a frame of two steps is
        // matched by two. The 80 steps above only settle the bodies and are not counted.
        var bareFrames = updates.Select(f => bare.Steps(f.Steps)).ToList();
        var update = Bench.Median([.. updates.Select(static f => f.Update)]);
        figures["update_ratio"] = update / Bench.Median(bareFrames);
        notes.Add($"update: {Bench.Ms(update)} a frame without drawing; the same {bare.BodyCount} bodies in a bare "
            + $"world {Bench.Ms(Bench.Median(bareFrames))} for the same steps");
    }

    /// <summary>
    /// Ten times the cars are asked for, so a ratio near 10 means the cost grows in step with them;
    /// 2 ms rising to 30 ms gives 15, which is steeper.
    /// </summary>
    private void Growth(Dictionary<string, double> figures, List<string> notes)
    {
        var (small, few) = PileUpdate(30);
        var (large, many) = PileUpdate(300);
        figures["growth_ratio"] = large / small;
        notes.Add($"growth: a frame's update with 30 cars {Bench.Ms(small)} ({few} on the board), with 300 {Bench.Ms(large)} "
            + $"({many} on the board; cars kept from merging, shrunk to fit)");
    }

    /// <summary>The median update of a pile of that many cars, and how many of them lay on the board at the end.</summary>
    private (double Update, int Cars) PileUpdate(int cars)
    {
        Inside(BenchPopups.CloseAll);
        Play(10, draw: false);
        Inside(() => board.LayPile(cars, 0.7f));
        // Three game seconds let the pile settle untimed, with popups closed before each frame;
        // the timed frames after it run without a callback.
        Play(120, draw: false, static () => BenchPopups.CloseAll());
        var update = Bench.Median([.. Play(Frames / 2, draw: false).Select(static f => f.Update)]);
        return (update, Inside(static () => BenchBoard.CarCount));
    }

    /// <summary>The managed bytes a frame allocates with a full board at rest, over every thread.</summary>
    private void Rest(Dictionary<string, double> figures, List<string> notes)
    {
        Inside(BenchPopups.CloseAll);
        Play(10, draw: false);
        Inside(() => board.LayPile(FullCars, 1f));
        Play(200, draw: true, static () => BenchPopups.CloseAll());
        // This total only grows, and collections do not lower it, so the difference is what was
        // allocated. Play's own list is in it, at about 24 bytes a frame.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        Play(Frames, draw: true);
        var perFrame = (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)Frames;
        figures["bytes_per_frame"] = perFrame;
        notes.Add($"rest: {FullCars} cars at rest allocate {perFrame.ToString("F0", CultureInfo.InvariantCulture)} bytes a frame");
        // Counts four bytes for each live pixel.
        var bakes = Inside(() => run.Service<Drawing.ImageCache>().LivePixels) * 4;
        notes.Add($"memory: {Bench.ResidentBytes() / 1e6:F0} MB resident after the run, of which {GC.GetTotalMemory(false) / 1e6:F0} MB "
            + $"managed heap ({GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6:F0} MB committed) and {bakes / 1e6:F0} MB baked pictures");
    }

    /// <summary>
    /// Runs up to that many frames and times each in two parts: events with the update, then the
    /// draw. It stops early once the window is closing, so the list can be shorter than asked.
    /// Without drawing, the draw part is only the gap between two clock readings.
    /// </summary>
    private List<Frame> Play(int count, bool draw, Action? before = null)
    {
        var frames = new List<Frame>(count);
        for (var i = 0; i < count && !window.IsClosing; i++)
        {
            if (before is not null) Inside(before);
            var steps = Bench.PhysicsSteps(run);
            var started = Stopwatch.GetTimestamp();
            window.Pump();
            window.Update(FrameSeconds);
            var updated = Stopwatch.GetTimestamp();
            if (draw) window.DrawFrame();
            var drawn = Stopwatch.GetTimestamp();
            frames.Add(new Frame(Seconds(started, updated), Seconds(updated, drawn), (int)(Bench.PhysicsSteps(run) - steps)));
        }
        return frames;
    }

    /// <summary>
    /// Times drawing with no update between, so the scene stands still. Event pumping falls within
    /// the time here, whereas Play counts it to the update.
    /// </summary>
    private List<double> Draws(int count)
    {
        var list = new List<double>(count);
        for (var i = 0; i < count; i++)
        {
            var started = Stopwatch.GetTimestamp();
            window.Pump();
            window.DrawFrame();
            list.Add(Stopwatch.GetElapsedTime(started).TotalSeconds);
        }
        return list;
    }

    /// <summary>The median draw of the full board in play with only the UI's cameras, or only the others, switched on.</summary>
    private double DrawsWith(bool ui)
    {
        // Picks the enabled cameras of the other kind; one is the UI's when its parent holds a
        // WidgetRoot, and one without a parent counts as the board's. Only enabled ones are
        // listed, so switching them back on wakes none that was off before. The list must be built
        // first: a lazy query would run again after the switch-off and find nothing.
        var off = Inside(() => Camera.All.Where(c => c.Enabled && (c.Transform.Parent?.SceneObject.GetComponent<WidgetRoot>() is not null) != ui).ToList());
        Inside(() => off.ForEach(static c => c.Enabled = false));
        var median = Bench.Median([.. Play(Frames / 2, draw: true, Warm).Select(static f => f.Draw)]);
        Inside(() => off.ForEach(static c => c.Enabled = true));
        return median;
    }

    /// <summary>
    /// Turns Stopwatch ticks into seconds; the cast keeps the division from dropping the fraction.
    /// </summary>
    private static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;

    /// <summary>
    /// Runs the action in the run's scope and leaves it even when the action throws. Lazy results
    /// must be made into lists within the action, since the scope has ended by the time the caller
    /// reads them.
    /// </summary>
    private T Inside<T>(Func<T> action)
    {
        using var scope = run.Enter();
        return action();
    }

    private void Inside(Action action)
    {
        using var scope = run.Enter();
        action();
    }
}
