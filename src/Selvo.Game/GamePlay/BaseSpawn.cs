using Selvo.Physics;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>What the spawners share: the spawn owner, a number's ladder index, a car's size and mass, and its texture.</summary>
public abstract class BaseSpawn
{
    public readonly GameSpawn? gameSpawn = ShortcutUtil.getGameSpawn();

    /// <summary>Seconds a merged car takes to grow from the old car's size to its own.</summary>
    public const float GrowSeconds = 0.5f;

    public int getTexIndexByCarNumber(int carNumber) => Kestrune.Instance.carNumberInfoManager?.getTexIndexByCarNumber(carNumber) ?? -1;

    /// <summary>Car texture <paramref name="textureIndex"/> on the car's body pictures.</summary>
    public void setCarTextureByTexIndex(SceneObject car, int textureIndex) => Kestrune.Instance.setCarTextureByTexIndex(car, textureIndex);

    /// <summary>The mass by the number's rank; a non-zero start scale grows the car to its own scale.</summary>
    public static void setEnemyScaleAndMass(SceneObject car, int carNumber, Vector3 initScale, Vector3 newScale)
    {
        var config = ShortcutUtil.getGameConfig();
        var rank = Kestrune.Instance.carNumberInfoManager?.getCarNumberRankByCarNumber(carNumber) ?? 0;
        if (car.GetComponent<Body>() is { } body && config is not null) body.Mass = config.initialMass + config.deltaMass * rank;
        if (initScale == Vector3.Zero) return;
        car.Transform.LocalScale = initScale;
        Tweens.To(() => initScale.X, x =>
        {
            if (car.Exists()) car.Transform.LocalScale = new Vector3(x);
        }, newScale.X, GrowSeconds).SetTarget(car);
    }
}
