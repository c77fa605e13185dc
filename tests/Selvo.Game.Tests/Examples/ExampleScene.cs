/*
 * Gives the example tests one run to build objects in, with the log captured and gravity set
 * before any of them exist.
 */
using Selvo.Input;
using Selvo.Physics;
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Examples;

/// <summary>A run with weightless physics, keys to hold, and every log line it wrote.</summary>
public sealed class ExampleScene : TestRun
{
    /// <summary>
    /// Gravity is given as a positive downward pull, so 20 becomes (0, -20, 0).
    /// </summary>
    public ExampleScene(float gravity = 0f)
    {
        Run.Log.Written += (_, line) => Lines.Add(line);
        PhysicsWorld.Current.Gravity = new Vector3(0f, -gravity, 0f);
    }

    /// <summary>
    /// Lines of every log level gather here until a test clears them.
    /// </summary>
    public List<string> Lines { get; } = [];

    public Body Ball(string name, Vector3 position, float mass = 1f, Vector3 eulerDegrees = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Euler.ToQuaternion(eulerDegrees);
        var body = obj.AddComponent<Body>();
        body.Mass = mass;
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
        return body;
    }

    /// <summary>
    /// Sends no key-up, so the key stays held while further keys are added.
    /// </summary>
    public void Hold(Key key) => InputSystem.Current.Push(new InputEvent(InputEventKind.KeyDown, Key: key));
}
