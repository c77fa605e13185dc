using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// The board's physical constants and the layers it runs on: cars fall with weight, roll, and settle without
/// jitter. The hero's layer does not meet the lines, so a dropped special car passes them.
/// </summary>
public static class BoardPhysics
{
    /// <summary>World units a second squared.</summary>
    public const float Gravity = 20f;

    public const float Friction = 0.2f;
    public const float Bounciness = 0.1f;

    /// <summary>Linear and angular drag a second: 0.002 and 0.02 of the speed a 0.02 s step.</summary>
    public const float Drag = 0.1f;

    public const float AngularDrag = 1f;

    /// <summary>The floor and the cars lie on this layer, which the drop path's ray hits.</summary>
    public const int CarsLayer = 8;

    public const int HeroLayer = 9;

    /// <summary>The lines are off the cars' layer.</summary>
    public const int LinesLayer = 10;

    /// <summary>The turning previews of cars and buildings, which the board's camera does not see.</summary>
    public const int PreviewLayer = 11;

    public const string HeroLayerName = "hero_car";
    public const string LinesLayerName = "lines";

    private static PhysicsMaterial CarMaterial => new() { Friction = Friction, Bounciness = Bounciness, Name = "car" };

    /// <summary>Names the layers and sets gravity; the hero's layer never meets the lines'.</summary>
    public static void setUpWorld()
    {
        var layers = Layers.Current;
        layers.Define(CarsLayer, SingleEnemySpawn.CarsLayer);
        layers.Define(HeroLayer, HeroLayerName);
        layers.Define(LinesLayer, LinesLayerName);
        layers.Define(PreviewLayer, Kestrune.PreviewLayerName);
        var world = PhysicsWorld.Current;
        world.Gravity = new Vector3(0, -Gravity, 0);
        world.IgnoreLayerCollision(HeroLayer, LinesLayer);
    }

    /// <summary>Puts the level's walls and floor on the cars' layer and its lines on their own.</summary>
    public static void setUpLevel(SingleLevel level)
    {
        if (level.goBlocks is null) return;
        foreach (var block in level.goBlocks.Transform.SelfAndDescendants())
        {
            var isLine = block.Name.Contains("line", StringComparison.Ordinal);
            block.SceneObject.Layer = isLine ? LinesLayer : CarsLayer;
            if (block.SceneObject.GetComponent<BoxCollider>() is { } box) box.Material = CarMaterial;
        }
    }

    /// <summary>A car rolls in the board's plane with the board's friction, bounce and drag.</summary>
    public static void setUpCar(SceneObject car)
    {
        if (car.GetComponent<Body>() is { } body)
        {
            body.Drag = Drag;
            body.AngularDrag = AngularDrag;
            body.Constraints = BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationY;
        }
        foreach (var collider in car.GetComponentsInChildren<SphereCollider>(true)) collider.Material = CarMaterial;
    }

    public static void setCarLayer(SceneObject car, string layerName)
    {
        var layer = Layers.Current.NameToLayer(layerName);
        if (layer < 0) return;
        foreach (var node in car.Transform.SelfAndDescendants()) node.SceneObject.Layer = layer;
    }
}
