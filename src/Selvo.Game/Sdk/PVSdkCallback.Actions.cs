/*
 * Turns a host action and its JSON data into a notification, a tip or a profile change. The
 * callback method reads the message, onAccessJsonObj checks that the data is there, and Dispatch
 * then selects the effect by the action's name. Most actions go through Send, which maps the data
 * onto a record and runs the effect only if Read accepts it. Ad results, withdrawal records and
 * red-packet configurations have their own methods, because they need parsing or a choice between
 * outcomes.
 */
using System.Text.Json.Nodes;
using Selvo.Shell;

namespace Selvo.Sdk;

/// <summary>The actions the host sends and what each becomes.</summary>
public sealed partial class PVSdkCallback
{
    /// <summary>
    /// These main-panel names are written out as text, so the compiler will not notice if a
    /// listener's spelling changes.
    /// </summary>
    private const string MainWithdrawInfo = "MainPanelNotificationEnum.WithdrawInfo";
    private const string MainCombineInfo = "MainPanelNotificationEnum.GainRedPacketCombineInfo";
    private const string MainLuckyDrawTip = "MainPanelNotificationEnum.LuckyDrawTipInfo";
    private const string MainDailyUpdate = "MainPanelNotificationEnum.dailyUpdateVO";
    private const string MainWithdrawButton = "MainPanelNotificationEnum.Click_TopContainer_btn_withdraw";

    public const string AdErrorTip = "视频播放失败，请重试！";

    /// <summary>The code of a red-packet reply whose code is not an integer: a failure like any other.</summary>
    public const int UnreadableCode = -1;

    /// <summary>Every action the host may send, in the order of the host's documentation.</summary>
    public static readonly string[] Actions =
    [
        "withdraw_update", "wxbind", "beans_add_sync", "account_sync", "withdraw_redot", "ShowCombineTip", "toast",
        "withdraw", "luckydraw_tips", "new_reward_got", "daily_update", "redpacket_got", "withdraw_record", "ad_over",
        "ad_error", "OPEN_BALL_RP_CALL_BACK", "redpacket_config", "open_withdraw_page",
    ];

    /// <summary>
    /// For these actions onAccessJsonObj passes an empty object whatever the host sent, so their
    /// cases in Dispatch must not read data. An action that comes without data and is not named
    /// here is dropped.
    /// </summary>
    private static bool NeedsNoData(string action) => action is "account_sync" or "withdraw_redot" or "open_withdraw_page";

    /// <summary>
    /// Decides only whether a missing data object is logged for the action; Dispatch does not
    /// consult it. The comparison is case-sensitive, so "Toast" is unknown.
    /// </summary>
    private static bool IsKnown(string action) => Array.IndexOf(Actions, action) >= 0;

    private static void Dispatch(string action, JsonObject data)
    {
        // An action without a case falls through with no effect. A new one needs a case here and
        // an entry in Actions.
        switch (action)
        {
            case "withdraw_update": Send<WithdrawInfo>(action, data, r => Global(MainWithdrawInfo, r)); break;
            case "wxbind": Send<WeChatVO>(action, data, r => Plain(PVBusinessNotificationEnum.BIND_WECHAT_CALLBACK, r)); break;
            case "beans_add_sync": Send<BeansAddSyncVO>(action, data, r => Plain(PVBusinessNotificationEnum.BEANS_ADD_SYNC, r)); break;
            case "account_sync":
                // The message is only a signal: the amount is asked from the host, with null
                // stored as empty text, and saved before the refresh so that listeners read the
                // new value.
                User.redPackCoin = ZERoroRez.Instance.getCashAmount() ?? "";
                Global(PVBusinessNotificationEnum.REFRESH_RED_COIN_UI);
                break;
            case "withdraw_redot":
                // Stored before the notification, which has no body, so listeners have to find the
                // flag in the profile.
                User.IsWithdrawRedDotVisible = PVBusiness.Instance.isWithdrawRedotShow();
                Global(PVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK);
                break;
            case "ShowCombineTip": Send<ShowCombineTipVO>(action, data, r => Global(MainCombineInfo, r)); break;
            case "toast": Send<ToastVO>(action, data, r => ShortcutUtil.ShowNormalTip(r.msg)); break;
            case "withdraw": Send<WithdrawVO>(action, data, r => Plain(PVBusinessNotificationEnum.WITHDRAW_CALLBACK, r)); break;
            case "luckydraw_tips": Send<LuckyDrawTipInfo>(action, data, r => Global(MainLuckyDrawTip, r)); break;
            case "new_reward_got": Send<NewRewardGotVO>(action, data, r => Global(PVBusinessNotificationEnum.GET_NEW_REWARD_CALLBACK, r)); break;
            // Listeners get the inner daily_info, not the whole record.
            case "daily_update": Send<DailyUpdateVO>(action, data, r => Global(MainDailyUpdate, r.daily_info)); break;
            case "redpacket_got": Send<RedPacketGotVO>(action, data, r => Plain(PVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK, r)); break;
            case "withdraw_record": onWithdrawRecord(data); break;
            case "ad_over": onAdOver(action, data); break;
            case "ad_error": onAdError(action, data); break;
            case "OPEN_BALL_RP_CALL_BACK":
                Send<OpenBallRPCallbackVO>(action, data, r =>
                {
                    // Prepares the record before listeners see it; PVBusinessMediator repeats the
                    // call when no card had been picked.
                    r.Init();
                    Global(PVBusinessNotificationEnum.OPEN_BALL_RP_CALL_BACK, r);
                });
                break;
            case "redpacket_config": onRedPacketConfig(action, data); break;
            case "open_withdraw_page":
                Log.Info("PVSdkCallback open_withdraw_page");
                Global(MainWithdrawButton);
                break;
        }
    }

    /// <summary>
    /// Read has already logged the reason when it returns null, so a bad record ends here quietly
    /// and the effect can rely on a non-null argument.
    /// </summary>
    private static void Send<T>(string action, JsonObject data, Action<T> effect) where T : class
    {
        var record = Read<T>(action, data);
        if (record is not null) effect(record);
    }

    private static void onWithdrawRecord(JsonObject data)
    {
        // WithdrawRecordVO.readFrom takes text, so the object is serialised again. This path
        // bypasses Read and its wrong-kind check; readFrom converts the code itself, for example
        // 2.7 to 2.
        var text = data.ToJsonString();
        Log.Info("withdraw_record " + text);
        var record = WithdrawRecordVO.readFrom(text);
        if (record is null) return;
        Log.Info("withdraw_record count " + record.data.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Plain(PVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK, record);
    }

    public static void onAdOver(string action, JsonObject data)
    {
        var ad = onAdActionResponse(action, data);
        // The id must go out as an int, since PVBusinessMediator tests for that type. An ad_id
        // that is not an integer sends nothing, so no replay or revive follows from it.
        if (ad is not null && ReadInt(ad.ad_id) is { } id) Plain(PVBusinessNotificationEnum.AD_VIDEO_OVER, id);
    }

    public static void onAdError(string action, JsonObject data)
    {
        // Shown before the data is read, so the player learns of the failure even when the record
        // is unusable.
        ShortcutUtil.ShowNormalTip(AdErrorTip);
        var ad = onAdActionResponse(action, data);
        if (ad is not null && ReadInt(ad.ad_id) is { } id) Plain(PVBusinessNotificationEnum.AD_VIDEO_ERROR, id);
    }

    public static AdVO? onAdActionResponse(string action, JsonObject data)
    {
        Log.Info($"PVSdkCallback {action} {data.GetValueKind()} {data.ToJsonString()}");
        var ad = Read<AdVO>(action, data);
        // Overwrites whatever the data held under that member with the action that was dispatched.
        if (ad is not null) ad.action = action;
        return ad;
    }

    /// <summary>Code "0" opens the packet; any other code, an unreadable one included, is a refusal.</summary>
    private static void onRedPacketConfig(string action, JsonObject data)
    {
        var reply = Read<RedPacketBaseConfigVO>(action, data);
        if (reply is null) return;
        // The code is compared as text, so "00" does not open a packet. A "0" without a config
        // does not either and continues below as a refusal.
        if (reply.code == "0" && reply.config is not null)
        {
            Global(PVBusinessNotificationEnum.ShowRedPacketPop, reply.config);
            return;
        }
        // Zero means success to the receivers of this reply, so it must not leave here: "7" stays
        // 7, "abc" becomes -1, and "0" without a config or "00" parses to 0 and is sent as -1.
        var code = ReadInt(reply.code) ?? UnreadableCode;
        Plain(PVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK, new RedPacketGotVO { code = code == 0 ? UnreadableCode : code, msg = reply.msg });
    }
}
