using System.Globalization;
using System.Text;

namespace Selvo.GamePlay;

public sealed partial class CarNumberInfoManager
{
    /// <summary>
    /// Makes the unit list long enough for the level: the base units cover levels 1 to 50, then the letters A to Z
    /// take ten levels each, and after Z they start again at A.
    /// </summary>
    public void checkIfExpandCarUnits(int gameLevel)
    {
        var remain = gameLevel - CAR_UNITS.Count * LadderLength;
        if (remain < 0) return;
        var block = REPEATED_UNITS.Count * LadderLength;
        var repeatedCount = remain / block;
        var wanted = CAR_UNITS.Count + REPEATED_UNITS.Count * (repeatedCount + 1);
        while (dynamiCarUnits.Count < wanted) dynamiCarUnits.AddRange(REPEATED_UNITS);
        Kestrune.Instance.DebugInfo(string.Create(CultureInfo.InvariantCulture,
            $" repeatedCount : {repeatedCount} remainCount : {remain - block * repeatedCount}"));
        Kestrune.Instance.DebugInfo(showDynamicCarUnits());
    }

    public string showDynamicCarUnits()
    {
        var text = new StringBuilder();
        for (var i = 0; i < dynamiCarUnits.Count; i++) text.Append(dynamiCarUnits[i]).Append(i + 1 < dynamiCarUnits.Count ? "," : ".");
        return text.ToString();
    }

    /// <summary>The next ladder number; after 2048 comes 4. A number off the ladder has none (-1).</summary>
    public int getNextCarNumber(int carNumber)
    {
        var index = getTexIndexByCarNumber(carNumber);
        return index < 0 ? -1 : CAR_NUMBERS[(index + 1) % CAR_NUMBERS.Length];
    }

    public bool isMinNumberAlways_4(int gameLevel) => gameLevel < 5;

    public bool isMinNumber(int carNumber) => getCarNumberRankByCarNumber(carNumber) == 0;

    public int getNextMaxCarRank() => curCarNumberInfoList.Count + 1;

    public List<int> getInitialEnemyCarNumberList() => [.. curCarNumberInfoList.Take(5).Select(static info => info.number)];
}
