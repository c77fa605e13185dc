using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Loop;
using Selvo.Meta;
using Selvo.Storage;

namespace Selvo.Player;

/// <summary>
/// The one place that knows how the profile survives between runs: the keys, their defaults, the two texts kept
/// in files of their own, the start-up loaders and <see cref="saveAll"/>. Created on first use, after the tables.
/// </summary>
public sealed partial class UserStorage
{
    private static readonly RunLocal<UserStorage> instance = new(() => new UserStorage());

    public const string UserAddressFile = "UserAddress.json";
    public const string RewardRecordFile = "RewardRecord.json";

    /// <summary>What an absent address or prize record reads as.</summary>
    public const string EmptyJson = "{}";

    public const int defaultPlayerLevel = 1;
    public const int defaultGameLevel = 1;
    public const int defaultSceneId = 1;
    public const int defaultCarId = 1;
    public const int defaultCoin = 0;
    public const int defaultBestScore = 0;
    public const int defaultExp = 0;
    public const int defaultScore = 0;
    public const int defaultRemainFuHuoTimes = 5;

    public bool defaultSoundEnable;
    public bool defaultVibrateEnable;
    public bool defaultTutorialStart;
    public bool defaultTutorialUnlock;
    public int defaultExitTimeStamp;
    public float defaultCDRedPacketRemainTime;
    public List<int>? defaultBoughtCarIdList;
    public List<int>? defaultBoughtSceneIdList;
    public bool hasClickedBtnDailyBonus;

    private Dictionary<int, bool>? defaultPlaceholderRPDict;

    private UserStorage()
    {
        defaultSoundEnable = true;
        defaultVibrateEnable = true;
        defaultTutorialStart = true;
        defaultTutorialUnlock = true;
        defaultExitTimeStamp = -1;
        defaultCDRedPacketRemainTime = -1f;
        var meta = GameMetaLoader.Instance;
        if (meta.Initialized && meta.unlockTableConfig is { } unlock)
        {
            defaultBoughtCarIdList = unlock.getDefaultBoughtItemId(true);
            defaultBoughtSceneIdList = unlock.getDefaultBoughtItemId(false);
        }
        hasClickedBtnDailyBonus = false;
    }

    public static UserStorage Instance => instance.Value;

    /// <summary>
    /// The floating red packets' initial slot map; the same object as the manager's own map once the manager is
    /// linked, and a map with slots 0 and 1 free before.
    /// </summary>
    public Dictionary<int, bool> DefaultPlaceholderRPDict
        => defaultPlaceholderRPDict ??= ProfileLinks.Instance.initializedPlaceholderDict?.Invoke()
            ?? new Dictionary<int, bool> { [0] = false, [1] = false };

    private static SaveStore Store => SaveStore.Default;

    private static SaveStore AddressStore => SaveStore.Open(UserAddressFile);

    private static SaveStore RecordStore => SaveStore.Open(RewardRecordFile);

    /// <summary>
    /// Writes the whole profile, the switches, the red-packet state and the board, once the game has started;
    /// each file is written once. Runs on every loss of focus, pause and quit.
    /// </summary>
    public void saveAll()
    {
        if (!Selvo.Shell.GameInitializer.Instance.GameStarted) return;
        var user = UserInfo.Instance;
        var store = Store;
        store.SetInt(Keys.Coin, user.coin);
        store.SetInt(Keys.PlayerLevel, user.playerLevel);
        store.SetInt(Keys.BestScore, user.bestScore);
        store.SetInt(Keys.GameLevel, user.gameLevel);
        store.Set(Keys.BoughtCarIdList, user.boughtCarIdList);
        store.Set(Keys.BoughtSceneIdList, user.boughtSceneIdList);
        store.SetInt(Keys.CurCarId, user.CarId);
        store.SetInt(Keys.CurSceneId, user.SceneId);
        store.SetInt(Keys.Score, user.score);
        store.SetInt(Keys.TotalScore, user.TotalScroe);
        store.SetInt(Keys.Exp, user.exp);
        store.SetInt(Keys.BombCarCount, user.bombCarCount);
        store.SetInt(Keys.DoubleCarCount, user.doubleCarCount);
        store.SetInt(Keys.TotalWatermelonCount, user.TotalWatermelonCount);
        store.SetInt(Keys.TotalZhiMaCount, user.TotalZhiMaCount);
        store.SetInt(Keys.RemainFuHuoTimes, user.RemainFuHuoTimes);
        store.SetBool(Keys.IsNewRecord, user.IsNewRecord);
        store.SetBool(Keys.IsOpenDanMu, user.IsOpenDanMu);
        if (!string.IsNullOrEmpty(user.UserAddressJson)) AddressStore.SetString(Keys.UserAddressJson, user.UserAddressJson);
        if (!string.IsNullOrEmpty(user.RewardRecord)) RecordStore.SetString(Keys.RewardRecordJson, user.RewardRecord);
        store.SetBool(Keys.SoundEnable, UserSetting.Instance.IsSoundEnabled);
        store.SetBool(Keys.VibrateEnable, UserSetting.Instance.IsVibrateEnabled);
        store.Set(Keys.PlaceholderRPDict, ProfileLinks.Instance.placeholderDict?.Invoke() ?? DefaultPlaceholderRPDict);
        store.SetInt(Keys.LastExitTimeStamp, TimeUtil.getTimeStampInSeconds());
        saveCDRedPacket();
        saveEnemies();
        store.Save();
        AddressStore.Save();
        RecordStore.Save();
    }

    /// <summary>The countdown red packet's remaining seconds, while the business layer holds one.</summary>
    public void saveCDRedPacket()
    {
        if (ProfileLinks.Instance.cdRedPacketRemainTime() is { } remain) Store.SetFloat(Keys.CDRedPacketRemainTime, remain);
    }

    /// <summary>The board list, snapshotted anew unless the level animation plays.</summary>
    public void saveEnemies()
    {
        if (ProfileLinks.Instance.board is not { } board) return;
        if (!board.IsLevelAnimPlaying) board.saveEnemyContainerSnapShot(true);
        Store.Set(Keys.Enemies, board.EnemyKeyInfoList ?? []);
    }

    private static void SaveFlag(string key, bool value)
    {
        Store.SetBool(key, value);
        Store.Save();
    }

    public bool hadClickedBtnDailyBonus() => Store.GetBool(Keys.ClickedBtnDailyBonus, hasClickedBtnDailyBonus);

    public void saveClickedBtnDailyBonus() => SaveFlag(Keys.ClickedBtnDailyBonus, true);

    public bool hadClickedBtnTaskProfit() => Store.GetBool(Keys.ClickedBtnTaskProfit, false);

    public void saveClickedBtnTaskProfit() => SaveFlag(Keys.ClickedBtnTaskProfit, true);

    public bool hasTutorialStart() => Store.GetBool(Keys.TutorialStart, defaultTutorialStart);

    public void saveTutorialStart() => SaveFlag(Keys.TutorialStart, false);

    public bool hasTutorialUnlock() => Store.GetBool(Keys.TutorialUnlock, defaultTutorialUnlock);

    public void saveTutorialUnlock() => SaveFlag(Keys.TutorialUnlock, false);

    /// <summary>The board list saved last; nothing reads it back at start-up.</summary>
    public List<EnemyKeyInfo> getEnemyKeyInfoList() => Store.Get<List<EnemyKeyInfo>>(Keys.Enemies) ?? [];
}
