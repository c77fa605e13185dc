using System.Globalization;

namespace Selvo.GamePlay;

/// <summary>One entry of the number list: a ladder number with its display unit, such as 4 with "K" for 4K.</summary>
public sealed class CarNumberInfo
{
    public string unit;
    public int number;

    /// <summary>The display text as it was made; <see cref="Info"/> makes it again on each read.</summary>
    public string value;

    public CarNumberInfo(string unit, int number)
    {
        this.unit = unit;
        this.number = number;
        value = Format(number, unit);
    }

    public string Unit => unit;

    public int Number => number;

    public string Info => Format(number, unit);

    private static string Format(int number, string unit) => number.ToString(CultureInfo.InvariantCulture) + unit;
}
