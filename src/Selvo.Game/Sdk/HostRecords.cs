namespace Selvo.Sdk;

/// <summary>The account as the host knows it.</summary>
public sealed class SDKUserInfo
{
    public string userId = "";
    public string wx_uname = "";
    public string wx_uavatar = "";
    public string app_ver = "";
}

/// <summary>The base of the host's replies that name their action.</summary>
public class BaseActionCallbackVO
{
    public string action = "";

    public string Action => action;
}

public sealed class UserLevelConfigVO : BaseActionCallbackVO
{
    public int level;
    public float progress;
}

/// <summary>The lines of the marquee and the bullet comments.</summary>
public sealed class PaoMaDengNoticeInfos
{
    public List<NoticeInfo> noticeInfos = [];

    public NoticeInfo? GetNoticeInfo(int index) => index >= 0 && index < noticeInfos.Count ? noticeInfos[index] : null;
}

public sealed class NoticeInfo
{
    public string name = "";
    public string amount = "";
}

/// <summary>The lucky-draw hint of the bottom bar.</summary>
public sealed class LuckyDrawTipInfo
{
    public int scoreValue;
    public int scoreMaxValue;
    public string tipText = "";
}
