using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.Testing;

/// <summary>The cart of the wheel tests, shared by the engine's tests and the game's.</summary>
public static class TestCart
{
    /// <summary>
    /// A chassis of 1000 mass units, a box of 1.6 x 0.4 x 3 at height 1, on four wheels of radius 0.4 that hang 0.2
    /// below it with 0.3 of travel, springs of 60000 and dampers of 6000. The wheels come front left, front right,
    /// rear left, rear right.
    /// </summary>
    public static (SceneObject Chassis, Body Body, List<WheelCollider> Wheels) Build()
    {
        var chassis = new SceneObject("cart");
        chassis.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = chassis.AddComponent<Body>();
        body.Mass = 1000f;
        chassis.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.4f, 3f);
        var wheels = new List<WheelCollider>();
        foreach (var (x, z) in new[] { (-0.8f, 1.2f), (0.8f, 1.2f), (-0.8f, -1.2f), (0.8f, -1.2f) })
        {
            var node = new SceneObject("wheel", chassis.Transform);
            node.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            var wheel = node.AddComponent<WheelCollider>();
            wheel.Radius = 0.4f;
            wheel.SuspensionDistance = 0.3f;
            wheel.Spring = 60000f;
            wheel.Damper = 6000f;
            wheels.Add(wheel);
        }
        return (chassis, body, wheels);
    }
}
