/*
 * Holds the one shared profile that play and the screens read and change. On start-up init fills
 * it from three sources: the save store for lasting values, the global tables for limits and
 * rates, and the host for the cash balance and the withdraw dot. The other parts of the class then
 * change these fields in place, without saving. Many values have both a public field and a
 * property, and the two are the same storage.
 */
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Meta;
using Selvo.Sdk;

namespace Selvo.Player;

/// <summary>
/// The player's profile in memory. Loaded once at start-up from the save store and the host, changed in place by
/// play and the screens, and written back by <see cref="UserStorage.saveAll"/>.
/// </summary>
public sealed partial class UserInfo
{
    private static readonly RunLocal<UserInfo> instance = new(() => new UserInfo());

    /// <summary>Revives a run starts with.</summary>
    public const int RunRevives = 5;

    public WithdrawInfo? WithdrawInfo;
    /// <summary>
    /// Changing the level does not refresh totalExp; call initTotalExp afterwards, as
    /// onPlayerLevelUp does.
    /// </summary>
    public int playerLevel;
    public bool IsDead;
    public float PlayerLevelProgress;
    public int coin;
    /// <summary>
    /// Experience needed to leave the current level, looked up by player level; 0 when the level
    /// table is absent.
    /// </summary>
    public int totalExp;
    public string redPackCoin = "";
    /// <summary>
    /// Experience gathered within the current level. A level-up subtracts the old totalExp and
    /// keeps the rest: 120 with 100 needed leaves 20.
    /// </summary>
    public int exp;
    /// <summary>
    /// Points of the current run; a lost level sets them back to 0.
    /// </summary>
    public int score;
    /// <summary>
    /// Raised together with IsNewRecord as soon as score passes it, so it can grow in the middle of
    /// a run.
    /// </summary>
    public int bestScore;
    public int gameLevel;
    public Dictionary<int, int>? skinDict;
    public int sceneId;
    public int bombCarCount;
    public int curHeroCarCount;
    public int doubleCarCount;
    public List<int> boughtCarIdList = [];
    public List<int> boughtSceneIdList = [];

    /// <summary>Experience added per merge.</summary>
    public int deltaScore;

    public int TotalWatermelonCount;
    public int TotalZhiMaCount;
    /// <summary>
    /// Grows with the same points as score but survives a lost level. Its score level is a whole
    /// division by 50, so 120 points give level 2.
    /// </summary>
    public int TotalScroe;
    public int RemainFuHuoTimes;
    public bool IsNewRecord;
    public string UserAddressJson = UserStorage.EmptyJson;
    public string RewardRecord = UserStorage.EmptyJson;
    public bool IsOpenDanMu;
    public int MergeBearNeedCount;

    /// <summary>
    /// Private, so that other classes can reach the profile only through Instance.
    /// </summary>
    private UserInfo()
    {
    }

    public static UserInfo Instance => instance.Value;

    /// <summary>
    /// A plain view of the field, with no check or side effect; the pairs below work alike.
    /// </summary>
    public int PlayerLevel { get => playerLevel; set => playerLevel = value; }

    public int Coin { get => coin; set => coin = value; }

    /// <summary>
    /// Has no getter; CashRMB gives the balance with its unit added.
    /// </summary>
    public string RedPackCoin { set => redPackCoin = value; }

    public int Exp { get => exp; set => exp = value; }

    public int Score { get => score; set => score = value; }

    public int BestScore { get => bestScore; set => bestScore = value; }

    public int GameLevel { get => gameLevel; set => gameLevel = value; }

    public int BombCarCount { get => bombCarCount; set => bombCarCount = value; }

    public int CurHeroCarCount { get => curHeroCarCount; set => curHeroCarCount = value; }

    public int DoubleCarCount { get => doubleCarCount; set => doubleCarCount = value; }

    /// <summary>The current car skin.</summary>
    public int CarId { get; set; }

    /// <summary>The current scene.</summary>
    public int SceneId { get; set; }

    public bool IsWithdrawRedDotVisible { get; set; }

    /// <summary>The cash balance in yuan.</summary>
    public string CashRMB => redPackCoin + "元";

    /// <summary>The most cars the board may hold.</summary>
    public int LimitedEnemyCarCount => Globals.Int(GlobalConfig.defaulCarsCount);

    /// <summary>Loads the profile; after the tables and before the settings and the business layer.</summary>
    public void init()
    {
        IsWithdrawRedDotVisible = ZERoroRez.Instance.isWithdrawRedotShow();
        initMeta();
        initScore();
        initTotalScore();
        initBestScore();
        initGameLevel();
        initCoin();
        initExp();
        initPlayerLevel();
        // Must follow initPlayerLevel, because the lookup uses the level just loaded; earlier, it
        // would still see 0.
        initTotalExp(playerLevel);
        initBombCarCount();
        initDoubleCarCount();
        initTotalWatermelonCount();
        initRemainFuHuoTimes();
        initIsNewRecord();
        initIsOpenDanMu();
        initMergeBearNeedCount();
        initUserAddressJson();
        initRewardRecord();
        initCarId();
        initSceneId();
        initBoughtCarIdList();
        initBoughtSceneIdList();
        initRedPacketCoin();
        // The link reads CarId at each call, so a later change of skin is seen without setting the
        // link again.
        PlayerLinks.Instance.carId = () => CarId;
    }

    /// <summary>
    /// The host gives the balance as text; null becomes empty, and CashRMB then shows the unit
    /// alone.
    /// </summary>
    public void initRedPacketCoin() => redPackCoin = ZERoroRez.Instance.getCashAmount() ?? "";

    public void initTotalExp(int playerLevel) => totalExp = Globals.TotalExp(playerLevel);

    /// <summary>
    /// increaseExp adds this amount and willLevelUp looks ahead by it, so it must be loaded before
    /// play.
    /// </summary>
    public void initMeta() => deltaScore = Globals.Int(GlobalConfig.scorePerMerge);

    /// <summary>
    /// The run's score is not restored from the store, unlike the total and the best score.
    /// </summary>
    public void initScore() => score = 0;

    /// <summary>
    /// Revives start from the constant, not from a saved count.
    /// </summary>
    public void initRemainFuHuoTimes() => RemainFuHuoTimes = RunRevives;

    /// <summary>
    /// Fills the hero cars up to the board's limit from the table; init does not do this.
    /// </summary>
    public void initCurHeroCarCount() => curHeroCarCount = LimitedEnemyCarCount;

    public void initTotalScore() => TotalScroe = Storage.getTotalScore();

    public void initBestScore() => bestScore = Storage.getBestScore();

    public void initGameLevel() => gameLevel = Storage.getGameLevel();

    public void initCoin() => coin = Storage.getCoin();

    public void initExp() => exp = Storage.getExp();

    public void initPlayerLevel() => playerLevel = Storage.getPlayerLevel();

    public void initBombCarCount() => bombCarCount = Storage.getBombCarCount();

    public void initDoubleCarCount() => doubleCarCount = Storage.getDoubleCarCount();

    public void initTotalWatermelonCount() => TotalWatermelonCount = Storage.getTotalWatermelonCount();

    public void initTotalZhiMaCount() => TotalZhiMaCount = Storage.getTotalZhiMaCount();

    public void initIsNewRecord() => IsNewRecord = Storage.getIsNewRecord();

    public void initIsOpenDanMu() => IsOpenDanMu = Storage.getIsOpenDanMu();

    public void initMergeBearNeedCount() => MergeBearNeedCount = Storage.getinitMergeBearNeedCount();

    public void initUserAddressJson() => UserAddressJson = Storage.getUserAddressJson();

    public void initRewardRecord() => RewardRecord = Storage.getRewardRecord();

    public void initCarId() => CarId = Storage.getCurCarId();

    public void initSceneId() => SceneId = Storage.getCurSceneId();

    /// <summary>
    /// Replaces the list object, so a list fetched before loading no longer belongs to the profile.
    /// </summary>
    public void initBoughtCarIdList() => boughtCarIdList = Storage.getBoughtCarIdList();

    public void initBoughtSceneIdList() => boughtSceneIdList = Storage.getBoughtSceneIdList();

    private static UserStorage Storage => UserStorage.Instance;
}
