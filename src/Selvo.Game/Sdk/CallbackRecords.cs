namespace Selvo.Sdk;

/// <summary>A code and its message, as texts.</summary>
public class BaseConfigVO
{
    public string code = "";
    public string msg = "";
}

/// <summary>The answer to a red-packet request: code "0" and the packet, or a refusal.</summary>
public sealed class RedPacketBaseConfigVO : BaseConfigVO
{
    public RedPacketConfigVO? config;
}

/// <summary>One red packet on offer.</summary>
public sealed class RedPacketConfigVO : BaseActionCallbackVO
{
    public string configId = "";

    /// <summary>In yuan.</summary>
    public float value;

    public int realSource;
    public int type;
    public bool closeable;
    public bool antiMode;
    public bool hasExtraRewardv2;
    public bool huanChongStatus;
    public bool isMoveDown;
    public int withdrawmode;
}

/// <summary>The outcome of a red-packet claim; code 0 is a success.</summary>
public sealed class RedPacketGotVO : BaseActionCallbackVO
{
    public int code;
    public string configId = "";
    public string msg = "";
    public string amount = "";
}

/// <summary>An ad's outcome: the ad's id, kind and source as texts.</summary>
public sealed class AdVO : BaseActionCallbackVO
{
    public string ad_id = "";
    public string ad_type = "";
    public string ad_source = "";
}

public sealed class BeansAddSyncVO : BaseActionCallbackVO
{
    public int addAmount;
    public int userAmount;
}

public sealed class DailyUpdateVO : BaseActionCallbackVO
{
    public int code;
    public string daily_info = "";
    public string msg = "";
}

public sealed class ShowCombineTipVO : BaseActionCallbackVO
{
    /// <summary>Merges still needed for a red packet.</summary>
    public int diff;
}

public sealed class ToastVO
{
    public string msg = "";
}

public sealed class WeChatVO
{
    public int code;
    public string msg = "";
}

public sealed class WithdrawVO
{
    public int code;
    public string msg = "";
    public bool refresh;

    public string getDesc() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "code: {0}, msg: {1}, refresh: {2}", code, msg, refresh);
}

/// <summary>The outcome of the newbie reward.</summary>
public sealed class NewRewardGotVO
{
    public int code;
    public string msg = "";

    /// <summary>Red coins.</summary>
    public int amount;
}

public sealed class WithdrawConfigShellVO
{
    public List<WithdrawConfigVO> data = [];
}

/// <summary>The kinds of withdrawal tier.</summary>
public static class WithdrawConfigEnum
{
    public const int QUICK_NEWBIE_BENEFIT = 1;
    public const int QUICK_MONEY_BENEFIT = 2;
    public const int NORMAL_WITHDRAW = 3;
}
