using Selvo.Drawing;
using Selvo.Input;
using Selvo.Loop;
using SkiaSharp;

namespace Selvo.Testing;

/// <summary>How the driver boots a game.</summary>
public sealed record DriverOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The drawing surface in pixels; presses and pictures use the same pixels.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>A data folder to keep between boots; by default each driver gets a fresh one and removes it.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The package to read; by default the one the build placed beside the program.</summary>
    public string? PackagePath { get; init; }

    /// <summary>What to do inside the new run before the first frame; by default the game's own boot.</summary>
    public Action<Run>? Boot { get; init; }

    /// <summary>
    /// Installs the host classes inside the new run before the boot; by default the desktop's stand-in. A test that
    /// scripts the host itself passes its own, or one that does nothing.
    /// </summary>
    public Action<Run> Host { get; init; } = static run => Selvo.Host.StandInHost.Install(run);

    /// <summary>
    /// Whether start-up opens the first start's tutorial over the board, as for a player new to this machine. By
    /// default the player has closed it before, so a script's first touches reach the board.
    /// </summary>
    public bool FirstStartTutorial { get; init; }

    /// <summary>Fail on the first exception that the loop caught and logged.</summary>
    public bool FailOnException { get; init; } = true;
}

/// <summary>
/// The real game in-process with the real package and no window: frames are stepped by hand, presses land on real
/// pixels (so a covered or misplaced button fails), and any frame can be drawn to a picture. Several drivers may
/// run side by side; each owns its run.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    /// <summary>One frame at the game's 40 frames a second.</summary>
    public const float FrameSeconds = 0.025f;

    private readonly DriverOptions options;
    private readonly string dataFolder;
    private readonly bool ownsDataFolder;
    private int exceptionsSeen;
    private string? lastException;

    private GameDriver(DriverOptions options)
    {
        this.options = options;
        ownsDataFolder = options.DataFolder is null;
        dataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("selvo-driver-").FullName;
        Run = new Run(new RunOptions
        {
            DataFolder = dataFolder,
            Seed = options.Seed,
            PackagePath = options.PackagePath ?? Selvo.Content.Package.BesideProgram,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            WorkersKeepFrames = true,
        });
        Run.Log.Written += (level, text) =>
        {
            if (level == LogLevel.Exception) lastException = text;
        };
    }

    public Run Run { get; }

    public int Width => options.Width;

    public int Height => options.Height;

    public string DataFolder => dataFolder;

    public static GameDriver Start(DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        var driver = new GameDriver(options);
        options.Host(driver.Run);
        using (driver.Run.Enter())
        {
            if (!options.FirstStartTutorial) Selvo.Player.UserStorage.Instance.saveTutorialStart();
            (options.Boot ?? GameBoot.Boot)(driver.Run);
        }
        driver.Check();
        return driver;
    }

    /// <summary>Runs code inside the driver's run, as a frame callback would.</summary>
    public T Inside<T>(Func<T> action)
    {
        using var scope = Run.Enter();
        return action();
    }

    public void Inside(Action action)
    {
        using var scope = Run.Enter();
        action();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Run.Step(FrameSeconds);
            Check();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds; fails after that many seconds of game time.</summary>
    public void StepUntil(Func<bool> condition, double maxSeconds = 10, string? what = null)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (Inside(condition)) return;
            Step();
        }
        if (!Inside(condition)) throw new DriverException($"Not reached within {maxSeconds} s: {what ?? "condition"}");
    }

    public void Push(InputEvent e) => Inside(() => Run.Service<InputSystem>().Push(e));

    public void PointerDown(float x, float y, int pointer = 0)
        => Push(new InputEvent(InputEventKind.PointerDown, pointer, new Vector2(x, y)));

    public void PointerMove(float x, float y, int pointer = 0)
        => Push(new InputEvent(InputEventKind.PointerMove, pointer, new Vector2(x, y)));

    public void PointerUp(float x, float y, int pointer = 0)
        => Push(new InputEvent(InputEventKind.PointerUp, pointer, new Vector2(x, y)));

    /// <summary>A press and a release on that pixel, a frame apart, then one more frame.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp(x, y);
        Step(2);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over that many frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        PointerDown(from.X, from.Y);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            PointerMove(p.X, p.Y);
            Step();
        }
        if (!release) return;
        PointerUp(to.X, to.Y);
        Step(2);
    }

    public void Key(Key key)
    {
        Push(new InputEvent(InputEventKind.KeyDown, Key: key));
        Step();
        Push(new InputEvent(InputEventKind.KeyUp, Key: key));
        Step();
    }

    public void Type(string text)
    {
        Push(new InputEvent(InputEventKind.TextInput, Text: text));
        Step();
    }

    /// <summary>Draws the current frame on the CPU path, as the window would.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Inside(() => Run.Service<Renderer>().Render(canvas, Width, Height));
        Check();
        return bitmap;
    }

    public void SavePng(string path)
    {
        using var bitmap = Render();
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        Run.Dispose();
        if (!ownsDataFolder) return;
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Check()
    {
        var count = Run.Log.ExceptionCount;
        if (count == exceptionsSeen) return;
        exceptionsSeen = count;
        if (options.FailOnException) throw new DriverException("The game caught an exception:\n" + lastException);
    }
}

public sealed class DriverException(string message) : Exception(message);
