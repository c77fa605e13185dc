using Selvo.Input;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.Examples;

/// <summary>Pushes its body along its forward direction every step while started; nothing starts it.</summary>
public sealed class AddForce : Component
{
    public float thrust = 1f;
    public Body? rb;
    public Selvo.GameCore.CommonCallback? commonCallback;
    public float originalZ;
    private float _passTime;

    /// <summary>Nothing in the game sets it, so the component never pushes on its own.</summary>
    public bool _isStart;

    /// <summary>
    /// Attaches the component, if missing, with the object's body. The direction, thrust, time and callback are the
    /// callers' wishes; the component does not read them.
    /// </summary>
    public static void StartAddForce(SceneObject target, Vector3 direction, float thrust, float time, Selvo.GameCore.CommonCallback? callback)
    {
        var component = target.GetComponent<AddForce>() ?? target.AddComponent<AddForce>();
        component.rb = target.GetComponent<Body>();
        if (component.rb is null) Selvo.Loop.Run.Current.Log.Error("Rigidbody not find !!!");
    }

    protected override void FixedUpdate()
    {
        if (!_isStart || rb is null) return;
        _passTime += Clock.FixedStepSeconds;
        var force = Transform.Forward * thrust;
        Run.Log.Info(" add force  " + force);
        rb.AddForce(force, ForceMode.Acceleration);
    }
}

/// <summary>For a fifth of a second, pushes every body of <see cref="bodys"/> away from this object.</summary>
public sealed class AddForceAtPosition : Component
{
    public Body? body;
    public Body[] bodys = [];
    public float time;

    protected override void Start() => time = 0;

    protected override void FixedUpdate()
    {
        time += Clock.FixedStepSeconds;
        Run.Log.Info(" time : " + time.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (time > 0.2f) return;
        foreach (var target in bodys) ApplyForce(target);
    }

    protected override void Update()
    {
        if (body is not null) Selvo.Drawing.DebugDraw.DrawLine(Transform.Position, body.Transform.Position, Selvo.Drawing.DebugDraw.Red);
    }

    public void ApplyForce(Body target)
    {
        var direction = Vector3.Normalize(target.Transform.Position - Transform.Position);
        if (!float.IsFinite(direction.X)) return;
        target.AddForceAtPosition(direction * (25f + 10f * Run.Random.NextSingle()), Transform.Position);
    }
}

/// <summary>Pushes its body along its own up every step.</summary>
public sealed class AddRelativeForce : Component
{
    public float thrust;
    public Body? rb;

    protected override void Start() => rb = GetComponent<Body>();

    protected override void FixedUpdate() => rb?.AddRelativeForce(Vector3.UnitY * thrust);
}

/// <summary>Turns its body about its own up with the horizontal axis.</summary>
public sealed class AddRelativeTorque : Component
{
    public float torque;
    public Body? rb;

    protected override void Start() => rb = GetComponent<Body>();

    protected override void FixedUpdate()
    {
        var h = InputSystem.Current.GetAxis("Horizontal");
        Run.Log.Info(" turn : " + h.ToString(System.Globalization.CultureInfo.InvariantCulture));
        rb?.AddRelativeTorque(Vector3.UnitY * torque * h);
    }
}

/// <summary>Turns its body about its world up direction with the horizontal axis.</summary>
public sealed class AddTorque : Component
{
    public float torque;
    public Body? rb;

    protected override void Start() => rb = GetComponent<Body>();

    protected override void FixedUpdate()
        => rb?.AddTorque(Transform.Up * torque * InputSystem.Current.GetAxis("Horizontal"));
}

/// <summary>At start, blows away and lifts the body of every collider within <see cref="radius"/>, once a collider.</summary>
public sealed class ExplosionForce : Component
{
    public float radius = 5f;
    public float power = 10f;

    protected override void Start()
    {
        var position = Transform.Position;
        foreach (var hit in PhysicsWorld.Current.OverlapSphere(position, radius))
            hit.AttachedBody?.AddExplosionForce(power, position, radius, 3f);
    }
}

/// <summary>Turns its body 100 degrees a second about y, as a kinematic move.</summary>
public sealed class MoveRotationExample : Component
{
    public Body? m_Rigidbody;
    public Vector3 m_EulerAngleVelocity;

    protected override void Start()
    {
        m_EulerAngleVelocity = new Vector3(0, 100, 0);
        m_Rigidbody = GetComponent<Body>();
    }

    protected override void FixedUpdate()
    {
        if (m_Rigidbody is null) return;
        var turn = Euler.ToQuaternion(m_EulerAngleVelocity * Clock.FixedStepSeconds);
        m_Rigidbody.MoveRotation(m_Rigidbody.Rotation * turn);
    }
}
