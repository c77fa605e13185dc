namespace Selvo.Testing;

public static partial class ScreenCatalogue
{
    /// <summary>The red-packet popups, the floating and countdown packets and the three cards.</summary>
    private static IReadOnlyList<NamedScreen> RedPackets => [];
}
