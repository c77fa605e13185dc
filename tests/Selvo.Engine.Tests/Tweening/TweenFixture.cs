using Selvo.Loop;

namespace Selvo.Tweening;

/// <summary>A fresh run per test, stepped by hand at 40 frames a second.</summary>
public abstract class TweenFixture : IDisposable
{
    protected const float Frame = 0.025f;

    private readonly Run.Scope scope;

    protected TweenFixture()
    {
        Run = new Run(new RunOptions { DataFolder = "", Seed = 1 });
        scope = Run.Enter();
    }

    protected Run Run { get; }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) Run.Step(Frame);
    }

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
        GC.SuppressFinalize(this);
    }
}
