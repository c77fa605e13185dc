/*
 * Checks how a config turns into visible nodes, texts and positions. The popup tests open panels
 * in a running game with hand-built arguments, so no host offer stands behind them and a claim on
 * one is refused. The hint test needs no game: it builds bare labels inside a loop run and hands
 * them to WithdrawHint.Show. Theory rows carry the flags or amounts together with the outcome
 * expected for them.
 */
using Selvo.Host;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The red-packet and new-user popups' lay-outs, drawn from their configs, and the withdraw hint line.</summary>
public sealed class RedPacketPopupLayoutTests
{
    /// <summary>
    /// Direct open wins over large: with it set, both details stay hidden whatever the second flag
    /// says. The large detail has no column, as its expected state follows from the first two.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, bool> Layouts => new()
    {
        // direct open, large, and what shows: the claim pair, the direct-open group, the normal and the large detail
        { false, false, true, false, true },
        { false, true, true, false, false },
        { true, false, false, true, false },
        { true, true, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_config_picks_one_lay_out(bool direct, bool large, bool both, bool open, bool normal)
    {
        using var game = new RedPacketGame();
        // Besides the two flags under test, closeable false has to hide the close button and
        // isMoveDown has to put the main node at MoveDownY.
        var config = new RedPacketConfigVO { configId = "5", value = 2, type = 3, huanChongStatus = direct, hasExtraRewardv2 = large, closeable = false, isMoveDown = true };
        var popup = game.Show<RedPacketPopupPanel>(new RedPacketPopupPanelArguments { configVO = config, realSource = 4 });
        game.Inside(() =>
        {
            Assert.Equal(both, popup.c2_both!.ActiveSelf);
            Assert.Equal(open, popup.c2_open_red_packet!.ActiveSelf);
            Assert.Equal(normal, popup.c2_detail_red_packet!.ActiveSelf);
            // Of the four rows only the second, not direct but large, shows this detail.
            Assert.Equal(!direct && large, popup.c2_detail_red_packet_super!.ActiveSelf);
            Assert.False(popup.c2_watching_video!.ActiveSelf);
            Assert.False(popup.btn_close!.SceneObject.ActiveSelf);
            Assert.Equal(RedPacketPopupPanel.MoveDownY, popup.c2_main!.Transform.LocalPosition.Y);
            // The config's value is 2 in all rows, yet direct open prints a different amount; the
            // other rows print it without decimals.
            Assert.Equal(direct ? "0.88元" : "2元", popup.label_get_cash!.Text);
        });
    }

    [Fact]
    public void The_mask_does_not_close_an_envelope_and_a_tap_on_a_claim_leaves_it_open_until_the_reply()
    {
        using var game = new RedPacketGame();
        // The host knows no offer with this id, so the claim below ends in a refusal, and that
        // reply is what closes the envelope.
        var popup = game.Show<RedPacketPopupPanel>(new RedPacketPopupPanelArguments
        {
            configVO = new RedPacketConfigVO { configId = "no-such-offer", value = 1, type = 3 },
            realSource = 4,
        });
        // This point near the screen's corner hits the mask, not the envelope.
        game.Driver.Click(20, 20);
        game.Press(popup, "btn_both_receive_directly");
        // Checked before any waiting: closing on the tap itself would fail here, while WaitGone
        // alone could not tell the two apart.
        Assert.NotNull(game.Open<RedPacketPopupPanel>(RedPacketPopupPanelArguments.PANEL_NAME));
        game.WaitGone(RedPacketPopupPanelArguments.PANEL_NAME);
        Assert.Equal([StandInHost.UnknownOfferRefusal], game.Tips);
    }

    [Theory]
    [InlineData(0, true, "")]
    [InlineData(1, false, "btn_receive3")]
    public void The_new_user_receive_opens_the_hosts_wallet_only_in_its_withdraw_mode(int withdrawmode, bool wallet, string sprite)
    {
        using var game = new RedPacketGame();
        var popup = game.Show<NewPeopleRedPacketPopupPanel>(new NewPeopleRedPacketPopupPanelArguments
        {
            configVO = new RedPacketConfigVO { configId = "8", value = 0.3f, realSource = 8, withdrawmode = withdrawmode },
        });
        Assert.Equal("0.3元", game.Inside(() => popup.label_get_cash!.Text));
        // Mode 0 gives no sprite of its own in its row and is checked against WithdrawPageSprite;
        // mode 1 must switch to btn_receive3.
        Assert.Equal(sprite.Length > 0 ? sprite : NewPeopleRedPacketPopupPanel.WithdrawPageSprite, game.Inside(() => popup.btn_receive!.NormalSprite));
        game.Press(popup, "btn_receive");
        game.Driver.Step(3);
        Assert.Equal(wallet, game.Inside(() => StandInHost.Current!.Pages.Current == HostPage.Wallet));
        // Runs for both rows, though only mode 0 has the wallet up; the popup has to go either
        // way.
        game.Inside(() => StandInHost.Current!.Pages.Close());
        game.WaitGone(NewPeopleRedPacketPopupPanelArguments.PANEL_NAME);
    }

    /// <summary>
    /// The amount decides the case: above zero the line names the missing yuan, even with bears
    /// also missing; -1 switches to the bear count; 0 hides the line. The row with 1234.56 gives a
    /// long text to test the width limit.
    /// </summary>
    public static TheoryData<float, int, bool, string, string, float, float> Hints => new()
    {
        // diffAmount, bearCount: shown, tip, need, need x, text y
        { 6.44f, 3, true, WithdrawHint.EarnTip, "6.44元", WithdrawHint.EarnNeedX, 68 },
        { -1f, 3, true, WithdrawHint.MergeTip, "3个熊", -37, 68 },
        { 0f, 3, false, "", "", 0, 22 },
        { 1234.56f, 3, true, WithdrawHint.EarnTip, "1234.56元", WithdrawHint.EarnNeedX, 68 },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void The_withdraw_hint_says_what_is_missing_and_the_text_above_moves_down_without_it(float diff, int bears, bool shown, string tip, string need, float needX, float textY)
    {
        using var run = new Loop.Run(new Loop.RunOptions { DataFolder = "", Seed = 1 });
        // Scene objects are created within this scope. It is declared after the run, so it is
        // disposed first.
        using var scope = run.Enter();
        var group = new SceneObject("hint");
        Label Make(string name, Pivot pivot)
        {
            var label = new SceneObject(name, group.Transform).AddComponent<Label>();
            label.Pivot = pivot;
            label.FontSize = 30;
            return label;
        }
        // The tip hangs from its right end and grows leftwards, while the labels after it grow
        // rightwards. The edge sums at the end rely on these pivots.
        var tipLabel = Make("tip", Pivot.Right);
        var needLabel = Make("need", Pivot.Left);
        // Show is not handed this label, so its node name under the group is the only way to reach
        // it.
        var then = Make(WithdrawHint.FollowerNode, Pivot.Left);
        then.Text = "可提现";
        var withdraw = Make("withdraw", Pivot.Left);
        var text = new SceneObject("text").AddComponent<TextureSprite>();

        WithdrawHint.Show(new WithdrawInfo { diffAmount = diff, bearCount = bears, withdrawAmount = 20 }, group, tipLabel, needLabel, withdraw,
            bearNeedX: -37, text, texYWithoutHint: 22, texYWithHint: 68);

        Assert.Equal(shown, group.ActiveSelf);
        Assert.Equal(textY, text.Transform.LocalPosition.Y);
        // A hidden line has no texts or positions to check; its row holds only fillers for them.
        if (!shown) return;
        Assert.Equal((tip, need, "20元"), (tipLabel.Text, needLabel.Text, withdraw.Text));
        Assert.Equal(new Vector3(needX, WithdrawHint.NeedY, 0), needLabel.Transform.LocalPosition);
        Assert.True(tipLabel.Transform.LocalPosition.X < needX);
        Assert.True(then.Transform.LocalPosition.X > needX && withdraw.Transform.LocalPosition.X > then.Transform.LocalPosition.X);

        // The line stands centred on the letter, within the width the letter has.
        var at = group.Transform.LocalPosition.X;
        var scale = group.Transform.LocalScale.X;
        // With the group at 0, scale 1, a tip at -50 printed 100 wide starts at -150. A withdraw
        // label at 90 printed 60 wide ends at 150, so the sum is 0 and the line is centred.
        var left = at + scale * (tipLabel.Transform.LocalPosition.X - tipLabel.PrintedSize.X);
        var right = at + scale * (withdraw.Transform.LocalPosition.X + withdraw.PrintedSize.X);
        Assert.Equal(0, left + right, 0.01);
        Assert.InRange(right - left, 0, WithdrawHint.MaxLineWidth + 0.01);
    }
}
