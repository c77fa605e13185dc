/*
 * Routes each notification the main panel's mediator listens for to one action. The table's keys
 * become the mediator's interests, and handle looks the incoming name up in the same table, so
 * adding an entry both subscribes and handles it. Short actions are written in place; longer ones
 * call methods in the class's other parts. Redraws go through the container shortcuts, which give
 * null without a panel, so those calls are then skipped.
 */
using Selvo.GamePlay;
using Selvo.Messaging;
using Selvo.Player;
using Selvo.Rewards;
using Selvo.Sdk;
using Selvo.Shell;
using App = Selvo.Shell.GameAppNotificationEnum;
using Business = Selvo.Sdk.PVBusinessNotificationEnum;
using Main = Selvo.Screens.MainPanelNotificationEnum;

namespace Selvo.Screens;

/// <summary>The mediator's names and what each does; the scene and car switches' clicks are left unheard.</summary>
public sealed partial class MainPanelMediator
{
    /// <summary>
    /// One table serves the whole class, so its actions are static and get the mediator as an
    /// argument; per-panel state must be reached through m. Index syntax means that a repeated name
    /// replaces the earlier action without an error.
    /// </summary>
    private static readonly Dictionary<string, Action<MainPanelMediator, INotification>> Handlers = new()
    {
        [Main.Click_BasePanel_Mask] = static (_, _) => { },
        [Main.Click_TopContainer_btn_withdraw] = static (m, _) => m.onWithdraw(),
        [Main.Click_TopContainer_btn_danmu] = static (m, _) =>
        {
            // The flag flips before the redraw, so a redraw that reads the profile finds the new
            // value.
            UserInfo.Instance.IsOpenDanMu = !UserInfo.Instance.IsOpenDanMu;
            m.Top?.RefreshDanmuState();
        },
        [Main.Click_TopRightContainer_btn_setting] = static (_, _) => ShortcutUtil.showPanel(new SettingPopupPanelArguments()),
        [Main.Click_TopLeftContainer_btn_reward] = static (_, _) => ShortcutUtil.showPanel(new WatermelonRewardPopupPanelArguments()),
        [Main.Click_TopLeftContainer_btn_ball_red_packet] = static (_, _) =>
        {
            // The check is for less than 1, so with 1 left the popup still opens, and with 0 only
            // the tip appears.
            if (PVBusiness.Instance.getBallRedPacketRemainTimes() < 1) ShortcutUtil.ShowNormalTip("次数已用尽，明日再来吧！");
            else ShortcutUtil.showPanel(new OpenBallRedPacketPopupPanelArguments());
        },
        [Main.Click_BottomLeftContainer_btn_bomb_car] = static (m, _) => m.requestSpecialCar(HeroCarType.bombCar),
        [Main.Click_BottomRightContainer_btn_double_car] = static (m, _) => m.requestSpecialCar(HeroCarType.doubleCar),
        [Main.Click_c2_airdrop_redpacket_btn_airdrop_redpacket] = static (_, _) => ShortcutUtil.sendGlobalNotification(Business.REWARD_AIRDROP),
        [Main.Click_DailyBonusContainer_btn_daily_bonus] = static (m, _) =>
        {
            // The press is saved before the redraws, so whatever they read from storage already
            // counts it.
            UserStorage.Instance.saveClickedBtnDailyBonus();
            m.TopLeft?.update_sprite2d_hand_task_profit();
            m.TopRight?.refreshUI();
            PVBusiness.Instance.showDailyBonusPanel();
        },
        [Main.Click_PiggyBankContainer_btn_piggy_bank] = static (_, _) => ShortcutUtil.showPanel(new PiggyBankPopupPanelArguments()),
        [Main.Click_TopLeftContainer_btn_task_profit] = static (m, _) =>
        {
            UserStorage.Instance.saveClickedBtnTaskProfit();
            m.TopLeft?.update_sprite2d_hand_task_profit();
            PVBusiness.Instance.openTaskRedPackage();
        },
        [Main.Click_TopRightContainer_btn_rank] = static (_, _) => PVBusiness.Instance.openRanking(),
        [Main.Click_BottomContainer_btn_withdarw_extra] = static (_, _) => ZERoroRez.Instance.openWithdraw(),
        [App.ENEMY_CAR_COUNT_CHANGED] = static (m, _) => m.checkCarCount(),
        [App.HERO_CAR_ENTER_RUNNING] = static (m, n) => m.onHeroReleased(n.Body is HeroCarType type ? type : HeroCarType.normalCar),
        [App.FAIL_LEVEL_CONTINUE] = static (m, _) =>
        {
            // The game manager deals with the continue first, and the panel is redrawn from the
            // resulting state, even when there is no manager.
            Kestrune.Instance.gameManager?.onLevelFailed();
            m.panel?.refreshUI();
        },
        [App.FAIL_LEVEL_GIVE_UP] = static (m, _) => m.onGiveUp(),
        [App.MERGE_ENEMY] = static (m, n) =>
        {
            // A body of another type, or null, is dropped silently.
            if (n.Body is EnemyMergeInfo info) m.onMerge(info);
        },
        [App.SHOW_COMBO_TIP] = static (m, n) =>
        {
            // onMerge writes ComboCount into this same info before sending it, and showComboTip
            // reads it for the label and the sound: a count of 3 plays "audio/good".
            if (n.Body is EnemyMergeInfo info) m.showComboTip(info);
        },
        [App.COIN_CAR_MERGED] = static (m, n) =>
        {
            if (n.Body is CoinParam coin) m.payCoins(coin);
        },
        [App.MAINPANEL_ANIM_DISPLAY] = static (_, _) => { },
        [App.CHECK_RED_DOT] = static (m, _) => m.redrawSwitches(),
        [Main.UPDATE_MAIN_PANEL] = static (m, _) => m.refreshPanel(),
        [Main.SHOW_HAND_POINTER] = static (m, _) => m.TopRight?.refreshUI(),
        [Main.SHOW_HIDE_NUMBER] = static (m, n) => m.Bottom?.update_c2_car_count(n.Body is true, false),
        [Business.WITHDRAW_REDOT_CALLBACK] = static (m, _) => m.Top?.update_btn_withdraw(),
        [App.MAKE_WITHDRAW_REDOT_INVISIBLE] = static (m, _) => m.Top?.update_btn_withdraw(),
        [Main.SHOW_HIED_AIRDROP_REDPACKET] = static (m, n) => m.Bottom?.SetAirdropRedPacket(n.Body is true),
        [Main.DailyUpdateVO] = static (_, _) => { },
        [Main.WithdrawInfo] = static (m, n) =>
        {
            // The type check matters here: a null record would make the method hide the hint,
            // while a wrong body now leaves it as it was.
            if (n.Body is WithdrawInfo info) m.Top?.Refreshc2_withdraw_hint(info);
        },
        [Main.LuckyDrawTipInfo] = static (m, n) =>
        {
            if (n.Body is LuckyDrawTipInfo info) m.Bottom?.label_scroe_withdraw_hint_update(info);
        },
        [Main.GainRedPacketCombineInfo] = static (m, n) => m.Top?.RefreshCombineTip(n.Body as ShowCombineTipVO),
        [Business.REFRESH_RED_COIN_UI] = static (m, _) => m.Top?.update_label_red_coin(UserInfo.Instance.CashRMB),
    };

    /// <summary>
    /// Must stay below Handlers, because static fields are initialized in textual order; above it,
    /// Handlers would still be null and the class would fail to initialize.
    /// </summary>
    private static readonly string[] Interests = [.. Handlers.Keys];

    private TopContainer? Top => panel?.TopContainer;

    private TopLeftContainer? TopLeft => panel?.TopLeftContainer;

    private TopRightContainer? TopRight => panel?.TopRightContainer;

    private BottomContainer? Bottom => panel?.BottomContainer;

    /// <summary>The red dot goes off before the host's withdraw page opens.</summary>
    private void onWithdraw()
    {
        // Cleared before the notification and the redraw, so that both find the dot already off.
        UserInfo.Instance.IsWithdrawRedDotVisible = false;
        ShortcutUtil.sendGlobalNotification(App.MAKE_WITHDRAW_REDOT_INVISIBLE);
        // This mediator also handles the notification just sent, but the direct call redraws the
        // button without relying on its delivery.
        Top?.update_btn_withdraw();
        ZERoroRez.Instance.openWithdraw();
    }

    /// <summary>
    /// Runs on a red-dot check and from payCoins, right after the coin balance has grown.
    /// </summary>
    private void redrawSwitches()
    {
        TopLeft?.update_btn_switch_car();
        TopLeft?.update_btn_switch_scene();
    }
}
