/*
 * Runs the countdown red packet in a started game and follows it from counting to claimable and
 * back to counting. Each test creates a RedPacketGame, reaches game objects through game.Inside
 * and lets time pass through game.Driver. Calling init with a number of seconds replaces the count
 * that is running, which lets the tests choose short times.
 */
using Selvo.Host;
using Selvo.Sdk;
using N = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Rewards;

/// <summary>The countdown red packet in the top-left column: its clock, its tap and a claim through it.</summary>
public sealed class CountdownRedPacketTests
{
    /// <summary>
    /// The packet has to exist once the game is up; the tests here do not spawn the first one
    /// themselves.
    /// </summary>
    private static LimitedTimeRedPacket Countdown(RedPacketGame game) => game.Inside(() => (LimitedTimeRedPacket)PVBusiness.Instance.cdRedPacket!);

    /// <summary>
    /// 61.2 rounds up to 62 and shows 01:02. Minutes do not roll over into hours: 3725 is 62 x 60 +
    /// 5. Rounding up also keeps 3725 whole after the fraction of a second that one step takes off.
    /// </summary>
    [Theory]
    [InlineData(61.2f, "01:02")]
    [InlineData(59.5f, "01:00")]
    [InlineData(3725f, "62:05")]
    public void The_clock_shows_the_seconds_left_rounded_up(float seconds, string shown)
    {
        using var game = new RedPacketGame();
        var countdown = Countdown(game);
        game.Inside(() => countdown.init(seconds));
        game.Driver.Step();
        Assert.Equal(shown, game.Inside(() => countdown.label_time!.Text));
    }

    [Fact]
    public void A_tap_while_it_counts_shows_a_tip_and_asks_nothing_and_once_claimable_it_asks_for_the_offer()
    {
        using var game = new RedPacketGame(host => host.Config.mergesPerOffer = 1);
        var countdown = Countdown(game);
        game.Inside(() => countdown.init(2));
        // The tap falls 0.6 seconds into a count of 2, so it has to be answered with the tip and
        // no reward notification.
        game.Driver.StepSeconds(0.6);
        game.Press(game.Inside(() => MainPanelNodes.Panel!), "c2_cd_rp");
        Assert.Equal([LimitedTimeRedPacket.NotYetTip], game.Tips);
        Assert.DoesNotContain(game.Heard, n => n.Name == N.REWARD_CD);

        // 2.6 seconds have now passed, yet the time left is exactly 0 and not negative.
        game.Driver.StepSeconds(2);
        Assert.Equal(LimitedTimeRedPacket.ClaimableText, game.Inside(() => countdown.label_time!.Text));
        Assert.Equal(0, game.Inside(() => countdown.CurRemainTime));
        // The length is 0 while the offer is asked for and 90 before the claim, so the 90 checked
        // at the end must have been read after the popup opened.
        game.Inside(() => StandInHost.Current!.Config.countdownSeconds = 0);
        game.Press(game.Inside(() => MainPanelNodes.Panel!), "c2_cd_rp");
        game.WaitFor(RedPacketPopupPanelArguments.PANEL_NAME);
        game.Inside(() => StandInHost.Current!.Config.countdownSeconds = 90);
        game.Driver.StepSeconds(0.7);
        game.Press(game.Open<RedPacketPopupPanel>(RedPacketPopupPanelArguments.PANEL_NAME)!, "btn_both_receive_directly");
        game.WaitGone(RedPacketPopupPanelArguments.PANEL_NAME);
        game.Driver.Step(2);

        Assert.True(game.Inside(() => countdown.IsCounting));
        Assert.Equal(90, game.Inside(() => countdown.TOTAL_DELAY_TIME));
        // The amount shown must match the host's ledger once the claim is through.
        Assert.Equal(game.LedgerBalance, game.TopBar);
    }

    [Fact]
    public void Starting_again_while_it_counts_stops_the_old_clock()
    {
        using var game = new RedPacketGame();
        var countdown = Countdown(game);
        // The first count would end one second after the second init. The new one has 100 - 2.1 =
        // 97.9 seconds left, rounded up to 98, which is 01:38. Two clocks running together would
        // take off about twice as much and miss the range below.
        game.Inside(() => countdown.init(2));
        game.Driver.StepSeconds(1);
        game.Inside(() => countdown.init(100));
        game.Driver.StepSeconds(2.1);

        Assert.Equal("01:38", game.Inside(() => countdown.label_time!.Text));
        Assert.True(game.Inside(() => countdown.IsCounting));
        Assert.InRange(game.Inside(() => countdown.CurRemainTime), 97.8f, 98f);
        Assert.Null(game.Inside(() => countdown.shakeAnim));
    }

    [Fact]
    public void A_second_spawn_keeps_the_one_countdown()
    {
        using var game = new RedPacketGame();
        var countdown = Countdown(game);
        // A countdown already exists, so the request to spawn is ignored: the object stays the
        // same and its holder has one child.
        game.Send(N.SPAWN_CD_RED_PACKET, 5f);
        Assert.Same(countdown, Countdown(game));
        Assert.Equal(1, game.Inside(() => MainPanelNodes.CountdownHolder!.ChildCount));
    }

    [Fact]
    public void Its_nodes_are_found_by_their_field_names_and_all_forgotten_on_destroy()
    {
        using var game = new RedPacketGame();
        var countdown = Countdown(game);
        // Reads the fields afresh at each call, so the same function shows them filled before
        // destroy and null after it.
        Scene.Component?[] Nodes() => [countdown.sprite2d_rp, countdown.label_time, countdown.sprite_bg_time, countdown.btn_trigger];
        Assert.All(game.Inside(Nodes), node => Assert.NotNull(node));

        game.Inside(() => countdown.destroy());
        Assert.All(game.Inside(Nodes), Assert.Null);
    }
}
