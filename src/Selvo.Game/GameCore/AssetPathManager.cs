/*
 * Builds logical asset paths from car and scene numbers and gathers the fixed GlobalAssetName
 * paths into lists by use. Most numbered paths go through the private Format and Icon helpers, and
 * the group lists are joined by getPreloadAssetPaths into one start-up batch. Nothing here loads
 * an asset or checks that a number has one, so a path for an unknown number only shows up as
 * missing when it is looked up. The player's current car is read from PlayerLinks while a list is
 * being built, so a list made earlier does not follow a later change of car.
 */
using System.Globalization;
using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>The asset paths that depend on a car or scene number, and the list preloaded at start-up.</summary>
public sealed class AssetPathManager
{
    private static readonly RunLocal<AssetPathManager> instance = new(() => new AssetPathManager());

    private AssetPathManager()
    {
    }

    public static AssetPathManager Instance => instance.Value;

    public string getCarAssetPathByCarId(int carId) => Format("prefab/Cars/play_cars/car_{0}", carId);

    /// <summary>
    /// getGameScenePaths passes a car id as the index, so the textures must be numbered like the
    /// cars.
    /// </summary>
    public string getCarTexPathByIndex(int index) => Format("texture/Cars/{0}", index);

    public string getGroundPathBySceneId(int sceneId) => Format("prefab/Maps/map{0}_ground", sceneId);

    /// <summary>
    /// Has two numbers to fill in, so it formats directly instead of using Format: scene 2 and
    /// index 3 give "prefab/Maps/decorative_map_2/decorative3".
    /// </summary>
    public string getDecorativeTemplatePathBySceneIdAndIndex(int sceneId, int index)
        => string.Format(CultureInfo.InvariantCulture, "prefab/Maps/decorative_map_{0}/decorative{1}", sceneId, index);

    /// <summary>
    /// Only the scene number varies; the 1 after "building" is fixed text, so scene 3 gives
    /// "prefab/Maps/map3_building1_cut".
    /// </summary>
    public string getLevelBuildingCutPathBySceneId(int sceneId) => Format("prefab/Maps/map{0}_building1_cut", sceneId);

    public string getBuildingPathBySceneId(int sceneId) => Format("prefab/Maps/map_building_{0}", sceneId);

    public string getRoadPathBySceneId(int sceneId) => Format("prefab/Maps/map{0}", sceneId);

    public string getStartlineBySceneId(int sceneId) => Format("prefab/Maps/map{0}_startline", sceneId);

    /// <summary>
    /// AssetManager.KindOf has no case for this first segment, so the path is requested as a plain
    /// Asset.
    /// </summary>
    public string getDiBanMaterialPathBySceneId(int sceneId) => Format("Material/mapBG{0}", sceneId);

    public string getDiBanTexPathBySceneId(int sceneId) => Format("texture/Maps/diban{0}", sceneId);

    public string getCarIconByCarId(int carId, bool isBig) => Icon("sprite/Car/{0}/icon_car_{1}_{2}", carId, isBig);

    public string getBuildingIconBySceneId(int sceneId, bool isBig) => Icon("sprite/Building/{0}/icon_building_{1}_{2}", sceneId, isBig);

    public List<string> getCommonIconPaths() =>
    [
        GlobalAssetName.g_Icon_icon_bomb,
        GlobalAssetName.g_Icon_icon_double_car,
        GlobalAssetName.g_Icon_icon_gold,
        GlobalAssetName.g_Icon_icon_play_video,
        GlobalAssetName.g_Icon_icon_red_pack,
    ];

    public List<string> getCommonTexPaths() => [GlobalAssetName.g_Coin_coin];

    public List<string> getMainPanelPaths() => [GlobalAssetName.g_UI_MainPanel_MainPanel];

    public List<string> getLoadingPanelPaths() => [GlobalAssetName.g_UI_LoadingPanel_LoadingPanel];

    public List<string> getLightTipPanelPaths() => [GlobalAssetName.g_UI_LightTipPanel_LightTipPanel];

    /// <summary>The template and the texture of the player's current car.</summary>
    public List<string> getGameScenePaths()
    {
        // Read once, so that the template and the texture belong to the same car.
        var carId = PlayerLinks.Instance.CarId;
        return [getCarAssetPathByCarId(carId), getCarTexPathByIndex(carId)];
    }

    public List<string> getSoundPaths() =>
    [
        GlobalAssetName.g_Audio_BGM,
        GlobalAssetName.g_Audio_car_merge_blast_01,
        GlobalAssetName.g_Audio_car_merge_blast_02,
        GlobalAssetName.g_Audio_car_merge_blast_03,
        GlobalAssetName.g_Audio_click,
        GlobalAssetName.g_Audio_HongBaoLaiLa,
    ];

    public List<string> getEffectPaths() =>
    [
        GlobalAssetName.g_Effects_BloodExplosion,
        GlobalAssetName.g_Effects_CarSynthesis,
        GlobalAssetName.g_Effects_ConfettiCannon,
    ];

    /// <summary>What start-up loads before the main panel opens: 21 paths.</summary>
    public List<string> getPreloadAssetPaths() =>
    [
        .. getCommonIconPaths(),
        .. getCommonTexPaths(),
        .. getMainPanelPaths(),
        .. getLoadingPanelPaths(),
        .. getLightTipPanelPaths(),
        GlobalAssetName.g_UI_TutorialPopupPanel_TutorialPopupPanel,
        .. getGameScenePaths(),
        .. getSoundPaths(),
        .. getEffectPaths(),
    ];

    /// <summary>
    /// The invariant culture keeps the text of a number, such as its minus sign, independent of the
    /// device's locale.
    /// </summary>
    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>
    /// The size word fills both the folder and the suffix: car 7 with isBig set gives
    /// "sprite/Car/big/icon_car_7_big".
    /// </summary>
    private static string Icon(string format, int id, bool isBig)
    {
        var size = isBig ? "big" : "small";
        return string.Format(CultureInfo.InvariantCulture, format, size, id, size);
    }
}
