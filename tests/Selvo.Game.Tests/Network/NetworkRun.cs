using System.Diagnostics;
using System.Text.Json;
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Messaging;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Network;

/// <summary>
/// A run on a data folder of its own, with the client's settings written there when given, and a listener for the
/// screen lock, the loading indicator and the light tip.
/// </summary>
public sealed class NetworkRun : IDisposable
{
    public const string SigningText = "Ab3$Cd4&Ef5*";
    public const string Tip = "LightTipPartNotificationEnum.Show_Light_Tip";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "selvo-network-" + Guid.NewGuid().ToString("N"));
    private readonly Run.Scope scope;
    private readonly Heard heard = new(GameAppNotificationEnum.LOCK_SCREEN, GameAppNotificationEnum.UNLOCK_SCREEN,
        GameAppNotificationEnum.SHOW_LOADING, GameAppNotificationEnum.HIDE_LOADING, Tip);

    public NetworkRun(string? baseUrl, string? signingText = SigningText, string? pass = "246")
    {
        Directory.CreateDirectory(folder);
        if (baseUrl is not null || signingText is not null)
        {
            var settings = new Dictionary<string, string?>
            {
                ["baseUrl"] = baseUrl,
                ["signingText"] = signingText,
                ["mobileInfo"] = "135790",
                ["pass"] = pass,
                ["phoneId"] = "86420",
            };
            File.WriteAllText(Path.Combine(folder, NetworkSettings.FileName), JsonSerializer.Serialize(settings));
        }
        Run = new Run(new RunOptions { DataFolder = folder, Seed = 1 });
        scope = Run.Enter();
        Run.Log.Written += (_, line) => LogLines.Add(line);
        GameEngine.Instance.Facade.RegisterMediator(heard);
    }

    public Run Run { get; }

    public List<string> LogLines { get; } = [];

    public int MainThread { get; } = Environment.CurrentManagedThreadId;

    public IEnumerable<string> Tips => Bodies(Tip);

    public int Held(string notification) => Bodies(notification).Count();

    /// <summary>True when every lock taken and every indicator shown has been released again.</summary>
    public bool AllReleased
        => Held(GameAppNotificationEnum.LOCK_SCREEN) == Held(GameAppNotificationEnum.UNLOCK_SCREEN)
           && Held(GameAppNotificationEnum.SHOW_LOADING) == Held(GameAppNotificationEnum.HIDE_LOADING);

    /// <summary>Steps frames of no time until the condition holds, for at most ten seconds of the wall.</summary>
    public void PumpUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "no answer in time");
            Run.Step(0f);
            Thread.Yield();
        }
    }

    /// <summary>Steps frames of 0.025 s, running the per-frame callbacks as the game's entry component does.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Run.Clock.UnscaledTime + seconds - 1e-6;
        while (Run.Clock.UnscaledTime < end)
        {
            Run.Step(0.025f);
            FrameUpdateManager.Instance.runUpdate(Run.Clock.DeltaTime, Run.Clock.UnscaledDeltaTime);
        }
    }

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A log file still open on a slow file system is left to the temporary folder.
        }
    }

    private IEnumerable<string> Bodies(string notification)
        => heard.All.Where(n => n.Name == notification).Select(n => n.Body as string ?? "");
}

/// <summary>What a caller got back, and on which thread.</summary>
public sealed class Outcome
{
    public HTTPResponse? Success { get; private set; }
    public (int type, int code)? Failure { get; private set; }
    public int Thread { get; private set; }
    public int Calls { get; private set; }

    public bool Done => Calls > 0;

    public void OnSuccess(HTTPResponse response)
    {
        Success = response;
        Answered();
    }

    public void OnFail(int type, int code)
    {
        Failure = (type, code);
        Answered();
    }

    private void Answered()
    {
        Calls++;
        Thread = Environment.CurrentManagedThreadId;
    }
}
