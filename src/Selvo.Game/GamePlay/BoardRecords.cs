namespace Selvo.GamePlay;

/// <summary>A merge as the main panel hears it; the panel fills in the combo step.</summary>
public sealed class EnemyMergeInfo
{
    /// <summary>The world position of the merge point.</summary>
    public Vector3 Postion;

    /// <summary>The number of the two cars that merged, before the merge.</summary>
    public int MergeNumber;

    /// <summary>0 when sent.</summary>
    public int ComboCount;
}

/// <summary>Which board car to clear: the instance id of its transform, and whether the system removed it.</summary>
public sealed class ClearEnemyInfo
{
    public int enemyInstanceId;

    /// <summary>True when the system removed the car (a coin car then pays nothing); false when play did.</summary>
    public bool activeKill;

    public ClearEnemyInfo(int enemyInstanceId, bool activeKill)
    {
        this.enemyInstanceId = enemyInstanceId;
        this.activeKill = activeKill;
    }
}

/// <summary>The coin of a coin car that left the board, and where its coin was in the world.</summary>
public sealed class CoinParam
{
    public int coin;
    public Vector3 coinPos;

    public CoinParam(int coin, Vector3 coinPos)
    {
        this.coin = coin;
        this.coinPos = coinPos;
    }
}
