using System.Globalization;
using Selvo.GameCore;
using Selvo.Physics;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

public sealed partial class MergeEnemySpawn
{
    /// <summary>Seconds the bear takes to rise to the middle of the well.</summary>
    public const float RiseSeconds = 1f;

    /// <summary>Seconds it stays there, then seconds it takes to shrink away.</summary>
    public const float HoldSeconds = 1f;

    public const float ShrinkSeconds = 0.2f;

    /// <summary>The size of the bear at the middle of the well.</summary>
    public const float CelebrationScale = 4f;

    /// <summary>Where the bear rises to, in the effect container.</summary>
    public static readonly Vector3 CelebrationPoint = new(0, 11, 5);

    /// <summary>The name of the rising copy in the effect container.</summary>
    public const string WatermelonBearName = "watermelon_bear";

    private const string UpdateMainPanel = "MainPanelNotificationEnum.UPDATE_MAIN_PANEL";

    /// <summary>
    /// The 2048 car leaves the board at once; a copy of it rises to the middle of the well before a turning halo,
    /// grows, stays a moment and shrinks away while two confetti cannons fire from the floor and the screen is locked.
    /// </summary>
    private void playWatermelon(EnemyCar newCar, bool activeKill)
    {
        var user = userInfo!;
        user.TotalWatermelonCount += 1;
        ShortcutUtil.sendGlobalNotification(UpdateMainPanel);
        ZERoroRez.Instance.onBeer();
        ShortcutUtil.dc("MergeBearNeedCount", ShortcutUtil.stringDictionaryToJSONStr(new() { ["MergeBearNeedCount"] = user.MergeBearNeedCount.ToString(CultureInfo.InvariantCulture) }));
        user.MergeBearNeedCount = 0;
        if (UserSetting.Instance.isVibrateEnabled) Loop.Device.Current.Vibrate();
        ShortcutUtil.lockScreen(LockScreenEnum.LOCK_LEVEL_ANIM_PLAYING);
        var container = Kestrune.Instance.goEffectContainer;
        var party = UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Effects_ConfettiCannon) is Content.Template cannon ? cannon.Instantiate(container?.Transform) : null;
        var copy = SceneObject.Instantiate(newCar.SceneObject, container?.Transform);
        copy.Name = WatermelonBearName;
        if (copy.GetComponent<EnemyCar>() is { } copyCar) Component.Destroy(copyCar);
        var position = newCar.Transform.Position;
        copy.Transform.Position = new Vector3(position.X, position.Y, 10);
        if (copy.GetComponent<Body>() is { } body) body.IsKinematic = true;
        if (copy.GetComponentInChildren<SphereCollider>() is { } sphere) sphere.Enabled = false;
        var start = copy.Transform.LocalPosition;
        onDestroyEnemy(newCar.SceneObject, activeKill);
        Tweens.To(() => 0f, t =>
        {
            if (!copy.Exists()) return;
            copy.Transform.LocalPosition = Vector3.Lerp(start, CelebrationPoint, t);
            copy.Transform.LocalScale = new Vector3(CelebrationScale);
        }, 1f, RiseSeconds).SetTarget(copy).OnComplete(() => ShortcutUtil.delayCallTween(() =>
            Tweens.To(() => 1f, v =>
            {
                if (copy.Exists()) copy.Transform.LocalScale = new Vector3(CelebrationScale * v);
            }, 0f, ShrinkSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_LEVEL_ANIM_PLAYING);
                SceneObject.Destroy(copy);
                if (party.Exists()) SceneObject.Destroy(party);
            }), HoldSeconds));
    }
}
