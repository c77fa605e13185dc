namespace Selvo.Meta;

/// <summary>The experience targets of the player levels.</summary>
public sealed class LevelExpConfig
{
    public List<LevelExpVO> level_exp = [];

    /// <summary>
    /// The target of player level L: the <c>exp</c> of the row for level L + 1; the last row's when the table has
    /// fewer than L + 1 rows (whatever their levels), and 0 when no row is for level L + 1.
    /// </summary>
    public int getTotalExpByPlayerLevel(int playerLevel)
    {
        if (level_exp.Count == 0) return 0;
        if (level_exp.Count < playerLevel + 1) return level_exp[^1].exp;
        return level_exp.Find(row => row.player_level == playerLevel + 1)?.exp ?? 0;
    }
}

public sealed class LevelExpVO
{
    public int id;
    public int player_level;
    public int exp;
}
