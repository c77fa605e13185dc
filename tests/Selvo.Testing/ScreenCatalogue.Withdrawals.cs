namespace Selvo.Testing;

public static partial class ScreenCatalogue
{
    /// <summary>The withdrawal panel, its records, the bind prompt, the prize exchange, the address form and the piggy bank.</summary>
    private static IReadOnlyList<NamedScreen> Withdrawals => [];
}
