/*
 * Swaps the trigger flags of the colliders under this object for one value, holding the old flags
 * per collider until recoverColliderState writes them back.
 */
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>Records the trigger flags of a car's colliders, makes them triggers, and gives the flags back later.</summary>
public sealed class ColliderStateFunc : Component
{
    private Dictionary<Collider, bool>? colliderDict;

    public void saveColliderState(bool triggerValue)
    {
        colliderDict ??= [];
        foreach (var collider in GetComponentsInChildren<Collider>(true))
        {
            // Must precede the overwrite; a second save without a recover between records the
            // override itself, losing the earlier flags.
            colliderDict[collider] = collider.IsTrigger;
            collider.IsTrigger = triggerValue;
        }
    }

    public void recoverColliderState()
    {
        if (colliderDict is null) return;
        foreach (var collider in GetComponentsInChildren<Collider>(true))
        {
            // A collider added since the save has no entry, so it keeps its current flag.
            if (colliderDict.TryGetValue(collider, out var isTrigger)) collider.IsTrigger = isTrigger;
            else Run.Current.Log.Error(" recover single Collider  error");
        }
    }
}
