/*
 * Describes three server calls, each as a pair: a params class that fills the shared dictionary or
 * the query text, and a request class whose load hands those params to call with a path and the
 * two callbacks. Before sending, RpcProcessor asks the params for a missing setting, and then
 * reads their dictionary. Values go in as invariant text, so the player's locale cannot change
 * them.
 */
using System.Globalization;

namespace Selvo.Network;

public sealed class LoginParams : OnlineHttpParams
{
    public int index { get; set; }
    public int familyId { get; set; }

    public override OrderedDictionary<string, string> getParamsInDict()
    {
        // Assigning by key lets the dictionary be built again for a resend: a second call
        // overwrites the entries instead of failing on duplicates.
        dict["index"] = index.ToString(CultureInfo.InvariantCulture);
        dict["familyId"] = familyId.ToString(CultureInfo.InvariantCulture);
        return dict;
    }
}

/// <summary>The video-configuration query; its three test texts are settings.</summary>
public sealed class GetVideoConfigParams : OnlineHttpParams
{
    public override OrderedDictionary<string, string> getParamsInDict()
    {
        var settings = NetworkSettings.Instance;
        dict["amount"] = "0";
        dict["mobileInfo"] = settings.mobileInfo ?? "";
        dict["pass"] = settings.pass ?? "";
        dict["phoneId"] = settings.phoneId ?? "";
        dict["taskId"] = "0";
        dict["type"] = "0";
        dict["withdrawId"] = "0";
        return dict;
    }

    /// <summary>
    /// Returns the first gap only, in the order mobileInfo, pass, phoneId; an empty text counts as
    /// missing, and any name returned stops the send.
    /// </summary>
    public override string? missingSetting()
    {
        var settings = NetworkSettings.Instance;
        if (string.IsNullOrEmpty(settings.mobileInfo)) return nameof(settings.mobileInfo);
        if (string.IsNullOrEmpty(settings.pass)) return nameof(settings.pass);
        return string.IsNullOrEmpty(settings.phoneId) ? nameof(settings.phoneId) : null;
    }
}

public sealed class WithdrawHttpParams : OnlineHttpParams
{
    public int phoneId;

    /// <summary>
    /// The query text joins the URL only for GET requests, so phoneId 7 travels as "?phoneId=7"
    /// because of this flag.
    /// </summary>
    public WithdrawHttpParams() => isHttpGet = true;

    public override string getUrlParameters() => string.Format(CultureInfo.InvariantCulture, "?phoneId={0}", phoneId);
}

public sealed class LoginHttp(LoginParams loginParams) : OnlineHttpEx
{
    public readonly LoginParams loginParams = loginParams;

    public void load(Action<HTTPResponse>? onSuccess, Action<int, int>? onFail) => call("login", loginParams, onSuccess, onFail);
}

public sealed class GetVideoConfigHttp(GetVideoConfigParams getVideoConfigParams) : OnlineHttpEx
{
    public readonly GetVideoConfigParams getVideoConfigParams = getVideoConfigParams;

    public void load(Action<HTTPResponse>? onSuccess, Action<int, int>? onFail)
        => call("/base/tv/config", getVideoConfigParams, onSuccess, onFail);
}

public sealed class WithdrawHttp(WithdrawHttpParams withDrawParams) : OnlineHttpEx
{
    public readonly WithdrawHttpParams withDrawParams = withDrawParams;

    /// <summary>
    /// The path comes from the params, so set RequestName before calling load; it starts out empty.
    /// </summary>
    public void load(Action<HTTPResponse>? onSuccess, Action<int, int>? onFail)
        => call(withDrawParams.RequestName, withDrawParams, onSuccess, onFail);
}
