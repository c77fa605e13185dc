using SDL;
using Selvo.Audio;
using Selvo.Input;
using Selvo.Loop;
using Selvo.Storage;

namespace Selvo.Window;

/// <summary>
/// The desktop's stand-in for the phone: one window that runs one <see cref="Run"/> at 40 frames a second, draws it
/// 9:16 in the middle of the window, feeds it the mouse, touches and keys, and plays its sound.
/// </summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const int FramesPerSecond = 40;
    public const string Title = "Selvo";

    private readonly Run run;
    private readonly SdlInputTranslator translator;
    private readonly List<InputEvent> events = [];
    private readonly FramePacer pacer = new(FramesPerSecond);
    private SDL_Window* window;
    private IFrameSurface surface = null!;
    private AudioDevice? audio;
    private bool quitRequested;
    private bool minimised;
    private bool textInputOn;
    private SDL_Rect textInputArea;

    private GameWindow(Run run)
    {
        this.run = run;
        translator = new SdlInputTranslator(ReadClipboard);
    }

    /// <summary>
    /// Opens the window, boots a run in it with <paramref name="bootstrap"/>, which creates the game's first objects,
    /// and plays until the window closes or the game quits. Returns the process's exit code.
    /// </summary>
    public static int Run(Action<Run> bootstrap)
    {
        var folder = DataFolder.Locate();
        using var instance = InstanceLock.TryAcquire(folder);
        if (instance is null)
        {
            Console.Error.WriteLine(InstanceLock.Refusal(folder));
            return 1;
        }
        // A folder that cannot be written plays on without saves; each save that fails says so as well.
        if (instance.Failure is { } failure) Console.Error.WriteLine($"The data folder {folder} cannot be written ({failure}); progress will not be kept.");
        SetHints();
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            Console.Error.WriteLine($"Selvo needs a display: {SDL3.SDL_GetError()}");
            return 1;
        }
        try
        {
            using var signals = new QuitSignals();
            var run = new Run(new RunOptions { DataFolder = folder, LogToConsole = true, PackagePath = Selvo.Content.Package.BesideProgram });
            using var game = new GameWindow(run);
            game.Open();
            using var host = Selvo.Host.StandInHost.Install(run);
            using (run.Enter()) bootstrap(run);
            game.Play();
            return 0;
        }
        finally
        {
            SDL3.SDL_Quit();
        }
    }

    private static void SetHints()
    {
        // Composition events reach the game only when it says it draws the input method's text itself.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        // Without this the window surface of the CPU path quietly goes through GL, which is slower here.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        // SIGINT and SIGTERM are ours (QuitSignals); SDL's own handlers would not wake a minimised window.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        // Wayland cannot be reached without a runtime folder, and trying only prints errors on the terminal.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")) && OperatingSystem.IsLinux())
            SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11"u8);
    }

    private void Play()
    {
        // Opening the window and booting the run took time that no frame should cover.
        pacer.Resume();
        while (!quitRequested)
        {
            PumpEvents();
            if (quitRequested) break;
            if (minimised)
            {
                WaitWhileMinimised();
                continue;
            }
            SyncScreen();
            run.Step(pacer.TakeFrameTime());
            if (run.IsQuitting) break;
            SyncTextInput();
            Draw();
            pacer.WaitForNextFrame();
        }
        run.SendQuit();
    }

    private void PumpEvents()
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e)) Handle(e);
        Deliver();
    }

    /// <summary>Sleeps in the event queue until something happens: no frames, no drawing, no sound.</summary>
    private void WaitWhileMinimised()
    {
        SDL_Event e;
        if (SDL3.SDL_WaitEventTimeout(&e, 1000)) Handle(e);
        while (SDL3.SDL_PollEvent(&e)) Handle(e);
        Deliver();
        if (!minimised) run.AddIdleTime(pacer.Resume());
    }

    private void Deliver()
    {
        if (events.Count == 0) return;
        var input = run.Service<InputSystem>();
        foreach (var e in events) input.Push(e);
        events.Clear();
    }

    private static string ReadClipboard() => SDL3.SDL_GetClipboardText() ?? "";

    public void Dispose()
    {
        audio?.Dispose();
        audio = null;
        run.Dispose();
        if (textInputOn) SDL3.SDL_StopTextInput(window);
        surface?.Dispose();
        if (window is not null) SDL3.SDL_DestroyWindow(window);
        window = null;
        if (driven) SDL3.SDL_Quit();
    }
}
