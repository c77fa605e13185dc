/*
 * Carries one request from its parameters to one judged answer. Call initExternalParams before
 * process, since sending reads the name and parameters it stores. A missing setting ends the
 * request before a channel is made; otherwise the channel's completion leads to a check of the
 * status and then of the JSON. Success and failure both end in onHttpResponse, and a failure shows
 * a tip first.
 */
using Selvo.Json;
using Selvo.Loop;
using Selvo.Shell;

namespace Selvo.Network;

/// <summary>Sends one request over a channel of its own and judges the reply.</summary>
public sealed class RpcProcessor
{
    public OnlineHttpParams? requestParams;
    public OnHttpResponse? onHttpResponse;
    public string requestName = "";
    public RpcTransponder? rpcTransponder;

    public void initExternalParams(string name, OnlineHttpParams requestParams, OnHttpResponse handler)
    {
        requestName = name;
        this.requestParams = requestParams;
        onHttpResponse = handler;
    }

    public void process(bool immediately) => doProcess();

    public void doProcess()
    {
        // The network's own settings are checked before those of this request, and only the first
        // missing name is logged.
        var missing = NetworkSettings.Instance.missingSetting() ?? requestParams?.missingSetting();
        if (missing is not null)
        {
            Run.Current.Log.Error($"The event-report request \"{requestName}\" was not sent: the setting {missing} in {NetworkSettings.FileName} is missing or not an allowed address");
            errorHandler(GlobalNetwork.CONNECTION_FAILED);
            return;
        }
        startCummunication(new HTTPChannel());
    }

    public void startCummunication(HTTPChannel channel)
    {
        var parameters = requestParams!;
        var url = NetworkConfig.BASE_URL + requestName;
        if (parameters.isHttpGet) url += parameters.getUrlParameters();
        // Listens before sending, so a completion raised during send would still be heard.
        channel.addEventListener(BaseEventNode.COMPLETE, onChannelCallback);
        channel.send(url, parameters.getParamsInDict(), parameters.isHttpGet, NetworkConfig.REQUEST_TIME_OUT);
    }

    public void onChannelCallback(ChannelEventArgs args)
    {
        foreach (var funcName in args.Target.removeEventListener(BaseEventNode.COMPLETE))
        {
            Console.WriteLine(funcName);
            Run.Current.Log.Info("funcName : " + funcName);
        }
        var response = args.Response;
        if (response.responseCode == 200) httpDataAnalysis(response);
        else errorHandler(convertHttpCodeToInternalError(response.responseCode), response);
    }

    /// <summary>A reply of status 200 succeeds only when it is a JSON object whose "code" is "0".</summary>
    public void httpDataAnalysis(HTTPResponse response)
    {
        CommonResponse? reply;
        try
        {
            reply = JsonMapper.ToObject<CommonResponse>(response.text);
        }
        catch (JsonMapperException)
        {
            // Unreadable JSON is treated like a reply with another code: both end as a data
            // analysis error.
            reply = null;
        }
        if (reply?.code == "0") onHttpResponse?.Invoke(requestName, response, GlobalNetwork.NO_ERROR, GlobalNetwork.NUMBER_NIL);
        else errorHandler(GlobalNetwork.DATA_ANALYSIS_ERROR, response);
    }

    /// <summary>
    /// Zero or below means no HTTP status came back; 404, for example, becomes HTTP_ERROR. Status
    /// 200 is handled before this is called.
    /// </summary>
    public static int convertHttpCodeToInternalError(long httpCode)
        => httpCode <= 0 ? GlobalNetwork.CONNECTION_FAILED : GlobalNetwork.HTTP_ERROR;

    public void errorHandler(long errType, HTTPResponse? response = null)
    {
        var type = (int)errType;
        var tip = type switch
        {
            GlobalNetwork.CONNECTION_FAILED => "服务器连接不稳定",
            GlobalNetwork.HTTP_ERROR => "Http错误提示",
            _ => "数据解析错误",
        };
        ShortcutUtil.ShowNormalTip(tip);
        // Without a reply the code falls back to REQUEST_TIME_OUT; a rejected reply of status 200
        // passes on 200 as its code, so callers must look at the error type.
        onHttpResponse?.Invoke(requestName, response, type, (int)(response?.responseCode ?? RespondCodeEnum.REQUEST_TIME_OUT));
    }
}
