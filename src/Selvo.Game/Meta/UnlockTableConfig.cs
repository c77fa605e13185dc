namespace Selvo.Meta;

/// <summary>The cars and scenes, the player level that unlocks each and its price in coins.</summary>
public sealed class UnlockTableConfig
{
    public List<UnlockTableVO> unlock_table = [];

    /// <summary>The rows of one kind in table order; with false, every row that is not a car.</summary>
    public List<UnlockTableVO> getMetaVOList(bool isCar) => unlock_table.FindAll(row => row.isCar() == isCar);

    /// <summary>The ids of the free items of one kind: what a new player owns.</summary>
    public List<int> getDefaultBoughtItemId(bool isCar)
        => getMetaVOList(isCar).Where(row => row.getCoin() == 0).Select(row => row.unlock_name).ToList();

    public UnlockTableVO? getVOByUnlockLevel(bool isCar, int unlockLevel)
        => getMetaVOList(isCar).Find(row => row.unlock_level == unlockLevel);

    /// <summary>The highest index of the kind's rows that the player level unlocks; 0 when none.</summary>
    public int getCurUnlockedIndex(int playerLevel, bool isCar)
        => Math.Max(0, getMetaVOList(isCar).FindLastIndex(row => row.unlock_level <= playerLevel));

    public int getNextUnlockedIndex(int playerLevel, bool isCar)
        => Math.Min(getMetaVOList(isCar).Count - 1, getCurUnlockedIndex(playerLevel, isCar) + 1);

    public UnlockTableVO getVOByIndex(int index, bool isCar) => getMetaVOList(isCar)[index];

    /// <summary>The rows to show around a player level, whatever their kind.</summary>
    public List<UnlockTableVO> getCurTotalLevelByPlayerLevel(int playerLevel)
    {
        var rows = unlock_table;
        if (playerLevel == 1) return rows.Skip(1).Take(2).ToList();
        if (rows.Count >= 2 && rows[^2].unlock_level < playerLevel) return [rows[^1]];
        return rows.Where(row => row.unlock_level >= playerLevel).Take(2).ToList();
    }

    public int MaxUlockLevel => unlock_table.Count == 0 ? 0 : unlock_table[^1].unlock_level;
}

public sealed class UnlockTableVO
{
    public int id;

    /// <summary>The player level that unlocks the row.</summary>
    public int unlock_level;

    /// <summary>"car" or "map" (<see cref="UnlockTypeEnum"/>).</summary>
    public string unlock_type = "";

    /// <summary>The car id or the scene id.</summary>
    public int unlock_name;

    public int map_texture;

    /// <summary>"coin_" followed by the price in coins.</summary>
    public string consumption_resource_type = "";

    public bool isCar() => unlock_type == UnlockTypeEnum.CAR;

    public bool isMap() => unlock_type == UnlockTypeEnum.MAP;

    /// <summary>The price in coins: coin_300 gives 300. A malformed price is logged and reads as out of reach.</summary>
    public int getCoin()
    {
        var pieces = consumption_resource_type.Split('_');
        if (pieces.Length > 1 && int.TryParse(pieces[1], System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out var coin))
        {
            return coin;
        }
        Loop.Run.Current.Log.Error($"The table unlock_table, row {id}: consumption_resource_type '{consumption_resource_type}' has no price.");
        return int.MaxValue;
    }

    public string getIconPath() => "";
}
