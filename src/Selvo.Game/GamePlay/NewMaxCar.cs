using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>
/// The new-top-car show: the car faces the player, makes one full turn, then glides to the level's lock and the
/// level is passed. No flow of the game starts it.
/// </summary>
public sealed class NewMaxCar : Component
{
    /// <summary>Seconds the car takes to face the player, then seconds of its turn, then of its glide.</summary>
    public const float FaceSeconds = 1f;

    public const float TurnSeconds = 2f;
    public const float GlideSeconds = 1f;

    /// <summary>Degrees a second.</summary>
    public float speed = 200f;

    public bool startRotating;
    public float angle;
    public int carNumber;

    public void doMove()
    {
        Transform.RotateTo(new Vector3(0, 180, 0), FaceSeconds).SetTarget(SceneObject);
        ShortcutUtil.delayCallTween(() =>
        {
            angle = 0f;
            startRotating = true;
        }, FaceSeconds);
        ShortcutUtil.delayCallTween(glide, FaceSeconds + TurnSeconds);
    }

    private void glide()
    {
        if (!this.Exists()) return;
        startRotating = false;
        var from = Transform.Position;
        Tweens.To(() => 0f, v =>
        {
            // The lock is read anew at every step; without one the car stays.
            if (this.Exists() && Kestrune.Instance.gameScene?.getCurSingleLevel()?.Lock is { } lockNode && lockNode.Exists())
                Transform.Position = Vector3.Lerp(from, lockNode.Transform.Position, v);
        }, 1f, GlideSeconds).SetTarget(SceneObject).OnComplete(() =>
        {
            Kestrune.Instance.gameData?.saveEnemyContainerSnapShot(false);
            ShortcutUtil.sendNotification(GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA);
        });
    }

    protected override void Update()
    {
        if (!startRotating) return;
        angle = MathF.Min(angle + speed * Loop.Run.Current.Clock.DeltaTime, 360f);
        Transform.EulerAngles = new Vector3(0, angle, 0);
    }
}
