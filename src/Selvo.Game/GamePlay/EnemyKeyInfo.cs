using Selvo.GameCore;

namespace Selvo.GamePlay;

/// <summary>One car of the board: its pose, number and kind, as the board list and the saved profile hold it.</summary>
public sealed class EnemyKeyInfo
{
    /// <summary>The highest local height a record keeps after the lift.</summary>
    public const float MaxLiftedHeight = 1.5f;

    public TransformCopy trans = new();
    public int carNumber;
    public bool IsRedCar;
    public bool IsCoinCar;
    public int Coin;

    /// <summary>An empty record, for the save store's reader.</summary>
    public EnemyKeyInfo()
    {
    }

    /// <summary>
    /// Takes the pose, the number and the kind, and lifts the pose's local height in place to the smaller of
    /// <see cref="MaxLiftedHeight"/> and the height plus <paramref name="liftHeight"/> (the gameplay tuning's
    /// <c>height</c>). The local height is only the list's sort key: cars are placed from the world pose.
    /// </summary>
    public EnemyKeyInfo(TransformCopy trans, int carNumber, bool isRedCar, float liftHeight)
    {
        this.trans = trans;
        this.carNumber = carNumber;
        IsRedCar = isRedCar;
        trans.localPosition.Y = Math.Min(MaxLiftedHeight, trans.localPosition.Y + liftHeight);
    }

    public TransformCopy Trans => trans;

    public int CarNumber => carNumber;
}
