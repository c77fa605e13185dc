using Selvo.GameCore;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// The coin over a coin car: it spins about the world's up axis and hovers over the middle of its car, and goes
/// when the car goes.
/// </summary>
public sealed class RotateCoin : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed;

    public BoxCollider? boxCollider;
    public SceneObject? goTarget;

    public void setSpeed(float value) => speed = value;

    public void setTarget(SceneObject target)
    {
        goTarget = target;
        boxCollider = target.GetComponent<BoxCollider>();
    }

    protected override void Update()
    {
        if (speed > 0f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Loop.Run.Current.Clock.DeltaTime * MathF.PI / 180f) * Transform.Rotation;
        if (!goTarget.Exists())
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        // A car without a box hovers its coin over its own centre.
        var centre = boxCollider.Exists() ? boxCollider!.Bounds.Center : goTarget!.Transform.Position;
        Transform.Position = centre with { Y = centre.Y + goTarget!.Transform.LocalScale.Y };
    }
}

/// <summary>A coin that spins about its own z.</summary>
public sealed class RotateCoinNoTween : Component
{
    public float curAngle;

    /// <summary>Degrees a second.</summary>
    public float speed = 500f;

    public BoxCollider? boxCollider;

    public void setSpeed(float value) => speed = value;

    protected override void Start() => curAngle = 0f;

    protected override void Update()
    {
        if (speed <= 0f) return;
        Transform.EulerAngles += new Vector3(0, 0, speed * Loop.Run.Current.Clock.DeltaTime);
    }
}
