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
    /// pushed once for each filter it matches, no higher than the lid.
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
        // An unlocked level has its lid hidden, and then nothing holds the cars in.
        var lid = Kestrune.Instance.gameScene?.getCurSingleLevel()?.collider_block_top is { IsActiveAndEnabled: true } top ? top : null;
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
                if (lid is not null) keepBelowLid(body, lid);
            }
        }
    }

    /// <summary>
    /// Lets a blast throw a car up no faster than carries it, against gravity, to the lid's underside. Thrown faster,
    /// the cars of a pile fly up together and ram each other into the lid, where the solver lets them sink in.
    /// </summary>
    private static void keepBelowLid(Body body, BoxCollider lid)
    {
        var velocity = body.Velocity;
        var gravity = -PhysicsWorld.Current.Gravity.Y;
        if (velocity.Y <= 0f || gravity <= 0f) return;
        var radius = 0f;
        foreach (var sphere in body.SceneObject.GetComponentsInChildren<SphereCollider>())
        {
            var scale = Vector3.Abs(sphere.Transform.LossyScale);
            radius = MathF.Max(radius, sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
        var room = lid.ClosestPoint(body.Position).Y - radius - body.Position.Y;
        var most = MathF.Sqrt(2f * gravity * MathF.Max(0f, room));
        if (velocity.Y > most) body.Velocity = velocity with { Y = most };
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
