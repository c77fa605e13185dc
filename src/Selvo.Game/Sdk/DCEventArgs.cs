namespace Selvo.Sdk;

/// <summary>An analytics event for the host: its id and an optional JSON text.</summary>
public sealed class DCEventArgs(string eventId, string? jsonData)
{
    public string eventId = eventId;
    public string? jsonData = jsonData;
}
