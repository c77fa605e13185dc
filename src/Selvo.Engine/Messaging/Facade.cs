using Selvo.Loop;

namespace Selvo.Messaging;

/// <summary>
/// The one place that mediators, proxies and commands are registered with, and that notifications go through.
/// Facades are kept by key for the current run. Delivery is synchronous: sending returns once every receiver of the
/// name has handled it, mediators and commands in the order they were registered for it. A receiver registered during
/// a delivery gets the next notification, not that one; a receiver removed during a delivery gets nothing more. An
/// exception in a receiver is logged and the others still receive the notification.
/// </summary>
public class Facade
{
    private static readonly RunLocal<Dictionary<string, Facade>> Cores = new(() => new Dictionary<string, Facade>(StringComparer.Ordinal));

    private readonly Run run;
    private readonly Dictionary<string, Mediator> mediators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Proxy> proxies = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<ICommand>> commands = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Receiver>> receivers = new(StringComparer.Ordinal);

    public Facade(string key)
    {
        Key = key;
        run = Run.Current;
    }

    public string Key { get; }

    /// <summary>The facade under <paramref name="key"/> in the current run, made by <paramref name="factory"/> the first time.</summary>
    public static Facade GetInstance(string key, Func<string, Facade> factory)
    {
        var cores = Cores.Value;
        if (cores.TryGetValue(key, out var found)) return found;
        var made = factory(key);
        cores[key] = made;
        return made;
    }

    public static Facade GetInstance(string key) => GetInstance(key, k => new Facade(k));

    public static bool HasCore(string key) => Cores.Value.ContainsKey(key);

    /// <summary>Forgets the facade under the key; its receivers are dropped with it.</summary>
    public static void RemoveCore(string key) => Cores.Value.Remove(key);

    public void SendNotification(string name, object? body = null, string? type = null) => NotifyObservers(new Notification(name, body, type));

    public void NotifyObservers(INotification notification)
    {
        if (!receivers.TryGetValue(notification.Name, out var list) || list.Count == 0) return;
        // The receivers at the moment of sending; each is checked again before its turn, so a removal takes effect.
        var snapshot = list.ToArray();
        foreach (var receiver in snapshot)
        {
            if (!receiver.Live) continue;
            try
            {
                if (receiver.Mediator is { } mediator) mediator.HandleNotification(notification);
                else if (commands.TryGetValue(notification.Name, out var create)) SimpleCommand.Run(create(), this, notification);
            }
            catch (Exception e)
            {
                run.Log.Exception(e);
            }
        }
    }

    /// <summary>Registers a mediator for its interests. A second mediator under a name already taken is refused.</summary>
    public void RegisterMediator(Mediator mediator)
    {
        if (mediators.ContainsKey(mediator.Name))
        {
            run.Log.Warning($"A mediator named {mediator.Name} is registered already; {mediator.GetType().Name} is not.");
            return;
        }
        var interests = mediator.ListNotificationInterests().Distinct().ToArray();
        mediators[mediator.Name] = mediator;
        mediator.Attach(this);
        var receiver = new Receiver(mediator);
        foreach (var interest in interests) ListOf(interest).Add(receiver);
        mediator.Registration = receiver;
        Guard(mediator.OnRegister);
    }

    public Mediator? RetrieveMediator(string name) => mediators.GetValueOrDefault(name);

    public bool HasMediator(string name) => mediators.ContainsKey(name);

    /// <summary>Removes the mediator of that name and returns it, or null when there was none.</summary>
    public Mediator? RemoveMediator(string name)
    {
        if (!mediators.Remove(name, out var mediator)) return null;
        if (mediator.Registration is { } receiver)
        {
            receiver.Live = false;
            foreach (var list in receivers.Values) list.Remove(receiver);
            mediator.Registration = null;
        }
        Guard(mediator.OnRemove);
        mediator.Detach();
        return mediator;
    }

    /// <summary>Registers a proxy; one already under its name is removed first.</summary>
    public void RegisterProxy(Proxy proxy)
    {
        if (proxies.ContainsKey(proxy.Name)) RemoveProxy(proxy.Name);
        proxies[proxy.Name] = proxy;
        proxy.Attach(this);
        Guard(proxy.OnRegister);
    }

    public Proxy? RetrieveProxy(string name) => proxies.GetValueOrDefault(name);

    public T? RetrieveProxy<T>(string name) where T : Proxy => proxies.GetValueOrDefault(name) as T;

    public bool HasProxy(string name) => proxies.ContainsKey(name);

    public Proxy? RemoveProxy(string name)
    {
        if (!proxies.Remove(name, out var proxy)) return null;
        Guard(proxy.OnRemove);
        proxy.Detach();
        return proxy;
    }

    /// <summary>Runs a fresh command from <paramref name="create"/> for every notification of that name.</summary>
    public void RegisterCommand(string name, Func<ICommand> create)
    {
        var known = commands.ContainsKey(name);
        commands[name] = create;
        if (!known) ListOf(name).Add(new Receiver(null));
    }

    public void RegisterCommand<T>(string name) where T : ICommand, new() => RegisterCommand(name, () => new T());

    public bool HasCommand(string name) => commands.ContainsKey(name);

    public void RemoveCommand(string name)
    {
        if (!commands.Remove(name) || !receivers.TryGetValue(name, out var list)) return;
        var index = list.FindIndex(r => r.Mediator is null);
        if (index < 0) return;
        list[index].Live = false;
        list.RemoveAt(index);
    }

    private List<Receiver> ListOf(string name)
    {
        if (!receivers.TryGetValue(name, out var list)) receivers[name] = list = [];
        return list;
    }

    private void Guard(Action call)
    {
        try { call(); }
        catch (Exception e) { run.Log.Exception(e); }
    }

    /// <summary>One place in the order of a name's receivers: a mediator, or the name's command when it has none.</summary>
    internal sealed class Receiver(Mediator? mediator)
    {
        public Mediator? Mediator { get; } = mediator;

        public bool Live { get; set; } = true;
    }
}
