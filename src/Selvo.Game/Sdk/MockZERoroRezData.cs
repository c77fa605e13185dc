/*
 * Builds the sample as JSON text from fixed formulas: one method makes a tier, the next gathers
 * the tiers into an array, and the outermost wraps that array with the account.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Selvo.Sdk;

/// <summary>A sample reply of the withdrawal tiers: twelve tiers, the first six quick, every value as text.</summary>
public static class MockZERoroRezData
{
    public const int TierCount = 12;

    /// <summary>
    /// Parsing the text back makes withdrawConfigs a nested array instead of one quoted string.
    /// </summary>
    public static string getNewWithdrawConfig()
        => new JsonObject { ["fjAccount"] = "1000", ["withdrawConfigs"] = JsonNode.Parse(getMultipleNewWithdrawConfigJsonStr()) }.ToJsonString();

    public static string getMultipleNewWithdrawConfigJsonStr()
    {
        var tiers = new JsonArray();
        for (var i = 0; i < TierCount; i++)
        {
            // At i = 5 the tier is id 6, 1.8 yuan, 1900 fjBeans, type 1; at i = 6 the type becomes
            // 2.
            var id = i + 1;
            // Decimal steps keep the balances exact: 0.3, 0.6, ... 3.6 yuan.
            tiers.Add(getSingleNewWithdrawConfigDict(id, 0.3m + 0.3m * i, 900 + 200 * i, i < 6 ? 1 : 2, id));
        }
        return tiers.ToJsonString();
    }

    public static JsonObject getSingleNewWithdrawConfigDict(int id, decimal balance, int fjBeans, int type, int residue) => new()
    {
        ["id"] = id.ToString(CultureInfo.InvariantCulture),
        ["balance"] = balance.ToString(CultureInfo.InvariantCulture),
        ["fjBeans"] = fjBeans.ToString(CultureInfo.InvariantCulture),
        ["type"] = type.ToString(CultureInfo.InvariantCulture),
        ["residue"] = residue.ToString(CultureInfo.InvariantCulture),
    };
}
