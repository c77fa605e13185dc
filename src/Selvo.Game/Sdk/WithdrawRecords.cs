using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Selvo.Json;

namespace Selvo.Sdk;

/// <summary>How far the player is from the next withdrawal.</summary>
public sealed class WithdrawInfo
{
    public float diffAmount;
    public float withdrawAmount;
    public int redCount;
    public int withdrawGate;
    public int bearCount;
}

/// <summary>A withdrawal record reply: a code, its message and the records.</summary>
public sealed class WithdrawRecordVO
{
    public int code;
    public string msg = "";
    public List<SingleWithdrawRecordVO> data = [];

    /// <summary>
    /// Reads a reply member by member: "code" as a number truncated to an integer (the text "0" reads as 0),
    /// "msg" as text, and every element of "data" mapped onto a record. None when the text is not a JSON object.
    /// </summary>
    public static WithdrawRecordVO? readFrom(string json)
    {
        JsonNode? root;
        try
        {
            root = JsonMapper.Parse(json);
        }
        catch (JsonMapperException)
        {
            return null;
        }
        if (root is not JsonObject members) return null;
        var record = new WithdrawRecordVO();
        foreach (var (name, value) in members)
        {
            switch (name)
            {
                case "code":
                    record.code = ReadCode(value);
                    break;
                case "msg":
                    record.msg = value?.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value?.ToJsonString() ?? "";
                    break;
                case "data" when value is JsonArray elements:
                    foreach (var element in elements)
                    {
                        record.data.Add(JsonMapper.ToObject<SingleWithdrawRecordVO>(element?.ToJsonString() ?? "{}") ?? new());
                    }
                    break;
            }
        }
        return record;
    }

    private static int ReadCode(JsonNode? value)
    {
        var text = value?.GetValueKind() switch
        {
            JsonValueKind.Number => value.ToJsonString(),
            JsonValueKind.String => value.GetValue<string>(),
            _ => "",
        };
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? (int)Math.Truncate(number) : 0;
    }
}

public sealed class SingleWithdrawRecordVO
{
    public int id;
    public string date = "";
    public string amount = "";
    public int status;
    public string msg = "";
    public string info = "";
}

/// <summary>The withdrawal tiers on offer.</summary>
public sealed class NewWithdrawConfigVO
{
    public List<SingleNewWithdrawConfigVO> withdrawConfigs = [];
}

public sealed class SingleNewWithdrawConfigVO
{
    public int id;

    /// <summary>In yuan.</summary>
    public float balance;

    /// <summary>Withdrawals left.</summary>
    public int residue;

    public int type;
    public int daysUp;
}

public sealed class WithdrawConfigVO
{
    public int id;
    public float amount;
    public int type;
    public bool draw;
}
