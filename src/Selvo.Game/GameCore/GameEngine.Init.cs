using Selvo.Content;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.GameCore;

/// <summary>Called once when start-up is complete.</summary>
public delegate void InitFinishDelegate();

/// <summary>Start-up and the engine services: the task pool, the file table and the asset manager.</summary>
public sealed partial class GameEngine
{
    /// <summary>Frames a second the game is made for; the desktop host paces its frames to it.</summary>
    public const int TargetFrameRate = 40;

    /// <summary>The name of the scene object whose widget root is the root of the 2D UI.</summary>
    public const string UIRootName = "UI Root";

    private string resolution = "";
    private string language = "";
    private TaskPool? mainTaskPool;
    private AssetManager? assetManager;
    private VirtualFileManager? fileManager;
    private Component? behaviour;
    private InitFinishDelegate? onInitFinish;

    /// <summary>Forwarding targets of <see cref="OnApplicationQuit"/> and the two below; nothing in the game sets them.</summary>
    public Action? onApplicationQuit;

    public Action<bool>? onApplicationPause;
    public Action<bool>? onApplicationFocus;

    private DebugManager? debugManager;

    /// <summary>The resolution variant the file table is filtered by; empty.</summary>
    public string Resolution => resolution;

    /// <summary>The language variant the file table is filtered by: "zh_CN".</summary>
    public string Language => language;

    public TaskPool? MainTaskPool => mainTaskPool;

    public AssetManager? AssetManager => assetManager;

    public VirtualFileManager? FileManager => fileManager;

    /// <summary>The component the asset pipeline's routines run on.</summary>
    public Component? Behaviour => behaviour;

    public DebugManager? DebugManager => debugManager;

    /// <summary>
    /// Starts the engine in a fixed order; always true. A package without a fingerprint or a bundle table is
    /// reported by the file table and the asset manager, and start-up goes on with empty tables.
    /// </summary>
    public bool Init(Component? behaviour, InitFinishDelegate? onInitFinish)
    {
        var run = Run.Current;
        debugInfoList = [];
        debugManager = new DebugManager();
        debugManager.init();
        // A desktop never sleeps its screen and the window holds the frame rate; the back button (Esc) leaves.
        run.Service<Selvo.Input.InputSystem>().BackButtonLeavesApp = true;
        _ = Package.Current;
        gameAppFacade = Facade;
        uiRoot = SceneObject.Find(UIRootName)?.GetComponent<WidgetRoot>();
        this.behaviour = behaviour;
        this.onInitFinish = onInitFinish;
        resolution = "";
        language = "zh_CN";
        mainTaskPool = new TaskPool(4);
        fileManager = new VirtualFileManager();
        fileManager.Init(this);
        assetManager = new AssetManager();
        assetManager.Init(this);
        this.onInitFinish?.Invoke();
        run.Log.Filter = LogLevel.Warning;
        return true;
    }

    /// <summary>One step of the main task pool; called once a frame after the per-frame callbacks.</summary>
    public void Update() => mainTaskPool?.Update();

    /// <summary>A full collection of managed memory.</summary>
    public void GarbageCollect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public void OnApplicationQuit() => onApplicationQuit?.Invoke();

    public void OnApplicationPause(bool pause) => onApplicationPause?.Invoke(pause);

    public void OnApplicationFocus(bool focus) => onApplicationFocus?.Invoke(focus);
}
