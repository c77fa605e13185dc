using Selvo.Loop;

namespace Selvo.Testing;

/// <summary>
/// A fresh run, entered from construction to disposal and stepped by hand: the base of a test class whose every test
/// runs in a run of its own, and of the fixtures that build a scene in one. The driver boots the whole game instead.
/// </summary>
public class TestRun : IDisposable
{
    /// <summary>One frame at the game's 40 frames a second.</summary>
    public const float FrameSeconds = 0.025f;

    private readonly Run.Scope scope;

    /// <summary>A run without a data folder or package, seeded with 1.</summary>
    public TestRun()
        : this(new RunOptions { DataFolder = "", Seed = 1 })
    {
    }

    public TestRun(RunOptions options)
    {
        Run = new Run(options);
        scope = Run.Enter();
    }

    public Run Run { get; }

    /// <summary>Game time in seconds.</summary>
    public double Now => Run.Clock.Time;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Run.Step(FrameSeconds);
    }

    /// <summary>Steps whole frames until that much game time has passed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Run.Clock.Time + seconds - 1e-6;
        while (Run.Clock.Time < end) Run.Step(FrameSeconds);
    }

    /// <summary>Leaves the run and ends it; a fixture that owns more releases it first and then calls this.</summary>
    public virtual void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
        GC.SuppressFinalize(this);
    }
}
