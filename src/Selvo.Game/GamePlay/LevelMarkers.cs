using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>Marks the eliminate line; the dead line it names is set in the level and read by nothing.</summary>
public sealed class EliminateLine : Component
{
    public DeadLine? DeadLine;
}

/// <summary>Marks the game-over line; the dead line it names is set in the level and read by nothing.</summary>
public sealed class GameOverLine : Component
{
    public DeadLine? DeadLine;
}

/// <summary>Holds the buildings a level may raise.</summary>
public sealed class LevelBuildingSpawn : Component
{
    public SceneObject[] buildings = [];
}

/// <summary>A building of loose parts, held still until it is blown apart.</summary>
public sealed class MapBuilding : Component
{
    public List<SceneObject> parts = [];

    public void setKinematic(bool isKinematic)
    {
        foreach (var part in parts)
            if (part.GetComponent<Body>() is { } body) body.IsKinematic = isKinematic;
    }
}

/// <summary>A wall of boxes that the rush car may pass: every box but the floor's can turn into a trigger.</summary>
public sealed class Wall : Component
{
    /// <summary>The box that stays solid, so that nothing falls through.</summary>
    public const string FloorBlockName = "block_wall_D";

    public void changeToTriggers()
    {
        foreach (var child in Transform.Children)
            if (child.Name != FloorBlockName && child.SceneObject.GetComponent<BoxCollider>() is { } box) box.IsTrigger = true;
    }

    public void disableAll()
    {
        foreach (var child in Transform.Children) child.SceneObject.SetActive(false);
    }
}

/// <summary>Kept for the spawners' set-up; it has no members and nothing makes it.</summary>
public sealed class GameSpawnManager;
