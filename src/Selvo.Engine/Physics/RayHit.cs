/*
 * Carries one ray hit; body, transform and scene object are read through the collider at each
 * access, not stored.
 */
using Selvo.Scene;

namespace Selvo.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Body? Body => Collider.AttachedBody;

    public Transform Transform => Collider.Transform;

    public SceneObject SceneObject => Collider.SceneObject;
}
