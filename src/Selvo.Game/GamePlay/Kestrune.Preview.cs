using Selvo.Drawing;
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>Which way the board falls; only <see cref="Gravity"/> is played.</summary>
public enum GameType
{
    Gravity = 0,
    AntiGravity = 1,
}

/// <summary>The places of the turning car and building previews, by the name of their holder under the preview root.</summary>
public enum UI3DModelType
{
    SwitchPanelBuilding = 0,
    SwitchPanelCar = 1,
    LevelUpPanelBuilding = 2,
    LevelUpPanelCar = 3,
}

/// <summary>
/// The car and building previews and the level-entry show. No flow of the game starts them, and nothing assigns the
/// preview root, its camera or the building anchors: each logs what it misses and does nothing.
/// </summary>
public sealed partial class Kestrune
{
    /// <summary>Seconds before a preview starts turning, and seconds a turn takes.</summary>
    public const float PreviewDelay = 1f;

    public const float PreviewTurnSeconds = 5f;

    /// <summary>What the camera sees during play: layers 2, 8 and 10.</summary>
    public const int PlayCullingMask = 1284;

    public const string PreviewLayerName = "cars_ui";

    public GameType GameType;
    public SceneObject? goBuliding_Points;
    public List<SceneObject> goBuliding_PointList = [];
    public Camera? map_building_Camera, BGCamera, UI3DCamera;
    public SceneObject? UI3DModel, c2_building_info;
    public readonly List<SceneObject> UI3DModelInstances = [];
    public Tween? UI3DModelInstanceTween;

    /// <summary>A turning copy of a car or building template under the preview holder of that type.</summary>
    public void SetUI3DModel(UI3DModelType type, string path, int textureIndex)
    {
        if (UI3DModel?.Transform.Find(type.ToString()) is not { } parent)
        {
            Run.Current.Log.Error("parent == null uI3DModelType = " + type);
            return;
        }
        path = type switch
        {
            UI3DModelType.SwitchPanelCar => AssetPathManager.Instance.getCarAssetPathByCarId(userInfo.CarId),
            UI3DModelType.SwitchPanelBuilding => AssetPathManager.Instance.getBuildingPathBySceneId(userInfo.SceneId),
            _ => path,
        };
        if (GameEngine.Instance.AssetManager?.GetTemplate(path) is not { } template) return;
        var model = template.Instantiate(parent);
        TransformUtil.standardTrans(model.Transform);
        if (model.Transform.Find("numbers") is { } numbers) SceneObject.Destroy(numbers.SceneObject);
        TransformUtil.deleteRigidBodyAndCollider(model);
        TransformUtil.setLayerName(model, PreviewLayerName);
        if (type is UI3DModelType.SwitchPanelCar or UI3DModelType.LevelUpPanelCar) setCarTextureByTexIndex(model, textureIndex);
        UI3DModelInstances.Add(model);
        UI3DModelInstanceTween = model.Transform.LocalRotateTo(new Vector3(0, 360, 0), PreviewTurnSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1).SetDelay(PreviewDelay).SetTarget(model);
    }

    /// <summary>Only that type's holder and the preview camera stay on.</summary>
    public void CloseOtherModel(UI3DModelType type)
    {
        foreach (var child in UI3DModel?.Transform.Children ?? [])
            child.SceneObject.SetActive(child.Name == type.ToString() || child.Name == "UI3DCamera");
    }

    /// <summary>Takes away the first copy of that type and shows the holder of the last copy left.</summary>
    public void ClearSelfUI3DModel(UI3DModelType type)
    {
        UI3DModelInstances.RemoveAll(static m => !m.Exists());
        var first = UI3DModelInstances.Find(m => m.Transform.Parent?.Name == type.ToString());
        if (first is not null)
        {
            UI3DModelInstances.Remove(first);
            SceneObject.Destroy(first);
        }
        if (UI3DModelInstances.Count > 0 && UI3DModelInstances[^1].Transform.Parent is { } holder) holder.SceneObject.SetActive(true);
    }

    /// <summary>Car texture <paramref name="textureIndex"/> (1 to 10) on the car's body pictures; the glass keeps its own.</summary>
    public void setCarTextureByTexIndex(SceneObject car, int textureIndex)
    {
        var textures = ShortcutUtil.getGamePrefab()?.getCarTextures() ?? [];
        if (textureIndex < 1 || textureIndex > textures.Length || textures[textureIndex - 1] is not { } texture) return;
        foreach (var renderer in car.GetComponentsInChildren<SpriteRenderer>(true))
            if (renderer.SceneObject.Name == "body") renderer.Sprite = texture.Sprite;
    }

    /// <summary>
    /// The level-entry show: the scene's building at its anchor turns once while the camera sees nothing of the board,
    /// then the plates come back. The camera's move between the two belongs to the level-advance flow.
    /// </summary>
    public void PlayBulidingAnimation()
    {
        if (goBuliding_Points is null || GameEngine.Instance.AssetManager?.GetTemplate(AssetPathManager.Instance.getBuildingPathBySceneId(userInfo.SceneId)) is not { } template)
        {
            Run.Current.Log.Error("The level-entry show has no building anchor or no building.");
            return;
        }
        var building = template.Instantiate(goBuliding_Points.Transform);
        TransformUtil.standardTrans(building.Transform);
        goBuliding_PointList.Add(building);
        ShortcutUtil.sendGlobalNotification(MainPanelShowHideNumber, false);
        if (Camera.Main is { } camera) camera.CullingMask = 0;
        building.Transform.LocalRotateTo(new Vector3(0, 360, 0), PreviewDelay, RotateMode.FastBeyond360).SetTarget(building).OnComplete(EnterLevel);
    }

    public void EnterLevel()
    {
        if (Camera.Main is { } camera) camera.CullingMask = PlayCullingMask;
        ShortcutUtil.sendGlobalNotification(MainPanelShowHideNumber, true);
        foreach (var anchor in goBuliding_PointList) SceneObject.Destroy(anchor);
        goBuliding_PointList.Clear();
    }

    /// <summary>The rush car of the rush-car container's first child, or none.</summary>
    public RushCar? getRushCar()
        => goRushCarContainer is { } container && container.Transform.ChildCount > 0 ? container.Transform.GetChild(0).SceneObject.GetComponent<RushCar>() : null;

    public void clearAllSpawnPoints()
    {
        UIUtil.clearContainer(goHeroSpawnPoint);
        UIUtil.clearContainer(goEnemySpawnPoints);
    }

    public void setGoStartLine(SceneObject? line) => goStartLine = line;

    public void updateGoHeroCar(SceneObject? car) => goHeroCar = car;

    public SceneObject? getGoHeroCar() => goHeroCar;

    private const string MainPanelShowHideNumber = "MainPanelNotificationEnum.SHOW_HIDE_NUMBER";
}
