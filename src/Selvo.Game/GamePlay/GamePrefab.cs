using Selvo.Content;
using Selvo.GameCore;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>Maps car numbers and kinds to their templates in the asset catalogue. Works on call only.</summary>
public sealed class GamePrefab : Component
{
    public const string RedCarPath = "prefab/Cars/other_cars/red_car";
    public const string BombCarPath = "prefab/Cars/other_cars/bomb_car";
    public const string DoubleCarPath = "prefab/Cars/other_cars/double_car";
    public const string LevelPath = "prefab/GameScene/single_level";

    public string getCarAssetPathByCarId(int carId) => AssetPathManager.Instance.getCarAssetPathByCarId(carId);

    public string getCarAssetPath(int carId) => getCarAssetPathByCarId(carId);

    /// <summary>The red-car template for a red record, else the template of the number's ladder index.</summary>
    public Template? getEnemyPrefab(EnemyKeyInfo info, CarNumberInfoManager numbers)
        => info.IsRedCar ? load(RedCarPath) : load(getCarAssetPathByCarId(numbers.getTexIndexByCarNumber(info.carNumber) + 1));

    public Template? getHeroPrefabByCarType(HeroCarType carType, int carId) => carType switch
    {
        HeroCarType.redCar => load(RedCarPath),
        HeroCarType.bombCar => load(BombCarPath),
        HeroCarType.doubleCar => load(DoubleCarPath),
        _ => load(getCarAssetPathByCarId(carId)),
    };

    public Template? getCurLevelPrefab() => load(LevelPath);

    private static Template? load(string path) => GameEngine.Instance.AssetManager?.GetTemplate(path);
}
