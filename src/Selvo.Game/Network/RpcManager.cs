/*
 * Holds the transponder and the error registry that online requests go through. The first
 * sendOnlineRequest sets both up through initOnline; later ones reuse them. The transponder then
 * gives each request its own processor, which answers the caller's handler directly.
 */
using Selvo.Loop;

namespace Selvo.Network;

/// <summary>Passes requests to the online transponder. There is no offline path.</summary>
public sealed class RpcManager
{
    private static readonly RunLocal<RpcManager> instance = new(() => new RpcManager());

    public RpcTransponder? online;
    public RpcTransponder? offline;
    public RpcHandler? rpcHandler;

    public static RpcManager Instance => instance.Value;

    /// <summary>
    /// Run this once per manager: the registry appends, so a second run would register the four
    /// handlers twice and replace the transponder.
    /// </summary>
    public void initOnline()
    {
        online = new RpcTransponder();
        rpcHandler = RpcHandler.Instance;
        rpcHandler.addErrorHandler(GlobalNetwork.HTTP_ERROR, handleHttpError);
        rpcHandler.addErrorHandler(GlobalNetwork.DATA_ANALYSIS_ERROR, handleDataAnalysisError);
        rpcHandler.addErrorHandler(-4, handleResponseError);
        rpcHandler.addErrorHandler(-5, handleResponseCode);
    }

    public void sendOnlineRequest(string name, OnlineHttpParams requestParams, OnHttpResponse handler)
    {
        // Set-up waits for the first request, so callers need no start-up step.
        if (online is null) initOnline();
        online!.call(name, requestParams, handler);
    }

    public void sendOfflineRequest()
    {
    }

    private static bool handleHttpError(int errCode, object? extraData) => true;

    private static bool handleDataAnalysisError(int errCode, object? extraData) => true;

    private static bool handleResponseError(int errCode, object? extraData) => true;

    private static bool handleResponseCode(int errCode, object? extraData) => true;
}

/// <summary>The answer to a request: its name, the reply (absent on a failure before sending), error type and code.</summary>
public delegate void OnHttpResponse(string requestName, HTTPResponse? response, int errType, int errCode);
