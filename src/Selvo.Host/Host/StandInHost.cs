using System.Globalization;
using System.Text.Json.Nodes;
using Selvo.Bridge;
using Selvo.Loop;

namespace Selvo.Host;

/// <summary>
/// The desktop's stand-in for the phone application that owns money, ads and accounts. It answers the game's three
/// host classes through the bridge with play money only: no payment, account, advertisement or network. Every
/// change of the ledger is written before it is reported, and is followed by "account_sync".
/// </summary>
public sealed partial class StandInHost : IDisposable
{
    public const string PVSdkClass = "com.pelvar.android.pvbusi.PVSdk";
    public const string ZERoroRezClass = "com.pelvar.android.pvbusi.ZERoroRez";
    public const string PVAdSdkClass = "com.pelvar.android.pvbusi.PVAdSdk";

    private static readonly RunValue<StandInHost?> installed = new(null);

    private readonly Run run;
    private readonly string? ledgerPath;

    private StandInHost(Run run, HostConfig config)
    {
        this.run = run;
        Config = config;
        // A run without a data folder keeps its play money in memory only.
        ledgerPath = run.DataFolder.Length == 0 ? null : Ledger.PathIn(run.DataFolder);
        Ledger = ledgerPath is null ? new Ledger() : Ledger.Load(ledgerPath, run.Log);
        Outbox = new HostOutbox(run);
        Pages = new HostPages(this, run);
        countdownFrom = run.Clock.UnscaledTime;
    }

    public HostConfig Config { get; }

    public Ledger Ledger { get; }

    public HostOutbox Outbox { get; }

    public HostPages Pages { get; }

    /// <summary>The stand-in installed in the current run, or none.</summary>
    public static StandInHost? Current => installed.Value;

    /// <summary>Registers the stand-in for the three host classes on the run's bridge, with the content's configuration.</summary>
    public static StandInHost Install(Run run) => Install(run, null);

    public static StandInHost Install(Run run, HostConfig? config)
    {
        using var scope = run.Enter();
        var host = new StandInHost(run, config ?? HostConfig.Load());
        installed.Value = host;
        var bridge = run.Service<HostBridge>();
        bridge.Register(PVSdkClass, new PVSdkStandIn(host));
        bridge.Register(ZERoroRezClass, new ZERoroRezStandIn(host));
        bridge.Register(PVAdSdkClass, new PVAdSdkStandIn(host));
        return host;
    }

    public void Dispose() => Outbox.Dispose();

    /// <summary>Fen as yuan with two decimals, the way the game shows money.</summary>
    public static string Yuan(long fen) => (fen / 100m).ToString("0.00", CultureInfo.InvariantCulture);

    private Log Log => run.Log;

    /// <summary>
    /// Writes a change and reports it: "account_sync", the withdraw hint, and the red dot when it moved. False, with
    /// nothing reported, when the ledger could not be written; the caller then answers with a refusal.
    /// </summary>
    private bool Commit(bool redDotBefore)
    {
        if (ledgerPath is not null && !Ledger.Save(ledgerPath, Log)) return false;
        Outbox.Send("account_sync");
        Outbox.Send("withdraw_update", JsonOf(WithdrawInfo()));
        if (RedDot() != redDotBefore) Outbox.Send("withdraw_redot");
        return true;
    }

    private int NextId() => Ledger.nextId++;

    private long Roll(FenRange range) => run.Random.Next(Math.Max(1, range.min), Math.Max(range.min, range.max) + 1);

    private static string Today() => DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static JsonObject Reply(int code, string msg) => new() { ["code"] = code, ["msg"] = msg };

    private static JsonObject JsonOf(object value) => (JsonObject)Selvo.Json.JsonMapper.ToNode(value)!;
}
