using System.Globalization;

namespace Selvo.Meta;

/// <summary>The hero-car weights of every game level.</summary>
public sealed class DifficultyLevelConfig
{
    public List<DifficultyLevelVO> difficulty_level = [];

    /// <summary>The first row for that game level; the last row when none matches, none when the table is empty.</summary>
    public DifficultyLevelVO? getVOByGameLevel(int gameLevel)
        => difficulty_level.Find(row => row.difficulty_level == gameLevel) ?? difficulty_level.LastOrDefault();
}

public sealed class DifficultyLevelVO
{
    public int difficulty_level;

    /// <summary>Pairs of car-number index (counted from 1) and weight: <c>{1,30;2,50;3,20}</c>.</summary>
    public string weight_coefficient = "";

    public int number_section;
    public int poolCount;

    /// <summary>
    /// About 100 car-number indexes (from 0), each as often as its share of the weights; a repeated index keeps its
    /// first place and its last weight, and every weight read counts towards the sum. Shares are taken in single
    /// precision and truncated, so three equal weights give 33 of each. A malformed pair is logged and skipped.
    /// </summary>
    public List<int> getWeightCarPool()
    {
        var weights = new List<(int Index, int Weight)>();
        var sum = 0;
        foreach (var piece in weight_coefficient.Replace("{", "").Replace("}", "").Split(';'))
        {
            var pair = piece.Split(',');
            if (pair.Length < 2 || !int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                || !int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w))
            {
                Loop.Run.Current.Log.Error($"The table difficulty_level, level {difficulty_level}: weight_coefficient '{piece}' is not a pair of integers.");
                continue;
            }
            var at = weights.FindIndex(entry => entry.Index == n - 1);
            if (at >= 0) weights[at] = (n - 1, w);
            else weights.Add((n - 1, w));
            sum += w;
        }
        var pool = new List<int>(100);
        if (sum == 0) return pool;
        foreach (var (index, weight) in weights)
        {
            var share = (float)weight / sum;
            var count = (int)(share * 100f);
            for (var i = 0; i < count; i++) pool.Add(index);
        }
        return pool;
    }
}
