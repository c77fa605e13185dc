/*
 * Covers the counted keys that lock the screen or mark loading, and the fade of the loading
 * indicator. The constructor builds the nodes by hand and opens the panel through PanelFixture, so
 * calls made through ShortcutUtil reach the registered proxy. The proxy keeps one count per key,
 * with separate maps for locks and for loading. The last test bypasses the keys and drives the
 * panel directly.
 */
using Selvo.Scene;
using Selvo.Skeletons;
using Selvo.Widgets;

namespace Selvo.Shell;

public sealed class LoadingPanelTests : ShellRun
{
    private readonly LoadingPanel panel;
    private readonly LoadingPanelProxy proxy;

    public LoadingPanelTests()
    {
        var root = Node("LoadingPanel");
        root.AddComponent<Panel>();
        Node("go_collider", root);
        var indicator = Node("c2_nowloading", root);
        Node("sprite_bg", indicator).AddComponent<AtlasSprite>();
        Node("skel_nowloading", indicator).AddComponent<SkeletonWidget>();
        panel = PanelFixture.Open<LoadingPanel>(new LoadingPanelVO(), root, id => new LoadingPanelProxy(id, null),
            (id, view) => new LoadingPanelMediator(id, view));
        // This is the proxy whose counts the ShortcutUtil calls change, so the tests can read its
        // maps directly.
        proxy = (LoadingPanelProxy)panel.panelProxy!;
    }

    [Fact]
    public void A_key_is_held_until_released_as_often_as_it_was_taken()
    {
        Assert.False(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM));
        GameInitializer.Instance.loadingPanelMediatorId = panel.panelVO!.mediatorId;
        ShortcutUtil.lockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        ShortcutUtil.lockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        // Two takes need two releases: this one lowers the count from 2 to 1 and the key stays
        // held. The next one removes the key from the map altogether.
        ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        Assert.True(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM));
        ShortcutUtil.unlockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM);
        Assert.False(ShortcutUtil.isLockScreen(LockScreenEnum.LOCK_PANEL_FADE_ANIM));
        Assert.False(proxy.isLockScreen());
        Assert.Empty(proxy.lockScreenMap);
    }

    [Fact]
    public void Releases_of_a_key_not_held_are_forgotten_and_a_later_take_counts_from_one()
    {
        // If these releases were counted, the key would stand at -3 and the next take would only
        // bring it to -2, leaving the screen open.
        for (var i = 0; i < 3; i++) ShortcutUtil.unlockScreen("show_car_lock");
        ShortcutUtil.lockScreen("show_car_lock");
        Assert.Equal(1, proxy.lockScreenMap["show_car_lock"]);
        Assert.Equal(["show_car_lock"], proxy.lockScreenFlagList);
        ShortcutUtil.unlockScreen("show_car_lock");
        Assert.False(proxy.isScreenDisable());
    }

    [Fact]
    public void Screen_locks_and_loading_keys_of_the_same_text_are_counted_apart_and_never_show_the_blocker()
    {
        // The same text is used on both sides: one unlock empties the lock map while the loading
        // count stays at 2.
        const string key = "LOCK_HTTP_REQUEST";
        ShortcutUtil.lockScreen(key);
        ShortcutUtil.showLoading(key);
        ShortcutUtil.showLoading(key);
        ShortcutUtil.unlockScreen(key);
        Assert.False(proxy.isLockScreen());
        Assert.True(proxy.isNowLoading());
        Assert.Equal(2, proxy.nowLoadingFlagMap[key]);
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.HIDE_LOADING, key);
        Assert.Equal(1, proxy.nowLoadingFlagMap[key]);
        ShortcutUtil.lockScreen(LockScreenEnum.LOCK_LEVEL_ANIM_PLAYING);
        // A loading key and a lock are both held now, and the step gives a fade time to start,
        // which must not happen.
        StepSeconds(0.1);
        Assert.False(panel.go_collider!.ActiveSelf);
        Assert.False(panel.c2_nowloading!.ActiveSelf);
        Assert.Equal(0, panel.sprite_bg!.Alpha);
    }

    [Fact]
    public void The_indicator_fades_in_and_out_when_asked()
    {
        // doFadeNowLoading reads this flag to choose the direction, so it has to be set before
        // each call.
        panel.curNowLoading = true;
        panel.doFadeNowLoading();
        Assert.True(panel.c2_nowloading!.ActiveSelf);
        StepSeconds(0.3);
        Assert.Equal(0.6f, panel.sprite_bg!.Alpha, 2);
        // The sequence reference is cleared once the fade has ended, so a value other than null
        // means one is still running.
        Assert.Null(panel.sequenceNowLoading);
        panel.curNowLoading = false;
        panel.doFadeNowLoading();
        StepSeconds(0.2);
        Assert.False(panel.c2_nowloading.ActiveSelf);
    }
}
