using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Selvo.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The bodies whose spin sits out this step's continuous detection, with the spin they had.</summary>
    private readonly List<(RigidBody Body, JVector Spin)> spinsAside = [];

    /// <summary>
    /// The solver's sweep for continuous detection finds no hit for a turning shape in some poses: a rolling car a step
    /// short of the lid at blast speed then passes a radius into it, and can end above it. A body made only of centred
    /// spheres fills the same space however it turns, so its spin is left out of that sweep: it is set aside before the
    /// step's detection and added back (with whatever the detection's contacts gave it) before the solver integrates.
    /// </summary>
    private void SetSpinAside(Body body, RigidBody h)
    {
        if (!h.EnableCcd || h.AngularVelocity == JVector.Zero || !OnlyCentredSpheres(body)) return;
        ref var data = ref h.Data;
        spinsAside.Add((h, data.AngularVelocity));
        data.AngularVelocity = JVector.Zero;
    }

    /// <summary>Runs before the solver integrates a step, after the step's contacts were found.</summary>
    private void GiveSpinsBack(Jitter2.TimeStep step)
    {
        foreach (var (h, spin) in spinsAside)
        {
            ref var data = ref h.Data;
            data.AngularVelocity += spin;
        }
        spinsAside.Clear();
    }

    private static bool OnlyCentredSpheres(Body body)
    {
        var any = false;
        foreach (var part in body.Parts)
        {
            if (part.Shape is null) continue;
            if (part.Shape is not SphereShape) return false;
            any = true;
        }
        return any;
    }
}
