using System.Text.Json.Nodes;
using Selvo.Json;

namespace Selvo.Host;

/// <summary>Money, red packets, withdrawals, binding and the host's switches.</summary>
internal sealed class ZERoroRezStandIn(StandInHost host) : StandInClass(host, StandInHost.ZERoroRezClass)
{
    protected override Answered? Answer(string method, object?[] args)
    {
        var h = Host;
        switch (method)
        {
            case "getCombineReward": return Value(h.Config.combineRedCoins);
            // The outcome is a message: ShowCombineTip while merges or time are still lacking,
            // otherwise redpacket_config with an offer or a refusal.
            case "getNewRedPacketRewardConfig": h.RequestOffer(Int(args, 0)); return Done;
            // Nothing to note here, as MakeOffer has already recorded the open offer; closing does
            // matter, because it frees the one open place.
            case "onRedPacketOpen": return Done;
            case "onRedPacketClosed": h.OfferClosed(Text(args, 0)); return Done;
            // When a video is asked for and the offer is unpaid, redpacket_got is sent only once
            // the video has ended or been left.
            case "getRedPacketReward": h.ClaimOffer(Text(args, 0), Bool(args, 1)); return Done;
            case "getFloatRewardCD": return Value(h.Config.floatSeconds);
            case "getCDRewardCD": return Value(h.Config.countdownSeconds);
            case "getRedCarCD": return Value(h.Config.redCarSeconds);
            case "getAirDropCD": return Value(h.Config.airdropSeconds);
            case "isWXBind": return Value(h.Ledger.wxBound);
            case "wxBind": h.Pages.Show(HostPage.Binding); return Done;
            case "getCashAmount": return Value(StandInHost.Yuan(h.Ledger.balanceFen));
            case "withdraw": h.Withdraw(Int(args, 0)); return Done;
            case "getWithdrawRecord": h.Outbox.Send("withdraw_record", h.WithdrawRecords()); return Done;
            case "getNewWithdrawConfig": return Value(Json(h.TiersReply()));
            // A bare array, whereas getNewWithdrawConfig wraps its tiers in an object and adds the
            // uses left.
            case "getWithdrawConfig": return Value(Json(WithdrawAmounts(h)));
            case "isWithdrawRedotShow": return Value(h.RedDot());
            case "isBonusShow": return Value(h.BonusShown);
            case "getBonusAmount": return Value(StandInHost.Yuan(h.Config.dailyBonusFen));
            case "reportUserLevel" or "reportScoreLevel" or "harvest" or "onScore" or "onBeer": return Done;
            case "getAddr": return Value(h.Ledger.address);
            case "bindAddr": return Value(h.KeepAddress(Text(args, 0)));
            case "isNewRedOpen": return Value(h.NewRewardOpen);
            case "getNewReward": h.TakeNewReward(); return Done;
            case "openBallRP": h.DrawCard(); return Done;
            case "isRankingOpen": return Value(h.Config.rankingOpen);
            case "isTaskOpen": return Value(h.Config.taskOpen);
            case "openRanking" or "openTaskRedPackage" or "openDailyTask":
                h.Outbox.Send("toast", new JsonObject { ["msg"] = "该功能暂未开放" });
                return Done;
            // True until the newbie phase is done, while isNewRedOpen needs it done, so the two
            // are not true together.
            case "hasNewReward": return Value(!h.Ledger.newbiePhaseDone);
            case "isDailyTaskOpen": return Value(false);
            case "getDailyTaskInfo": return Value("{}");
            // With 12 fen and a cheapest remaining tier of 30 fen this gives diffAmount 0.18,
            // withdrawAmount 0.3 and withdrawGate 30.
            case "getWithdrawInfo": return Value(JsonMapper.ToJson(h.WithdrawInfo()));
            case "getNoticeList": return Value(Json(h.Notices()));
            case "getUserLevel": return Value("""{"level":1,"progress":0}""");
            case "openWithdraw": h.Pages.Show(HostPage.Wallet); return Done;
            case "getLuckyDrawTip": return Value("""{"scoreValue":0,"scoreMaxValue":100,"tipText":"练习模式"}""");
            case "openPrivacy": h.Pages.Show(HostPage.Privacy); return Done;
            case "openUserService": h.Pages.Show(HostPage.UserAgreement); return Done;
            default: return null;
        }
    }

    private static JsonArray WithdrawAmounts(StandInHost h)
    {
        var list = new JsonArray();
        foreach (var t in h.Config.tiers)
            list.Add(new JsonObject { ["id"] = t.id, ["amount"] = (double)(t.fen / 100m), ["type"] = t.type, ["draw"] = false });
        return list;
    }
}
