using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Shell;

/// <summary>A fresh run entered for one test, stepped by hand in frames of 0.025 s.</summary>
public abstract class ShellRun : IDisposable
{
    public const float Frame = 0.025f;

    protected readonly Run run = new(new RunOptions { DataFolder = "", Seed = 1 });
    private readonly Run.Scope scope;

    protected ShellRun() => scope = run.Enter();

    public void Dispose()
    {
        scope.Dispose();
        run.Dispose();
        GC.SuppressFinalize(this);
    }

    protected double Now => run.Clock.Time;

    protected void StepSeconds(double seconds)
    {
        var end = run.Clock.Time + seconds - 1e-6;
        while (run.Clock.Time < end) run.Step(Frame);
    }

    protected static SceneObject Node(string name, SceneObject? parent = null) => new(name, parent?.Transform);
}
