/*
 * Reads the saved profile back one key at a time, answering with a default when a key has no
 * value. Plain values take their default from the constants and constructor-set fields of the
 * class, while lists and the slot map treat a null read as nothing saved. The address and prize
 * texts come from stores of their own. Nothing here writes; saveAll fills nearly all of these
 * keys.
 */
using Selvo.Meta;

namespace Selvo.Player;

/// <summary>The loaders: one key each, with its default.</summary>
public sealed partial class UserStorage
{
    public int getCoin() => Store.GetInt(Keys.Coin, defaultCoin);

    public int getPlayerLevel() => Store.GetInt(Keys.PlayerLevel, defaultPlayerLevel);

    public int getBestScore() => Store.GetInt(Keys.BestScore, defaultBestScore);

    public int getGameLevel() => Store.GetInt(Keys.GameLevel, defaultGameLevel);

    /// <summary>The owned cars; a fresh copy of the free cars when none are saved.</summary>
    public List<int> getBoughtCarIdList() => Store.Get<List<int>>(Keys.BoughtCarIdList) ?? [.. defaultBoughtCarIdList ?? []];

    /// <summary>
    /// Only null falls back, so a saved empty list stays empty. The spread copies the defaults,
    /// which keeps a caller's additions out of the shared default list.
    /// </summary>
    public List<int> getBoughtSceneIdList() => Store.Get<List<int>>(Keys.BoughtSceneIdList) ?? [.. defaultBoughtSceneIdList ?? []];

    public int getCurCarId() => Store.GetInt(Keys.CurCarId, defaultCarId);

    public int getCurSceneId() => Store.GetInt(Keys.CurSceneId, defaultSceneId);

    public int getScore() => Store.GetInt(Keys.Score, defaultScore);

    public int getTotalScore() => Store.GetInt(Keys.TotalScore, 0);

    public int getExp() => Store.GetInt(Keys.Exp, defaultExp);

    /// <summary>The bomb-car stock; the global default, looked up on every call, when none is saved.</summary>
    public int getBombCarCount() => Store.GetInt(Keys.BombCarCount, Globals.Int(GlobalConfig.defaulExplodedCarCount));

    public int getDoubleCarCount() => Store.GetInt(Keys.DoubleCarCount, Globals.Int(GlobalConfig.defaultDoubleCarCount));

    public int getTotalWatermelonCount() => Store.GetInt(Keys.TotalWatermelonCount, 0);

    public int getTotalZhiMaCount() => Store.GetInt(Keys.TotalZhiMaCount, 0);

    public int getRemainFuHuoTimes() => Store.GetInt(Keys.RemainFuHuoTimes, defaultRemainFuHuoTimes);

    public bool getIsNewRecord() => Store.GetBool(Keys.IsNewRecord, false);

    public bool getIsOpenDanMu() => Store.GetBool(Keys.IsOpenDanMu, true);

    /// <summary>Read at start-up only; nothing writes this key.</summary>
    public int getinitMergeBearNeedCount() => Store.GetInt(Keys.MergeBearNeedCount, 0);

    /// <summary>
    /// saveAll skips an empty text, so the address saved before it survives.
    /// </summary>
    public string getUserAddressJson() => AddressStore.GetString(Keys.UserAddressJson, EmptyJson);

    public string getRewardRecord() => RecordStore.GetString(Keys.RewardRecordJson, EmptyJson);

    /// <summary>
    /// Unlike the lists, the default is handed out uncopied, so a change to it reaches its other
    /// holders.
    /// </summary>
    public Dictionary<int, bool> getPlaceholderRPDict()
        => Store.Get<Dictionary<int, bool>>(Keys.PlaceholderRPDict) ?? DefaultPlaceholderRPDict;

    public bool isSoundEnabled() => Store.GetBool(Keys.SoundEnable, defaultSoundEnable);

    public bool isVibrateEnabled() => Store.GetBool(Keys.VibrateEnable, defaultVibrateEnable);

    /// <summary>
    /// Holds the time of the last saveAll in seconds, or -1 before the first.
    /// </summary>
    public int getLastExitTimeStamp() => Store.GetInt(Keys.LastExitTimeStamp, defaultExitTimeStamp);

    public float getCDRedPacketRemainTime() => Store.GetFloat(Keys.CDRedPacketRemainTime, defaultCDRedPacketRemainTime);
}
