namespace Selvo.Messaging;

/// <summary>
/// A message sent through a <see cref="Facade"/>: a name that receivers registered for, an optional body and an
/// optional type, which receivers may use as an address.
/// </summary>
public interface INotification
{
    string Name { get; }
    object? Body { get; set; }
    string? Type { get; set; }
}

public sealed class Notification(string name, object? body = null, string? type = null) : INotification
{
    public string Name { get; } = name;
    public object? Body { get; set; } = body;
    public string? Type { get; set; } = type;

    public override string ToString() => $"Notification {Name} (type {Type ?? "none"}, body {Body?.GetType().Name ?? "none"})";
}
