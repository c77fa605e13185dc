/*
 * Scripts that bring a driver's main screen into one state each, under a name. Most go through
 * Hud, which waits for the main panel, applies a change inside the run and steps on for a settle
 * time; the others only let game time pass or send a notification at a chosen moment. Since a
 * script ends on a counted frame, its wait decides which moment of an animation is on screen. The
 * tall and wide entries set Options because the surface size is fixed when the driver is built.
 */
using Selvo.GamePlay;
using Selvo.Host;
using Selvo.Player;
using Selvo.Screens;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Testing;

public static partial class ScreenCatalogue
{
    /// <summary>The main screen's HUD in each of its faces.</summary>
    private static IReadOnlyList<NamedScreen> MainScreen =>
    [
        new("main", static d => d.StepSeconds(3)),
        new("main-longest", static d =>
        {
            // The longest texts each label must hold.
            Hud(d, static () =>
            {
                var user = UserInfo.Instance;
                (user.score, user.bestScore, user.redPackCoin, user.TotalWatermelonCount) = (999999, 999999, "1234.56", 999);
                user.IsWithdrawRedDotVisible = true;
                // Runs after the user values are set, so it can show them, and before the direct
                // container calls, so nothing it writes can replace their texts.
                ShortcutUtil.updateMainUI();
                var main = MainOf();
                main.TopContainer!.Refreshc2_withdraw_hint(new WithdrawInfo { diffAmount = 1234.56f, withdrawAmount = 1234.56f });
                main.TopContainer.RefreshCombineTip(new ShowCombineTipVO { diff = 99 });
                main.BottomContainer!.label_scroe_withdraw_hint_update(new LuckyDrawTipInfo { scoreValue = 999999, scoreMaxValue = 999999, tipText = "积分满额可领取奖励" });
                main.BottomLeftContainer!.update_btn_bomb_car(99);
                main.BottomRightContainer!.update_btn_double_car(99);
            });
        }),
        new("main-bears", static d => Hud(d, static () =>
        {
            var main = MainOf();
            // The low end, against main-longest: no amount left but three bears, both car counts
            // at 0 and the score at 30 of 100.
            main.TopContainer!.Refreshc2_withdraw_hint(new WithdrawInfo { diffAmount = 0, bearCount = 3 });
            main.BottomLeftContainer!.update_btn_bomb_car(0);
            main.BottomRightContainer!.update_btn_double_car(0);
            main.BottomContainer!.label_scroe_withdraw_hint_update(new LuckyDrawTipInfo { scoreValue = 30, scoreMaxValue = 100, tipText = "积分满额可领取奖励" });
        })),
        new("main-combo", static d =>
        {
            d.StepSeconds(6);
            d.Inside(static () => ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.SHOW_COMBO_TIP, new EnemyMergeInfo { ComboCount = 3 }));
            // 0.55 s is 22 frames of 0.025 s, counted from the notification; another value shows
            // another moment of the tip.
            d.StepSeconds(0.55);
        }),
        new("main-comments", static d => d.StepSeconds(13)),
        new("main-marquee", static d =>
        {
            d.StepSeconds(2);
            // The path follows the node names in the panel's template, so renaming either node
            // there makes this lookup fail. The script does not wait for the panel itself but
            // relies on the 2 s before it.
            d.Inside(static () => MainOf().resourceTrans.Find("BottomContainer/PaoMaDeng")!.SceneObject.GetComponent<PaoMaDeng>()!.PlayAnimation());
            d.StepSeconds(1);
        }),
        new("main-airdrop", static d => Hud(d, static () =>
        {
            ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.SHOW_HIED_AIRDROP_REDPACKET, true);
            MainOf().BottomContainer!.label_scroe_withdraw_hint_update(new LuckyDrawTipInfo { scoreValue = 100, scoreMaxValue = 100, tipText = "积分已满，快去提现" });
        }, 0.6)),
        new("main-every-entry", static d => Hud(d, static () =>
        {
            // Ranking and tasks switched on, the tutorial done: every entry of both columns with its pointers.
            StandInHost.Current!.Config.rankingOpen = true;
            StandInHost.Current.Config.taskOpen = true;
            UserStorage.Instance.saveTutorialStart();
            // The two config flags change after the panel has opened, so the screen is updated
            // again before the picture.
            ShortcutUtil.updateMainUI();
        })),
        new("main-comments-off", static d =>
        {
            d.StepSeconds(6);
            // Sends the button's notification to this panel's mediator instead of pressing a
            // pixel, so a covered button would not be noticed here.
            d.Inside(static () => ShortcutUtil.sendNotification(MainPanelNotificationEnum.Click_TopContainer_btn_danmu, null, MainOf().panelVO!.mediatorId));
            d.StepSeconds(1);
        }),
        new("main-red-coin-flight", static d => Hud(d, static () =>
        {
            UserInfo.Instance.redPackCoin = "12.68";
            ShortcutUtil.playRedCoinFlyAnim(new Vector3(0, -200, 0), 10, null, addRedCoin: true);
        }, 0.55)),
        new("main-tall", static d => d.StepSeconds(3)) { Options = new() { Width = 540, Height = 1172 } },
        new("main-wide", static d => d.StepSeconds(3)) { Options = new() { Width = 960, Height = 720 } },
    ];

    /// <summary>
    /// Call it inside the run and only once the panel is open: a null passes the cast and fails at
    /// the caller's first member access.
    /// </summary>
    private static MainPanel MainOf() => (MainPanel)PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME)!;

    /// <summary>Lets the main panel enter, changes it, and lets the change settle.</summary>
    private static void Hud(GameDriver d, Action change, double settle = 0.3)
    {
        // Fails with a DriverException after 200 frames (5 s) if the panel does not open; without
        // this wait the change could run before MainOf has a panel to return.
        d.StepUntil(static () => PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) is MainPanel, 5, "the main panel is open");
        d.StepSeconds(1.5);
        // The whole change runs between two frames, so no half-changed state is stepped. An
        // exception the game catches and logs here surfaces at the next step.
        d.Inside(change);
        d.StepSeconds(settle);
    }
}
