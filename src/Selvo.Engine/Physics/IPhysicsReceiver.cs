namespace Selvo.Physics;

/// <summary>
/// A component that hears about contacts. After each physics step the world calls these on every component of
/// the collider's object and of its body's object, collisions first, then triggers; enters and stays in a fixed
/// order, then exits. A collider that is disabled or destroyed leaves its pairs without an exit.
/// </summary>
public interface IPhysicsReceiver
{
    /// <summary>Two solid colliders began to touch. The collision is reused: read it during the call only.</summary>
    void OnCollisionEnter(Collision collision) { }

    /// <summary>Two solid colliders still touch after this step.</summary>
    void OnCollisionStay(Collision collision) { }

    /// <summary>Two solid colliders stopped touching; the collision holds no contact points.</summary>
    void OnCollisionExit(Collision collision) { }

    /// <summary>A trigger began to overlap another collider; once per pair of bodies, whatever their colliders.</summary>
    void OnTriggerEnter(Collider other) { }

    /// <summary>Sent once a step for each overlapping pair, also while both lie still.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
