using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// One placed level: the well's walls, floor and lid, its three lines and the hero's spawn point with its ring and
/// drop path, found by their paths below the level object.
/// </summary>
public sealed partial class SingleLevel
{
    /// <summary>How far below the level object a board car may fall before the monitor clears it.</summary>
    public const float GameZoneDepth = 20f;

    public int gameLevel;
    public bool IsPass;
    public SceneObject goLevel;
    public SceneObject? goMeshContainer;
    public SceneObject? goColliderContainer;
    public SceneObject? goDecorativeObjects;
    public SceneObject? goSpawnPoints;
    public SceneObject? goLevelBuilding;
    public SceneObject? goStaticLevelBuilding;
    public SceneObject? goLevelBuildingContainer;
    public SceneObject? goStaticLevelBuildingContainer;
    public SceneObject? goRoads;
    public SceneObject? goBlocks;
    public Transform[] enemySpawnPoints = [];
    public Transform? heroSpawnPoint;
    public Transform? ring;
    public DropPathLine? dropPath;
    public BoxCollider? collider_block_top;
    public BoxCollider? collider_block_front;
    public BoxCollider? collider_block_gameover_line;
    public Transform? collider_block_eliminate_line;
    public Transform? collider_block_warning_line;
    public BoxCollider? collider_block_left;
    public BoxCollider? collider_block_right;
    public DeadLine? deadline;

    public SingleLevel(SceneObject level, int gameLevel)
    {
        goLevel = level;
        this.gameLevel = gameLevel;
        var root = level.Transform;
        goMeshContainer = root.Find("MeshContainer")?.SceneObject;
        goColliderContainer = root.Find("ColliderContainer")?.SceneObject;
        goDecorativeObjects = root.Find("DecorativeObjects")?.SceneObject;
        goLevelBuildingContainer = root.Find("MeshContainer/LevelBuildingContainer")?.SceneObject;
        goStaticLevelBuildingContainer = root.Find("MeshContainer/StaticLevelBuildingContainer")?.SceneObject;
        goRoads = root.Find("MeshContainer/Roads")?.SceneObject;
        goBlocks = root.Find("ColliderContainer/Blocks")?.SceneObject;
        heroSpawnPoint = root.Find("MeshContainer/Roads/heroSpawnPoint");
        ring = heroSpawnPoint?.Find("ring");
        dropPath = heroSpawnPoint?.Find("DropPath")?.SceneObject.GetComponent<DropPathLine>();
        ClearDropPath();
        var blocks = goBlocks?.Transform;
        collider_block_top = blocks?.Find("collider_block_top")?.SceneObject.GetComponent<BoxCollider>();
        collider_block_front = blocks?.Find("collider_block_front")?.SceneObject.GetComponent<BoxCollider>();
        collider_block_gameover_line = blocks?.Find("collider_block_gameover_line")?.SceneObject.GetComponent<BoxCollider>();
        collider_block_eliminate_line = blocks?.Find("collider_block_eliminate_line");
        collider_block_warning_line = blocks?.Find("collider_block_warning_line");
        collider_block_left = blocks?.Find("collider_block_left")?.SceneObject.GetComponent<BoxCollider>();
        collider_block_right = blocks?.Find("collider_block_right")?.SceneObject.GetComponent<BoxCollider>();
        deadline = blocks?.Find("collider_block_gameover_line/deadline")?.SceneObject.GetComponent<DeadLine>();
        if (heroSpawnPoint is null || collider_block_left is null || collider_block_right is null)
            Run.Current.Log.Error($"The level {level.Name} lacks its hero spawn point or a side wall.");
        InitLevel();
    }

    public int GameLevel => gameLevel;

    /// <summary>Draws the drop path from the hero spawn point down to the first car or the floor below it.</summary>
    public void SetDropPath()
    {
        if (dropPath is null || heroSpawnPoint is null) return;
        var mask = 1 << BoardPhysics.CarsLayer;
        if (PhysicsWorld.Current.Raycast(heroSpawnPoint.Position, -Vector3.UnitY, out var hit, DropPathLine.MaxLength, mask))
            dropPath.SetLength(hit.Distance);
    }

    public void ClearDropPath() => dropPath?.SetLength(0f);

    /// <summary>The hero spawn point, with its ring and drop path, follows the dragged car.</summary>
    public void SetHeroPos(Vector3 position)
    {
        if (heroSpawnPoint is not null) heroSpawnPoint.Position = position;
    }

    /// <summary>Back to the middle of the well, the ring hidden.</summary>
    public void ResetHeroPos()
    {
        if (heroSpawnPoint is null) return;
        heroSpawnPoint.LocalPosition = new Vector3(0, heroSpawnPoint.LocalPosition.Y, 0);
        ring?.SceneObject.SetActive(false);
    }

    /// <summary>A board car is in the game zone until it falls more than <see cref="GameZoneDepth"/> below the level.</summary>
    public bool isInGameZone(Transform car) => car.Position.Y >= goLevel.Transform.Position.Y - GameZoneDepth;

    /// <summary>
    /// Places the level in the stack of levels, which rises by the tunables' level distance per level: level 1
    /// stands at height 0. Its pass is cleared and it is named after its number.
    /// </summary>
    public void InitLevel()
    {
        if (!goLevel.Exists())
        {
            Run.Current.Log.Error("InitLevel this.goLevel == null");
            return;
        }
        IsPass = false;
        goLevel.Name = GameScene.LevelName(gameLevel);
        var distance = Shell.ShortcutUtil.getGameConfig()?.deltaLevelDistance ?? 0f;
        var level = goLevel.Transform;
        level.LocalPosition = new Vector3(0, distance * (gameLevel - 1), 0);
        level.LocalRotation = Quaternion.Identity;
        level.LocalScale = Vector3.One;
    }
}
