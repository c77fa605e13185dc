namespace Selvo.Network;

public sealed class ChannelEventArgs(HTTPChannel target, HTTPResponse response) : EventArgs
{
    public HTTPChannel Target { get; } = target;
    public HTTPResponse Response { get; } = response;
}

/// <summary>A node with the one event "complete"; other names are ignored.</summary>
public class BaseEventNode
{
    public const string COMPLETE = "complete";

    private readonly List<Action<ChannelEventArgs>> handlers = [];

    public void addEventListener(string eventName, Action<ChannelEventArgs> handler)
    {
        if (eventName == COMPLETE) handlers.Add(handler);
    }

    /// <summary>Removes every handler of the event and answers their method names.</summary>
    public List<string> removeEventListener(string eventName)
    {
        if (eventName != COMPLETE) return [];
        var names = handlers.Select(h => h.Method.Name).ToList();
        handlers.Clear();
        return names;
    }

    public void dispatchEvent(string eventName, ChannelEventArgs args)
    {
        if (eventName != COMPLETE) return;
        foreach (var handler in handlers.ToArray()) handler(args);
    }
}
