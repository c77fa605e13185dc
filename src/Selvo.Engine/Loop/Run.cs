using Selvo.Scene;

namespace Selvo.Loop;

/// <summary>
/// One game from boot to quit. A run owns everything that would be process-wide on a phone: the clocks, the random
/// source, the data folder, the log, the scene and every single object reached through a static <c>Instance</c>.
/// Two runs in one process never see each other; code on a run's thread finds its run through <see cref="Current"/>.
/// </summary>
public sealed partial class Run : IDisposable
{
    [ThreadStatic] private static Run? current;

    private readonly object?[] locals = new object?[RunLocalSlots.Capacity];
    private readonly List<IRunService> services = [];

    public Run(RunOptions options)
    {
        Content.AssetKinds.Register();
        Content.UnloadRequest.PrepareCollector();
        Options = options;
        Log = new Log(options.DataFolder, options.LogToConsole);
        Random = new Random(options.Seed);
        Clock = new Clock();
        Scene = new SceneGraph(this);
        Routines = new RoutineRunner();
        FrameHooks = new FrameHooks();
    }

    /// <summary>The run whose frame or set-up is executing on this thread.</summary>
    public static Run Current => current ?? throw new InvalidOperationException("No run is active on this thread.");

    /// <summary>The current run, or none outside any run.</summary>
    public static Run? CurrentOrNull => current;

    public RunOptions Options { get; }
    public Log Log { get; }
    public Random Random { get; }
    public Clock Clock { get; }
    public SceneGraph Scene { get; }
    public RoutineRunner Routines { get; }

    /// <summary>Passes of the frame that engine modules hook into (tweens, physics, audio, drawing).</summary>
    public FrameHooks FrameHooks { get; }

    /// <summary>The data folder of this run: saves, the log and caches live under it.</summary>
    public string DataFolder => Options.DataFolder;

    public bool IsQuitting { get; private set; }

    /// <summary>Makes this run current on the calling thread until the scope is disposed.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    /// <summary>A module of the engine that lives as long as the run, created on first use.</summary>
    public T Service<T>() where T : class, IRunService, new()
    {
        ref var slot = ref locals[RunLocalSlots.SlotOf<T>()];
        if (slot is T found) return found;
        var made = new T();
        slot = made;
        services.Add(made);
        made.Attach(this);
        return made;
    }

    /// <summary>The service of that kind if one was created.</summary>
    public T? ServiceIfAny<T>() where T : class, IRunService, new() => locals[RunLocalSlots.SlotOf<T>()] as T;

    internal ref object? LocalSlot(int slot) => ref locals[slot];

    /// <summary>Asks the run to end at the end of this frame; the host then calls <see cref="Dispose"/>.</summary>
    public void Quit() => IsQuitting = true;

    public void Dispose()
    {
        using (Enter())
        {
            for (var i = services.Count - 1; i >= 0; i--)
            {
                try { services[i].Detach(); }
                catch (Exception e) { Log.Exception(e); }
            }
            services.Clear();
            Log.Dispose();
        }
    }

    public readonly struct Scope(Run? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}

/// <summary>How a run starts.</summary>
public sealed record RunOptions
{
    /// <summary>Where saves, the log and caches go. The folder is created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The seed of the run's random source; one seed with one input script gives one game.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Write exceptions and notices to standard error as well as to the log file.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>The application package, a folder or a packed file, that content is read from.</summary>
    public string PackagePath { get; init; } = "";

    /// <summary>The size of the drawing surface in pixels at start; the host updates it on resizes.</summary>
    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>
    /// Whether a wait for a worker thread ends on a fixed frame whatever the worker's speed, blocking that frame until
    /// the worker is done. A run stepped by a script sets it, so that its frames never depend on thread timing; the
    /// window leaves it off and keeps drawing while the worker runs.
    /// </summary>
    public bool WorkersKeepFrames { get; init; }
}

/// <summary>An engine module owned by a run.</summary>
public interface IRunService
{
    void Attach(Run run);

    void Detach() { }
}
