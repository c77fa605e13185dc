/*
 * Checks that a new `EnemyKeyInfo` keeps the given pose object and raises only its local height,
 * leaving the world position alone.
 */
using Selvo.GameCore;

namespace Selvo.GamePlay;

public sealed class EnemyKeyInfoTests
{
    /// <summary>
    /// The stored height is y plus lift, at most 1.5: 0.8 + 1 gives 1.5, while -3 + 1 stays at -2.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1f, 1.5f)]
    [InlineData(-3f, 1f, -2f)]
    [InlineData(0.2f, 0.5f, 0.7f)]
    public void A_new_record_lifts_its_local_height_up_to_the_cap(float y, float lift, float stored)
    {
        var pose = new TransformCopy(new Vector3(1, y, 2), Quaternion.Identity, Vector3.One) { position = new Vector3(4, 5, 6) };
        var record = new EnemyKeyInfo(pose, 32, isRedCar: true, liftHeight: lift);
        Assert.Same(pose, record.Trans);
        Assert.Equal(new Vector3(1, stored, 2), pose.localPosition);
        Assert.Equal(new Vector3(4, 5, 6), pose.position);
        Assert.Equal((32, true, false, 0), (record.CarNumber, record.IsRedCar, record.IsCoinCar, record.Coin));
    }
}
