/*
 * Turns clicks and business notifications on the settings popup into changes of player state, host
 * calls or other panels. A name listed by the mediator's interests() reaches handle(), whose
 * matching case acts and, where the popup shows the result, asks the panel to redraw. The switches
 * and the red dot live in the shared UserSetting and UserInfo instances, so the proxy adds no
 * state of its own. Slow work such as the binding is only requested here, and its outcome comes
 * back as a later notification.
 */
using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Player;
using Selvo.Rewards;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Screens;

public sealed class SettingPopupPanelVO : BasePanelVO
{
    public SettingPopupPanelVO() : base(SettingPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_SettingPopupPanel_SettingPopupPanel)
    {
    }
}

public sealed class SettingPopupPanelProxy(string proxyName, object? data) : PanelProxy(proxyName, data)
{
    public const string NAME = "SettingPopupPanelProxy";
}

public static class SettingPopupPanelNotificationEnum
{
    /// <summary>
    /// Keeps equal suffixes of different panels apart: the tutorial popup also has a
    /// Click_BasePanel_Mask, but under its own prefix. Being constant, the joined names can serve
    /// as case labels in handle().
    /// </summary>
    private const string P = "SettingPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_SettingPopupPanel_btn_close = P + "Click_SettingPopupPanel_btn_close";
    public const string Click_SettingContainer_btn_music_switch = P + "Click_SettingContainer_btn_music_switch";
    public const string Click_SettingContainer_btn_vibrate_switch = P + "Click_SettingContainer_btn_vibrate_switch";
    public const string Click_c2_main_btn_my_wallet = P + "Click_c2_main_btn_my_wallet";
    public const string Click_c2_main_btn_openPrivacy = P + "Click_c2_main_btn_openPrivacy";
    public const string Click_c2_main_btn_openUserService = P + "Click_c2_main_btn_openUserService";
    public const string Click_SettingPopupPanel_btn_withdraw = P + "Click_SettingPopupPanel_btn_withdraw";
    public const string Click_SettingPopupPanel_btn_replay = P + "Click_SettingPopupPanel_btn_replay";
    public const string Click_SettingPopupPanel_btn_bind_wechat = P + "Click_SettingPopupPanel_btn_bind_wechat";
}

/// <summary>
/// The settings: the two switches, the host's wallet, privacy and agreement pages, the withdraw entry with its red
/// dot, and the replay, which restarts the run once its video has been watched. The mask does nothing.
/// </summary>
public sealed class SettingPopupPanelMediator(string mediatorId, object? view) : PanelMediator<SettingPopupPanel, SettingPopupPanelProxy>(mediatorId, view)
{
    public const string NAME = "SettingPopupPanelMediator";

    /// <summary>The replay video.</summary>
    public const int ReplayVideo = 100011;

    /// <summary>Kept from the popup's first design; nothing reads it.</summary>
    public bool tempVideo;

    /// <summary>
    /// A new button needs its name here as well as a case in handle(). A name listed without a
    /// case, as the mask's is, passes through the switch with no effect.
    /// </summary>
    protected override IEnumerable<string> interests() =>
    [
        SettingPopupPanelNotificationEnum.Click_BasePanel_Mask,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_close,
        MainPanelNotificationEnum.CLOSE_SETTING_POPUP,
        SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_music_switch,
        SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_vibrate_switch,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_my_wallet,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_openPrivacy,
        SettingPopupPanelNotificationEnum.Click_c2_main_btn_openUserService,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_withdraw,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_replay,
        SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_bind_wechat,
        PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS,
        PVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK,
        GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE,
    ];

    /// <summary>
    /// State changes do not depend on the panel: with no panel bound, the ?. calls skip the redraw,
    /// yet the setting or flag has still been changed.
    /// </summary>
    protected override void handle(INotification notification)
    {
        var setting = UserSetting.Instance;
        switch (notification.Name)
        {
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_close:
            // Lets a sender other than the close button shut the popup by the same path.
            case MainPanelNotificationEnum.CLOSE_SETTING_POPUP:
                onClosePanel();
                break;
            // Reads isSoundEnabled but assigns IsSoundEnabled, a separate member. Keep the
            // assignment on the property, since the audio follows from it.
            case SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_music_switch:
                // The property mutes the sound and starts or stops the music at once.
                setting.IsSoundEnabled = !setting.isSoundEnabled;
                panel?.SettingContainer?.refreshUI();
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_vibrate_switch:
                setting.isVibrateEnabled = !setting.isVibrateEnabled;
                // Redraws after the flip, so that the switch can show the new value.
                panel?.SettingContainer?.refreshUI();
                break;
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_my_wallet:
                ShortcutUtil.showPanel(new WithdrawRecordPopupPanelArguments());
                break;
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_openPrivacy:
                ZERoroRez.Instance.openPrivacy();
                break;
            case SettingPopupPanelNotificationEnum.Click_c2_main_btn_openUserService:
                ZERoroRez.Instance.openUserService();
                break;
            // The flag is cleared before the notification goes out, so a listener that reads it
            // finds it already false. This mediator listens to that name too, so the button may be
            // refreshed twice, which sets no further state.
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_withdraw:
                // The dot goes here and on the main screen before the host's page covers both.
                UserInfo.Instance.IsWithdrawRedDotVisible = false;
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE);
                panel?.update_btn_withdraw();
                ZERoroRez.Instance.openWithdraw();
                break;
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_replay:
                // The business layer restarts the run and closes this popup once the video has been watched.
                ShortcutUtil.sendNotification(PVBusinessNotificationEnum.SHOW_REWARD_VIDEO, ReplayVideo);
                break;
            // Only asks for the binding. The button is redrawn when BIND_WECHAT_SUCCESS arrives,
            // and without it stays as it was.
            case SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_bind_wechat:
                ShortcutUtil.sendNotification(PVBusinessNotificationEnum.BIND_WECHAT);
                break;
            case PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS:
                panel?.update_btn_bind_wechat();
                break;
            // Both names only redraw the button; neither changes the red-dot flag here, so the
            // sender must have set it beforehand.
            case PVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK:
            case GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE:
                panel?.update_btn_withdraw();
                break;
        }
    }
}
