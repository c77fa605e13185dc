namespace Selvo.Messaging;

/// <summary>Holds data that mediators and commands look up by name through the facade.</summary>
public class Proxy(string? name = null, object? data = null) : Notifier
{
    public const string DefaultName = "Proxy";

    public string Name { get; } = name ?? DefaultName;

    public object? Data { get; set; } = data;

    public virtual void OnRegister()
    {
    }

    public virtual void OnRemove()
    {
    }
}
