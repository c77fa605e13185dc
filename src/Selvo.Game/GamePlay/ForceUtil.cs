using Selvo.Physics;

namespace Selvo.GamePlay;

/// <summary>The named sets of explosion power, radius and upward lift in the gameplay tunables.</summary>
public enum ExplosionForceType
{
    powerUp = 0,
    merge = 1,
    levelBuilding = 2,
    kickAllCars = 3,
    redCar = 4,
}

/// <summary>Pushes the board cars around a point, as a merge, the bomb and the red car do.</summary>
public static class ForceUtil
{
    /// <summary>
    /// Every body within the set's radius whose object's name contains a filter text is given the initial mass and
    /// pushed once for each filter it matches.
    /// </summary>
    public static void addExplosionForce(Vector3 explosionPos, List<string> filters, ExplosionForceType forceType)
    {
        var config = Shell.ShortcutUtil.getGameConfig();
        if (config is null) return;
        var (power, radius, lift) = forceType switch
        {
            ExplosionForceType.powerUp => (config.powerUpExplosionPower, config.powerUpExplosionRadius, config.powerUpLift),
            ExplosionForceType.levelBuilding => (config.levelBuildingExplosionPower, config.levelBuildingExplosionRadius, config.levelBuildingUpLift),
            ExplosionForceType.kickAllCars => (config.kickAllCarsExplosionPower, config.kickAllCarsExplosionRadius, config.kickAllCarsUpLift),
            ExplosionForceType.redCar => (config.redCarsExplosionPower, config.redCarsExplosionRadius, config.redCarsUpLift),
            _ => (config.mergeExplosionPower, config.mergeExplosionRadius, config.mergeUpLift),
        };
        var pushed = new HashSet<Body>();
        foreach (var collider in PhysicsWorld.Current.OverlapSphere(explosionPos, radius))
        {
            // A car has two colliders on one body; it is pushed once.
            if (collider.AttachedBody is not { } body || !pushed.Add(body)) continue;
            foreach (var filter in filters)
            {
                if (!body.SceneObject.Name.Contains(filter, StringComparison.Ordinal)) continue;
                body.Mass = config.initialMass;
                body.AddExplosionForce(power, explosionPos, radius, lift, ForceMode.Force);
            }
        }
    }

    /// <summary>
    /// Gives the object an <see cref="Examples.AddForce"/> holding its body, then kicks the body once with
    /// direction × thrust as an impulse.
    /// </summary>
    public static void AddImpulseForce(Scene.SceneObject go, Vector3 direction, float thrust)
    {
        var component = go.GetComponent<Examples.AddForce>() ?? go.AddComponent<Examples.AddForce>();
        component.rb = go.GetComponent<Body>();
        if (component.rb is null)
        {
            Loop.Run.Current.Log.Error("Rigidbody not find !!!");
            return;
        }
        component.rb.AddForce(direction * thrust, ForceMode.Impulse);
    }
}
