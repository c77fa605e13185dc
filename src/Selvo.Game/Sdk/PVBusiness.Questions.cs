using Selvo.Json;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Shell;

namespace Selvo.Sdk;

/// <summary>The screens' business questions, answered by the host or with fixed values.</summary>
public sealed partial class PVBusiness
{
    private static ZERoroRez Host => ZERoroRez.Instance;

    public bool isWXBind() => Host.isWXBind();

    public string getBindDesc(bool isBind) => isBind ? "已绑定" : "绑定微信";

    public NewWithdrawConfigVO? getNewWithdrawConfigVO() => Host.getNewWithdrawConfig();

    public List<WithdrawConfigVO> getWithdrawConfigVOList() => Host.getWithdrawConfig();

    public void withdraw(int id) => Host.withdraw(id);

    public void getWithdrawRecord(int maxId) => Host.getWithdrawRecord(maxId);

    public void getWatermelonRewardRecord(int maxId) => Host.getWatermelonRewardRecord(maxId);

    public long getCDRewardCD() => Host.getCDRewardCD();

    public SDKUserInfo? getSDKUserInfo() => PVSDK.Instance.getUserInfo();

    public bool isWithdrawRedotShow() => Host.isWithdrawRedotShow();

    public bool canShowDailyBonus() => Host.isBonusShow();

    public string? getDailyBonusRMB() => Host.getBonusAmount();

    public void showDailyBonusPanel() => PVSDK.Instance.startLocalPage(DailyBonusPage);

    public void reportPlayerLevel(int playerLevel) => Host.reportUserLevel(playerLevel);

    public void reportScoreLevel(int scoreLevel)
    {
    }

    public void harvest() => Host.harvest();

    /// <summary>
    /// The saved delivery address; none when there is none or the saved text is not an address. The log line
    /// carries no part of the address, which is the player's name, phone number and home.
    /// </summary>
    public UserAddressInfo? getAddr()
    {
        var json = UserInfo.Instance.UserAddressJson;
        Run.Current.Log.Error("getAddr " + (json == UserStorage.EmptyJson ? "none saved" : "saved"));
        if (string.IsNullOrEmpty(json) || json == UserStorage.EmptyJson) return null;
        try
        {
            return JsonMapper.Parse(json) is System.Text.Json.Nodes.JsonObject ? JsonMapper.ToObject<UserAddressInfo>(json) : null;
        }
        catch (JsonMapperException)
        {
            return null;
        }
    }

    /// <summary>Hands an address to the host and tells the player whether it was kept; the log line omits it.</summary>
    public bool bindAddr(string jsonAddr)
    {
        Run.Current.Log.Error("bindAddr " + jsonAddr.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters");
        var kept = Host.bindAddr(jsonAddr);
        ShortcutUtil.ShowNormalTip(kept ? "保存成功" : "保存失败");
        return kept;
    }

    public bool canShowPiggyBank() => false;

    public int getPiggyBankBalance() => 100;

    public bool hasPiggyBankWithdrawnToday() => false;

    public void openBallRedPacket() => Host.OpenBallRP();

    public int getBallRedPacketRemainTimes() => 5;

    /// <summary>In seconds.</summary>
    public int getBallRedPacketRemainTime() => 100000;

    public bool isRankingOpen() => Host.isRankingOpen();

    public void openRanking() => Host.openRanking();

    public bool isTaskOpen() => Host.isTaskOpen();

    public void openTaskRedPackage() => Host.openTaskRedPackage();
}
