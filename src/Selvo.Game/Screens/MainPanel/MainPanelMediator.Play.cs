using Selvo.Content;
using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Tweening;
using App = Selvo.Shell.GameAppNotificationEnum;
using Business = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Screens;

/// <summary>What the board's events do to the HUD and the run.</summary>
public sealed partial class MainPanelMediator
{
    /// <summary>Seconds at the car limit before the run is lost.</summary>
    public const float CarLimitGrace = 2f;

    /// <summary>Real seconds after a new player's first release before the newbie packet is asked for.</summary>
    public const float NewbieDelay = 3f;

    /// <summary>Points a new player's first release brings.</summary>
    public const int NewbieScore = 59;

    /// <summary>
    /// The bomb and double buttons: a waiting car of the same kind stays, a waiting red-packet car must be used
    /// first, and with stock the waiting car is swapped. The stock is taken when the car is released.
    /// </summary>
    public void requestSpecialCar(HeroCarType type)
    {
        var hero = Kestrune.Instance.getHeroCar();
        if (hero is not null && hero.carType == type) return;
        if (hero is { carType: HeroCarType.redCar })
        {
            ShortcutUtil.ShowNormalTip("请先使用红包玩偶");
            return;
        }
        var user = UserInfo.Instance;
        var inStock = type == HeroCarType.bombCar ? user.hasBombCar() : user.hasDoubleCar();
        if (inStock) ShortcutUtil.sendNotification(App.SPAWN_HERO, type);
    }

    public void onHeroReleased(HeroCarType type)
    {
        if (Kestrune.Instance.getHeroCar() is { carType: HeroCarType.redCar }) PVBusiness.Instance.resetRedCarTimer();
        Kestrune.Instance.gameManager?.resetHeroSpawnTime();
        var user = UserInfo.Instance;
        switch (type)
        {
            case HeroCarType.bombCar:
                user.decreaseBombCar();
                panel?.BottomLeftContainer?.update_btn_bomb_car(-1);
                break;
            case HeroCarType.doubleCar:
                user.decreaseDoubleCar();
                panel?.BottomRightContainer?.update_btn_double_car(-1);
                break;
            case HeroCarType.normalCar when IsFristRunning:
                IsFristRunning = false;
                if (ZERoroRez.Instance.hasNewReward()) Tweens.DelayedCall(NewbieDelay, greetNewPlayer, unscaled: true);
                break;
        }
        Kestrune.Instance.setStartlineVisible(false);
    }

    private static void greetNewPlayer()
    {
        try
        {
            UserInfo.Instance.AddScore(NewbieScore);
        }
        catch (Exception e)
        {
            Run.Current.Log.Error("AddScore(71) 出错了：" + e);
        }
        ZERoroRez.Instance.getNewRedPacketRewardConfig(8);
    }

    /// <summary>
    /// At the car limit the screen locks, and if the board is still full 2 s later the run is lost. Each change at the
    /// limit locks once more and each check that runs out unlocks once, so the count returns to zero.
    /// </summary>
    public void checkCarCount()
    {
        panel?.BottomContainer?.update_c2_car_count(true, true);
        if (UserInfo.Instance.reachMaxEnemyCarCount())
        {
            ShortcutUtil.lockScreen(LockScreenEnum.LOCK_HERO_CAR_COUNT_0);
            seq = ShortcutUtil.delayCallTween(() =>
            {
                ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_HERO_CAR_COUNT_0);
                var failOpen = PanelManager.Instance.getPanelList(FailPopupPanelArguments.PANEL_NAME).Count > 0;
                if (UserInfo.Instance.reachMaxEnemyCarCount() && !failOpen) ShortcutUtil.showPanel(new FailPopupPanelArguments());
            }, CarLimitGrace);
            return;
        }
        seq?.Kill();
        seq = null;
        if (ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_HERO_CAR_COUNT_0)) ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_HERO_CAR_COUNT_0);
    }

    private void onGiveUp()
    {
        UserInfo.Instance.onLevelFailed();
        ShortcutUtil.sendNotification(App.CLEAR_ENEMIES);
        ShortcutUtil.sendNotification(App.CLEAR_HERO);
        Kestrune.Instance.gameData?.clearEnemyInfoList();
        refreshPanel();
    }

    /// <summary>The whole HUD from the profile, the special cars' stock included.</summary>
    private void refreshPanel() => panel?.refreshUI();

    private void onMerge(EnemyMergeInfo info)
    {
        ShortcutUtil.sendNotification(Business.REWARD_COMBINE, info);
        if (!ZERoroRez.Instance.hasNewReward()) ShortcutUtil.sendNotification(Business.REWARD_RANDOM);
        UserSound.Instance.playSynthesis();
        UserSound.Instance.playMergeBlast();
        if (Kestrune.Instance.gameManager?.canShowComboTip() == true && Kestrune.Instance.gameData is { } data)
        {
            info.ComboCount = data.ComboCount;
            ShortcutUtil.sendGlobalNotification(App.SHOW_COMBO_TIP, info);
        }
        UserInfo.Instance.increaseScore(info.MergeNumber);
        UserInfo.Instance.increaseExp();
        if (panel?.TopContainer is not { } top) return;
        top.update_sprite_progress_bar();
        top.update_label_best_score();
        top.update_label_current_score();
        if (top.label_best_score is { } best) TransformUtil.commonShow(best.Transform, null);
        if (top.label_current_score is { } current) TransformUtil.commonShow(current.Transform, null);
    }

    /// <summary>A rising "x" label for the combo step; steps 3, 6, 10, 15 and 20 also sound their praise.</summary>
    private void showComboTip(EnemyMergeInfo info)
    {
        var count = info.ComboCount;
        panel?.TopContainer?.update_label_current_score();
        panel?.TopContainer?.update_label_best_score();
        if (panel is null || UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Common_ComboTip_ComboTip) is not Template template) return;
        var tip = template.Instantiate(panel.resourceTrans);
        tip.Name = "combo_" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var combo = tip.GetComponent<ComboTip>() ?? tip.AddComponent<ComboTip>();
        if (combonMusic.TryGetValue(count, out var praise)) AudioManager.Instance.playSound(praise);
        combo.startAnim(count, Vector3.Zero);
    }

    /// <summary>Coins burst from the coin car to the coin icon, and the count runs up while they fly.</summary>
    private void payCoins(CoinParam param)
    {
        var user = UserInfo.Instance;
        var before = user.coin;
        user.increaseCoin(param.coin);
        var after = user.coin;
        redrawSwitches();
        UserSound.Instance.playGetCoin();
        if (panel is null || panel.TopContainer?.sprite2d_icon is not { } icon) return;
        var root = panel.resourceTrans;
        var start = AnimUtil.getLocalPosInUI(param.coinPos, root);
        var target = root.InverseTransformPoint(icon.Transform.Position);
        var top = panel.TopContainer;
        AnimUtil.spawnCircleAnim(param.coin, start, icon.SceneObject, root, new Vector2(target.X, target.Y), null, () =>
        {
            var seconds = AnimUtil.getTotalDurationByLimitedLen(AnimUtil.getLimitedLen(param.coin));
            float shown = before;
            Tweens.To(() => shown, value =>
            {
                shown = value;
                top.update_label_coin((int)MathF.Min(value, after));
                if (top.label_coin is { } label) TransformUtil.commonShow(label.Transform, null);
            }, after, seconds).SetTarget(root.SceneObject);
        });
    }
}
