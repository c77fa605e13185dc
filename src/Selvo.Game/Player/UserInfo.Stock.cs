/*
 * Changes the coins, the special car counts and the lists of owned ids, in memory only. The
 * decrease methods do not check the stock, so callers ask the matching has method first. Reward
 * amounts and the board limit come from the global table at the moment of the call.
 */
using System.Globalization;
using Selvo.Meta;
using Selvo.Shell;

namespace Selvo.Player;

/// <summary>Coins, special cars and owned items.</summary>
public sealed partial class UserInfo
{
    /// <summary>Values up to 10000 in full; above, in thousands with one decimal and a K: 10001 gives 10.0K.</summary>
    public static string GetCoinDesc(int value) => value <= 10000
        ? value.ToString(CultureInfo.InvariantCulture)
        : (value * 0.001).ToString("0.0", CultureInfo.InvariantCulture) + "K";

    public void increaseCoin(int deltaCoin) => coin += deltaCoin;

    /// <summary>
    /// Adds to the balance rather than replacing it: with 100 coins, -30 leaves 70. The parameter
    /// hides the field, hence "this".
    /// </summary>
    public void updateCoin(int coin) => this.coin += coin;

    public bool isCoinEnough(int coin) => this.coin >= coin;

    /// <summary>
    /// Has no lower bound: called at 0 it leaves -1, so check hasBombCar before it.
    /// </summary>
    public void decreaseBombCar() => bombCarCount--;

    public void decreaseDoubleCar() => doubleCarCount--;

    public void decreaseHeroCar() => curHeroCarCount--;

    public bool hasBombCar() => bombCarCount > 0;

    public bool hasDoubleCar() => doubleCarCount > 0;

    public bool hasHeroCar() => curHeroCarCount > 0;

    public void updateBombCarCountByVideoReward()
    {
        var amount = Globals.Int(GlobalConfig.RewardVideoExplodedCarCount);
        bombCarCount += amount;
        ShortcutUtil.ShowNormalTip(string.Format(CultureInfo.InvariantCulture, "成功获得{0}个炸弹玩偶", amount));
    }

    public void updateDoubleCarCountByVideoReward()
    {
        var amount = Globals.Int(GlobalConfig.RewardVideoDoubleCarCount);
        doubleCarCount += amount;
        ShortcutUtil.ShowNormalTip(string.Format(CultureInfo.InvariantCulture, "成功获得{0}个双倍玩偶", amount));
    }

    /// <summary>
    /// A full board already counts as reached. Until the board sets its link, the count is 0.
    /// </summary>
    public bool reachMaxEnemyCarCount() => ProfileLinks.Instance.enemyCount() >= LimitedEnemyCarCount;

    /// <summary>
    /// Hands out the profile's own list, so a caller's change to it changes what is owned.
    /// </summary>
    public List<int> getBoughtCarIdList() => boughtCarIdList;

    public List<int> getBoughtSceneIdList() => boughtSceneIdList;

    public bool isBoughtCar(int carId) => boughtCarIdList.Contains(carId);

    public bool isBoughtScene(int sceneId) => boughtSceneIdList.Contains(sceneId);

    public void addCarId(int carId) => AddOnce(boughtCarIdList, carId, "反复添加CarId ");

    public void addSceneId(int sceneId) => AddOnce(boughtSceneIdList, sceneId, "反复添加SceneId ");

    /// <summary>
    /// Keeps an id from being added twice: adding 2 to [1, 2] reports an error and leaves the list
    /// alone.
    /// </summary>
    private static void AddOnce(List<int> list, int id, string repeated)
    {
        if (list.Contains(id)) ShortcutUtil.DebugError(repeated + id.ToString(CultureInfo.InvariantCulture));
        else list.Add(id);
    }
}
