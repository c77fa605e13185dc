using Selvo.Input;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.Examples;

/// <summary>A run with weightless physics, keys to hold, and every log line it wrote.</summary>
public sealed class ExampleScene : IDisposable
{
    public const float Frame = 0.025f;

    private readonly Run.Scope scope;

    public ExampleScene(float gravity = 0f)
    {
        Run = new Run(new RunOptions { DataFolder = "", Seed = 1 });
        scope = Run.Enter();
        Run.Log.Written += (_, line) => Lines.Add(line);
        PhysicsWorld.Current.Gravity = new Vector3(0f, -gravity, 0f);
    }

    public Run Run { get; }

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

    public void Hold(Key key) => InputSystem.Current.Push(new InputEvent(InputEventKind.KeyDown, Key: key));

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Run.Step(Frame);
    }

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
    }
}
