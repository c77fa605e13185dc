using System.Globalization;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Examples;

/// <summary>A start routine that waits for a nested routine of one frame.</summary>
public sealed class ExampleClass : Component
{
    protected override void Start() => StartRoutine(Starting());

    private IEnumerator<object?> Starting()
    {
        Run.Log.Info("Starting " + Now());
        yield return StartRoutine(WaitAndPrint(2.0f));
        Run.Log.Info("Done " + Now());
    }

    /// <summary>The wait is one frame whatever <paramref name="waitTime"/> says.</summary>
    public IEnumerator<object?> WaitAndPrint(float waitTime)
    {
        Run.Log.Info("Before Yield Null " + Now());
        yield return null;
        Run.Log.Info("WaitAndPrint " + Now());
    }

    internal static string Now() => Run.Current.Clock.Time.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Starts an endless routine and goes on without waiting for it.</summary>
public sealed class ExampleClass2 : Component
{
    protected override void Start() => StartRoutine(Starting());

    private IEnumerator<object?> Starting()
    {
        Run.Log.Info("Before DoSomething " + ExampleClass.Now());
        StartRoutine(DoSomething(2));
        Run.Log.Info("After DoSomething " + ExampleClass.Now());
        yield return null;
        Run.Log.Info("A frame after DoSomething " + ExampleClass.Now());
    }

    public IEnumerator<object?> DoSomething(float someParameter) => EndlessLoop.Run(someParameter);
}

/// <summary>Starts the same endless routine but waits for it, so its closing lines never come.</summary>
public sealed class ExampleClass3 : Component
{
    protected override void Start() => StartRoutine(Starting());

    private IEnumerator<object?> Starting()
    {
        Run.Log.Info("Before DoSomething " + ExampleClass.Now());
        yield return StartRoutine(DoSomething(2));
        Run.Log.Info("After DoSomething " + ExampleClass.Now());
        yield return null;
        Run.Log.Info("A frame after DoSomething " + ExampleClass.Now());
    }

    public IEnumerator<object?> DoSomething(float someParameter) => EndlessLoop.Run(someParameter);
}

/// <summary>Waits frame by frame for 0.05 s of real time.</summary>
public sealed class ExampleClass4 : Component
{
    /// <summary>Seconds of real time the load stands for.</summary>
    public const double LoadSeconds = 0.05;

    protected override void Start() => StartRoutine(Starting());

    private IEnumerator<object?> Starting()
    {
        Run.Log.Info(" before loadAssetAsync " + ExampleClass.Now());
        yield return StartRoutine(loadAssetAsync());
        Run.Log.Info(" after loadAssetAsync " + ExampleClass.Now());
    }

    public IEnumerator<object?> loadAssetAsync()
    {
        var started = Run.Clock.RealTime;
        Run.Log.Info("before loop " + ExampleClass.Now());
        while (Run.Clock.RealTime - started < LoadSeconds) yield return null;
        Run.Log.Info("after loop " + ExampleClass.Now());
    }
}

internal static class EndlessLoop
{
    public static IEnumerator<object?> Run(float someParameter)
    {
        var log = Loop.Run.Current.Log;
        while (true)
        {
            log.Info("DoSomething Loop " + ExampleClass.Now());
            yield return null;
            log.Info("DoSomething after yield " + ExampleClass.Now());
        }
    }
}
