using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.GamePlay;

/// <summary>
/// The level-advance parts of a level: its road with the lock, the decorations, the breakable building and the start
/// line. Play never calls them; each one that finds its node or template missing logs it and leaves the level as it is.
/// </summary>
public sealed partial class SingleLevel
{
    /// <summary>Seconds the road takes to open.</summary>
    public const float UnlockSeconds = 0.3f;

    /// <summary>The local z a single floor slides back to, and the angle a pair of floors folds down to.</summary>
    public const float OpenFloorZ = -2f;

    public const float OpenFloorAngle = 90f;

    private const string RoadName = "road";

    public Transform? floor_1, floor_2, baffle_2;
    public Label? PassLevelValue;
    public SceneObject? Lock;
    public Vector3 _floor_1defaultPos;

    /// <summary>Opens the road to the next level; the callback is called at once, not when the road is open.</summary>
    public void UnlockLevel(CommonCallback? callback)
    {
        foreach (var node in new[] { collider_block_front?.SceneObject, collider_block_top?.SceneObject, Lock })
            if (node.Exists()) node!.SetActive(false);
        if (floor_1 is { } floor)
        {
            if (floor_2 is not { } second)
            {
                var from = _floor_1defaultPos.Z;
                Tweens.To(() => from, z =>
                {
                    if (floor.SceneObject.Exists()) floor.LocalPosition = floor.LocalPosition with { Z = z };
                }, OpenFloorZ, UnlockSeconds).SetTarget(floor.SceneObject);
            }
            else
            {
                Tweens.To(() => 0f, v =>
                {
                    if (floor.SceneObject.Exists()) floor.EulerAngles = new Vector3(0, 1, v);
                    if (second.SceneObject.Exists()) second.EulerAngles = new Vector3(0, 1, -v);
                }, OpenFloorAngle, UnlockSeconds).SetTarget(floor.SceneObject);
            }
        }
        callback?.Invoke();
    }

    public void StartEnterLevel() => goLevel.SetActive(false);

    public void EnterLevel()
    {
        if (baffle_2 is not null) baffle_2.SceneObject.SetActive(UserInfo.Instance.gameLevel >= gameLevel && gameLevel > 1);
        goLevel.SetActive(true);
    }

    public void initRoads()
    {
        // The hero spawn point lives under "Roads" as well: only an earlier road is taken away.
        foreach (var old in goRoads?.Transform.Children.Where(static c => c.Name == RoadName).ToList() ?? []) SceneObject.Destroy(old.SceneObject);
        if (goRoads is null || instantiate(ShortcutUtil.getGamePrefab()?.getRoadPrefab(), goRoads, RoadName) is not { } road) return;
        road.Name = RoadName;
        var roadNode = road.Transform;
        floor_1 = roadNode.Find("floor_1");
        floor_2 = roadNode.Find("floor_2");
        baffle_2 = roadNode.Find("baffle_2");
        Lock = roadNode.Find("lock")?.SceneObject;
        PassLevelValue = roadNode.Find("lock/Canvas/Text")?.SceneObject.GetComponent<Label>();
        if (floor_1 is not null) _floor_1defaultPos = floor_1.LocalPosition;
    }

    /// <summary>The scene's decorations, one road length apart along z.</summary>
    public void initDecorativeObjects()
    {
        var prefab = ShortcutUtil.getGamePrefab();
        if (goDecorativeObjects is null || prefab is null)
        {
            Run.Current.Log.Error($"The level {goLevel.Name} has no DecorativeObjects node.");
            return;
        }
        UIUtil.clearContainer(goDecorativeObjects);
        var templates = prefab.getDecorativePrefabs();
        var distance = ShortcutUtil.getGameConfig()?.delatRoadDistance ?? 0f;
        for (var i = 0; i < templates.Count; i++)
        {
            if (templates[i] is not { } template) continue;
            var decoration = template.Instantiate(goDecorativeObjects.Transform);
            TransformUtil.standardTrans(decoration.Transform);
            decoration.Transform.LocalPosition = new Vector3(0, 0, distance * i);
        }
    }

    /// <summary>The static building, and the breakable one beside it, hidden a frame later.</summary>
    public void initLevelBuilding()
    {
        var prefab = ShortcutUtil.getGamePrefab();
        UIUtil.clearContainer(goLevelBuildingContainer);
        UIUtil.clearContainer(goStaticLevelBuildingContainer);
        goStaticLevelBuilding = instantiate(prefab?.getCurLevelBuilding(), goStaticLevelBuildingContainer, "StaticLevelBuilding");
        recoverLevelBuilding();
    }

    /// <summary>A fresh breakable building, hidden 1/60 s after it is made.</summary>
    public void recoverLevelBuilding()
    {
        var building = goLevelBuilding = instantiate(ShortcutUtil.getGamePrefab()?.getCurLevelBuildingCut(), goLevelBuildingContainer, "LevelBuilding");
        if (building is not null) ShortcutUtil.delayCallTween(() => building.SetActive(false), 1f / 60f);
    }

    public void switchLevelBuildingVisible(bool enableStatic)
    {
        if (goLevelBuilding.Exists()) goLevelBuilding!.SetActive(!enableStatic);
    }

    public void onTriggeredByRushCar(Vector3 position)
    {
        UserSound.Instance.playHitLevelBuilding();
        showLevelBuildingExplosion(position);
        if (goLevelBuilding.Exists()) goLevelBuilding!.SetActive(true);
    }

    /// <summary>Every part of the breakable building turns loose and is blown away from the point.</summary>
    public void showLevelBuildingExplosion(Vector3 position)
    {
        if (!goLevelBuilding.Exists() || ShortcutUtil.getGameConfig() is not { } config) return;
        foreach (var part in goLevelBuilding!.Transform.Children)
        {
            if (part.SceneObject.GetComponent<Body>() is not { } body) continue;
            body.IsKinematic = false;
            body.AddExplosionForce(config.levelBuildingExplosionPower, position, config.levelBuildingExplosionRadius, config.levelBuildingUpLift, ForceMode.Force);
        }
    }

    /// <summary>The scene's start line in the controller's start-line container, kept as the controller's start line.</summary>
    public void initStartline()
    {
        var controller = Kestrune.Instance;
        if (controller.goStartlineContainer is not { } container)
        {
            Run.Current.Log.Error("The board has no StartlineContainer; no start line is placed.");
            return;
        }
        UIUtil.clearContainer(container);
        if (instantiate(ShortcutUtil.getGamePrefab()?.getStartlinePrefab(), container, "startline") is { } line) controller.setGoStartLine(line);
    }

    public void initSpawnPoints()
    {
        if (goSpawnPoints is null)
        {
            Run.Current.Log.Error($"The level {goLevel.Name} has no spawn points of its own.");
            return;
        }
        var points = goSpawnPoints.Transform;
        enemySpawnPoints = points.Find("Enemy")?.Children.ToArray() ?? [];
        if (points.Find("Hero/point") is { } hero) heroSpawnPoint = hero;
    }

    public void setLocalPosZ(float z) => goLevel.Transform.LocalPosition = goLevel.Transform.LocalPosition with { Z = z };

    public float getLocalPosZ() => goLevel.Transform.LocalPosition.Z;

    public void ShowHideDeadline(bool isShow)
    {
    }

    public void onSceneChanged() => InitLevel();

    /// <summary>The template under the holder with the standard pose; none, with one error line, when either is missing.</summary>
    private SceneObject? instantiate(Content.Template? template, SceneObject? holder, string what)
    {
        if (template is null || holder is null)
        {
            Run.Current.Log.Error($"The level {goLevel.Name} has no {what} to place.");
            return null;
        }
        var made = template.Instantiate(holder.Transform);
        TransformUtil.standardTrans(made.Transform);
        if (what is "LevelBuilding" or "StaticLevelBuilding") made.Name = what;
        return made;
    }
}
