using System.Reflection;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Bridge;

/// <summary>One class of the host application, reached by static calls through the bridge.</summary>
public interface IHostClass
{
    /// <summary>Answers a static call. The result is none, an int, a long, a bool or a text.</summary>
    object? Call(string method, object?[] args);
}

/// <summary>
/// The game's way to the application that hosts it: static calls on a named class with text, integer and boolean
/// arguments, and messages back to a named scene object, delivered on the main thread at the start of a frame.
/// </summary>
public sealed class HostBridge : IRunService
{
    private readonly Dictionary<string, IHostClass> classes = new(StringComparer.Ordinal);
    private readonly Queue<(string Target, string Method, string Argument)> messages = new();
    private readonly object gate = new();
    private Run run = null!;
    private IDisposable? hook;

    public void Attach(Run owner)
    {
        run = owner;
        hook = owner.FrameHooks.Add(FramePass.BeforeFrame, 100, Deliver);
    }

    public void Detach() => hook?.Dispose();

    public void Register(string className, IHostClass host) => classes[className] = host;

    public bool IsRegistered(string className) => classes.ContainsKey(className);

    /// <summary>Calls a static method of a host class. An unknown class fails like a missing class on the device.</summary>
    public T? CallStatic<T>(string className, string method, params object?[] args)
    {
        if (!classes.TryGetValue(className, out var host))
            throw new HostBridgeException($"Host class {className} not found");
        var result = host.Call(method, args);
        return result switch
        {
            null => default,
            T typed => typed,
            _ => (T)Convert.ChangeType(result, typeof(T), System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    public void CallStatic(string className, string method, params object?[] args) => CallStatic<object>(className, method, args);

    /// <summary>Queues a message for the scene object of that name; safe from any thread.</summary>
    public void SendMessage(string objectName, string method, string argument)
    {
        lock (gate) messages.Enqueue((objectName, method, argument));
    }

    public int PendingMessages
    {
        get
        {
            lock (gate) return messages.Count;
        }
    }

    private void Deliver()
    {
        while (true)
        {
            (string Target, string Method, string Argument) message;
            lock (gate)
            {
                if (messages.Count == 0) return;
                message = messages.Dequeue();
            }
            DeliverOne(message.Target, message.Method, message.Argument);
        }
    }

    private void DeliverOne(string target, string method, string argument)
    {
        var obj = run.Scene.FindActive(target);
        if (obj is null)
        {
            run.Log.Warning($"SendMessage {method}: no object named {target}");
            return;
        }
        var delivered = false;
        foreach (var component in obj.Components.ToArray())
        {
            var m = component.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                [typeof(string)]);
            if (m is null) continue;
            delivered = true;
            try
            {
                m.Invoke(component, [argument]);
            }
            catch (TargetInvocationException e)
            {
                run.Log.Exception(e.InnerException ?? e);
            }
        }
        if (!delivered) run.Log.Warning($"SendMessage {method} has no receiver on {target}");
    }
}

public sealed class HostBridgeException(string message) : Exception(message);
