using Selvo.Content;
using Selvo.Drawing;
using Selvo.GameCore;
using Selvo.Player;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>Maps car numbers and kinds to their templates in the asset catalogue. Works on call only.</summary>
public sealed class GamePrefab : Component
{
    public const string RedCarPath = "prefab/Cars/other_cars/red_car";
    public const string BombCarPath = "prefab/Cars/other_cars/bomb_car";
    public const string DoubleCarPath = "prefab/Cars/other_cars/double_car";
    public const string LevelPath = "prefab/GameScene/single_level";

    /// <summary>Car textures 1 to 10, one for each ladder number.</summary>
    public const int CarTextureCount = 10;

    /// <summary>Decorations 1 to 3 of a scene.</summary>
    public const int DecorativeCount = 3;

    private static AssetPathManager paths => AssetPathManager.Instance;

    private static int sceneId => UserInfo.Instance.SceneId;

    public string getCarAssetPathByCarId(int carId) => paths.getCarAssetPathByCarId(carId);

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

    /// <summary>Textures 1 to 10 in order; an entry is none where the asset is not a texture.</summary>
    public Texture?[] getCarTextures()
        => [.. Enumerable.Range(1, CarTextureCount).Select(static k => UIAssetsManager.Instance.getAsset(paths.getCarTexPathByIndex(k)) as Texture)];

    public Template? getCurLevelPrefab() => load(LevelPath);

    public Template? getCurGroundPrefab() => load(paths.getGroundPathBySceneId(sceneId));

    public List<Template?> getDecorativePrefabs()
        => [.. Enumerable.Range(1, DecorativeCount).Select(static j => load(paths.getDecorativeTemplatePathBySceneIdAndIndex(sceneId, j)))];

    public Template? getCurLevelBuildingCut() => load(paths.getLevelBuildingCutPathBySceneId(sceneId));

    public Template? getCurLevelBuilding() => load(paths.getBuildingPathBySceneId(sceneId));

    public Template? getRoadPrefab() => load(paths.getRoadPathBySceneId(sceneId));

    public Template? getStartlinePrefab() => load(paths.getStartlineBySceneId(sceneId));

    private static Template? load(string path) => GameEngine.Instance.AssetManager?.GetTemplate(path);
}
