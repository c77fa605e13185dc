/*
 * Plays the three-card draw: a card is picked, or the panel's own open button is pressed without a
 * pick, the host's reply turns the cards over, and the winning card's button leads to the result
 * popup. Expected amounts come from the reply held by the popup's proxy, since the host decides
 * them. The pick itself sits in the static SelectedIndex of the panel's arguments. A draw past the
 * daily limit and the result's "still to earn" line are checked apart from that path.
 */
using Selvo.Host;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The three-card draw through the stand-in host: the pick, the turn, the result and a refusal.</summary>
public sealed class ThreeCardTests
{
    private static readonly string Cards = OpenBallRedPacketPopupPanelArguments.PANEL_NAME;

    [Fact]
    public void The_tapped_card_turns_up_with_the_amount_won_the_others_with_made_up_ones_and_the_result_shows_the_ledger()
    {
        using var game = new RedPacketGame();
        game.Press(game.Inside(() => MainPanelNodes.Panel!), "btn_ball_red_packet");
        game.WaitFor(Cards);
        game.Driver.StepSeconds(0.7);
        var popup = game.Open<OpenBallRedPacketPopupPanel>(Cards)!;
        var cards = game.Inside(() => popup.staticList_red_packet!.itemList.Cast<RedPacketListItem>().ToList());
        game.Inside(() =>
        {
            // The pick is a static field, not part of this popup, so an opened panel has to start
            // from -1, meaning no card chosen.
            Assert.Equal(-1, OpenBallRedPacketPopupPanelArguments.SelectedIndex);
            Assert.Equal(OpenBallRedPacketPopupPanel.TitleBeforeChoice, popup.sprite_tital!.SpriteName);
            Assert.All(cards, c => Assert.True(c.c2_no_open!.ActiveSelf && !c.c2_open!.ActiveSelf));
            Assert.False(popup.sprite2d_hand_pointer!.SceneObject.ActiveSelf);
        });

        game.Press(cards[2], "btn_open");
        // This covers both the host's reply and the turning of the cards; read sooner, labels and
        // scales could still be on their way.
        game.Driver.StepSeconds(1.3);

        var won = game.Inside(() => popup.panelProxy is OpenBallRedPacketPopupPanelProxy p ? p.getOpenBallRPCallbackVO()! : null)!;
        game.Inside(() =>
        {
            Assert.Equal(2, OpenBallRedPacketPopupPanelArguments.SelectedIndex);
            Assert.Equal(OpenBallRedPacketPopupPanel.TitleAfterChoice, popup.sprite_tital!.SpriteName);
            // Cards that did not win show their place in the row, counted from 1, so picking index
            // 2 leaves "￥1" and "￥2" beside the real amount.
            Assert.Equal(["￥1", "￥2", "￥" + YuanText.Of(won.deltaCash)], cards.Select(c => c.label_cash!.Text));
            Assert.Equal([false, false, true], cards.Select(c => c.c2_show!.ActiveSelf));
            Assert.All(cards, c => Assert.True(c.c2_open!.ActiveSelf && !c.c2_no_open!.ActiveSelf));
            // The last argument is the number of decimals compared, so a scale may still be off by
            // a trace of its tween.
            Assert.Equal(OpenBallRedPacketPopupPanel.ChosenScale, cards[2].resourceTrans.LocalScale.X, 3);
            Assert.Equal(1, cards[0].resourceTrans.LocalScale.X, 3);
            // An angle back at 0 shows that the turn has finished and the card faces the front.
            Assert.Equal(0, cards[1].resourceTrans.LocalEulerAngles.Y, 1);
        });

        // Only the winning card shows its c2_show node; its button closes the cards before the
        // result opens.
        game.Press(cards[2], "btn_get");
        game.WaitGone(Cards);
        game.WaitFor(BallRedPacketPopupPanelArguments.PANEL_NAME);
        game.Driver.StepSeconds(0.7);
        var result = game.Open<BallRedPacketPopupPanel>(BallRedPacketPopupPanelArguments.PANEL_NAME)!;
        // The reply's balance is in yuan and the ledger in fen, so 0.3 has to match 30; it already
        // includes the amount just won.
        Assert.Equal(game.Inside(() => StandInHost.Current!.Ledger.balanceFen), (long)Math.Round(won.balance * 100));
        Assert.Equal("余额：" + YuanText.Of(won.balance) + "元", game.Inside(() => result.label_balance!.Text));
        Assert.Equal(YuanText.Of(won.deltaCash), game.Inside(() => result.label_number!.Text));
        Assert.Equal(game.LedgerBalance, game.TopBar);

        game.Press(result, "btn_continue");
        game.WaitGone(BallRedPacketPopupPanelArguments.PANEL_NAME);
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void Opening_without_a_pick_gives_the_amount_to_the_middle_card()
    {
        using var game = new RedPacketGame();
        var popup = game.Show<OpenBallRedPacketPopupPanel>(new OpenBallRedPacketPopupPanelArguments());
        // The cards have a btn_open too. Press searches breadth first and so finds the panel's own
        // button, which draws without choosing a card.
        game.Press(popup, "btn_open");
        game.Driver.StepSeconds(1.3);

        var cards = game.Inside(() => popup.staticList_red_packet!.itemList.Cast<RedPacketListItem>().ToList());
        var won = game.Inside(() => ((OpenBallRedPacketPopupPanelProxy)popup.panelProxy!).getOpenBallRPCallbackVO()!);
        game.Inside(() =>
        {
            // The fallback index is stored as if it had been tapped, so from here on the middle
            // card behaves like a picked one.
            Assert.Equal(OpenBallRedPacketPopupPanel.UnpickedCard, OpenBallRedPacketPopupPanelArguments.SelectedIndex);
            // The made-up amounts still follow the place in the row: the third card shows "￥3",
            // not "￥2".
            Assert.Equal(["￥1", "￥" + YuanText.Of(won.deltaCash), "￥3"], cards.Select(c => c.label_cash!.Text));
            Assert.Equal([false, true, false], cards.Select(c => c.c2_show!.ActiveSelf));
            Assert.Equal(OpenBallRedPacketPopupPanel.TitleAfterChoice, popup.sprite_tital!.SpriteName);
        });
        game.Press(cards[1], "btn_get");
        game.WaitFor(BallRedPacketPopupPanelArguments.PANEL_NAME);
    }

    [Fact]
    public void A_draw_beyond_the_day_closes_the_cards_and_shows_the_hosts_message()
    {
        // A limit of 0 makes even the first draw one too many.
        using var game = new RedPacketGame(host => host.Config.cardDrawsPerDay = 0);
        var popup = game.Show<OpenBallRedPacketPopupPanel>(new OpenBallRedPacketPopupPanelArguments());
        game.Press(popup, "btn_open");
        game.WaitGone(Cards);

        Assert.Single(game.Tips);
        Assert.Equal(game.LedgerBalance, game.TopBar);
        Assert.True(game.BoardPlayable);
    }

    /// <summary>
    /// The rows follow from a goal of 100 yuan: 100 - 91.37 gives 8.63, which needs rounding to
    /// hide the float's error, and 100 - 123.4 would be -23.4 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(99.5f, "再赚0.5即可提现")]
    [InlineData(91.37f, "再赚8.63即可提现")]
    [InlineData(100f, "再赚0即可提现")]
    [InlineData(123.4f, "再赚0即可提现")]
    public void What_is_still_to_earn_is_rounded_to_the_fen_and_never_below_zero(float balance, string shown)
    {
        using var game = new RedPacketGame();
        // The result is opened with a made-up reply, so its labels come from these arguments, not
        // from the host's ledger.
        var result = game.Show<BallRedPacketPopupPanel>(new BallRedPacketPopupPanelArguments { openVO = new OpenBallRPCallbackVO { balance = balance, deltaCash = 0.3f } });
        Assert.Equal(shown, game.Inside(() => result.label_next!.Text));
        Assert.Equal("余额：" + YuanText.Of(balance) + "元", game.Inside(() => result.label_balance!.Text));
    }
}
