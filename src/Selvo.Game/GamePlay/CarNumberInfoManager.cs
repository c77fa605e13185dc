using System.Globalization;
using Selvo.Loop;
using Selvo.Meta;

namespace Selvo.GamePlay;

/// <summary>
/// The ladder of car numbers 4 to 2048 with their units, scores, ranks and template indices, and the weighted pool
/// from which hero numbers are drawn. Ranks and "next" look-ups use the twelve-entry number list, so the entry
/// after 2048 is 4K.
/// </summary>
public sealed partial class CarNumberInfoManager
{
    /// <summary>The ladder length; a decade of game levels walks it once.</summary>
    private const int LadderLength = 10;

    /// <summary>The length of the number list: the ladder and the first two numbers of the next unit.</summary>
    private const int ListLength = 12;

    public int WatermelonNumber;

    /// <summary>A car of this number never merges; making one is the watermelon event.</summary>
    public int MaxNumber;

    public List<string> CAR_UNITS = [];
    public List<string> REPEATED_UNITS = [];
    public List<string> dynamiCarUnits = [];
    public int[] CAR_NUMBERS = [];
    public int[] CAR_SCORES = [];
    public List<CarNumberInfo> curCarNumberInfoList = [];
    public Dictionary<int, int> carNumberToTexIndexDict = [];
    public List<int> weightedCarNumberIndexPool = [];
    public GameConfig? gameConfig;

    public List<int> WeightedCarNumberIndexPool => weightedCarNumberIndexPool;

    private static Log Log => Run.Current.Log;

    public void init(int gameLevel, GameConfig? config)
    {
        gameConfig = config;
        initNumbers();
        onGameLevelChanged(gameLevel);
    }

    public void initNumbers()
    {
        CAR_NUMBERS = [4, 8, 16, 32, 64, 128, 256, 512, 1024, 2048];
        CAR_SCORES = [1, 2, 3, 4, 5, 6, 7, 8, 100, 300];
        CAR_UNITS = ["", "K", "M", "B", "T"];
        REPEATED_UNITS = [.. Enumerable.Range('A', 26).Select(static c => ((char)c).ToString())];
        dynamiCarUnits = [.. CAR_UNITS];
        WatermelonNumber = CAR_NUMBERS[^2];
        MaxNumber = CAR_NUMBERS[^1];
        carNumberToTexIndexDict = [];
        for (var i = 0; i < CAR_NUMBERS.Length; i++) carNumberToTexIndexDict[CAR_NUMBERS[i]] = i;
    }

    public void onGameLevelChanged(int gameLevel)
    {
        checkIfExpandCarUnits(gameLevel);
        curCarNumberInfoList = getRandomCarPool(gameLevel);
        weightedCarNumberIndexPool = generateWeightedCarNumberIndexPool(gameLevel);
    }

    /// <summary>The twelve-entry number list; the level does not change it.</summary>
    public List<CarNumberInfo> getRandomCarPool(int gameLevel)
    {
        var list = new List<CarNumberInfo>(ListLength);
        for (var level = 1; level <= ListLength; level++)
            list.Add(new CarNumberInfo(getCarUnitByGameLevel(level), getCarNumberByGameLevel(level)));
        return list;
    }

    public void setCurCarNumberInfoListByGameLevel(int gameLevel) => curCarNumberInfoList = getRandomCarPool(gameLevel);

    public List<CarNumberInfo> getCurCarNumberInfoList() => curCarNumberInfoList;

    /// <summary>The list indices of the difficulty row of the level, each as often as its weight's share.</summary>
    public List<int> generateWeightedCarNumberIndexPool(int gameLevel)
        => GameMetaLoader.Instance.difficultyLevelConfig?.getVOByGameLevel(gameLevel)?.getWeightCarPool() ?? [];

    public int GetScoreByNumber(int number)
    {
        if (carNumberToTexIndexDict.TryGetValue(number, out var index)) return CAR_SCORES[index];
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} not index", number));
        return CAR_SCORES[0];
    }

    public int GetScoreByIndex(int index)
    {
        if (index >= 0 && index < CAR_SCORES.Length) return CAR_SCORES[index];
        Log.Error(" not index");
        return CAR_SCORES[0];
    }

    /// <summary>The number's ladder index 0 to 9, or -1 for a number off the ladder.</summary>
    public int getTexIndexByCarNumber(int carNumber) => carNumberToTexIndexDict.GetValueOrDefault(carNumber, -1);

    public int getCarNumberRankByCarNumber(int carNumber) => curCarNumberInfoList.FindIndex(info => info.number == carNumber);

    public CarNumberInfo? getCarNumberInfoByCarNumber(int carNumber) => curCarNumberInfoList.Find(info => info.number == carNumber);

    /// <summary>The entry after the first one of that number; none for an absent number or the last entry.</summary>
    public CarNumberInfo? getNextCarNumberInfo(int carNumber)
    {
        var rank = getCarNumberRankByCarNumber(carNumber);
        return rank < 0 || rank + 1 >= curCarNumberInfoList.Count ? null : curCarNumberInfoList[rank + 1];
    }

    public string getCarUnitByGameLevel(int gameLevel) => dynamiCarUnits[(gameLevel - 1) / LadderLength];

    public int getCarNumberIndexByGameLevel(int gameLevel) => (gameLevel - 1) % LadderLength;

    public int getCarNumber(int index) => CAR_NUMBERS[index];

    public int getCarNumberByGameLevel(int gameLevel) => CAR_NUMBERS[getCarNumberIndexByGameLevel(gameLevel)];

    public string getCarNumberInfoStrByGameLevel(int gameLevel)
        => getCarNumberByGameLevel(gameLevel).ToString(CultureInfo.InvariantCulture) + getCarUnitByGameLevel(gameLevel);
}
