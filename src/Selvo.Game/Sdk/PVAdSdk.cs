using System.Globalization;
using Selvo.Loop;
using Selvo.Shell;

namespace Selvo.Sdk;

/// <summary>The host's advertisement class. No failure of the bridge escapes a call.</summary>
public sealed class PVAdSdk
{
    public const string ClassName = "com.pelvar.android.pvbusi.PVAdSdk";

    /// <summary>The two kinds of video in an ad configuration.</summary>
    public const string REWARD_VIDEO = "reward_video";
    public const string FULL_VIDEO = "full_video";

    /// <summary>The one window mode the game reports.</summary>
    public const int WindowMode = 1;

    private static readonly RunLocal<PVAdSdk> instance = new(() => new PVAdSdk());

    private PVAdSdk()
    {
    }

    public static PVAdSdk Instance => instance.Value;

    public HostClass getPVAdSdkInstance() => new(ClassName);

    /// <summary>The configuration of one ad: its id, its kind and its id again as the source, all as text.</summary>
    public string getAdConfigJsonStr(string eventId, string adTypeEnum)
    {
        var json = ShortcutUtil.stringDictionaryToJSONStr(new Dictionary<string, string>
        {
            ["ad_id"] = eventId,
            ["ad_type"] = adTypeEnum,
            ["ad_source"] = eventId,
        });
        HostCalls.Log.Info("PVAdSdk ad config " + json);
        return json;
    }

    /// <summary>Shows an ad; the outcome comes back as a message from the host.</summary>
    public void showAd(string adConfigJson) => Caught("showAd", "PVAdSdk showAd " + adConfigJson, adConfigJson);

    public void onGameWindowShow(int source, int mode = WindowMode)
        => Caught("onGameWindowShow", Line("onGameWindowShow", source, mode), source, mode);

    public void onGameWindowClose(int source, int mode = WindowMode)
        => Caught("onGameWindowClose", Line("onGameWindowClose", source, mode), source, mode);

    private static string Line(string method, int source, int mode)
        => string.Format(CultureInfo.InvariantCulture, "PVAdSdk {0} source {1} mode {2}", method, source, mode);

    private void Caught(string method, string line, params object?[] args)
    {
        HostCalls.Log.Info(line);
        try
        {
            getPVAdSdkInstance().Call(method, args);
        }
        catch (Exception e)
        {
            HostCalls.LogFailure(method, e);
        }
    }
}
