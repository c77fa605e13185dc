/*
 * Turns the touch of a released special car into its one-time effect. HeroCar's trigger callbacks
 * feed onHitSomething, which picks the effect by car type, latches that type's flag and sends
 * CLEAR_HERO so the spent hero is taken away. Red and bomb cars push the board cars with an
 * explosion force, while a double car hands the touched car to the merge spawner. The bomb also
 * shakes the camera.
 */
using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

public sealed partial class HeroCar
{
    private const string RewardCar = "PVBusinessNotificationEnum.REWARD_CAR";

    /// <summary>The first touch of a running or stopped special car fires its effect once.</summary>
    public void onHitSomething(Transform hit)
    {
        // Trigger enter and trigger stay both lead here, so one contact calls this repeatedly: the
        // state test drops touches before release, and the flags below drop repeats. A normal car
        // matches no case.
        if (curState is not (HeroState.running or HeroState.stop)) return;
        switch (carType)
        {
            case HeroCarType.redCar:
                // The return for a line comes before the flag is set, so a red car crossing the
                // warning line keeps its effect for the next touch.
                if (isRedCarTriggered || isLine(hit.Name)) return;
                isRedCarTriggered = true;
                UserSound.Instance.playBigBomb();
                var redAt = Transform.Position;
                UserSound.Instance.playMergeBlast();
                CarUtil.playRedPacketCarSynthesisEffect(this);
                ForceUtil.addExplosionForce(redAt, MergeEnemySpawn.EnemyFilter, ExplosionForceType.redCar);
                ShortcutUtil.sendNotification(RewardCar);
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.CLEAR_HERO);
                break;
            case HeroCarType.bombCar:
                if (isBombCarTriggered) return;
                var bombAt = Transform.Position;
                isBombCarTriggered = true;
                // The notice needs the car's root transform, because its ID is handed out per
                // transform: a hit on "car_body" therefore steps up to the parent. Any other hit
                // leaves no victim, yet the blast and the clearing still follow.
                var victim = hit.Name.Contains("enemy_", StringComparison.Ordinal) ? hit
                    : hit.Name.Contains("car_body", StringComparison.Ordinal) ? hit.Parent : null;
                if (victim is not null)
                    ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_SINGLE_ENEMY, new ClearEnemyInfo(victim.GetInstanceID(), false));
                ForceUtil.addExplosionForce(bombAt, MergeEnemySpawn.EnemyFilter, ExplosionForceType.powerUp);
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.CLEAR_HERO);
                shakeCamera();
                UserSound.Instance.playBigBomb();
                break;
            case HeroCarType.doubleCar:
                if (isDoubleCarTriggered) return;
                isDoubleCarTriggered = true;
                var target = hit.Name.Contains("enemy_", StringComparison.Ordinal) ? hit
                    : hit.Name.Contains("body_", StringComparison.Ordinal) ? hit.Parent : null;
                // A car already claimed by a merge is left to it: two merges pulling and freeing one car would
                // leave it claimed or kinematic when the first of them ends.
                if (target?.SceneObject.GetComponent<EnemyCar>() is { } car
                    && car.carNumber != Kestrune.Instance.carNumberInfoManager?.MaxNumber && !car.isHitBySimilarCar)
                {
                    // Claimed before the merge starts, so the test above already refuses this car
                    // while it is being merged.
                    car.isHitBySimilarCar = true;
                    ShortcutUtil.getGameSpawn()?.mergedEnemySpawn?.spawn(car, SceneObject, false, true);
                }
                // Sent even when nothing was merged, so the double car is spent by its first
                // touch.
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.CLEAR_HERO);
                break;
        }
    }

    private static bool isLine(string name) => name.Contains("collider_block_gameover_line", StringComparison.Ordinal)
        || name.Contains("collider_block_warning_line", StringComparison.Ordinal)
        || name.Contains("collider_block_eliminate_line", StringComparison.Ordinal);

    /// <summary>A short fading shake of the main camera, which then goes back to where it was.</summary>
    public void shakeCamera()
    {
        if (Camera.Main is not { } camera) return;
        var home = camera.Transform.LocalPosition;
        camera.Transform.ShakePosition(0.5f, 1f, 10, 90f, false, true).SetTarget(camera.SceneObject)
            .OnComplete(() =>
            {
                if (camera.Exists()) camera.Transform.LocalPosition = home;
            });
    }
}
