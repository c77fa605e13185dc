namespace Selvo.Testing;

public static partial class ScreenCatalogue
{
    /// <summary>The main screen's HUD in each of its faces.</summary>
    private static IReadOnlyList<NamedScreen> MainScreen =>
    [
        new("main", static d => d.StepSeconds(3)),
    ];
}
