using System.Text.Json.Nodes;

namespace Selvo.Host;

/// <summary>What the wallet's state looks like to the game: the red dot, the withdraw hint, the records and the tiers.</summary>
public sealed partial class StandInHost
{
    /// <summary>The red dot: some tier the balance covers can still be had.</summary>
    public bool RedDot() => Config.tiers.Any(t => Ledger.Withdrawals(t.id) < t.times && Ledger.balanceFen >= t.fen);

    public WithdrawInfoReply WithdrawInfo()
    {
        var next = Config.tiers.Where(t => Ledger.Withdrawals(t.id) < t.times).OrderBy(t => t.fen).FirstOrDefault();
        var gate = next?.fen ?? 0;
        return new WithdrawInfoReply
        {
            diffAmount = (float)(Math.Max(0, gate - Ledger.balanceFen) / 100m),
            withdrawAmount = (float)(gate / 100m),
            redCount = Ledger.offers.Count(o => o.paid),
            withdrawGate = gate,
            bearCount = 0,
        };
    }

    public JsonObject WithdrawRecords()
    {
        var data = new JsonArray();
        foreach (var w in Ledger.withdrawals.AsEnumerable().Reverse())
            data.Add(new JsonObject
            {
                ["id"] = w.id,
                ["date"] = w.date,
                ["amount"] = Yuan(w.fen),
                ["status"] = 6,
                ["msg"] = "提现成功",
                ["info"] = "练习币，不可兑现",
            });
        return new JsonObject { ["code"] = 0, ["msg"] = "读取提现记录成功", ["data"] = data };
    }

    public JsonObject TiersReply()
    {
        var tiers = new JsonArray();
        foreach (var t in Config.tiers)
            tiers.Add(new JsonObject
            {
                ["id"] = t.id,
                ["balance"] = (double)(t.fen / 100m),
                ["residue"] = Math.Max(0, t.times - Ledger.Withdrawals(t.id)),
                ["type"] = t.type,
                ["daysUp"] = 0,
            });
        return new JsonObject { ["withdrawConfigs"] = tiers };
    }
}

/// <summary>The withdraw hint, member for member as the game reads it.</summary>
public sealed class WithdrawInfoReply
{
    public float diffAmount;
    public float withdrawAmount;
    public int redCount;
    public int withdrawGate;
    public int bearCount;
}
