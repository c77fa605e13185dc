/*
 * Scripts the red-packet screens: an entry pairs a name with a delegate that drives a started game
 * to the picture, and nothing is driven until that delegate is called. Most entries only hand
 * Popup a set of panel arguments, with Offer supplying the usual offer. Those that change an open
 * popup do so after Popup returns, because they fetch the panel by its PANEL_NAME and use it
 * without a null check. The main-screen entries skip Popup, wait for the node or packet they need
 * and then trigger the game directly.
 */
using Selvo.Rewards;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Testing;

public static partial class ScreenCatalogue
{
    /// <summary>The red-packet popups in each of their lay-outs, the floating and countdown packets and the three cards.</summary>
    private static IReadOnlyList<NamedScreen> RedPackets =>
    [
        new("red-packet-detail", d => Popup(d, new RedPacketPopupPanelArguments { configVO = Offer(), realSource = 4 })),
        new("red-packet-super", d => Popup(d, new RedPacketPopupPanelArguments { configVO = Offer(super: true), realSource = 5 })),
        new("red-packet-direct-open", d => Popup(d, new RedPacketPopupPanelArguments { configVO = Offer(direct: true), realSource = 6 })),
        new("red-packet-longest", d => LongestOffer(d, super: false)),
        new("red-packet-super-longest", d => LongestOffer(d, super: true)),
        new("red-packet-no-offer", d => Popup(d, new RedPacketPopupPanelArguments { realSource = 1, posIndex = 0, opensFloatingSlot = true })),
        new("red-packets-on-the-main-screen", d =>
        {
            // The packets float on the main screen, so this waits for their holder rather than for
            // the light tip that Popup waits for.
            d.StepUntil(() => MainPanelNodes.FloatingHolder is not null, 8, "the main panel is open");
            d.StepSeconds(1);
            d.Inside(() =>
            {
                ShortcutUtil.sendNotification(PVBusinessNotificationEnum.SPAWN_FLOAT_RED_PACKET, 0);
                ShortcutUtil.sendNotification(PVBusinessNotificationEnum.SPAWN_FLOAT_RED_PACKET, 1);
            });
            d.StepSeconds(1.2);
        }),
        new("red-packet-moved-down-no-close", d => Popup(d, new RedPacketPopupPanelArguments
        {
            configVO = new RedPacketConfigVO { configId = "7", value = 12.5f, realSource = 4, type = 3, isMoveDown = true },
            realSource = 4,
        })),
        new("new-people-closed", d => Popup(d, new NewPeopleRedPacketPopupPanelArguments())),
        new("new-people-offer", d => Popup(d, new NewPeopleRedPacketPopupPanelArguments { configVO = Offer() })),
        new("new-people-other-withdraw-mode", d => Popup(d, new NewPeopleRedPacketPopupPanelArguments
        {
            configVO = new RedPacketConfigVO { configId = "8", value = 0.3f, realSource = 8, withdrawmode = 1 },
        })),
        new("newbie-red-packet", d => Popup(d, new NewbieRedPacketPopupPanelArguments())),
        new("newbie-reward", d => Popup(d, new NewbieRedPacketRewardPopupPanelArguments { redCoinAmount = 30 })),
        new("three-cards", d => Popup(d, new OpenBallRedPacketPopupPanelArguments())),
        new("three-cards-opened", d =>
        {
            Popup(d, new OpenBallRedPacketPopupPanelArguments());
            // Sends the click as a notification instead of tapping the card. The mediatorId of the
            // open panel goes along as the last argument, so Popup has to run first: without a
            // panel there is no panelVO to read it from.
            d.Inside(() => ShortcutUtil.sendNotification(OpenBallRedPacketPopupPanelNotificationEnum.Click_RedPacketListItem_btn_open,
                new BallRedPacketVOItem { Index = 1 }, PanelManager.Instance.getPanel(OpenBallRedPacketPopupPanelArguments.PANEL_NAME)!.panelVO!.mediatorId));
            d.StepSeconds(1.4);
        }),
        new("red-coins-flying", d =>
        {
            d.StepUntil(() => MainPanelNodes.Panel is not null, 8, "the main panel is open");
            d.StepSeconds(1);
            // Hands the message straight to the SDK callback, so no popup has to be opened and
            // claimed first. The amount travels as a string, not as a number.
            d.Inside(() => PVBusiness.Instance.getPVSdkCallback()!.callback(
                """{"action":"redpacket_got","jsonData":{"code":0,"configId":"1","msg":"","amount":"0.30"}}"""));
            // The coins are pictured in flight, so the length of this wait is part of the picture:
            // a longer one shows a later moment of the motion.
            d.StepSeconds(0.55);
        }),
        new("countdown-claimable", d =>
        {
            // The type test is false while cdRedPacket is null or of another type, so once the
            // wait succeeds the cast below holds.
            d.StepUntil(() => PVBusiness.Instance.cdRedPacket is LimitedTimeRedPacket, 8, "the countdown red packet is up");
            d.Inside(() => ((LimitedTimeRedPacket)PVBusiness.Instance.cdRedPacket!).init(0));
            d.StepSeconds(0.8);
        }),
        new("three-cards-result", d => Popup(d, new BallRedPacketPopupPanelArguments { openVO = new OpenBallRPCallbackVO { deltaCash = 0.88f, balance = 12.68f } })),
        new("three-cards-result-longest", d => Popup(d, new BallRedPacketPopupPanelArguments { openVO = new OpenBallRPCallbackVO { deltaCash = 88.88f, balance = 1234.56f } })),
        new("three-cards-opened-longest", d =>
        {
            Popup(d, new OpenBallRedPacketPopupPanelArguments());
            d.Inside(() =>
            {
                var popup = (OpenBallRedPacketPopupPanel)PanelManager.Instance.getPanel(OpenBallRedPacketPopupPanelArguments.PANEL_NAME)!;
                // Puts the result in by hand rather than through the click notification, which
                // fixes the amounts at 88.88 and 1234.56. The index and the result must be in
                // place before the list is updated, and the tween starts last. SelectedIndex is
                // static, so the 2 outlives this popup.
                OpenBallRedPacketPopupPanelArguments.SelectedIndex = 2;
                var vo = new OpenBallRPCallbackVO { deltaCash = 88.88f, balance = 1234.56f };
                vo.Init();
                (popup.panelProxy as OpenBallRedPacketPopupPanelProxy)!.setOpenBallRPCallbackVO(vo);
                popup.update_list_record();
                popup.PlayOpenTween();
            });
            d.StepSeconds(0.8);
        }),
        new("newbie-reward-longest", d => Popup(d, new NewbieRedPacketRewardPopupPanelArguments { redCoinAmount = 99999 })),
        new("three-cards-wallet", d => Popup(d, new BallWithdrawDetailPopupPanelArguments())),
    ];

    /// <summary>
    /// Builds a new offer on each call, so a screen that changes its offer leaves the others alone.
    /// The offer's own realSource stays 4 even where the panel arguments carry 5 or 6. It can be
    /// closed by default; the screen without a close button builds its own config for that reason.
    /// </summary>
    private static RedPacketConfigVO Offer(bool super = false, bool direct = false, float value = 0.88f) => new()
    {
        configId = "7",
        value = value,
        realSource = 4,
        type = 3,
        closeable = true,
        hasExtraRewardv2 = super,
        huanChongStatus = direct,
    };

    /// <summary>The red-packet popup with the longest amount and withdraw hint each of its labels must hold.</summary>
    private static void LongestOffer(GameDriver d, bool super)
    {
        Popup(d, new RedPacketPopupPanelArguments { configVO = Offer(super, value: 1234.56f), realSource = 4 });
        d.Inside(() =>
        {
            var popup = (RedPacketPopupPanel)PanelManager.Instance.getPanel(RedPacketPopupPanelArguments.PANEL_NAME)!;
            var info = new WithdrawInfo { diffAmount = 1234.56f, withdrawAmount = 1234.56f };
            // Fills the hints of both lay-outs whichever one is showing, since super only reaches
            // Offer. That lets one method serve both longest screens; a label added to either
            // lay-out needs its text set here too.
            WithdrawHint.Show(info, popup.c2_detail_red_packet_withdraw_hint, popup.label_detail_red_packet_need_cash_tip,
                popup.label_detail_red_packet_need_cash, popup.label_detail_red_packet_withdraw_cash, -37, popup.tex_detail_red_packet_text, 22, 68);
            WithdrawHint.Show(info, popup.c2_withdraw_hint, popup.label_need_cash_tip, popup.label_need_cash, popup.label_withdraw_cash,
                -35, popup.tex_detail_red_packet_super_text, -58, -18);
        });
        // The texts change after Popup has done its waiting, so the game gets two more frames
        // before the picture.
        d.Step(2);
    }

    /// <summary>Lets the game start, opens the popup as its opener would and waits for its pop-in.</summary>
    private static void Popup(GameDriver d, BasePanelArguments arguments)
    {
        // The light tip panel stands as the sign that the shell is up; showing a popup earlier
        // would run ahead of the start-up.
        d.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME), 5, "the shell is up");
        d.Step(20);
        d.Inside(() => ShortcutUtil.showPanel(arguments));
        d.StepSeconds(1);
    }
}
