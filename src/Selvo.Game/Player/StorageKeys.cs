/*
 * Gathers the texts that name the profile's saved entries, so that code reading and writing an
 * entry can share one spelling. The constant's name may differ from its text, and only the text
 * reaches a save. The texts follow no single pattern in case or prefix, so copy them exactly and
 * check that a new one is not taken.
 */
namespace Selvo.Player;

/// <summary>The profile's save keys. They are the data format of saved profiles: never rename one.</summary>
internal static class Keys
{
    public const string Coin = "coin";
    public const string PlayerLevel = "playerLevel";
    public const string BestScore = "bestScore";
    public const string GameLevel = "gameLevel";
    public const string BoughtCarIdList = "BoughtCarIdList";
    public const string BoughtSceneIdList = "BoughtSceneIdList";
    public const string CurCarId = "curCarId";
    public const string CurSceneId = "curSceneId";
    public const string Score = "score";
    /// <summary>
    /// Differs from "score" in more than case: that is a separate entry, and UserInfo keeps the two
    /// numbers apart as well.
    /// </summary>
    public const string TotalScore = "TotalScore";
    public const string Exp = "exp";
    public const string BombCarCount = "bombCarCount";
    public const string DoubleCarCount = "doubleCarCount";
    public const string TotalWatermelonCount = "TotalWatermelonCount";
    public const string TotalZhiMaCount = "TotalZhiMaCount";
    public const string RemainFuHuoTimes = "RemainFuHuoTimes";
    public const string IsNewRecord = "IsNewRecord";
    public const string IsOpenDanMu = "IsOpenDanMu";
    public const string UserAddressJson = "UserAddressJson";
    public const string RewardRecordJson = "RewardRecordJson";
    public const string SoundEnable = "SoundEnable";
    public const string VibrateEnable = "VibrateEnable";
    public const string PlaceholderRPDict = "keyPlaceholderRPDict";
    public const string LastExitTimeStamp = "keyLastExitTimeStamp";
    public const string CDRedPacketRemainTime = "keyCDRedPacketRemainTime";
    public const string Enemies = "keyEnemies";
    /// <summary>
    /// The text begins with "Is", yet the profile holds this value as a whole number.
    /// </summary>
    public const string MergeBearNeedCount = "IsMergeBearNeedCount";
    public const string ClickedBtnDailyBonus = "key_hasClickedBtnDailyBonus";
    public const string ClickedBtnTaskProfit = "key_hasClickedBtnTaskProfit";
    public const string TutorialStart = "keyTutorialStart";
    public const string TutorialUnlock = "keyTutorialUnlock";
}
