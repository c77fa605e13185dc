/*
 * Names the messages that the host callback, the business object and the mediators exchange. A
 * sender and a receiver meet only through equal text, so two constants must not share a value.
 * PVSdkCallback sends many of them when a host message arrives, and PVBusinessMediator uses some
 * as case labels, which is why they have to be compile-time constants.
 */
namespace Selvo.Sdk;

/// <summary>Every business notification. Each value is the class name, a dot and the constant's name.</summary>
public static class PVBusinessNotificationEnum
{
    /// <summary>
    /// Part of every value below, so changing it renames all of them at once; text written out by
    /// hand elsewhere would no longer match.
    /// </summary>
    private const string P = "PVBusinessNotificationEnum.";

    /// <summary>
    /// The body of this and the next name is the video's id as an int; PVBusinessMediator ignores
    /// other types.
    /// </summary>
    public const string SHOW_FULL_VIDEO = P + "SHOW_FULL_VIDEO";
    public const string SHOW_REWARD_VIDEO = P + "SHOW_REWARD_VIDEO";
    public const string AD_VIDEO_OVER = P + "AD_VIDEO_OVER";
    public const string AD_VIDEO_ERROR = P + "AD_VIDEO_ERROR";
    public const string AD_VIDEO_CD = P + "AD_VIDEO_CD";
    public const string AD_VIDEO_PLAY = P + "AD_VIDEO_PLAY";
    public const string ON_GAME_WINDOW_OPEN = P + "ON_GAME_WINDOW_OPEN";
    public const string ON_GAME_WINDOW_CLOSE = P + "ON_GAME_WINDOW_CLOSE";
    public const string ON_GAME_LOAD_OVER = P + "ON_GAME_LOAD_OVER";
    /// <summary>
    /// Takes a DCEventArgs body and goes on to the host's analytics. PVBusinessMediator listens for
    /// this name and not for DC_EVENT.
    /// </summary>
    public const string ON_EVENT = P + "ON_EVENT";
    public const string REWARD_FLOAT = P + "REWARD_FLOAT";
    public const string REWARD_COMBINE = P + "REWARD_COMBINE";
    public const string REWARD_LEVEL = P + "REWARD_LEVEL";
    public const string REWARD_RANDOM = P + "REWARD_RANDOM";
    public const string REWARD_CAR = P + "REWARD_CAR";
    public const string REWARD_CD = P + "REWARD_CD";
    public const string REWARD_AIRDROP = P + "REWARD_AIRDROP";
    public const string DC_EVENT = P + "DC_EVENT";
    public const string ON_RED_PACKET_OPEN = P + "ON_RED_PACKET_OPEN";
    public const string ON_RED_PACKET_CLOSED = P + "ON_RED_PACKET_CLOSED";
    public const string GET_RED_PACKET_REWARD = P + "GET_RED_PACKET_REWARD";
    /// <summary>
    /// Carries a RedPacketGotVO, either from a redpacket_got action or built by onRedPacketConfig
    /// for a refused packet.
    /// </summary>
    public const string RED_PACKET_GOT_CALL_BACK = P + "RED_PACKET_GOT_CALL_BACK";
    public const string SPAWN_FLOAT_RED_PACKET = P + "SPAWN_FLOAT_RED_PACKET";
    /// <summary>
    /// The body is a float, the duration in seconds that PVBusiness.checkIfHaveCDRP converts from
    /// the host's long.
    /// </summary>
    public const string SPAWN_CD_RED_PACKET = P + "SPAWN_CD_RED_PACKET";
    public const string BIND_WECHAT = P + "BIND_WECHAT";
    public const string BIND_WECHAT_CALLBACK = P + "BIND_WECHAT_CALLBACK";
    public const string WITHDRAW_CALLBACK = P + "WITHDRAW_CALLBACK";
    public const string WITHDRAW_RECORD_CALLBACK = P + "WITHDRAW_RECORD_CALLBACK";
    public const string BIND_WECHAT_SUCCESS = P + "BIND_WECHAT_SUCCESS";
    public const string WITHDRAW_REDOT_CALLBACK = P + "WITHDRAW_REDOT_CALLBACK";
    public const string BEANS_ADD_SYNC = P + "BEANS_ADD_SYNC";
    public const string GET_NEW_REWARD_CALLBACK = P + "GET_NEW_REWARD_CALLBACK";
    public const string DIVIDE_RED_COIN = P + "DIVIDE_RED_COIN";
    public const string OPEN_BALL_RP_CALL_BACK = P + "OPEN_BALL_RP_CALL_BACK";

    /// <summary>The one value that differs from its constant's name.</summary>
    public const string ShowRedPacketPop = P + "showRedPacketPop";

    /// <summary>
    /// Sent without a body: listeners read the new amount from UserInfo.redPackCoin, which is
    /// stored first.
    /// </summary>
    public const string REFRESH_RED_COIN_UI = P + "REFRESH_RED_COIN_UI";
}
