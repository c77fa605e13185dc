using Selvo.GameCore;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.GamePlay;

public sealed partial class MergeEnemySpawn
{
    /// <summary>One merge in flight, from the claim to the end of the pull.</summary>
    private sealed class Merge(EnemyCar enemyCar, SceneObject me, SceneObject lower, TransformCopy oldTrans,
        bool activeKill, bool isTriggerByDoubleCar, int mergeNumber)
    {
        public readonly EnemyCar enemyCar = enemyCar;
        public readonly SceneObject me = me;
        public readonly SceneObject lower = lower;
        public readonly TransformCopy oldTrans = oldTrans;
        public readonly bool activeKill = activeKill;
        public readonly bool isTriggerByDoubleCar = isTriggerByDoubleCar;
        public readonly int mergeNumber = mergeNumber;
        public SphereCollider? disabledCollider;

        /// <summary>
        /// The merge goes on while the car it grows from and the car the pull aims at stand. An upper <see cref="me"/>
        /// that is gone is only left out of the pull, as the double car, cleared at once, always is.
        /// </summary>
        public bool canFinish() => enemyCar.Exists() && lower.Exists();

        /// <summary>No new car and no score; the car left over is solid, unclaimed and falls again.</summary>
        public void callOff()
        {
            foreach (var car in new[] { enemyCar.SceneObject, me })
            {
                if (!car.Exists()) continue;
                if (car.GetComponent<Body>() is { } body) body.IsKinematic = false;
                if (car.GetComponent<EnemyCar>() is { } survivor) survivor.isHitBySimilarCar = false;
            }
            if (disabledCollider.Exists()) disabledCollider!.Enabled = true;
        }
    }
}
