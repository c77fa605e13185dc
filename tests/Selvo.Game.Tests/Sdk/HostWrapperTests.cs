/*
 * Checks the wrappers PVSDK, ZERoroRez and PVAdSdk, through which the game calls the host. The
 * Cases table pairs a wrapper call with the host class, method and arguments it must produce, and
 * with a host reply and its converted result. One theory runs through the table against the fake
 * host, which records calls and answers by method name. The other tests cover the ad
 * configuration, empty or misshapen replies, logging, and which calls let a host exception
 * through.
 */
using Selvo.Meta;

namespace Selvo.Sdk;

public sealed class HostWrapperTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new test object for each test, so host answers, recorded calls and log lines
    /// do not carry over from one case to the next.
    /// </summary>
    private readonly GameFolder game = new(shippedTables: false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Call runs the wrapper, and wrappers without a result return null to fit the delegate. Reply
    /// is what the host gives back, Result what the wrapper must make of it.
    /// </summary>
    private sealed record Case(Func<object?> Call, string Class, string Method, object?[] Args, object? Reply, object? Result);

    private const string Pv = PVSDK.ClassName;
    private const string Zr = ZERoroRez.ClassName;
    private const string Ad = PVAdSdk.ClassName;

    /// <summary>
    /// Evaluated at each use, so the static table stores only delegates and touches no wrapper
    /// until a test runs its case.
    /// </summary>
    private static ZERoroRez Z => ZERoroRez.Instance;

    /// <summary>
    /// The key only names the case; the host method is stated separately because the two can
    /// differ: getRedAirdropCD calls getAirDropCD, and OpenBallRP calls openBallRP. Some wrappers
    /// add or convert values: onGameWindowShow(7) sends 7 and 1, and getRedCarCD turns the int 45
    /// into a long. For JSON replies the case reads one field of the parsed object, such as the
    /// second balance, where the text "0.6" becomes the float 0.6.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["startLocalPage"] = new(() => { PVSDK.Instance.startLocalPage("com.pelvar.android.sdk.DailyBonusActivity"); return null; },
            Pv, "startLocalPage", ["com.pelvar.android.sdk.DailyBonusActivity"], null, null),
        ["onGameLoadOver"] = new(() => { PVSDK.Instance.onGameLoadOver(); return null; }, Pv, "onGameLoadOver", [], null, null),
        ["onEvent"] = new(() => { PVSDK.Instance.onEvent("level_start"); return null; }, Pv, "onEvent", ["level_start"], null, null),
        ["onEvent with data"] = new(() => { PVSDK.Instance.onEvent("level_end", """{"level":3}"""); return null; },
            Pv, "onEvent", ["level_end", """{"level":3}"""], null, null),
        ["showAd"] = new(() => { PVAdSdk.Instance.showAd("{}"); return null; }, Ad, "showAd", ["{}"], null, null),
        ["onGameWindowShow"] = new(() => { PVAdSdk.Instance.onGameWindowShow(7); return null; }, Ad, "onGameWindowShow", [7, 1], null, null),
        ["onGameWindowClose"] = new(() => { PVAdSdk.Instance.onGameWindowClose(7); return null; }, Ad, "onGameWindowClose", [7, 1], null, null),
        ["getCombineReward"] = new(() => Z.getCombineReward(), Zr, "getCombineReward", [], 25, 25),
        ["getNewRedPacketRewardConfig"] = new(() => { Z.getNewRedPacketRewardConfig(6); return null; }, Zr, "getNewRedPacketRewardConfig", [6], null, null),
        ["onRedPacketOpen"] = new(() => { Z.onRedPacketOpen("c1"); return null; }, Zr, "onRedPacketOpen", ["c1"], null, null),
        ["onRedPacketClosed"] = new(() => { Z.onRedPacketClosed("c1"); return null; }, Zr, "onRedPacketClosed", ["c1"], null, null),
        ["getRedPacketReward"] = new(() => { Z.getRedPacketReward("c1", true); return null; }, Zr, "getRedPacketReward", ["c1", true], null, null),
        ["getFloatRewardCD"] = new(() => Z.getFloatRewardCD(), Zr, "getFloatRewardCD", [], 90L, 90L),
        ["getCDRewardCD"] = new(() => Z.getCDRewardCD(), Zr, "getCDRewardCD", [], 300L, 300L),
        ["getRedCarCD"] = new(() => Z.getRedCarCD(), Zr, "getRedCarCD", [], 45, 45L),
        ["getRedAirdropCD"] = new(() => Z.getRedAirdropCD(), Zr, "getAirDropCD", [], 60L, 60L),
        ["isWXBind"] = new(() => Z.isWXBind(), Zr, "isWXBind", [], true, true),
        ["wxBind"] = new(() => { Z.wxBind(); return null; }, Zr, "wxBind", [], null, null),
        ["getCashAmount"] = new(() => Z.getCashAmount(), Zr, "getCashAmount", [], "3.50", "3.50"),
        ["withdraw"] = new(() => { Z.withdraw(2); return null; }, Zr, "withdraw", [2], null, null),
        ["getWithdrawRecord"] = new(() => { Z.getWithdrawRecord(0); return null; }, Zr, "getWithdrawRecord", [0], null, null),
        ["isWithdrawRedotShow"] = new(() => Z.isWithdrawRedotShow(), Zr, "isWithdrawRedotShow", [], true, true),
        ["isBonusShow"] = new(() => Z.isBonusShow(), Zr, "isBonusShow", [], false, false),
        ["getBonusAmount"] = new(() => Z.getBonusAmount(), Zr, "getBonusAmount", [], "0.88", "0.88"),
        ["reportUserLevel"] = new(() => { Z.reportUserLevel(3); return null; }, Zr, "reportUserLevel", [3], null, null),
        ["reportScoreLevel"] = new(() => { Z.reportScoreLevel(4); return null; }, Zr, "reportScoreLevel", [4], null, null),
        ["harvest"] = new(() => { Z.harvest(); return null; }, Zr, "harvest", [], null, null),
        ["getAddr"] = new(() => Z.getAddr(), Zr, "getAddr", [], "{}", "{}"),
        ["bindAddr"] = new(() => Z.bindAddr("""{"city":"杭州"}"""), Zr, "bindAddr", ["""{"city":"杭州"}"""], true, true),
        ["isNewRedOpen"] = new(() => Z.isNewRedOpen(), Zr, "isNewRedOpen", [], true, true),
        ["getNewReward"] = new(() => { Z.getNewReward(); return null; }, Zr, "getNewReward", [], null, null),
        ["OpenBallRP"] = new(() => { Z.OpenBallRP(); return null; }, Zr, "openBallRP", [], null, null),
        ["isRankingOpen"] = new(() => Z.isRankingOpen(), Zr, "isRankingOpen", [], false, false),
        ["openRanking"] = new(() => { Z.openRanking(); return null; }, Zr, "openRanking", [], null, null),
        ["isTaskOpen"] = new(() => Z.isTaskOpen(), Zr, "isTaskOpen", [], true, true),
        ["openTaskRedPackage"] = new(() => { Z.openTaskRedPackage(); return null; }, Zr, "openTaskRedPackage", [], null, null),
        ["hasNewReward"] = new(() => Z.hasNewReward(), Zr, "hasNewReward", [], true, true),
        ["isDailyTaskOpen"] = new(() => Z.isDailyTaskOpen(), Zr, "isDailyTaskOpen", [], false, false),
        ["getDailyTaskInfo"] = new(() => Z.getDailyTaskInfo(), Zr, "getDailyTaskInfo", [], "tasks", "tasks"),
        ["openDailyTask"] = new(() => { Z.openDailyTask(); return null; }, Zr, "openDailyTask", [], null, null),
        ["getWithdrawInfo"] = new(() => Z.getWithdrawInfo()?.redCount, Zr, "getWithdrawInfo", [], """{"redCount":4,"diffAmount":0.2}""", 4),
        ["getNoticeList"] = new(() => Z.getNoticeList()?.GetNoticeInfo(0)?.name, Zr, "getNoticeList", [],
            """{"noticeInfos":[{"name":"小林","amount":"0.3"}]}""", "小林"),
        ["getUserLevel"] = new(() => Z.getUserLevel()?.level, Zr, "getUserLevel", [], """{"level":5,"progress":0.5}""", 5),
        ["openWithdraw"] = new(() => { Z.openWithdraw(); return null; }, Zr, "openWithdraw", [], null, null),
        ["onScore"] = new(() => { Z.onScore(12); return null; }, Zr, "onScore", [12], null, null),
        ["getLuckyDrawTip"] = new(() => Z.getLuckyDrawTip()?.tipText, Zr, "getLuckyDrawTip", [], """{"scoreValue":3,"tipText":"再合成3次"}""", "再合成3次"),
        ["onBeer"] = new(() => { Z.onBeer(); return null; }, Zr, "onBeer", [], null, null),
        ["openPrivacy"] = new(() => { Z.openPrivacy(); return null; }, Zr, "openPrivacy", [], null, null),
        ["openUserService"] = new(() => { Z.openUserService(); return null; }, Zr, "openUserService", [], null, null),
        ["getNewWithdrawConfig"] = new(() => Z.getNewWithdrawConfig()?.withdrawConfigs[1].balance, Zr, "getNewWithdrawConfig", [],
            """{"withdrawConfigs":[{"id":1,"balance":0.3},{"id":2,"balance":"0.6","residue":2}]}""", 0.6f),
        ["getWithdrawConfig"] = new(() => Z.getWithdrawConfig().Single().draw, Zr, "getWithdrawConfig", [],
            """[{"id":1,"amount":0.3,"type":1,"draw":true}]""", true),
        ["getUserInfo"] = new(() => PVSDK.Instance.getUserInfo()?.wx_uname, Pv, "getUserInfo", [], """{"userId":"9","wx_uname":"小美"}""", "小美"),
    };

    /// <summary>
    /// Only the names go to the theory, so a new row in the table becomes a test case without
    /// further changes.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Each_operation_calls_one_host_method_and_converts_its_reply(string name)
    {
        var c = Cases[name];
        // The answer has to be set before the call. For a case without a result the reply is null,
        // the same as the fake host gives for an unknown method.
        game.Host.Answer(c.Method, c.Reply);
        // Both sides are compared as objects, so the type counts too: a cool-down returned as int
        // 45 would not equal the expected 45L.
        Assert.Equal(c.Result, c.Call());
        // Exactly one call is allowed, so a wrapper that asks the host twice, or a set-up that
        // calls it beforehand, fails here.
        var call = Assert.Single(game.Host.Calls);
        Assert.Equal((c.Class, c.Method), (call.Class, call.Method));
        // Arguments are compared in order and number, which tells onEvent with one text from
        // onEvent with a second text for its data.
        Assert.Equal(c.Args, call.Args);
    }

    [Fact]
    public void A_rewarded_video_sends_its_configuration_to_the_host()
    {
        var ad = PVAdSdk.Instance;
        // The ad id is written twice, as ad_id and as ad_source, and the second parameter becomes
        // ad_type. The whole JSON text is compared, so property order and spacing matter as well.
        ad.showAd(ad.getAdConfigJsonStr("100011", PVAdSdk.REWARD_VIDEO));
        Assert.Equal(["""{"ad_id":"100011","ad_type":"reward_video","ad_source":"100011"}"""], game.Host.Calls.Single().Args);
        Assert.Equal("""{"ad_id":"100014","ad_type":"full_video","ad_source":"100014"}""", ad.getAdConfigJsonStr("100014", PVAdSdk.FULL_VIDEO));
    }

    /// <summary>
    /// A reply can be empty in three ways: empty text, the JSON text null, or no value from the
    /// host.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData(null)]
    public void Empty_replies_map_to_none(string? reply)
    {
        game.Host.Answer("getUserInfo", reply).Answer("getNewWithdrawConfig", reply).Answer("getWithdrawConfig", reply);
        Assert.Null(PVSDK.Instance.getUserInfo());
        Assert.Null(ZERoroRez.Instance.getNewWithdrawConfig());
        // The list wrapper returns an empty list where the two object wrappers return null, so its
        // callers can loop over the result without a null check.
        Assert.Empty(ZERoroRez.Instance.getWithdrawConfig());
        // Of the three calls only getNewWithdrawConfig writes to the error log. It logs the raw
        // reply, and as joining a null string adds nothing, the line for a null reply ends after
        // the space.
        Assert.Equal(["temp getNewWithdrawConfig " + reply], game.Errors);
    }

    [Fact]
    public void A_withdraw_amount_list_that_is_not_an_array_is_empty()
    {
        // The root is an object here. The array inside it is not searched for, and the mismatch
        // gives an empty list instead of an exception.
        game.Host.Answer("getWithdrawConfig", """{"data":[]}""");
        Assert.Empty(ZERoroRez.Instance.getWithdrawConfig());
    }

    [Fact]
    public void Account_and_ad_calls_survive_a_failing_bridge_and_money_calls_do_not()
    {
        // Registering under an existing class name puts the failing class in place of the fake
        // host for the calls that follow.
        var bridge = game.Run.Service<Bridge.HostBridge>();
        bridge.Register(PVSDK.ClassName, new Failing());
        bridge.Register(PVAdSdk.ClassName, new Failing());
        // These four calls catch the host's exception and log it; the one with a result returns
        // null.
        Assert.Null(PVSDK.Instance.getUserInfo());
        PVSDK.Instance.onEvent("x", "{}");
        PVAdSdk.Instance.showAd("{}");
        PVAdSdk.Instance.onGameWindowClose(1);
        // A failure line starts with the method name, followed by " failed: host down" and a line
        // break, so the first word identifies the call. The comparison also fixes the order and
        // shows that each failure is logged once.
        Assert.Equal(["getUserInfo", "onEvent", "showAd", "onGameWindowClose"],
            game.InfoLines.Where(line => line.Contains(" failed: host down\n", StringComparison.Ordinal)).Select(line => line.Split(' ')[0]));
        // This method belongs to PVSDK like getUserInfo and onEvent, yet it lets the exception
        // through: the handling is decided per method, not per class.
        Assert.Throws<InvalidOperationException>(() => PVSDK.Instance.startLocalPage("page"));

        bridge.Register(ZERoroRez.ClassName, new Failing());
        // One call with a result and one without are tried, and both pass the host's exception on
        // to the caller.
        Assert.Throws<InvalidOperationException>(() => ZERoroRez.Instance.getCashAmount());
        Assert.Throws<InvalidOperationException>(() => ZERoroRez.Instance.onScore(1));
    }

    [Fact]
    public void The_newbie_switch_is_logged_before_and_after()
    {
        game.Host.Answer("isNewRedOpen", false);
        Assert.False(ZERoroRez.Instance.isNewRedOpen());
        // The first line is written before the host is asked and the second holds its reply, so a
        // call that never returns would still leave a trace. Both go to the error log although
        // nothing failed.
        Assert.Equal(["isNewRedOpen call", "isNewRedOpen : False"], game.Errors);
    }

    /// <summary>
    /// Throws on every call, with a fixed message that the log check above looks for.
    /// </summary>
    private sealed class Failing : Bridge.IHostClass
    {
        public object? Call(string method, object?[] args) => throw new InvalidOperationException("host down");
    }
}
