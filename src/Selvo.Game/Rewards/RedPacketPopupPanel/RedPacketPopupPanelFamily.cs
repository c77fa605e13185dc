/*
 * Connects the red-packet popup to the notification system. The VO pairs the panel name with its
 * template, the constants name the clicks, and the mediator turns a click into a claim, a request
 * for a new offer or a close. It keeps no state of its own: the config id and the source are read
 * from the proxy at each click. A null config id means that there is no offer, which rules out
 * claims and close reports but not closing.
 */
using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The red-packet offer popup; its template is its only preloaded asset.</summary>
public sealed class RedPacketPopupPanelVO : BasePanelVO
{
    public RedPacketPopupPanelVO() : base(RedPacketPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIRedPacket_RedPacketPopupPanel_RedPacketPopupPanel)
    {
    }
}

public static class RedPacketPopupPanelNotificationEnum
{
    /// <summary>
    /// Sets these names apart from those of another panel with equally named nodes: btn_cai becomes
    /// "RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_cai". The names must stay
    /// compile-time constants, because handle uses them as case labels.
    /// </summary>
    private const string P = "RedPacketPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_RedPacketPopupPanel_btn_close = P + "Click_RedPacketPopupPanel_btn_close";
    public const string Click_c2_main_btn_receive_by_watching = P + "Click_c2_main_btn_receive_by_watching";
    public const string Click_c2_main_btn_both_receive_directly = P + "Click_c2_main_btn_both_receive_directly";
    public const string Click_c2_main_btn_both_receive = P + "Click_c2_main_btn_both_receive";
    public const string Click_c2_main_btn_cai = P + "Click_c2_main_btn_cai";
    public const string Click_c2_main_btn_open_red_continue = P + "Click_c2_main_btn_open_red_continue";
    public const string Click_c2_main_btn_open_red_receive = P + "Click_c2_main_btn_open_red_receive";
}

/// <summary>
/// Claims the offer with or without a video, asks again for a popup without an offer, and reports a close. The
/// popup stays open after a claim until the claim reply closes it.
/// </summary>
public sealed class RedPacketPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<RedPacketPopupPanel, RedPacketPopupPanelProxy, RedPacketPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "RedPacketPopupPanelMediator";

    /// <summary>
    /// A new button needs its name here and a case in handle. The mask click is listed without a
    /// case, so handle leaves the popup open on it.
    /// </summary>
    protected override IEnumerable<string> interests() =>
    [
        RedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask,
        RedPacketPopupPanelNotificationEnum.Click_RedPacketPopupPanel_btn_close,
        RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive_by_watching,
        RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive_directly,
        RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive,
        RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_cai,
        RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_open_red_continue,
        RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_open_red_receive,
    ];

    /// <summary>
    /// Tied to registration, so a later refreshUI of the panel does not play the sound again.
    /// </summary>
    protected override void onRegistered() => AudioManager.Instance.playSound(GlobalAssetName.g_Audio_HongBaoLaiLa);

    protected override void handle(INotification notification)
    {
        switch (notification.Name)
        {
            case RedPacketPopupPanelNotificationEnum.Click_RedPacketPopupPanel_btn_close:
                // The id is read and reported before the panel closes; without an offer the report
                // is skipped and the close still runs.
                if (panelProxy?.getConfigId() is { } configId) ShortcutUtil.sendNotification(PVBusinessNotificationEnum.ON_RED_PACKET_CLOSED, configId);
                onClosePanel();
                break;
            case RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive_by_watching:
                // Passes on the source the popup was opened with, for example 1 for a floating
                // packet, or 0 when the proxy has no arguments. The popup is not closed here.
                ZERoroRez.Instance.getNewRedPacketRewardConfig(panelProxy?.RealSource() ?? 0);
                break;
            case RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive_directly:
            case RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_open_red_continue:
                // These buttons differ from the group below only in the flag sent with the claim.
                claim(playVideo: false);
                break;
            case RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_both_receive:
            case RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_cai:
            case RedPacketPopupPanelNotificationEnum.Click_c2_main_btn_open_red_receive:
                claim(playVideo: true);
                break;
        }
    }

    /// <summary>A popup without an offer has nothing to claim.</summary>
    private void claim(bool playVideo)
    {
        // Covers a missing proxy, missing arguments and a missing config alike, since each of them
        // gives a null id.
        if (panelProxy?.getConfigId() is not { } configId) return;
        ShortcutUtil.sendNotification(PVBusinessNotificationEnum.GET_RED_PACKET_REWARD, new GetRedPacketRewardArgs(configId, playVideo));
    }
}
