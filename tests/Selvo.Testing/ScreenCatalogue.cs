namespace Selvo.Testing;

/// <summary>A screen of the game that can be reached by script and pictured.</summary>
public sealed record NamedScreen(string Name, Action<GameDriver> Reach)
{
    public DriverOptions Options { get; init; } = new();
}

/// <summary>Every named screen, in the order a player meets them.</summary>
public static class ScreenCatalogue
{
    public static IReadOnlyList<NamedScreen> All { get; } =
    [
        new("startup", d => d.Step(2)),
    ];
}
