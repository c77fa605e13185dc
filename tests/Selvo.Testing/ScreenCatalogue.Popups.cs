namespace Selvo.Testing;

public static partial class ScreenCatalogue
{
    /// <summary>The settings, fail, tutorial and debug popups.</summary>
    private static IReadOnlyList<NamedScreen> Popups => [];
}
