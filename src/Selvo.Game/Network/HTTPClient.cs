using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Selvo.Json;
using Selvo.Loop;

namespace Selvo.Network;

/// <summary>
/// Performs requests. The wire work runs off the main thread; a routine of the run polls it every frame and
/// delivers the reply, or the time-out, on the main thread. Certificates are validated by the platform's rules.
/// </summary>
public sealed class HTTPClient
{
    private static readonly RunLocal<HTTPClient> instance = new(() => new HTTPClient());

    // One handler for the process: it holds connections, not game state, and its certificate checks stay on.
    private static readonly HttpClient Wire = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static HTTPClient Instance => instance.Value;

    public void send(HTTPRequest request, Action<HTTPResponse> callback)
    {
        var run = Run.Current;
        run.Routines.Start(Exchange(run, createWebRequest(request), request, callback));
    }

    public static HttpRequestMessage createWebRequest(HTTPRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.method), request.url);
        if (!request.isGET())
        {
            message.Content = new ByteArrayContent(request.postData);
            message.Headers.TransferEncodingChunked = false;
        }
        foreach (var (key, value) in request.headerDict)
        {
            if (key.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                if (message.Content is not null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            }
            else message.Headers.TryAddWithoutValidation(key, value);
        }
        return message;
    }

    /// <summary>Writes every value of a reply to the information log, depth first.</summary>
    public void accessData(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject map:
                foreach (var (_, value) in map) accessData(value);
                break;
            case JsonArray list:
                foreach (var value in list) accessData(value);
                break;
            case null:
                break;
            default:
                Run.Current.Log.Info(node.ToJsonString());
                break;
        }
    }

    private IEnumerator<object?> Exchange(Run run, HttpRequestMessage message, HTTPRequest request, Action<HTTPResponse> callback)
    {
        using var cancel = new CancellationTokenSource();
        var wholeSeconds = Math.Max(1, (int)request.timeout);
        var deadline = run.Clock.UnscaledTime + wholeSeconds;
        var task = Perform(message, cancel.Token);
        while (!task.IsCompleted)
        {
            if (run.Clock.UnscaledTime >= deadline)
            {
                cancel.Cancel();
                message.Dispose();
                callback(new HTTPResponse(RespondCodeEnum.REQUEST_TIME_OUT) { error = $"no reply within {wholeSeconds} s" });
                yield break;
            }
            yield return null;
        }
        message.Dispose();
        callback(Read(task, request));
    }

    private HTTPResponse Read(Task<(int status, byte[] data)> task, HTTPRequest request)
    {
        if (!task.IsCompletedSuccessfully)
        {
            var failure = task.Exception?.GetBaseException().Message ?? "cancelled";
            return new HTTPResponse(RespondCodeEnum.REQUEST_TIME_OUT) { error = failure };
        }
        var (status, data) = task.Result;
        var response = new HTTPResponse(status) { data = data, text = Encoding.UTF8.GetString(data) };
        response.setRequestType(request.method);
        try
        {
            accessData(JsonMapper.Parse(response.text));
        }
        catch (JsonMapperException)
        {
            // A reply that is not JSON is judged by the processor; there is nothing to list.
        }
        Run.Current.Log.Info(" jsonStr: " + response.text);
        return response;
    }

    private static async Task<(int status, byte[] data)> Perform(HttpRequestMessage message, CancellationToken cancel)
    {
        using var reply = await Wire.SendAsync(message, HttpCompletionOption.ResponseContentRead, cancel).ConfigureAwait(false);
        var data = await reply.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
        return ((int)reply.StatusCode, data);
    }
}
