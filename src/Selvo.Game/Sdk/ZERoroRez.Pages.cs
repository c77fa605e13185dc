namespace Selvo.Sdk;

/// <summary>The newbie reward, the host's pages and switches, and the hints it supplies.</summary>
public sealed partial class ZERoroRez
{
    /// <summary>Whether the newbie red packet is on.</summary>
    public bool isNewRedOpen()
    {
        HostCalls.Log.Error("isNewRedOpen call");
        var open = Host.Call<bool>("isNewRedOpen");
        HostCalls.Log.Error("isNewRedOpen : " + (open ? "True" : "False"));
        return open;
    }

    public void getNewReward() => Host.Call("getNewReward");

    public void OpenBallRP() => Host.Call("openBallRP");

    public bool isRankingOpen() => Host.Call<bool>("isRankingOpen");

    public void openRanking() => Host.Call("openRanking");

    public bool isTaskOpen() => Host.Call<bool>("isTaskOpen");

    public void openTaskRedPackage() => Host.Call("openTaskRedPackage");

    /// <summary>Whether the newbie phase is on; asked anew each time.</summary>
    public bool hasNewReward() => Host.Call<bool>("hasNewReward");

    public bool isDailyTaskOpen() => Host.Call<bool>("isDailyTaskOpen");

    public string? getDailyTaskInfo() => Host.Call<string>("getDailyTaskInfo");

    public void openDailyTask() => Host.Call("openDailyTask");

    public WithdrawInfo? getWithdrawInfo() => Logged<WithdrawInfo>("getWithdrawInfo");

    public PaoMaDengNoticeInfos? getNoticeList() => Logged<PaoMaDengNoticeInfos>("getNoticeList");

    public UserLevelConfigVO? getUserLevel() => Logged<UserLevelConfigVO>("getUserLevel");

    public void openWithdraw() => Host.Call("openWithdraw");

    /// <summary>Reports the points just scored, not the total.</summary>
    public void onScore(int points) => Host.Call("onScore", points);

    public LuckyDrawTipInfo? getLuckyDrawTip() => HostCalls.Map<LuckyDrawTipInfo>("getLuckyDrawTip", Host.Call<string>("getLuckyDrawTip"));

    /// <summary>Reports that a 2048 car has been made.</summary>
    public void onBeer() => Host.Call("onBeer");

    public void openPrivacy() => Host.Call("openPrivacy");

    public void openUserService() => Host.Call("openUserService");

    /// <summary>A JSON reply, written to the error log as it came, then mapped.</summary>
    private T? Logged<T>(string method) where T : class
    {
        var text = Host.Call<string>(method);
        HostCalls.Log.Error(method + ": " + text);
        return HostCalls.Map<T>(method, text);
    }
}
