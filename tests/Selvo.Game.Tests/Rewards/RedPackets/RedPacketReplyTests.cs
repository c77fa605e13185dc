using Selvo.Host;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using N = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Rewards;

/// <summary>What a claim reply closes, frees and restarts, and the balance its coins bring to the top bar.</summary>
public sealed class RedPacketReplyTests
{
    private static readonly string Popup = RedPacketPopupPanelArguments.PANEL_NAME;

    /// <summary>
    /// Only the source varies. The offers share configId "1", the id the hand-written replies name,
    /// so the id cannot tell one popup from another.
    /// </summary>
    private static RedPacketConfigVO Offer(int source) => new() { configId = "1", value = 0.3f, realSource = source, type = 3, closeable = true };

    [Fact]
    public void A_reply_closes_every_red_packet_popup_frees_only_the_slot_whose_packet_opened_one_and_restarts_the_countdown()
    {
        using var game = new RedPacketGame();
        game.Send(N.SPAWN_FLOAT_RED_PACKET, 0);
        game.Send(N.SPAWN_FLOAT_RED_PACKET, 1);
        game.Driver.StepSeconds(1);
        var manager = game.Inside(() => PlaceholderRedPacketManager.Instance);
        // Kept so that the later Assert.Same shows slot 0 still holds this very packet, not a new
        // one put in its place.
        var slot0 = game.Inside(() => manager.getRPByPosIndex(0))!;

        // Slot 1's packet opens its popup; the offer it then asks for comes with source 1 and the default slot 0.
        game.Send(N.REWARD_FLOAT, 1);
        game.Show<RedPacketPopupPanel>(new RedPacketPopupPanelArguments { configVO = Offer(1), realSource = 1 });
        game.Show<RedPacketPopupPanel>(new RedPacketPopupPanelArguments { configVO = Offer(6), realSource = 6 });
        var newUser = game.Show<NewPeopleRedPacketPopupPanel>(new NewPeopleRedPacketPopupPanelArguments { configVO = Offer(8) });
        game.Driver.Step(10);
        // Sets the running countdown to 500, so that finding the host's countdownSeconds
        // afterwards shows that the reply restarted it.
        game.Inside(() => (PVBusiness.Instance.cdRedPacket as LimitedTimeRedPacket)!.initTimer(500));
        // One popup came from the floating packet's REWARD_FLOAT and two from the Show calls.
        Assert.Equal(3, game.AllOpen<RedPacketPopupPanel>(Popup).Count);

        game.Reply("redpacket_got", """{"code":0,"configId":"1","msg":"","amount":"0.30"}""");
        game.Driver.StepSeconds(1.5);

        Assert.Empty(game.AllOpen<RedPacketPopupPanel>(Popup));
        // The new-user popup is another panel and must survive the reply that closes the
        // red-packet ones.
        Assert.Same(newUser, game.Open<NewPeopleRedPacketPopupPanel>(NewPeopleRedPacketPopupPanelArguments.PANEL_NAME));
        game.Inside(() =>
        {
            // True marks a taken slot. Slot 1 is freed because its packet opened a popup, although
            // the offers shown carry the default slot 0.
            Assert.Equal(new Dictionary<int, bool> { [0] = true, [1] = false }, manager.getDict());
            Assert.Same(slot0, manager.getRPByPosIndex(0));
            Assert.True(slot0.resource!.Exists());
            Assert.Null(manager.getRPByPosIndex(1));
            var countdown = (LimitedTimeRedPacket)PVBusiness.Instance.cdRedPacket!;
            Assert.Equal(StandInHost.Current!.Config.countdownSeconds, countdown.TOTAL_DELAY_TIME);
        });
        // The freed packet leaves rpDict entirely, whereas getDict keeps slot 1 and marks it
        // false.
        Assert.Equal(1, game.Inside(() => manager.rpDict!.Count));
    }

    [Fact]
    public void A_balance_that_changes_while_the_coins_burst_is_the_one_the_top_bar_keeps()
    {
        using var game = new RedPacketGame();
        // A hand-written reply starts the coins but leaves the ledger alone, so its 0.30 is not
        // part of the balance expected below.
        game.Reply("redpacket_got", """{"code":0,"configId":"1","msg":"","amount":"0.30"}""");
        game.Inside(() => StandInHost.Current!.Ledger.Credit(125));
        // The test steps no time between the claim reply and this sync, so the new balance arrives
        // while the coins are still out. They must not land with an older one: 125 fen has to stay
        // as "1.25元".
        game.Reply("account_sync", "{}");
        game.Driver.StepSeconds(1.5);

        Assert.Equal("1.25元", game.LedgerBalance);
        Assert.Equal(game.LedgerBalance, game.TopBar);
    }

    [Fact]
    public void A_popup_without_an_offer_offers_only_the_video_reports_nothing_and_its_offer_is_claimed_through_it()
    {
        using var game = new RedPacketGame();
        game.Send(N.SPAWN_FLOAT_RED_PACKET, 1);
        game.Driver.StepSeconds(1);
        game.Send(N.REWARD_FLOAT, 1);
        game.WaitFor(Popup);
        game.Driver.StepSeconds(0.7);
        var empty = game.Open<RedPacketPopupPanel>(Popup)!;
        game.Inside(() =>
        {
            Assert.True(empty.btn_close!.SceneObject.ActiveInHierarchy);
            Assert.True(empty.btn_receive_by_watching!.SceneObject.ActiveInHierarchy);
            // Without a config there is nothing to claim yet, so the claim pair is hidden and
            // watching the video is the way to get an offer.
            Assert.False(empty.c2_both!.ActiveInHierarchy);
            Assert.False(empty.c2_detail_red_packet_withdraw_hint!.ActiveInHierarchy);
            // A null id means there is no offer to report when this popup closes.
            Assert.Null((empty.panelProxy as RedPacketPopupPanelProxy)!.getConfigId());
        });

        game.Press(empty, "btn_receive_by_watching");
        // The offer opens a second popup of the same name while the empty one stays, hence the
        // count of 2 and the search for the one that is not empty.
        game.Driver.StepUntil(() => PanelManager.Instance.getPanelList(Popup).Count == 2, 3, "the offer's popup opens");
        game.Driver.StepSeconds(0.7);
        var offer = game.AllOpen<RedPacketPopupPanel>(Popup).Single(p => p != empty);
        Assert.Equal(1, game.Inside(() => (offer.arguments as RedPacketPopupPanelArguments)!.realSource));
        game.Press(offer, "btn_both_receive_directly");
        // Both popups share this name, so the wait ends only when the empty one has closed too.
        game.WaitGone(Popup);
        game.Driver.StepSeconds(1.5);

        // The claim was pressed in the second popup, yet it must free slot 1, whose packet opened
        // the first.
        Assert.Null(game.Inside(() => PlaceholderRedPacketManager.Instance.getRPByPosIndex(1)));
        Assert.Equal(game.LedgerBalance, game.TopBar);
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void Closing_reports_the_offer_and_the_closed_offer_no_longer_blocks_the_next()
    {
        using var game = new RedPacketGame(host => host.Config.mergesPerOffer = 1);
        game.Send(N.REWARD_CAR);
        game.WaitFor(Popup);
        game.Driver.StepSeconds(0.7);
        // Proves that an offer was open before the close; without this, the null check below could
        // pass for a request that never got one.
        Assert.NotNull(game.Inside(() => StandInHost.Current!.OpenOffer));
        game.Press(game.Open<RedPacketPopupPanel>(Popup)!, "btn_close");
        game.WaitGone(Popup);
        Assert.Null(game.Inside(() => StandInHost.Current!.OpenOffer));
        Assert.True(game.BoardPlayable);
    }
}
