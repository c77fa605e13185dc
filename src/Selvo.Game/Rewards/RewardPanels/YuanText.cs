using System.Globalization;

namespace Selvo.Rewards;

/// <summary>Amounts in yuan as the player reads them: general form, at most 7 significant digits, no trailing zeros.</summary>
public static class YuanText
{
    public static string Of(float yuan) => yuan.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The amount followed by "元".</summary>
    public static string WithUnit(float yuan) => Of(yuan) + "元";
}
