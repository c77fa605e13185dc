using System.Globalization;
using Selvo.Loop;

namespace Selvo.Meta;

/// <summary>
/// The key/value table of tuning numbers. The key texts are part of the data format and must match the table's
/// <c>type</c> values exactly, odd spellings included.
/// </summary>
public sealed class GlobalConfig
{
    public const string defaulExplodedCarCount = "defaulExplodedCarCount";
    public const string defaultDoubleCarCount = "defaultDoubleCarCount";
    public const string clearPercent = "clearPercent";
    public const string giveUpLevelCountDown = "giveUpLevelCountDown（";
    public const string scorePerMerge = "scorePerMerge";
    public const string bonusScorePerMerge = "bonusScorePerMerge";
    public const string comboTime = "comboTime";
    public const string toRandomCoinTimeRange = "toRandomCoinTimeRange";
    public const string toRandomRedPacketRange = "toRandomRedPacketRange";
    public const string toRandomCoinRange = "toRandomCoinRange";
    public const string defaulCarsCount = "defaulCarsCount";
    public const string xi_gua_li_pin = "xi_gua_li_pin";
    public const string score_segment = "score_segment";
    public const string RewardVideoExplodedCarCount = "RewardVideoExplodedCarCount";
    public const string RewardVideoDoubleCarCount = "RewardVideoDoubleCarCount";
    public const string fullVideoInterval = "fullVideoInterval_CDtime";

    /// <summary>What an integer look-up gives for a key that the table lacks or cannot read.</summary>
    public const int MissingInt = int.MaxValue;

    /// <summary>What a float look-up gives for a key that the table lacks or cannot read.</summary>
    public const float MissingFloat = float.MaxValue;

    public List<GlobalVO> global = [];

    /// <summary>The value text by key, built by <see cref="init"/>; a later row replaces an earlier one.</summary>
    public Dictionary<string, string>? dict;

    public void init()
    {
        dict ??= new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in global) dict[row.type] = row.parameter;
    }

    public int getValueByGlobalKey(string key)
    {
        if (dict is null || !dict.TryGetValue(key, out var text))
        {
            Log.Error("No such global key " + key);
            return MissingInt;
        }
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Error($"The table global, key {key}: '{text}' is not an integer.");
        return MissingInt;
    }

    public float getFloatValueByGlobalKey(string key)
    {
        if (dict is null || !dict.TryGetValue(key, out var text)) return MissingFloat;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Error($"The table global, key {key}: '{text}' is not a number.");
        return MissingFloat;
    }

    /// <summary>The integers of a list value such as <c>{3,8}</c>; none, with an error line, when missing or malformed.</summary>
    public List<int>? getListIntByGlobalKey(string key)
    {
        if (dict is null || !dict.TryGetValue(key, out var text))
        {
            Log.Error("No such global key " + key);
            return null;
        }
        var list = ParseList(text);
        if (list is null) Log.Error($"The table global, key {key}: '{text}' is not a list of integers.");
        return list;
    }

    /// <summary>
    /// Removes the braces and reads the integers between the commas: <c>{3,8}</c> gives 3 and 8. A text with a
    /// piece that is not an integer gives an empty list and an error line.
    /// </summary>
    public List<int> convertParameterToList(string value)
    {
        if (ParseList(value) is { } list) return list;
        Log.Error($"The table global: '{value}' is not a list of integers.");
        return [];
    }

    private static List<int>? ParseList(string value)
    {
        var list = new List<int>();
        foreach (var piece in value.Replace("{", "").Replace("}", "").Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return null;
            list.Add(n);
        }
        return list;
    }

    private static Log Log => Run.Current.Log;
}

public sealed class GlobalVO
{
    public int id;

    /// <summary>The key.</summary>
    public string type = "";

    /// <summary>The value as text.</summary>
    public string parameter = "";
}
