using System.Text.Json.Nodes;
using Selvo.Bridge;
using Selvo.Loop;

namespace Selvo.Host;

/// <summary>A bare run with the stand-in installed on a data folder that outlives restarts; replies are caught.</summary>
public sealed class HostFixture : IDisposable
{
    /// <summary>
    /// Kept open between Start and End, so test code works inside the entered run without entering
    /// it itself.
    /// </summary>
    private Run.Scope scope;

    public HostFixture(HostConfig? config = null)
    {
        Folder = Directory.CreateTempSubdirectory("selvo-host-").FullName;
        Config = config ?? TestConfig();
        (Run, scope, Host) = Start();
    }

    public string Folder { get; }

    public HostConfig Config { get; }

    public Run Run { get; private set; }

    public StandInHost Host { get; private set; }

    /// <summary>Every reply, as {action, jsonData}, in the order the game would get them.</summary>
    public List<JsonObject> Replies { get; } = [];

    /// <summary>
    /// The small amounts make outcomes easy to reckon: the newbie offer of 50 fen covers tier 1 at
    /// 30 and leaves 20, too little for tier 2 at 100.
    /// </summary>
    public static HostConfig TestConfig() => new()
    {
        mergesPerOffer = 3,
        offerIntervalSeconds = 60,
        offerFen = new FenRange { min = 10, max = 60 },
        newbieOfferFen = 50,
        cardDrawsPerDay = 5,
        videoSeconds = 2,
        layouts = [new OfferLayout { type = 3 }, new OfferLayout { type = 3, hasExtraRewardv2 = true }, new OfferLayout { type = 1 }],
        tiers =
        [
            new WithdrawTier { id = 1, fen = 30, times = 1, type = 1 },
            new WithdrawTier { id = 2, fen = 100, times = 1, type = 2 },
            new WithdrawTier { id = 3, fen = 200, times = 2, type = 3 },
        ],
        noticeNames = ["测试玩家甲"],
    };

    public T? Call<T>(string className, string method, params object?[] args) => Run.Service<HostBridge>().CallStatic<T>(className, method, args);

    public void Call(string className, string method, params object?[] args) => Run.Service<HostBridge>().CallStatic(className, method, args);

    public void Z(string method, params object?[] args) => Call(StandInHost.ZERoroRezClass, method, args);

    /// <summary>Steps frames until the replies made so far have reached the receiver.</summary>
    public void Step(int frames = 2)
    {
        for (var i = 0; i < frames; i++) Run.Step(0.025f);
    }

    public void StepSeconds(double seconds)
    {
        // Rounds up to whole frames of 0.025 s: 0.03 s takes two frames, which is 0.05 s of run
        // time.
        for (var t = 0.0; t < seconds; t += 0.025) Run.Step(0.025f);
    }

    public IEnumerable<JsonObject> Of(string action) => Replies.Where(r => (string?)r["action"] == action);

    /// <summary>
    /// Replaces Run and Host, so a reference taken from them earlier belongs to the ended run.
    /// Replies is not cleared and keeps what came before.
    /// </summary>
    public void Restart()
    {
        End();
        (Run, scope, Host) = Start();
    }

    public void Dispose()
    {
        // The run ends before its folder is deleted; a folder that still cannot be removed does
        // not fail the test.
        End();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    private void End()
    {
        // The scope is left before the run it belongs to is disposed, the reverse of the order in
        // Start.
        scope.Dispose();
        Run.Dispose();
    }

    private (Run, Run.Scope, StandInHost) Start()
    {
        var run = new Run(new RunOptions { DataFolder = Folder, Seed = 7 });
        var entered = run.Enter();
        var receiver = new Selvo.Scene.SceneObject(HostOutbox.Receiver);
        // Shares the fixture's own list, which is how replies from before and after a restart end
        // up together.
        receiver.AddComponent<Receiver>().Replies = Replies;
        return (run, entered, StandInHost.Install(run, Config));
    }

    /// <summary>Stands where the game's dispatcher stands.</summary>
    public sealed class Receiver : Selvo.Scene.Component
    {
        public List<JsonObject> Replies { get; set; } = [];

        public void callback(string json) => Replies.Add((JsonObject)JsonNode.Parse(json)!);
    }
}
