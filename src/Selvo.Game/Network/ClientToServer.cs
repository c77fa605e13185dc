/*
 * Starts event-report requests: each method builds a new request object with its parameters and
 * hands both callbacks to that object's load. The single instance comes from RunLocal and keeps no
 * request state of its own.
 */
using Selvo.Loop;

namespace Selvo.Network;

/// <summary>One method per request of the event-report server; no flow of the game calls it yet.</summary>
public sealed class ClientToServer
{
    public const string WITHDRAW_NAME = "/list/shops";

    private static readonly RunLocal<ClientToServer> instance = new(() => new ClientToServer());

    public static ClientToServer Instance => instance.Value;

    public void login(int index, int familyId, Action<HTTPResponse>? onSuccess, Action<int, int>? onFail)
        => new LoginHttp(new LoginParams { index = index, familyId = familyId }).load(onSuccess, onFail);

    public void getVideoConfig(Action<HTTPResponse>? onSuccess, Action<int, int>? onFail)
        => new GetVideoConfigHttp(new GetVideoConfigParams()).load(onSuccess, onFail);

    /// <summary>
    /// Here the request name travels inside the parameters, and phoneId is the same fixed number
    /// for every caller.
    /// </summary>
    public void withDraw(Action<HTTPResponse>? onSuccess, Action<int, int>? onFail)
        => new WithdrawHttp(new WithdrawHttpParams { RequestName = WITHDRAW_NAME, phoneId = 55566 }).load(onSuccess, onFail);
}
