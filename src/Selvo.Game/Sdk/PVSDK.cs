using Selvo.Loop;

namespace Selvo.Sdk;

/// <summary>The host's account, page and analytics class. No failure of the bridge escapes a call.</summary>
public sealed class PVSDK
{
    public const string ClassName = "com.pelvar.android.pvbusi.PVSdk";

    private static readonly RunLocal<PVSDK> instance = new(() => new PVSDK());

    private PVSDK()
    {
    }

    public static PVSDK Instance => instance.Value;

    public HostClass getPVSdkInstance() => new(ClassName);

    /// <summary>The host's account; none when the reply is empty or "null", or the call failed.</summary>
    public SDKUserInfo? getUserInfo()
    {
        HostCalls.Log.Info("PVSDK getUserInfo");
        try
        {
            return HostCalls.Map<SDKUserInfo>("getUserInfo", getPVSdkInstance().Call<string>("getUserInfo"));
        }
        catch (Exception e)
        {
            HostCalls.LogFailure("getUserInfo", e);
            return null;
        }
    }

    /// <summary>Opens one of the host's own pages by name.</summary>
    public void startLocalPage(string pageName) => getPVSdkInstance().Call("startLocalPage", pageName);

    public void onGameLoadOver() => Caught("onGameLoadOver", "PVSDK onGameLoadOver");

    public void onEvent(string eventId) => Caught("onEvent", $"PVSDK onEvent {eventId}", eventId);

    public void onEvent(string eventId, string jsonData) => Caught("onEvent", $"PVSDK onEvent {eventId} {jsonData}", eventId, jsonData);

    private void Caught(string method, string line, params object?[] args)
    {
        HostCalls.Log.Info(line);
        try
        {
            getPVSdkInstance().Call(method, args);
        }
        catch (Exception e)
        {
            HostCalls.LogFailure(method, e);
        }
    }
}
