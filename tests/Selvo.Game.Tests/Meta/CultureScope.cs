using System.Globalization;

namespace Selvo.Meta;

/// <summary>Runs the rest of a test under another culture, such as "de-DE", and puts the old one back.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
