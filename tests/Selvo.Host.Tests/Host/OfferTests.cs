namespace Selvo.Host;

public sealed class OfferTests : IDisposable
{
    private readonly HostFixture host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns the method's boolean answer, which comes back directly rather than as a reply in a
    /// later frame.
    /// </summary>
    private bool Z(string method) => host.Call<bool>(StandInHost.ZERoroRezClass, method);

    [Fact]
    public void The_newbie_phase_ends_with_the_credited_offer_of_source_8_and_the_newbie_packet_greets_the_next_start_once()
    {
        Assert.True(Z("hasNewReward"));
        Assert.False(Z("isNewRedOpen"));
        host.Z("getNewRedPacketRewardConfig", 8);
        host.Step();
        var config = host.Of("redpacket_config").Single()["jsonData"]!["config"]!;
        // The reply gives the value in yuan while the ledger counts fen, so 0.5 here is the 50
        // checked next.
        Assert.Equal((8, 0.5), ((int)config["realSource"]!, (double)config["value"]!));
        Assert.Equal(50, host.Host.Ledger.balanceFen);
        // The offer was credited when it was made, so claiming it must not pay again: the balance
        // stays at 50.
        host.Z("getRedPacketReward", (string)config["configId"]!, false);
        Assert.Equal(50, host.Host.Ledger.balanceFen);
        Assert.False(Z("hasNewReward"));
        Assert.False(Z("isNewRedOpen"));

        // The newbie packet opens only in the run after the one that ended the newbie phase, hence
        // false just above and true after the restart.
        host.Restart();
        Assert.False(Z("hasNewReward"));
        Assert.True(Z("isNewRedOpen"));
        host.Z("getNewReward");
        host.Z("getNewReward");
        host.Step();
        // The first request pays 30 fen and the second is refused with amount 0, so the balance
        // goes from 50 to 80 and no further.
        Assert.Equal([(0, 30), (1, 0)], host.Of("new_reward_got").Select(r => ((int)r["jsonData"]!["code"]!, (int)r["jsonData"]!["amount"]!)));
        Assert.Equal(80, host.Host.Ledger.balanceFen);
        Assert.False(Z("isNewRedOpen"));
    }

    [Fact]
    public void The_credited_newbie_offer_left_unclaimed_does_not_keep_the_red_car_from_its_offer()
    {
        host.Z("getNewRedPacketRewardConfig", StandInHost.SourceNewbie);
        host.Z("getNewRedPacketRewardConfig", StandInHost.SourceRedCar);
        host.Step();
        // Both sources answer with code 0: an unclaimed newbie offer is already credited and so
        // does not count as open.
        Assert.Equal([(8, "0"), (5, "0")], host.Of("redpacket_config").Select(r =>
            ((int)r["jsonData"]!["config"]!["realSource"]!, (string)r["jsonData"]!["code"]!)));
    }

    [Fact]
    public void Merges_get_the_merges_left_and_offers_come_a_minute_apart_one_at_a_time_in_turns()
    {
        var layouts = new List<(int, bool)>();
        for (var minute = 0; minute < 4; minute++)
        {
            // Ten merges half a second apart exceed the three needed but take only five seconds,
            // too short for a second offer. With the sixty seconds below, a round lasts 65 s, so
            // the next round can bring one again.
            for (var merge = 0; merge < 10; merge++)
            {
                host.Z("getNewRedPacketRewardConfig", StandInHost.SourceRandom);
                host.StepSeconds(0.5);
            }
            var offers = host.Of("redpacket_config").ToList();
            Assert.Equal(minute + 1, offers.Count);
            var config = offers[^1]["jsonData"]!["config"]!;
            layouts.Add(((int)config["type"]!, (bool)config["hasExtraRewardv2"]!));
            // Claimed at once, without a video, so that no open offer stands in the way of the
            // next round's.
            host.Z("getRedPacketReward", (string)config["configId"]!, false);
            host.StepSeconds(60);
        }
        // The three configured layouts are used in order, and the fourth offer starts again with
        // the first.
        Assert.Equal([(3, false), (3, true), (1, false), (3, false)], layouts);
        // With three merges per offer, the first merge leaves two to go and the second leaves one.
        Assert.Equal([2, 1], host.Of("ShowCombineTip").Take(2).Select(r => (int)r["jsonData"]!["diff"]!));
        Assert.DoesNotContain(host.Of("redpacket_config"), r => (string?)r["jsonData"]!["code"] != "0");
        Assert.Equal(4, host.Of("redpacket_got").Count(r => (int)r["jsonData"]!["code"]! == 0));
    }

    [Fact]
    public void A_claim_with_a_video_pays_when_it_runs_out_and_is_refused_when_left_early()
    {
        // A countdown offer asked for too soon is refused, so the clock runs first.
        host.StepSeconds(121);
        host.Z("getNewRedPacketRewardConfig", StandInHost.SourceCountdown);
        host.Step();
        var id = (string)host.Of("redpacket_config").Single()["jsonData"]!["config"]!["configId"]!;
        host.Z("getRedPacketReward", id, true);
        Assert.Equal(HostPage.Video, host.Host.Pages.Current);
        // Game time stands still while the video shows, yet stepping frames below still finishes
        // it, so its length cannot be measured in scaled time.
        Assert.Equal(0f, host.Run.Clock.TimeScale);
        // Leaving early pays nothing but keeps the offer claimable. The second claim runs the full
        // two seconds and pays; the third finds the offer already paid.
        host.Host.Pages.Close();
        host.Z("getRedPacketReward", id, true);
        host.StepSeconds(2.1);
        Assert.Null(host.Host.Pages.Current);
        Assert.Equal(1f, host.Run.Clock.TimeScale);
        host.Z("getRedPacketReward", id, true);
        host.Step();
        Assert.Equal([StandInHost.VideoLeftRefusal, "领取成功", StandInHost.PaidOfferRefusal],
            host.Of("redpacket_got").Select(r => (string?)r["jsonData"]!["msg"]));
    }

    [Fact]
    public void An_ad_ends_as_ad_over_or_when_left_as_ad_error_with_its_id()
    {
        const string ad = """{"ad_id":"100009","ad_type":"reward_video","ad_source":"100009"}""";
        host.Call(StandInHost.PVAdSdkClass, "showAd", ad);
        host.StepSeconds(2.1);
        host.Call(StandInHost.PVAdSdkClass, "showAd", ad);
        // Closed before a frame is stepped, so the second ad cannot have run out, unlike the
        // first, which got 2.1 s.
        host.Host.Pages.Close();
        host.Step();
        Assert.Equal(["ad_over", "ad_error"], host.Replies.Select(r => (string?)r["action"]));
        Assert.All(host.Replies, r => Assert.Equal("100009", (string?)r["jsonData"]!["ad_id"]));
    }

    [Fact]
    public void Replies_arrive_in_a_later_frame_in_order()
    {
        host.Z("getNewRedPacketRewardConfig", 4);
        host.Z("getWithdrawRecord", 0);
        host.Z("openRanking");
        // No frame has been stepped since the three calls, so their replies must still be waiting.
        Assert.Empty(host.Replies);
        host.Step();
        Assert.Equal(["ShowCombineTip", "withdraw_record", "toast"], host.Replies.Select(r => (string?)r["action"]));
    }

    [Fact]
    public void Every_method_of_the_three_classes_answers_and_an_unknown_one_fails()
    {
        string[] zr =
        [
            "getCombineReward", "getFloatRewardCD", "getCDRewardCD", "getRedCarCD", "getAirDropCD", "isWXBind", "getCashAmount",
            "getNewWithdrawConfig", "getWithdrawConfig", "isWithdrawRedotShow", "isBonusShow", "getBonusAmount", "harvest",
            "getAddr", "isNewRedOpen", "isRankingOpen", "isTaskOpen", "hasNewReward", "isDailyTaskOpen", "getDailyTaskInfo",
            "openDailyTask", "getWithdrawInfo", "getNoticeList", "getUserLevel", "getLuckyDrawTip", "onBeer", "openTaskRedPackage",
        ];
        // There is no assertion on the results; a name the bridge does not know would throw, as
        // the last line of the test shows.
        foreach (var method in zr) host.Z(method);
        host.Z("reportUserLevel", 3);
        host.Z("onScore", 10);
        Assert.True(host.Call<bool>(StandInHost.ZERoroRezClass, "bindAddr", """{"city":"x"}"""));
        // Text that is not JSON is answered with false instead of an exception.
        Assert.False(host.Call<bool>(StandInHost.ZERoroRezClass, "bindAddr", "not json"));
        Assert.Contains("测试玩家甲", host.Call<string>(StandInHost.ZERoroRezClass, "getNoticeList"), StringComparison.Ordinal);
        Assert.Contains("app_ver", host.Call<string>(StandInHost.PVSdkClass, "getUserInfo"), StringComparison.Ordinal);
        host.Call(StandInHost.PVSdkClass, "onEvent", "e", "{}");
        host.Call(StandInHost.PVAdSdkClass, "onGameWindowShow", 1, 1);
        Assert.Throws<Selvo.Bridge.HostBridgeException>(() => host.Z("payForReal"));
    }
}
