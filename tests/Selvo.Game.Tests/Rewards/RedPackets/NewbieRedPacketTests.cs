using Selvo.Host;
using Selvo.Screens;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The newbie red packet, its reward and the coin flight that leads to the withdrawal panel and its tutorial step.</summary>
public sealed class NewbieRedPacketTests
{
    private static readonly string Newbie = NewbieRedPacketPopupPanelArguments.PANEL_NAME;
    private static readonly string Reward = NewbieRedPacketRewardPopupPanelArguments.PANEL_NAME;

    [Fact]
    public void Opening_the_packet_shows_the_reward_whose_coins_fly_to_the_top_bar_then_the_withdrawal_panel_and_its_tutorial_step()
    {
        using var game = new RedPacketGame();
        var popup = game.Show<NewbieRedPacketPopupPanel>(new NewbieRedPacketPopupPanelArguments());
        game.Press(popup, "btn_open");
        game.WaitFor(Reward);
        // WaitFor returns as soon as the reward exists; the extra 0.7 s covers its pop-in, and the
        // packet has to be gone by then.
        game.Driver.StepSeconds(0.7);
        Assert.Null(game.Open<NewbieRedPacketPopupPanel>(Newbie));
        var reward = game.Open<NewbieRedPacketRewardPopupPanel>(Reward)!;
        // The label prints the plain number of fen, so 30 fen reads "30", not "0.3".
        var fen = game.Inside(() => StandInHost.Current!.Ledger.balanceFen);
        Assert.Equal(fen.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Inside(() => reward.label_value!.Text));

        game.Press(reward, "btn_get");
        game.WaitGone(Reward);
        // Closing the reward must not ask for the withdrawal panel at once: the coins fly first,
        // and IsNewReward turns true only after the request.
        Assert.DoesNotContain(NewWithdrawPopupPanelArguments.PANEL_NAME, game.PanelsAsked);
        game.Driver.StepUntil(() => game.PanelsAsked.Contains(NewWithdrawPopupPanelArguments.PANEL_NAME), 3, "the withdrawal panel is asked for");
        Assert.False(game.Inside(() => TutorialPopupPanel.IsNewReward));
        game.Driver.StepSeconds(0.35);

        Assert.Equal([NewWithdrawPopupPanelArguments.PANEL_NAME, TutorialPopupPanelArguments.PANEL_NAME], game.PanelsAsked.TakeLast(2));
        var step = game.Heard.Last(n => n.Body is TutorialPopupPanelArguments).Body as TutorialPopupPanelArguments;
        Assert.Equal(TutorialStep.withdraw, step!.tutorialStep);
        Assert.True(game.Inside(() => TutorialPopupPanel.IsNewReward));
        Assert.Equal(game.LedgerBalance, game.TopBar);
    }

    [Fact]
    public void A_refused_packet_closes_with_the_hosts_message_and_no_reward()
    {
        using var game = new RedPacketGame(host => host.Ledger.newRewardTaken = true);
        var popup = game.Show<NewbieRedPacketPopupPanel>(new NewbieRedPacketPopupPanelArguments());
        game.Press(popup, "btn_open");
        game.WaitGone(Newbie);
        // Half a second more gives a wrongly opened reward time to show up in PanelsAsked.
        game.Driver.StepSeconds(0.5);

        Assert.Single(game.Tips);
        Assert.DoesNotContain(Reward, game.PanelsAsked);
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void A_reward_without_coins_still_leads_on_to_the_withdrawal_panel()
    {
        using var game = new RedPacketGame();
        // The reply alone opens the reward; no packet is pressed. An amount of 0 leaves no coins
        // whose landing could trigger the next panel.
        game.Reply("new_reward_got", """{"code":0,"msg":"","amount":0}""");
        game.WaitFor(Reward);
        game.Driver.StepSeconds(0.7);
        game.Press(game.Open<NewbieRedPacketRewardPopupPanel>(Reward)!, "btn_close");
        game.WaitGone(Reward);
        game.Driver.StepSeconds(0.5);

        Assert.Equal([NewWithdrawPopupPanelArguments.PANEL_NAME, TutorialPopupPanelArguments.PANEL_NAME], game.PanelsAsked.TakeLast(2));
    }
}
