using Selvo.Host;
using Selvo.Sdk;
using N = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Rewards;

/// <summary>Offers from merges, the red car and the countdown, claimed with and without a video through the stand-in host.</summary>
public sealed class RedPacketClaimTests
{
    private static readonly string Popup = RedPacketPopupPanelArguments.PANEL_NAME;

    /// <summary>
    /// A row holds the request sent, the button pressed and whether a video must play before the
    /// claim pays. The "directly" button is the way to claim without one.
    /// </summary>
    public static TheoryData<string, string, bool> Claims => new()
    {
        { N.REWARD_RANDOM, "btn_both_receive", true },
        { N.REWARD_CAR, "btn_both_receive_directly", false },
        { N.REWARD_CD, "btn_both_receive", true },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void An_offer_opens_the_envelope_and_a_claim_pays_once_closes_it_and_shows_the_ledger_balance(string request, string button, bool video)
    {
        using var game = new RedPacketGame(host =>
        {
            // One merge per offer and no countdown make the very first request due for an offer; a
            // countdown still running would be refused, as the 600-second case below shows.
            host.Config.mergesPerOffer = 1;
            host.Config.countdownSeconds = 0;
        });
        var before = game.Inside(() => StandInHost.Current!.Ledger.balanceFen);
        game.Send(request);
        game.WaitFor(Popup);
        game.Driver.StepSeconds(0.7);
        var popup = game.Open<RedPacketPopupPanel>(Popup)!;
        // The host picks the amount, so the expected value is read from the opened popup instead
        // of being written into the test.
        var config = game.Inside(() => (popup.arguments as RedPacketPopupPanelArguments)!.configVO!);
        Assert.True(game.Inside(() => popup.c2_both!.ActiveInHierarchy && popup.c2_detail_red_packet!.ActiveInHierarchy));
        Assert.Equal(config.value.ToString("G7", System.Globalization.CultureInfo.InvariantCulture) + "元", game.Inside(() => popup.label_get_cash!.Text));

        game.Press(popup, button);
        if (video) game.WatchVideo();
        game.WaitGone(Popup);
        // The coins need time to land before the top bar is compared with the ledger.
        game.Driver.StepSeconds(1.5);

        var after = game.Inside(() => StandInHost.Current!.Ledger.balanceFen);
        // The offer is in yuan and the ledger in fen: 0.3 becomes 30, with rounding to absorb the
        // float's error. Comparing the exact difference also catches a claim that pays twice.
        Assert.Equal((long)Math.Round(config.value * 100), after - before);
        Assert.Equal(game.LedgerBalance, game.ProfileBalance);
        Assert.Equal(game.LedgerBalance, game.TopBar);
        Assert.True(game.BoardPlayable);
        Assert.Empty(game.Tips);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void A_video_left_early_closes_the_envelope_pays_nothing_shows_the_hosts_message_and_the_host_offers_again(int layout)
    {
        using var game = new RedPacketGame(host =>
        {
            host.Config.mergesPerOffer = 1;
            host.Config.layouts = [new OfferLayout { type = layout }];
        });
        var before = game.LedgerBalance;
        game.Send(N.REWARD_RANDOM);
        // The popup type waits in its envelope for a press; the other lay-out goes to the video by
        // itself, so there is no button to press.
        if (layout == RedPacketMediator.PopupType)
        {
            game.WaitFor(Popup);
            game.Driver.StepSeconds(0.7);
            game.Press(game.Open<RedPacketPopupPanel>(Popup)!, "btn_both_receive");
        }
        game.Driver.StepUntil(() => StandInHost.Current!.Pages.Current == HostPage.Video, 3, "the video shows");
        // Closing the page before the video ends is what counts as leaving early. The WaitGone
        // after it is met at once when no envelope was opened.
        game.Inside(() => StandInHost.Current!.Pages.Close());
        game.WaitGone(Popup);
        game.Driver.StepSeconds(1);

        Assert.Equal([StandInHost.VideoLeftRefusal], game.Tips);
        Assert.Equal(before, game.LedgerBalance);
        Assert.Equal(before, game.TopBar);
        Assert.True(game.BoardPlayable);

        // The refused offer, off the screen in either lay-out, holds no place: the next request gets an offer.
        Assert.Null(game.Inside(() => StandInHost.Current!.OpenOffer));
        game.Send(N.REWARD_CAR);
        game.Driver.StepSeconds(0.5);
        Assert.NotNull(game.Inside(() => StandInHost.Current!.OpenOffer));
    }

    [Fact]
    public void A_refused_offer_request_shows_the_message_and_opens_nothing()
    {
        // With 600 seconds still to run, the countdown's request comes too early and the host
        // refuses it.
        using var game = new RedPacketGame(host => host.Config.countdownSeconds = 600);
        game.Send(N.REWARD_CD);
        game.Driver.StepSeconds(1);

        Assert.Equal([StandInHost.CountdownRefusal], game.Tips);
        Assert.False(game.Inside(() => Shell.PanelManager.Instance.hasPanel(Popup)));
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void An_offer_of_another_type_is_claimed_at_once_with_a_video_and_the_new_user_offer_gets_its_own_popup()
    {
        using var game = new RedPacketGame(host => host.Config.layouts = [new OfferLayout { type = 1 }]);
        var before = game.Inside(() => StandInHost.Current!.Ledger.balanceFen);
        game.Send(N.REWARD_CAR);
        game.WatchVideo();
        game.Driver.StepSeconds(1.5);
        Assert.False(game.Inside(() => Shell.PanelManager.Instance.hasPanel(Popup)));
        // No popup exposes the offered value in this lay-out, so the test can ask only that the
        // balance grew.
        Assert.True(game.Inside(() => StandInHost.Current!.Ledger.balanceFen) > before);
        Assert.Equal(game.LedgerBalance, game.TopBar);

        // The type is 3, as in the envelope case above, so it is realSource 8 that leads to the
        // new-user popup. The code also arrives as the string "0" here, where other replies carry
        // a number.
        game.Reply("redpacket_config", """{"code":"0","msg":"","config":{"configId":"99","value":0.5,"realSource":8,"type":3}}""");
        game.Driver.StepSeconds(0.7);
        Assert.NotNull(game.Open<NewPeopleRedPacketPopupPanel>(NewPeopleRedPacketPopupPanelArguments.PANEL_NAME));
        Assert.Null(game.Open<RedPacketPopupPanel>(Popup));
    }
}
