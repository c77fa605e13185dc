using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Screens;
using Selvo.Tweening;
using Selvo.Tweening.Clips;

namespace Selvo.Shell;

/// <summary>
/// The level-complete sequence and its camera moves: the road to the next level opens, the camera climbs to it, the
/// level is placed anew and the player's level goes up. Only a new top car or a test starts it; no run of the game does.
/// </summary>
public sealed partial class GameAppMediator
{
    /// <summary>World y of the main camera at level 1; each level above is one level distance higher.</summary>
    public const float LevelOneCameraY = 9f;

    /// <summary>Seconds the camera takes to climb to the next level.</summary>
    public const float CameraMoveSeconds = 3f;

    /// <summary>Seconds of scaled time from the start of the building camera's clip to its end callback.</summary>
    public const float SceneCameraMoveSeconds = 3f;

    /// <summary>The building camera's clip that brings the next building in.</summary>
    public const string BuildingComeClip = "map_bulidingcome";

    // Made by the first building-camera move and only restarted by later ones, so the first callback is the one that runs.
    private static readonly RunValue<DelayTimer?> sceneCameraMoveDelayTimer = new(null);

    private static float deltaLevelDistance => ShortcutUtil.getGameConfig()?.deltaLevelDistance ?? 0f;

    private static bool isAntiGravity => Kestrune.Instance.GameType == GameType.AntiGravity;

    /// <summary>Starts the level-complete sequence; under anti-gravity it stops after taking the lock.</summary>
    public void onUpdateGameLevelData()
    {
        ShortcutUtil.lockScreen(LockScreenEnum.LOCK_LEVEL_ANIM_PLAYING);
        if (Kestrune.Instance.gameData is { } data) data.isLevelAnimPlaying = true;
        if (isAntiGravity) return;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, false);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_HERO);
        UnlockLevel(() => MoveCamera(() => Kestrune.Instance.gameManager?.onNewGameLevel(onNewLevelPlaced, false)));
    }

    /// <summary>Every board car back to its plain state, the board closed and the hero gone, before a level ends.</summary>
    public void onBeforeLevelCompleted()
    {
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, false);
        resetEnemiesToNormal();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_HERO);
    }

    public void onLevelCompleted()
    {
        resetCamera();
        ShortcutUtil.updateMainUI();
        if (Kestrune.Instance.gameData is { } data) data.isLevelAnimPlaying = false;
        ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_LEVEL_ANIM_PLAYING);
    }

    /// <summary>The main camera at the height of the player's level: x and z kept.</summary>
    public void resetCamera()
    {
        if (Camera.Main is not { } camera) return;
        var level = UserInfo.Instance.gameLevel;
        var position = camera.Transform.Position;
        position.Y = isAntiGravity ? -deltaLevelDistance * level : LevelOneCameraY + deltaLevelDistance * (level - 1);
        camera.Transform.Position = position;
    }

    /// <summary>After the configured pause the main camera climbs one level distance (down under anti-gravity).</summary>
    public void MoveCamera(CommonCallback? endCallBack)
    {
        if (UIUtil.addUICommonAnim(Camera.Main?.SceneObject) is not { } anim)
        {
            endCallBack?.Invoke();
            return;
        }
        var target = anim.Transform.Position.Y + (isAntiGravity ? -deltaLevelDistance : deltaLevelDistance);
        anim.SeqStart();
        anim.AppendInterval(ShortcutUtil.getGameConfig()?.delayCameraTime ?? 0f).MoveY(target, CameraMoveSeconds, Ease.OutQuart).AppendCallback(() =>
        {
            endCallBack?.Invoke();
            Component.Destroy(anim);
        }).SeqEnd();
    }

    public void UnlockLevel(CommonCallback? commonCallback)
    {
        if (Kestrune.Instance.gameScene?.getCurSingleLevel() is { } level) level.UnlockLevel(commonCallback);
        else commonCallback?.Invoke();
    }

    public void resetEnemiesToNormal()
    {
        foreach (var child in Kestrune.Instance.goEnemyContainer?.Transform.Children ?? [])
            if (child.SceneObject.GetComponent<EnemyCar>() is { } car) car.curState = EnemyCarState.normal;
    }

    public void onClearRushCar() => UIUtil.clearContainer(Kestrune.Instance.goRushCarContainer);

    /// <summary>Plays the building camera's clip from its start and calls back 3 s later on scaled time.</summary>
    public static void ChangeSceneCameraMove(CommonCallback? endCallBack)
    {
        if (Kestrune.Instance.map_building_Camera?.SceneObject.GetComponent<ClipPlayer>() is { } clips)
        {
            clips.Stop();
            clips.Play(BuildingComeClip);
        }
        if (sceneCameraMoveDelayTimer.Value is { } timer)
        {
            timer.restart(SceneCameraMoveSeconds);
            return;
        }
        timer = new DelayTimer(SceneCameraMoveSeconds, endCallBack);
        sceneCameraMoveDelayTimer.Value = timer;
        timer.start();
    }

    private static void onNewLevelPlaced()
    {
        UserInfo.Instance.increaseGameLevel();
        ShortcutUtil.sendNotification(GameAppNotificationEnum.LEVEL_COMPLETED);
        ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.SHOW_HIDE_NUMBER, true);
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
    }
}
