/*
 * Plays the game's server for the network tests over real sockets, with replies scripted
 * beforehand. Answer and Silent queue replies, a background task accepts connections, and each
 * connection reads one request, records it in Received and takes the next reply from the queue.
 * Replies therefore go by order of arrival, whatever the target of the request. The test thread
 * and the connection tasks share only thread-safe queues, the gate and the stop token, which ends
 * all pending waits.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Selvo.Network;

/// <summary>A request as it arrived: the request line, the headers in their order and the body.</summary>
public sealed record Arrived(string Method, string Target, List<KeyValuePair<string, string>> Headers, string Body)
{
    /// <summary>
    /// Header names ignore case as HTTP requires. KeyValuePair is a struct, so no match yields a
    /// default pair whose Value is null.
    /// </summary>
    public string? Header(string name) => Headers.FirstOrDefault(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;
}

/// <summary>
/// An HTTP/1.1 server on 127.0.0.1 with a free port that answers each request with the next scripted reply. A reply
/// may wait for <see cref="Release"/>, or never come; every wait is bounded, and disposing stops everything.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Besides limiting single waits, this is the life of the whole server: the stop token cancels
    /// itself 20 seconds after construction.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Port 0 lets the system pick a free port, so Port is meaningful only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(Bound);
    private readonly ConcurrentQueue<Reply> replies = new();
    /// <summary>
    /// Starts closed. Each Release lets one held reply through, and a Release that comes before the
    /// wait is remembered.
    /// </summary>
    private readonly SemaphoreSlim gate = new(0);
    private readonly Task accepting;

    public LoopbackServer()
    {
        listener.Start();
        // Runs on the thread pool, leaving the test thread free to step frames while a request is
        // open.
        accepting = Task.Run(AcceptAll);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string BaseUrl => $"http://127.0.0.1:{Port}/plovent";

    public ConcurrentQueue<Arrived> Received { get; } = new();

    public LoopbackServer Answer(int status, string body, bool waitForRelease = false)
    {
        replies.Enqueue(new Reply(status, body, waitForRelease, Never: false));
        return this;
    }

    /// <summary>Reads the next request and never answers it.</summary>
    public LoopbackServer Silent()
    {
        replies.Enqueue(new Reply(0, "", false, Never: true));
        return this;
    }

    public void Release() => gate.Release();

    public void Dispose()
    {
        // Cancelling first wakes the held and silent replies. The token source goes last because
        // the connection tasks use it until accepting has ended.
        stop.Cancel();
        listener.Stop();
        accepting.Wait(Bound);
        stop.Dispose();
    }

    private async Task AcceptAll()
    {
        var connections = new List<Task>();
        try
        {
            while (!stop.IsCancellationRequested && connections.Count < 16)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited here, so a held reply does not keep the next connection from being
                // served.
                connections.Add(Serve(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
        await Task.WhenAll(connections).WaitAsync(Bound).ConfigureAwait(false);
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var arrived = await Read(stream);
                // Recorded before a reply is chosen or held, so a test can see that a request
                // arrived while its answer is still pending.
                Received.Enqueue(arrived);
                // With nothing scripted the answer is an empty 404, so an unexpected request fails
                // quickly instead of hanging.
                if (!replies.TryDequeue(out var reply)) reply = new Reply(404, "", false, false);
                if (reply.Never)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                if (reply.WaitForRelease) await gate.WaitAsync(stop.Token);
                var body = Encoding.UTF8.GetBytes(reply.Body);
                // Content-Length counts the UTF-8 bytes, not the characters, which differ for
                // Chinese text. Closing the connection keeps it to one request each.
                var head = $"HTTP/1.1 {reply.Status} X\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(body, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
            {
                // The client went away or the test ended.
            }
        }
    }

    private async Task<Arrived> Read(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte up to the blank line, since a larger read could swallow the start of
        // the body.
        while (bytes.Count < 4 || !(bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n'))
        {
            // A read of 0 means the client closed early. The IOException ends up in Serve, which
            // drops the connection.
            if (await stream.ReadAsync(one, stop.Token) == 0 || bytes.Count > 65536) throw new IOException("cut short");
            bytes.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. bytes]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        // Splits at the first colon only, so a Host value keeps its port.
        var headers = lines.Skip(1).Select(line => line.Split(':', 2)).Select(p => new KeyValuePair<string, string>(p[0], p[1].Trim())).ToList();
        // Without a Content-Length header the length is 0 and the body is empty.
        var length = int.Parse(headers.FirstOrDefault(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Value ?? "0",
            System.Globalization.CultureInfo.InvariantCulture);
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, stop.Token);
        return new Arrived(first[0], first[1], headers, Encoding.UTF8.GetString(body));
    }

    private sealed record Reply(int Status, string Body, bool WaitForRelease, bool Never);
}
