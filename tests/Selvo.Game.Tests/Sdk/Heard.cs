using Selvo.Messaging;

namespace Selvo.Sdk;

/// <summary>Records every notification of the names given, with its body and type.</summary>
public sealed class Heard(params string[] names) : Mediator("Heard")
{
    public List<INotification> All { get; } = [];

    public override IEnumerable<string> ListNotificationInterests() => names;

    public override void HandleNotification(INotification notification) => All.Add(notification);
}
