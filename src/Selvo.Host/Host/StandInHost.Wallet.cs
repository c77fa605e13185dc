/*
 * Carries out the wallet's changes to the play-money ledger and answers the game through Outbox.
 * The methods share one shape: check first, note the red dot where it can move, change Ledger in
 * memory, then call Commit, which writes the file and announces the change. When Commit returns
 * false nothing was announced, so the method undoes its change in memory and, the daily bonus
 * aside, sends a refusal. A success reply goes out after Commit's own messages. The newbie reward
 * also depends on newbiePhaseEndedNow, which the red-packet code sets for the current run.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Selvo.Host;

/// <summary>Withdrawals, binding, the newbie reward, the card draw and the daily bonus, all in play money.</summary>
public sealed partial class StandInHost
{
    public const string UnknownTierRefusal = "提现档位不存在";
    public const string UsedTierRefusal = "该档位提现次数已用完";
    public const string PoorRefusal = "余额不足";
    public const string UnboundRefusal = "请先绑定微信";
    public const string NewRewardRefusal = "新人红包已经领取过了";
    public const string CardsRefusal = "今日开红包次数已用完";

    /// <summary>
    /// The newbie packet greets the first start after the one whose newbie phase ended, once; in the run of the
    /// phase itself it stays off, so that the two welcomes never meet.
    /// </summary>
    public bool NewRewardOpen => Ledger.newbiePhaseDone && !Ledger.newRewardTaken && !newbiePhaseEndedNow;

    public void Withdraw(int tierId)
    {
        var tier = Config.Tier(tierId);
        // The first reason that applies is the one reported, so a used-up tier says so even while
        // unbound. The balance is checked before anything changes because a balance below 0 would
        // make the written ledger inconsistent, and Load would not accept it at the next start.
        string? refusal = tier is null ? UnknownTierRefusal
            : Ledger.Withdrawals(tier.id) >= tier.times ? UsedTierRefusal
            : !Ledger.wxBound ? UnboundRefusal
            : Ledger.balanceFen < tier.fen ? PoorRefusal
            : null;
        if (refusal is not null)
        {
            Outbox.Send("withdraw", WithdrawReply(1, refusal, false));
            return;
        }
        // Read before the balance moves, since Commit compares it with the dot afterwards. With 30
        // fen and a single unused 30-fen tier it goes from true to false, and withdraw_redot is
        // sent.
        var redDot = RedDot();
        var record = new LedgerWithdrawal
        {
            id = NextId(),
            tier = tier!.id,
            fen = tier.fen,
            date = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        };
        Ledger.Withdraw(tier.fen);
        Ledger.withdrawals.Add(record);
        if (!Commit(redDot))
        {
            Ledger.withdrawals.Remove(record);
            // A negative withdrawal lowers withdrawnFen and raises the balance by the same sum, so
            // both return to their old values. The id is not given back, so ids may skip a number.
            Ledger.Withdraw(-tier.fen);
            Outbox.Send("withdraw", WithdrawReply(2, SaveRefusal, false));
            return;
        }
        Outbox.Send("withdraw", WithdrawReply(0, "提现成功（练习币）", true));
    }

    /// <summary>Binding changes no money; the page's answer is the reply.</summary>
    public void Bind(bool confirmed)
    {
        if (!confirmed)
        {
            Outbox.Send("wxbind", Reply(1, "已取消绑定"));
            return;
        }
        Ledger.wxBound = true;
        // Binding moves neither the balance nor the withdrawal counts, so the dot can be read
        // after the change.
        if (!Commit(RedDot()))
        {
            Ledger.wxBound = false;
            Outbox.Send("wxbind", Reply(2, SaveRefusal));
            return;
        }
        Outbox.Send("wxbind", Reply(0, "绑定成功"));
    }

    /// <summary>The newbie reward pays exactly the first tier, once.</summary>
    public void TakeNewReward()
    {
        if (!NewRewardOpen)
        {
            Outbox.Send("new_reward_got", new JsonObject { ["code"] = 1, ["msg"] = NewRewardRefusal, ["amount"] = 0 });
            return;
        }
        // First by configured order, not by price; without tiers the newbie offer's sum is paid.
        // The reply carries it in whole fen.
        var fen = Config.tiers.Count > 0 ? Config.tiers[0].fen : Config.newbieOfferFen;
        var redDot = RedDot();
        Ledger.newRewardTaken = true;
        Ledger.Credit(fen);
        if (!Commit(redDot))
        {
            Ledger.newRewardTaken = false;
            Ledger.Credit(-fen);
            Outbox.Send("new_reward_got", new JsonObject { ["code"] = 2, ["msg"] = SaveRefusal, ["amount"] = 0 });
            return;
        }
        Outbox.Send("new_reward_got", new JsonObject { ["code"] = 0, ["msg"] = "领取成功", ["amount"] = fen });
    }

    /// <summary>One card of the three-card draw; a draw beyond the day's allowance is refused.</summary>
    public void DrawCard()
    {
        var today = Today();
        // A new local date restarts the count before the allowance is checked. With 3 draws a day,
        // counts 0 to 2 pass and 3 is refused.
        if (Ledger.cardDay != today)
        {
            Ledger.cardDay = today;
            Ledger.cardDraws = 0;
        }
        if (Ledger.cardDraws >= Config.cardDrawsPerDay)
        {
            Outbox.Send("OPEN_BALL_RP_CALL_BACK", Reply(1, CardsRefusal));
            return;
        }
        var fen = Roll(Config.cardFen);
        var redDot = RedDot();
        Ledger.cardDraws++;
        Ledger.Credit(fen);
        if (!Commit(redDot))
        {
            Ledger.cardDraws--;
            Ledger.Credit(-fen);
            Outbox.Send("OPEN_BALL_RP_CALL_BACK", Reply(2, SaveRefusal));
            return;
        }
        var reply = Reply(0, "开启成功");
        // A card of 25 fen goes out as deltaCash 0.25 and redCoin 25; the balance already includes
        // it.
        reply["deltaCash"] = (double)(fen / 100m);
        reply["balance"] = (double)(Ledger.balanceFen / 100m);
        reply["redCoin"] = (int)fen;
        Outbox.Send("OPEN_BALL_RP_CALL_BACK", reply);
    }

    /// <summary>The daily bonus, once a day, from its page.</summary>
    public void TakeDailyBonus()
    {
        if (!BonusShown) return;
        var redDot = RedDot();
        Ledger.bonusDay = Today();
        Ledger.Credit(Config.dailyBonusFen);
        if (Commit(redDot)) Outbox.Send("toast", new JsonObject { ["msg"] = "签到成功，获得" + Yuan(Config.dailyBonusFen) + "元练习币" });
        else
        {
            Ledger.bonusDay = "";
            Ledger.Credit(-Config.dailyBonusFen);
        }
    }

    public bool BonusShown => Config.dailyBonusShown && Ledger.bonusDay != Today();

    private static JsonObject WithdrawReply(int code, string msg, bool refresh)
        => new() { ["code"] = code, ["msg"] = msg, ["refresh"] = refresh };
}
