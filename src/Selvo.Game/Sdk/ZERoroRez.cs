using System.Globalization;
using Selvo.Loop;

namespace Selvo.Sdk;

/// <summary>
/// The host's money class: red packets, balances, withdrawals, binding and the host's screen switches. Nothing is
/// caught here: a failing call stops the caller's current step.
/// </summary>
public sealed partial class ZERoroRez
{
    public const string ClassName = "com.pelvar.android.pvbusi.ZERoroRez";

    private static readonly RunLocal<ZERoroRez> instance = new(() => new ZERoroRez());

    private ZERoroRez()
    {
    }

    public static ZERoroRez Instance => instance.Value;

    public HostClass getZERoroRezInstance() => new(ClassName);

    /// <summary>Red coins granted for a merge.</summary>
    public int getCombineReward()
    {
        Info("getCombineReward");
        return Host.Call<int>("getCombineReward");
    }

    /// <summary>Asks for a red packet's configuration; the host answers with a message.</summary>
    public void getNewRedPacketRewardConfig(int sourceId)
    {
        Info("getNewRedPacketRewardConfig source " + sourceId.ToString(CultureInfo.InvariantCulture));
        Host.Call("getNewRedPacketRewardConfig", sourceId);
    }

    public void onRedPacketOpen(string configId)
    {
        Info("onRedPacketOpen " + configId);
        Host.Call("onRedPacketOpen", configId);
    }

    public void onRedPacketClosed(string configId)
    {
        Info("onRedPacketClosed " + configId);
        Host.Call("onRedPacketClosed", configId);
    }

    public void getRedPacketReward(string configId, bool playVideo)
    {
        Info($"getRedPacketReward {configId} video {playVideo}");
        Host.Call("getRedPacketReward", configId, playVideo);
    }

    /// <summary>Cooldowns in seconds.</summary>
    public long getFloatRewardCD() => Host.Call<long>("getFloatRewardCD");

    public long getCDRewardCD() => Host.Call<long>("getCDRewardCD");

    public long getRedCarCD() => Host.Call<long>("getRedCarCD");

    public long getRedAirdropCD() => Host.Call<long>("getAirDropCD");

    public bool isWXBind() => Host.Call<bool>("isWXBind");

    public void wxBind() => Host.Call("wxBind");

    /// <summary>The cash balance in yuan, as text.</summary>
    public string? getCashAmount()
    {
        Info("getCashAmount");
        return Host.Call<string>("getCashAmount");
    }

    public void withdraw(int id) => Host.Call("withdraw", id);

    public void getWithdrawRecord(int maxId) => Host.Call("getWithdrawRecord", maxId);

    /// <summary>The withdrawal tiers; none, with an error line, when the reply is empty or "null".</summary>
    public NewWithdrawConfigVO? getNewWithdrawConfig()
    {
        var text = Host.Call<string>("getNewWithdrawConfig");
        if (!HostCalls.IsJson(text))
        {
            HostCalls.Log.Error("temp getNewWithdrawConfig " + text);
            return null;
        }
        return HostCalls.Map<NewWithdrawConfigVO>("getNewWithdrawConfig", text);
    }

    /// <summary>The withdrawal amounts; empty when the reply is empty, "null" or not a JSON array.</summary>
    public List<WithdrawConfigVO> getWithdrawConfig()
    {
        var text = Host.Call<string>("getWithdrawConfig");
        if (!HostCalls.IsJson(text) || !text!.TrimStart().StartsWith('[')) return [];
        return HostCalls.Map<List<WithdrawConfigVO>>("getWithdrawConfig", text) ?? [];
    }

    public bool isWithdrawRedotShow() => Host.Call<bool>("isWithdrawRedotShow");

    public bool isBonusShow() => Host.Call<bool>("isBonusShow");

    /// <summary>The daily bonus in yuan, as text.</summary>
    public string? getBonusAmount() => Host.Call<string>("getBonusAmount");

    public void reportUserLevel(int level) => Host.Call("reportUserLevel", level);

    public void reportScoreLevel(int level) => Host.Call("reportScoreLevel", level);

    public void harvest() => Host.Call("harvest");

    public string? getAddr() => Host.Call<string>("getAddr");

    public bool bindAddr(string addressJson) => Host.Call<bool>("bindAddr", addressJson);

    private HostClass Host => getZERoroRezInstance();

    private static void Info(string line) => HostCalls.Log.Info("ZERoroRez " + line);
}
