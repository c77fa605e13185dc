/*
 * Feeds JSON messages from the host into PVSdkCallback and checks the notification, tip or profile
 * change that comes out. The Cases table holds a valid message and its expected outcome per
 * action; it drives the main theory, supplies the names the recorder listens to, and is compared
 * with PVSdkCallback.Actions so that neither can grow alone. The remaining tests send damaged,
 * oversized or refused messages, which must be dropped or reported as failures.
 */
using Selvo.GameCore;
using Selvo.Meta;
using Selvo.Player;
using Selvo.Shell;
using N = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Sdk;

public sealed class CallbackTests : IDisposable
{
    private const string Tip = "LightTipPartNotificationEnum.Show_Light_Tip";
    private const string Global = MVCNotificationTypeEnum.global;

    private readonly GameFolder game = new(shippedTables: false);
    private readonly PVSdkCallback callback = new();
    /// <summary>
    /// Filled in the constructor, because its names are computed from the Cases table.
    /// </summary>
    private readonly Heard heard;

    public CallbackTests()
    {
        // Taking the names from the table means a new row is listened to without a change here.
        // The tip is added since failures may show one.
        heard = new Heard([.. Cases.Values.Select(c => c.Name).Distinct(), Tip]);
        GameEngine.Instance.Facade.RegisterMediator(heard);
        // The account_sync and withdraw_redot messages carry no data; the values their checks
        // expect in UserInfo come from these two host answers.
        game.Host.Answer("getCashAmount", "3.50").Answer("isWithdrawRedotShow", true);
    }

    public void Dispose() => game.Dispose();

    /// <summary>What one action becomes: the notification, its type, and a check of its body or of the profile.</summary>
    public sealed record Case(string Data, string Name, string? Type, Func<object?, bool> Check);

    /// <summary>
    /// Data is the raw JSON placed under jsonData, and a null Type means the notification is sent
    /// without one. Most checks look at the body; account_sync and withdraw_redot expect a null
    /// body and look at UserInfo. Conversions show in the rows: the ad id "100009" arrives as the
    /// integer 100009, the toast body is the bare text, and OPEN_BALL_RP_CALL_BACK has a list of
    /// three entries although its message contains none.
    /// </summary>
    public static readonly Dictionary<string, Case> Cases = new()
    {
        ["withdraw_update"] = new("""{"diffAmount":0.7,"redCount":3}""", "MainPanelNotificationEnum.WithdrawInfo", Global,
            b => b is WithdrawInfo { redCount: 3 } w && Math.Abs(w.diffAmount - 0.7f) < 1e-6),
        ["wxbind"] = new("""{"code":0,"msg":"ok"}""", N.BIND_WECHAT_CALLBACK, null, b => b is WeChatVO { code: 0, msg: "ok" }),
        ["beans_add_sync"] = new("""{"addAmount":5,"userAmount":9}""", N.BEANS_ADD_SYNC, null, b => b is BeansAddSyncVO { addAmount: 5, userAmount: 9 }),
        ["account_sync"] = new("{}", N.REFRESH_RED_COIN_UI, Global, b => b is null && UserInfo.Instance.redPackCoin == "3.50"),
        ["withdraw_redot"] = new("{}", N.WITHDRAW_REDOT_CALLBACK, Global, b => b is null && UserInfo.Instance.IsWithdrawRedDotVisible),
        ["ShowCombineTip"] = new("""{"diff":4}""", "MainPanelNotificationEnum.GainRedPacketCombineInfo", Global, b => b is ShowCombineTipVO { diff: 4 }),
        ["toast"] = new("""{"msg":"你好"}""", Tip, null, b => b is "你好"),
        ["withdraw"] = new("""{"code":2,"msg":"m","refresh":true}""", N.WITHDRAW_CALLBACK, null, b => b is WithdrawVO { code: 2, refresh: true }),
        ["luckydraw_tips"] = new("""{"scoreValue":3,"tipText":"t"}""", "MainPanelNotificationEnum.LuckyDrawTipInfo", Global,
            b => b is LuckyDrawTipInfo { scoreValue: 3, tipText: "t" }),
        ["new_reward_got"] = new("""{"code":0,"amount":50}""", N.GET_NEW_REWARD_CALLBACK, Global, b => b is NewRewardGotVO { amount: 50 }),
        ["daily_update"] = new("""{"daily_info":"day 2"}""", "MainPanelNotificationEnum.dailyUpdateVO", Global, b => b is "day 2"),
        ["redpacket_got"] = new("""{"code":0,"configId":"7","amount":"0.30"}""", N.RED_PACKET_GOT_CALL_BACK, null,
            b => b is RedPacketGotVO { code: 0, configId: "7", amount: "0.30" }),
        ["withdraw_record"] = new("""{"code":5,"data":[{"id":1},{"id":2}]}""", N.WITHDRAW_RECORD_CALLBACK, null,
            b => b is WithdrawRecordVO { code: 5, data.Count: 2 }),
        ["ad_over"] = new("""{"ad_id":"100009","ad_type":"reward_video"}""", N.AD_VIDEO_OVER, null, b => b is 100009),
        ["ad_error"] = new("""{"ad_id":"100011"}""", N.AD_VIDEO_ERROR, null, b => b is 100011),
        ["OPEN_BALL_RP_CALL_BACK"] = new("""{"code":0,"deltaCash":0.2}""", N.OPEN_BALL_RP_CALL_BACK, Global,
            b => b is OpenBallRPCallbackVO { code: 0, list.Count: 3 }),
        ["redpacket_config"] = new("""{"code":"0","config":{"configId":"9","value":0.3,"realSource":4,"type":3}}""", N.ShowRedPacketPop, Global,
            b => b is RedPacketConfigVO { configId: "9", realSource: 4, type: 3 }),
        ["open_withdraw_page"] = new("{}", "MainPanelNotificationEnum.Click_TopContainer_btn_withdraw", Global, b => b is null),
    };

    /// <summary>
    /// Only the action name is passed to the theory, and the test looks the case up again, so the
    /// delegates in Case need not be theory data.
    /// </summary>
    public static TheoryData<string> Actions => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_action_gives_its_notification_tip_or_profile_change(string action)
    {
        var c = Cases[action];
        // Data is inserted without quotes because it is JSON itself: the toast row becomes
        // {"action":"toast","jsonData":{"msg":"你好"}}.
        callback.callback($$"""{"action":"{{action}}","jsonData":{{c.Data}}}""");
        // Other recorded notifications are ignored here, but the expected one must be sent exactly
        // once.
        var sent = heard.All.Where(n => n.Name == c.Name).ToList();
        var one = Assert.Single(sent);
        Assert.Equal(c.Type, one.Type);
        Assert.True(c.Check(one.Body), $"{action}: {one.Body}");
    }

    /// <summary>
    /// Both lists are sorted, so order does not matter, but an action without a row or a row
    /// without an action fails.
    /// </summary>
    [Fact]
    public void The_table_holds_every_action()
        => Assert.Equal(PVSdkCallback.Actions.Order(), Cases.Keys.Order());

    /// <summary>
    /// JSON properties have no fixed order, so the handler may not rely on reading the action
    /// before its data. An action such as account_sync also works with jsonData left out.
    /// </summary>
    [Fact]
    public void The_action_may_follow_its_data_and_data_less_actions_need_none()
    {
        callback.callback("""{"jsonData":{"msg":"later"},"action":"toast"}""");
        callback.callback("""{"action":"account_sync"}""");
        Assert.Equal([Tip, N.REFRESH_RED_COIN_UI], heard.All.Select(n => n.Name));
    }

    /// <summary>
    /// The rows go from the outside in: a root that is no object, an action that is missing or not
    /// text, data that is missing or of the wrong kind, an unreadable code, and an unknown action.
    /// A code such as "ok" must not fall back to 0, since 0 stands for success in a red packet
    /// reply.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("\"toast\"")]
    [InlineData("""{"jsonData":{"msg":"no action"}}""")]
    [InlineData("""{"action":7,"jsonData":{"msg":"x"}}""")]
    [InlineData("""{"action":"toast"}""")]
    [InlineData("""{"action":"redpacket_got","jsonData":"code 0"}""")]
    [InlineData("""{"action":"redpacket_got","jsonData":{"code":"ok","configId":"7"}}""")]
    [InlineData("""{"action":"redpacket_got","jsonData":{"code":{"nested":1}}}""")]
    [InlineData("""{"action":"wxbind","jsonData":{"code":[0],"msg":"ok"}}""")]
    [InlineData("""{"action":"redpacket_config","jsonData":{"code":"0","config":"a packet"}}""")]
    [InlineData("""{"action":"withdraw_record","jsonData":[]}""")]
    [InlineData("""{"action":"unknown","jsonData":{}}""")]
    public void A_damaged_message_is_dropped_and_never_taken_for_a_success(string message)
    {
        callback.callback(message);
        // The recorder also listens for the tip, so a dropped message shows the player nothing
        // either.
        Assert.Empty(heard.All);
    }

    [Fact]
    public void A_very_deeply_nested_message_is_dropped()
    {
        // The first message is well-formed but 5000 objects deep, the second is 100,000 arrays
        // that are never closed. A reader recursing without a limit could overflow the stack,
        // which .NET code cannot catch.
        var deep = string.Concat(Enumerable.Repeat("""{"a":""", 5000)) + "0" + new string('}', 5000);
        callback.callback($$"""{"action":"toast","jsonData":{{deep}}}""");
        callback.callback(new string('[', 100_000));
        Assert.Empty(heard.All);
    }

    /// <summary>
    /// An integer text is kept as the code, so "1001" gives 1001. Text that is no integer,
    /// including "1.5" and the empty string, gives UnreadableCode.
    /// </summary>
    [Theory]
    [InlineData("1001", 1001)]
    [InlineData("soon", PVSdkCallback.UnreadableCode)]
    [InlineData("", PVSdkCallback.UnreadableCode)]
    [InlineData("1.5", PVSdkCallback.UnreadableCode)]
    public void A_red_packet_reply_with_another_code_is_a_failure(string code, int expected)
    {
        // Three dollar signs are needed because the JSON itself ends in two closing braces, which
        // a two-dollar string would take for the end of a placeholder.
        callback.callback($$$"""{"action":"redpacket_config","jsonData":{"code":"{{{code}}}","msg":"稍后再试"}}""");
        // A refusal arrives as a RedPacketGotVO instead of the RedPacketConfigVO that code 0
        // gives, and the host's message is kept.
        var got = Assert.IsType<RedPacketGotVO>(Assert.Single(heard.All).Body);
        Assert.Equal((expected, "稍后再试"), (got.code, got.msg));
    }

    [Theory]
    [InlineData("ad_over", "abc", 0)]
    [InlineData("ad_error", "abc", 1)]
    public void An_ad_id_that_is_no_integer_sends_no_notification(string action, string id, int tips)
    {
        callback.callback($$$"""{"action":"{{{action}}}","jsonData":{"ad_id":"{{{id}}}"}}""");
        Assert.Equal(tips, heard.All.Count(n => n.Name == Tip));
        // The total equals the number of tips, which proves that no ad notification was sent:
        // ad_over stays silent and ad_error shows one tip.
        Assert.Equal(tips, heard.All.Count);
    }
}
