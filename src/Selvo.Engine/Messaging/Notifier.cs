namespace Selvo.Messaging;

/// <summary>
/// What mediators, proxies and commands share: the facade they belong to, known once they are registered (a command:
/// before it runs), and a way to send through it.
/// </summary>
public abstract class Notifier
{
    private Facade? facade;

    /// <summary>The facade this was registered with; reading it before registration is a mistake.</summary>
    protected Facade Facade => facade ?? throw new InvalidOperationException($"{GetType().Name} is not registered with a facade.");

    /// <summary>Whether this belongs to a facade now.</summary>
    public bool IsRegistered => facade is not null;

    public void SendNotification(string name, object? body = null, string? type = null) => Facade.SendNotification(name, body, type);

    internal void Attach(Facade owner) => facade = owner;

    internal void Detach() => facade = null;
}
