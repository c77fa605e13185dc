/*
 * Checks the business layer between the game and the host: cool-down timers, the stored address,
 * ad results, forwarded events and the messages shown for refusals. The constructor sets the
 * host's answers, then initialises PVBusiness, then registers a recorder for five notification
 * names. Tests call PVBusiness directly or send notifications, and compare what the recorder or
 * the fake host has collected. Time moves only when a test calls Step, which advances the run and
 * the per-frame callbacks together.
 */
using Selvo.GameCore;
using Selvo.Meta;
using Selvo.Player;
using Selvo.Shell;
using N = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Sdk;

public sealed class BusinessTests : IDisposable
{
    private const string Tip = "LightTipPartNotificationEnum.Show_Light_Tip";
    /// <summary>
    /// Holds the name, phone and street that the log test searches for; a change here has to be
    /// repeated there.
    /// </summary>
    private const string Address = """{"name":"张三","phone":"13800000000","province":"浙江","city":"杭州","street":"西湖路","addr":"1号"}""";

    private readonly GameFolder game = new(shippedTables: false);
    /// <summary>
    /// Only the names listed here are recorded, so an empty heard.All says nothing about other
    /// notifications.
    /// </summary>
    private readonly Heard heard = new(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP, GameAppNotificationEnum.FAIL_LEVEL_CONTINUE, Tip,
        N.SPAWN_CD_RED_PACKET, "MainPanelNotificationEnum.SHOW_HIED_AIRDROP_REDPACKET");

    public BusinessTests()
    {
        // The answers have to be in place before Init, because the red car's 30 s wait already
        // runs from start-up. A method without an answer returns null.
        game.Host.Answer("getRedCarCD", 30L).Answer("getAirDropCD", 20L).Answer("getCDRewardCD", 120L).Answer("bindAddr", true);
        PVBusiness.Instance.Init();
        GameEngine.Instance.Facade.RegisterMediator(heard);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_red_car_waits_its_cool_down_from_start_up_and_again_after_each_reset()
    {
        var business = PVBusiness.Instance;
        // The two steps bracket the 30 s limit: 29.9 s is still too early, and 0.2 s more makes
        // 30.1 s.
        Step(29.9);
        Assert.False(business.canSpawnRedCar());
        Step(0.2);
        Assert.True(business.canSpawnRedCar());
        business.resetRedCarTimer();
        Assert.False(business.canSpawnRedCar());
        Step(30.1);
        Assert.True(business.canSpawnRedCar());
    }

    [Fact]
    public void The_address_never_reaches_the_log()
    {
        UserInfo.Instance.UserAddressJson = Address;
        var read = PVBusiness.Instance.getAddr();
        Assert.True(PVBusiness.Instance.bindAddr(Address));
        Assert.Equal(("张三", "13800000000"), (read!.name, read.phone));
        // Error and information lines are joined, so a leak through either of them is found.
        var log = string.Join("\n", game.Errors.Concat(game.InfoLines));
        // Both calls must have left a trace; otherwise the search for personal data would also
        // pass on an empty log.
        Assert.Contains("getAddr", log, StringComparison.Ordinal);
        Assert.Contains("bindAddr", log, StringComparison.Ordinal);
        foreach (var secret in new[] { "张三", "13800000000", "西湖路" }) Assert.DoesNotContain(secret, log, StringComparison.Ordinal);
        Assert.Equal("保存成功", heard.All.Single(n => n.Name == Tip).Body);
    }

    /// <summary>
    /// The rows cover an empty object, empty text, broken JSON, and valid JSON whose root is an
    /// array or a string. All give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[\"an\",\"array\"]")]
    [InlineData("\"text\"")]
    public void A_stored_address_that_is_no_JSON_object_counts_as_none(string stored)
    {
        UserInfo.Instance.UserAddressJson = stored;
        Assert.Null(PVBusiness.Instance.getAddr());
    }

    [Fact]
    public void The_replay_video_resets_the_revives_and_gives_up_the_revive_video_continues_and_others_do_nothing()
    {
        var mediator = (PVBusinessMediator)GameEngine.Instance.Facade.RetrieveMediator(PVBusinessMediator.NAME)!;
        // One revive left and a dead player make both effects visible: the replay video raises the
        // count from 1 to 5, and the revive video clears IsDead.
        UserInfo.Instance.RemainFuHuoTimes = 1;
        UserInfo.Instance.IsDead = true;
        // This id belongs to neither the replay nor the revive video, so no recorded notification
        // may follow.
        ShortcutUtil.sendNotification(N.AD_VIDEO_OVER, 100014);
        Assert.Empty(heard.All);
        mediator.onVideoOver(PVBusinessMediator.ReplayVideo);
        Assert.Equal(5, UserInfo.Instance.RemainFuHuoTimes);
        ShortcutUtil.sendNotification(N.AD_VIDEO_OVER, PVBusinessMediator.ReviveVideo);
        Assert.False(UserInfo.Instance.IsDead);
        Assert.Equal([GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP, GameAppNotificationEnum.FAIL_LEVEL_CONTINUE], heard.All.Select(n => n.Name));
    }

    [Fact]
    public void The_mediator_forwards_ads_events_and_load_over_to_the_host()
    {
        ShortcutUtil.sendNotification(N.SHOW_REWARD_VIDEO, 100011);
        ShortcutUtil.sendNotification(N.SHOW_FULL_VIDEO, 100014);
        ShortcutUtil.dc("level_end", "");
        ShortcutUtil.dc("cashPopOpen");
        ShortcutUtil.sendNotification(N.ON_GAME_LOAD_OVER);
        ShortcutUtil.sendNotification(N.ON_GAME_WINDOW_OPEN, 3);
        // Calls of other methods, such as cool-down queries, are filtered out. Arguments are
        // joined with a bar, so "level_end|" shows two arguments, the second empty, while "onEvent
        // cashPopOpen" shows one.
        var calls = game.Host.Calls.Where(c => c.Method is "showAd" or "onEvent" or "onGameLoadOver" or "onGameWindowShow")
            .Select(c => c.Method + " " + string.Join("|", c.Args)).ToList();
        Assert.Equal(
        [
            """showAd {"ad_id":"100011","ad_type":"reward_video","ad_source":"100011"}""",
            """showAd {"ad_id":"100014","ad_type":"full_video","ad_source":"100014"}""",
            "onEvent level_end|",
            // Without JSON data the event goes through the host's one-text call.
            "onEvent cashPopOpen",
            "onGameLoadOver ",
            "onGameWindowShow 3|1",
        ], calls);
    }

    [Fact]
    public void A_refused_newbie_reward_or_card_draw_shows_its_message()
    {
        ShortcutUtil.sendGlobalNotification(N.GET_NEW_REWARD_CALLBACK, new NewRewardGotVO { code = 1, msg = "已领取" });
        // A null body must neither throw nor show a message, which is why three sends give two
        // texts.
        ShortcutUtil.sendGlobalNotification(N.GET_NEW_REWARD_CALLBACK, null);
        ShortcutUtil.sendGlobalNotification(N.OPEN_BALL_RP_CALL_BACK, new OpenBallRPCallbackVO { code = 3, msg = "次数已用完" });
        Assert.Equal(["已领取", "次数已用完"], heard.All.Select(n => n.Body));
    }

    [Fact]
    public void Fixed_answers_and_the_countdown_request()
    {
        var business = PVBusiness.Instance;
        Assert.Equal(("已绑定", "绑定微信"), (business.getBindDesc(true), business.getBindDesc(false)));
        Assert.Equal((false, 100, false, 5, 100000), (business.canShowPiggyBank(), business.getPiggyBankBalance(),
            business.hasPiggyBankWithdrawnToday(), business.getBallRedPacketRemainTimes(), business.getBallRedPacketRemainTime()));
        business.checkIfHaveCDRP();
        // The host answers with the long 120, but the notification has to carry a float.
        Assert.Equal(120f, heard.All.Single(n => n.Name == N.SPAWN_CD_RED_PACKET).Body);
    }

    [Fact]
    public void The_airdrop_shows_after_its_cool_down_and_its_cool_down_starts_again_12_s_later()
    {
        var business = PVBusiness.Instance;
        // The reset starts the 20 s cool-down. Nothing is heard at 19.9 s, the airdrop shows by
        // 20.1 s with its timer stopped, and 12.1 s later the timer plays again.
        business.AirdropRedPacketReset();
        Step(19.9);
        Assert.Empty(heard.All);
        Step(0.2);
        Assert.Equal(true, Assert.Single(heard.All).Body);
        Assert.False(business.floatAirdropTimer!.IsPlaying);
        Step(12.1);
        Assert.True(business.floatAirdropTimer.IsPlaying);
    }

    /// <summary>
    /// Advances time in frames of 0.025 s, so 0.2 s takes eight frames. The small tolerance keeps
    /// rounding in the repeated addition from adding one frame too many.
    /// </summary>
    private void Step(double seconds)
    {
        // The entry component pumps the per-frame callbacks in the game; this run has none.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.025)
        {
            game.Run.Step(0.025f);
            FrameUpdateManager.Instance.runByType(FrameUpdateType.UPDATE, 0.025f, 0.025f);
        }
    }
}
