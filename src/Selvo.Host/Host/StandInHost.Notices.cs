using System.Text.Json.Nodes;
using Selvo.Json;

namespace Selvo.Host;

/// <summary>The marquee's notices, with plainly made-up names, and the delivery address.</summary>
public sealed partial class StandInHost
{
    public JsonObject Notices()
    {
        var list = new JsonArray();
        foreach (var name in Config.noticeNames)
            list.Add(new JsonObject { ["name"] = name, ["amount"] = Yuan(Roll(Config.offerFen) * 10) });
        return new JsonObject { ["noticeInfos"] = list };
    }

    /// <summary>Keeps an address that is one JSON object; anything else is refused and changes nothing.</summary>
    public bool KeepAddress(string json)
    {
        try
        {
            if (JsonMapper.Parse(json) is not JsonObject) return false;
        }
        catch (JsonMapperException)
        {
            return false;
        }
        var before = Ledger.address;
        Ledger.address = json;
        if (Commit(RedDot())) return true;
        Ledger.address = before;
        return false;
    }
}
