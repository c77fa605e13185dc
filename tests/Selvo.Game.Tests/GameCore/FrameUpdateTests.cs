/*
 * Drives the frame-update manager, the delay timer that runs on its frames, and the task pool with
 * hand-made time steps. Frame passes the same step as both time arguments of runUpdate, so the two
 * never differ here. FrameUpdateManager is reached through a shared instance, so a callback a test
 * adds keeps running in later frames until it is removed. TaskPool is stepped directly through its
 * own Update.
 */
using Selvo.Testing;

namespace Selvo.GameCore;

public sealed class FrameUpdateTests : TestRun
{
    private static void Frame(float dt) => FrameUpdateManager.Instance.runUpdate(dt, dt);

    [Fact]
    public void Removal_during_a_pass_takes_effect_in_the_next_and_twice_is_harmless()
    {
        var calls = new List<string>();
        CommonCallback? removeB = null;
        CommonCallback? removeA = null;
        // The callback removes itself and b while the first pass is running. b still runs in that
        // pass, which gives a, b, and the second frame adds nothing.
        removeA = FrameUpdateManager.Instance.addUpdate((_, _) =>
        {
            calls.Add("a");
            removeA!();
            removeB!();
        });
        removeB = FrameUpdateManager.Instance.addUpdate((_, _) => calls.Add("b"));
        Frame(0.1f);
        Frame(0.1f);
        removeA!();
        Assert.Equal(["a", "b"], calls);
        Assert.Equal(0, FrameUpdateManager.Instance.CountOf(FrameUpdateType.UPDATE));
    }

    [Fact]
    public void A_timer_reports_elapsed_time_fires_once_and_can_restart_itself()
    {
        var seen = new List<float>();
        var fired = 0;
        DelayTimer? timer = null;
        timer = new DelayTimer(1f, () =>
        {
            fired++;
            if (fired == 1) timer!.restart(2f);
        }, v => seen.Add((float)v!));
        timer.start();
        for (var i = 0; i < 3; i++) Frame(0.4f);
        // Three frames make 1.2 s, past the 1 s delay. The values seen stop at 0.8, so the
        // overshoot is not reported.
        Assert.Equal([0f, 0.4f, 0.8f], seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1, fired);
        Assert.True(timer.IsPlaying);
        // The restart made inside the callback asks for 2 s: four frames reach 1.6, the fifth
        // reaches 2.0 and fires.
        for (var i = 0; i < 4; i++) Frame(0.4f);
        Assert.Equal(1, fired);
        Frame(0.4f);
        Assert.Equal(2, fired);
        timer.restart(-1);
        timer.stop();
        for (var i = 0; i < 10; i++) Frame(0.4f);
        Assert.Equal(2, fired);
    }

    private sealed class Probe : Task
    {
        public bool Started;
        public bool DoneAtStart;

        public override void Start()
        {
            Started = true;
            if (DoneAtStart) IsDone = true;
        }
    }

    [Fact]
    public void A_pool_runs_at_most_its_slots_in_queue_order()
    {
        var pool = new TaskPool(4);
        var tasks = Enumerable.Range(0, 6).Select(_ => new Probe()).ToArray();
        // This task is done as soon as it starts, yet its slot is freed only by the following
        // Update. The first pass therefore starts tasks 0 to 3, not 4.
        tasks[0].DoneAtStart = true;
        foreach (var t in tasks) pool.AddTask(t);
        Assert.DoesNotContain(tasks, t => t.Started);
        pool.Update();
        Assert.Equal([true, true, true, true, false, false], tasks.Select(t => t.Started));
        pool.Update();
        Assert.True(tasks[4].Started);
        Assert.False(tasks[5].Started);
        pool.Update();
        Assert.False(tasks[5].Started);
        // Passes alone free nothing; task 5 waits until a running task is done.
        tasks[2].IsDone = true;
        pool.Update();
        Assert.True(tasks[5].Started);
    }

    [Fact]
    public void A_steady_pass_allocates_nothing_and_a_change_is_seen_at_the_next_pass()
    {
        var ticks = 0;
        FrameUpdateManager.Instance.addUpdate((_, _) => ticks++);
        // One frame runs before the measurement so that one-time allocations are not counted.
        Frame(0.025f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Frame(0.025f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var late = 0;
        var remove = FrameUpdateManager.Instance.addUpdate((_, _) => late++);
        Frame(0.025f);
        remove!();
        Frame(0.025f);
        // ticks is 1 + 100 + 2 = 103. late ran in one of the last two frames, because it was
        // removed between them.
        Assert.Equal((103, 1), (ticks, late));
    }
}
