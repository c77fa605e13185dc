/*
 * Answers calls that arrive as a method name with an argument array. Call passes both to the
 * subclass's Answer and unwraps the result, so a subclass needs only a switch over names. Account
 * and page calls finish within the call, reading the host's ledger and configuration. A video call
 * returns before the video has ended; its outcome goes out later through the host's outbox.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Selvo.Bridge;
using Selvo.Json;

namespace Selvo.Host;

/// <summary>What the three stand-in classes share: reading arguments and failing like a missing method.</summary>
internal abstract class StandInClass(StandInHost host, string className) : IHostClass
{
    protected StandInHost Host => host;

    /// <summary>
    /// A null Answered means an unknown method and throws, while an Answered holding null is a
    /// valid call without a result. New methods must therefore return Done, not null.
    /// </summary>
    public object? Call(string method, object?[] args) => Answer(method, args) is { } answer
        ? answer.Value
        : throw new HostBridgeException($"{className} has no method {method}");

    /// <summary>The answer to a method, its value possibly none; none itself for a method the class lacks.</summary>
    protected abstract Answered? Answer(string method, object?[] args);

    protected static Answered Done => new(null);

    protected static Answered Value(object? value) => new(value);

    /// <summary>
    /// A missing or null argument gives an empty string; the invariant culture keeps 1.5 from
    /// becoming "1,5".
    /// </summary>
    protected static string Text(object?[] args, int index) => index < args.Length ? Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? "" : "";

    /// <summary>
    /// A missing or null argument counts as 0, and "12" gives 12, but text that is no number throws
    /// from Convert.
    /// </summary>
    protected static int Int(object?[] args, int index) => index < args.Length && args[index] is { } v ? Convert.ToInt32(v, CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// Only a boxed true counts: the string "true" and the number 1 both give false.
    /// </summary>
    protected static bool Bool(object?[] args, int index) => index < args.Length && args[index] is true;

    protected static string Json(JsonNode node) => node.ToJsonString(HostOutbox.Relaxed);

    internal sealed record Answered(object? Value);
}

/// <summary>Accounts, pages and analytics.</summary>
internal sealed class PVSdkStandIn(StandInHost host) : StandInClass(host, StandInHost.PVSdkClass)
{
    public const string DailyBonusPage = "com.pelvar.android.sdk.DailyBonusActivity";

    protected override Answered? Answer(string method, object?[] args) => method switch
    {
        "getUserInfo" => Value(JsonMapper.ToJson(new Dictionary<string, string>
        {
            ["userId"] = "play-0001",
            ["wx_uname"] = Host.Ledger.wxBound ? "练习玩家" : "",
            ["wx_uavatar"] = "",
            ["app_ver"] = Host.Config.appVersion,
        })),
        "startLocalPage" => Open(Text(args, 0)),
        "onGameLoadOver" or "onEvent" => Done,
        _ => null,
    };

    private Answered Open(string page)
    {
        // Any other page name opens nothing, yet still succeeds.
        if (page == DailyBonusPage) Host.Pages.Show(HostPage.DailyBonus);
        return Done;
    }
}

/// <summary>Videos: a few seconds of a plain page that can be left early.</summary>
internal sealed class PVAdSdkStandIn(StandInHost host) : StandInClass(host, StandInHost.PVAdSdkClass)
{
    protected override Answered? Answer(string method, object?[] args)
    {
        switch (method)
        {
            case "showAd":
                // JSON that is not an object becomes an empty one, so the lookups below yield
                // empty strings.
                var ad = JsonMapper.Parse(Text(args, 0)) as JsonObject ?? [];
                var reply = new JsonObject
                {
                    ["ad_id"] = ad["ad_id"]?.ToString() ?? "",
                    ["ad_type"] = ad["ad_type"]?.ToString() ?? "",
                    ["ad_source"] = ad["ad_source"]?.ToString() ?? "",
                };
                // The callback runs when the video ends. A JsonNode can have only one parent and
                // Send places its data inside a message, so a clone is sent and reply itself stays
                // unattached.
                Host.Pages.ShowVideo(watched => Host.Outbox.Send(watched ? "ad_over" : "ad_error", (JsonObject)reply.DeepClone()));
                return Done;
            case "onGameWindowShow" or "onGameWindowClose":
                return Done;
            default:
                return null;
        }
    }
}
