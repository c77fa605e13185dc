namespace Selvo.Messaging;

/// <summary>
/// Stands between a view (a panel, a widget, or nothing) and the rest of the game: it names the notifications it
/// wants and handles them. The interests are read once, when the mediator is registered.
/// </summary>
public class Mediator(string? name = null, object? viewComponent = null) : Notifier
{
    public const string DefaultName = "Mediator";

    public string Name { get; } = name ?? DefaultName;

    public object? ViewComponent { get; set; } = viewComponent;

    /// <summary>Its place among the receivers while it is registered.</summary>
    internal Facade.Receiver? Registration { get; set; }

    /// <summary>The names this mediator is sent, in no particular order.</summary>
    public virtual IEnumerable<string> ListNotificationInterests() => [];

    public virtual void HandleNotification(INotification notification)
    {
    }

    /// <summary>Called once the mediator is registered and receives notifications.</summary>
    public virtual void OnRegister()
    {
    }

    /// <summary>Called once the mediator is removed and receives nothing more.</summary>
    public virtual void OnRemove()
    {
    }
}
