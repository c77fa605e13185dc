using Selvo.Scene;

namespace Selvo.Physics;

/// <summary>One point of contact, seen from the collider that receives it.</summary>
/// <param name="Point">Midway between the two surfaces, in world units.</param>
/// <param name="Normal">Unit normal pointing from the other collider towards this one.</param>
/// <param name="Separation">Distance between the surfaces; negative while they overlap.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, float Impulse);

/// <summary>
/// A contact between two solid colliders, seen from one of them: everything here describes the other side. The
/// world reuses one instance per side of a touching pair, so read it during the callback only.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 4;
    private readonly ContactPoint[] contacts = new ContactPoint[MaxContacts];

    internal Collision(Collider self, Collider other)
    {
        ThisCollider = self;
        Collider = other;
    }

    /// <summary>The collider of the receiving side.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The collider that was touched.</summary>
    public Collider Collider { get; }

    /// <summary>The body the touched collider belongs to; none for a static collider.</summary>
    public Body? Body => Collider.AttachedBody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The receiver's velocity minus the other's, in units per second.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>The normal impulse of the step summed over the contact points, pushing the receiver.</summary>
    public Vector3 Impulse { get; internal set; }

    public int ContactCount { get; internal set; }

    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index)
        => (uint)index < (uint)ContactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void SetContact(int index, in ContactPoint point) => contacts[index] = point;
}
