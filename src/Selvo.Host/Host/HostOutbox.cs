using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Selvo.Bridge;
using Selvo.Loop;

namespace Selvo.Host;

/// <summary>
/// The stand-in's replies: gathered during a frame and handed to the bridge at its end, so that each arrives at the
/// game in a later frame, in the order it was made, as one {"action", "jsonData"} message.
/// </summary>
public sealed class HostOutbox : IDisposable
{
    public const string Receiver = "PVSdkCallback";
    public const string Method = "callback";

    internal static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Queue<string> pending = new();
    private readonly HostBridge bridge;
    private readonly IDisposable hook;

    public HostOutbox(Run run)
    {
        bridge = run.Service<HostBridge>();
        hook = run.FrameHooks.Add(FramePass.EndOfFrame, 1000, Flush);
    }

    public int Pending => pending.Count;

    public void Send(string action, JsonObject? data = null)
    {
        var message = new JsonObject { ["action"] = action, ["jsonData"] = data ?? new JsonObject() };
        pending.Enqueue(message.ToJsonString(Relaxed));
    }

    public void Dispose() => hook.Dispose();

    private void Flush()
    {
        while (pending.Count > 0) bridge.SendMessage(Receiver, Method, pending.Dequeue());
    }
}
