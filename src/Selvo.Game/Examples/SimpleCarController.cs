using System.Globalization;
using Selvo.Input;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.Examples;

/// <summary>The wheels of one axle, and whether the motor drives them and the steering turns them.</summary>
public sealed class AxleInfo
{
    public WheelCollider? leftWheel;
    public WheelCollider? rightWheel;
    public WheelCollider? rearLeftWheel;
    public WheelCollider? rearRightWheel;
    public bool motor;
    public bool steering;
}

/// <summary>Drives its wheels with the vertical axis and steers them with the horizontal one.</summary>
public sealed class SimpleCarController : Component
{
    public List<AxleInfo> axleInfos = [];
    public float maxMotorTorque;

    /// <summary>Degrees.</summary>
    public float maxSteeringAngle;

    public SceneObject? frontWheel;
    public SceneObject? rearWheel;

    protected override void FixedUpdate()
    {
        var input = InputSystem.Current;
        var motor = maxMotorTorque * input.GetAxis("Vertical");
        var steering = maxSteeringAngle * input.GetAxis("Horizontal");
        Run.Log.Info(" motor : " + motor.ToString(CultureInfo.InvariantCulture));
        foreach (var axle in axleInfos)
        {
            if (axle.steering) SetEach(axle, w => w.SteerAngle = steering);
            if (axle.motor) SetEach(axle, w => w.MotorTorque = motor);
            if (axle.leftWheel is not null && frontWheel is not null) ApplyLocalPositionToVisuals(axle.leftWheel, frontWheel);
            if (axle.rearLeftWheel is not null && rearWheel is not null) ApplyLocalPositionToVisuals(axle.rearLeftWheel, rearWheel);
        }
    }

    /// <summary>Puts the visual wheel at the wheel collider's world pose.</summary>
    public void ApplyLocalPositionToVisuals(WheelCollider collider, SceneObject visualWheel)
    {
        collider.GetWorldPose(out var position, out var rotation);
        visualWheel.Transform.Position = position;
        visualWheel.Transform.Rotation = rotation;
    }

    private static void SetEach(AxleInfo axle, Action<WheelCollider> set)
    {
        if (axle.leftWheel is not null) set(axle.leftWheel);
        if (axle.rightWheel is not null) set(axle.rightWheel);
    }
}
