/*
 * Plays whole withdrawal stories through the wallet: binding, choosing a tier, withdrawing,
 * reading the record and closing. Buttons are pressed on screen, the host answers, and the result
 * is checked on several sides: the host's ledger, the profile's balance, the wallet's labels and
 * the events and tips heard. Binding and withdrawing are separate steps unless
 * TutorialPopupPanel.IsNewReward is set, in which case a successful binding withdraws the chosen
 * newbie tier at once. Each test funds the ledger before opening the wallet. Forget is called
 * before a step whose events are compared as a full list.
 */
using Selvo.Host;
using Selvo.Screens;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards.Withdrawals;

/// <summary>The wallet, the binding, the withdrawal and its record, pressed on screen against the stand-in host.</summary>
public sealed class WithdrawFlowTests
{
    private static NewWithdrawPopupPanel OpenWallet(WalletGame game) => game.Open<NewWithdrawPopupPanel>(new NewWithdrawPopupPanelArguments());

    /// <summary>
    /// The proxy holds the chosen tier id of each track, which the tests read and in one case
    /// overwrite.
    /// </summary>
    private static NewWithdrawPopupPanelProxy ProxyOf(NewWithdrawPopupPanel panel) => (NewWithdrawPopupPanelProxy)panel.panelProxy!;

    [Fact]
    public void An_unbound_player_binds_from_the_prompt_withdraws_and_finds_the_record_with_the_balance_matching_the_ledger()
    {
        using var game = new WalletGame();
        // Amounts in the ledger are in fen, so 1268 shows as 12.68元.
        game.Fund(1268, bound: false);
        var wallet = OpenWallet(game);
        var proxy = ProxyOf(wallet);
        // The wallet chooses the newbie tier by itself on opening, while the regular track starts
        // with no choice.
        Assert.Equal(1, proxy.SelectedFubiItemId);
        Assert.Equal(NewWithdrawPopupPanelProxy.NoTier, proxy.SelectedSoonItemId);
        Assert.Equal(["cashPopOpen"], game.Events);
        Assert.Equal(("12.68元", "约：12.68元", "绑定微信"), game.Inside(() => (wallet.label_red_packet_coin!.Text, wallet.label_rmb!.Text, wallet.btn_bind_wechat!.label!.Text)));

        // Not bound: the withdraw button asks for the binding first and sends nothing.
        game.Press(wallet.WithdrawContainer!.btn_withdraw_fubi, 30);
        var prompt = game.Find<BindWechatPopupPanel>(BindWechatPopupPanelArguments.PANEL_NAME);
        Assert.NotNull(prompt);
        Assert.Equal(BindWechatPopupPanel.Description, game.Inside(() => prompt!.label_desc!.Text));
        Assert.False(game.Inside(() => prompt!.label_title!.SceneObject.ActiveSelf));
        Assert.Empty(game.Host.Ledger.withdrawals);

        game.Press(prompt!.btn_bind_wechat);
        game.AnswerBindingPage(bind: true);
        game.WaitClosed(BindWechatPopupPanelArguments.PANEL_NAME);
        Assert.Equal(1, game.Count(PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS));
        Assert.Equal(("已绑定", false), game.Inside(() => (wallet.btn_bind_wechat!.label!.Text, wallet.btn_bind_wechat.IsEnabled)));
        // The flag is not set here, so binding alone withdraws nothing and the player has to press
        // withdraw again.
        Assert.Empty(game.Host.Ledger.withdrawals);

        // Drops the opening and binding events, so the lists and counts below cover only the
        // withdrawal.
        game.Forget();
        game.Press(wallet.WithdrawContainer.btn_withdraw_fubi);
        Assert.Equal(["cashPopInBtnSucCli"], game.Events);
        Assert.Equal("提现成功（练习币）", game.Tips.Last());
        Assert.Equal(1, game.Count(WalletGame.UpdateMainPanel));
        // The tier is worth 30 fen: 1268 - 30 = 1238, shown as 12.38元. The next checks hold
        // profile, ledger and wallet label to the same figure.
        Assert.Equal("12.38元", game.ProfileCash);
        Assert.Equal(game.LedgerCash, game.ProfileCash);
        Assert.Equal("12.38元", game.Inside(() => wallet.label_red_packet_coin!.Text));
        // The only newbie tier is used up: it stays chosen, greyed, and the newbie withdraw button goes.
        Assert.Equal(1, proxy.SelectedFubiItemId);
        Assert.False(game.Inside(() => wallet.WithdrawContainer.btn_withdraw_fubi!.SceneObject.ActiveSelf));
        var tile = (TierTile)game.Inside(() => wallet.WithdrawContainer.list_withdraw_for_newbie!.itemList![0]);
        Assert.False(game.Inside(() => tile.btn_cash!.IsEnabled));
        // The line starts with a blank, and only its beginning is compared, so text after the
        // refresh flag may differ.
        Assert.Contains(game.Inside(() => GameCore.GameEngine.Instance.debugInfoList),
            line => line.StartsWith(" 提现回调   red coin : 12.38元 cash count : 12.38 Withdraw 描述：code: 0, msg: 提现成功（练习币）, refresh: True", StringComparison.Ordinal));

        game.Press(wallet.btn_record, 30);
        var records = game.Find<WithdrawRecordPopupPanel>(WithdrawRecordPopupPanelArguments.PANEL_NAME);
        Assert.NotNull(records);
        var row = (RecordListItem)game.Inside(() => Assert.Single(records!.list_record!.itemList!));
        // The record shows 30 fen with two decimals, and a fresh withdrawal carries the reviewing
        // badge.
        Assert.Equal("0.30元", game.Inside(() => row.label_money!.Text));
        Assert.True(game.Inside(() => row.sprite_reviewing!.SceneObject.ActiveSelf));
        Assert.True(game.IsOpen(NewWithdrawPopupPanelArguments.PANEL_NAME));

        game.Press(records!.btn_return);
        game.WaitClosed(WithdrawRecordPopupPanelArguments.PANEL_NAME);
        // Needed so that closing can be shown to send exactly one event.
        game.Forget();
        game.Press(wallet.btn_close);
        game.WaitClosed(NewWithdrawPopupPanelArguments.PANEL_NAME);
        Assert.Equal(["cashPopClose"], game.Events);
        Assert.True(game.BoardPlayable);
        // A node that a view failed to find would leave an error line with these words.
        Assert.DoesNotContain(game.Errors, e => e.Contains("no node", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_newbie_flag_a_binding_closes_the_tutorial_and_withdraws_the_chosen_newbie_tier_at_once()
    {
        using var game = new WalletGame();
        game.Fund(1268, bound: false);
        var wallet = OpenWallet(game);
        // Set after the wallet is open and before the binding is asked for, because the answer to
        // the binding is what acts on it.
        game.Inside(() => TutorialPopupPanel.IsNewReward = true);
        // The tutorial's withdraw step asks for the binding the way the bind buttons do.
        game.Inside(() => ShortcutUtil.sendNotification(PVBusinessNotificationEnum.BIND_WECHAT));
        game.AnswerBindingPage(bind: true);
        game.Driver.Step(10);
        Assert.Equal(1, game.Count(PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS));
        // One withdrawal of tier 1 is in the ledger although no withdraw button was pressed.
        Assert.Equal(1, Assert.Single(game.Host.Ledger.withdrawals).tier);
        Assert.Equal(game.LedgerCash, game.ProfileCash);
        Assert.Equal("12.38元", game.Inside(() => wallet.label_red_packet_coin!.Text));
        // Nothing was forgotten in this test, so the list also holds the wallet's opening event
        // and only membership is checked.
        Assert.Contains("cashPopInBtnSucCli", game.Events);
    }

    [Fact]
    public void The_tutorials_withdraw_step_over_the_wallet_binds_then_withdraws_and_a_binding_closes_a_tutorial_left_open()
    {
        using var game = new WalletGame();
        game.Fund(1268, bound: false);
        var wallet = OpenWallet(game);
        game.Inside(() => TutorialPopupPanel.IsNewReward = true);
        // The tutorial lies over the open wallet, so the binding's success has to close the one
        // and refresh the other.
        var tutorial = game.Open<TutorialPopupPanel>(new TutorialPopupPanelArguments { tutorialStep = TutorialStep.withdraw });
        // A binding asked for elsewhere while the step is up: its success closes the step.
        game.Inside(() => ShortcutUtil.sendNotification(PVBusinessNotificationEnum.BIND_WECHAT));
        game.AnswerBindingPage(bind: true);
        // The closing takes some frames, so the test waits for it before reading the ledger.
        game.WaitClosed(TutorialPopupPanelArguments.PANEL_NAME);
        Assert.Equal(1, Assert.Single(game.Host.Ledger.withdrawals).tier);
        Assert.Equal("12.38元", game.ProfileCash);
        // The wallet beneath is redrawn too, so its label equals the ledger's balance and not the
        // one from before the tutorial.
        Assert.Equal(game.LedgerCash, game.Inside(() => wallet.label_red_packet_coin!.Text));
        Assert.Null(game.Find<TutorialPopupPanel>(TutorialPopupPanelArguments.PANEL_NAME));
        Assert.NotNull(tutorial);
        game.Press(wallet.btn_close);
        game.WaitClosed(NewWithdrawPopupPanelArguments.PANEL_NAME);
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void Refusals_show_the_host_message_change_nothing_and_leave_a_playable_board()
    {
        using var game = new WalletGame();
        // 20 fen is less than the 30 fen tier, so a withdrawal by a bound player is refused for
        // lack of money.
        game.Fund(20, bound: false);
        var wallet = OpenWallet(game);

        // A cancelled binding: the prompt stays for another try.
        game.Press(wallet.btn_bind_wechat);
        game.AnswerBindingPage(bind: false);
        Assert.Equal("已取消绑定", game.Tips.Last());
        Assert.Equal(0, game.Count(PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS));
        // The cancelled binding left the player unbound, so withdrawing leads to the prompt again.
        game.Press(wallet.WithdrawContainer!.btn_withdraw_fubi, 30);
        var prompt = game.Find<BindWechatPopupPanel>(BindWechatPopupPanelArguments.PANEL_NAME)!;
        game.Press(prompt.btn_bind_wechat);
        game.AnswerBindingPage(bind: false);
        Assert.True(game.IsOpen(BindWechatPopupPanelArguments.PANEL_NAME));
        game.Press(prompt.btn_cancel);
        game.WaitClosed(BindWechatPopupPanelArguments.PANEL_NAME);

        // Too little money: refused, the failure event goes, the panel and the balance are redrawn unchanged.
        game.Inside(() => game.Host.Ledger.wxBound = true);
        game.Forget();
        game.Press(wallet.WithdrawContainer.btn_withdraw_fubi);
        Assert.Equal((StandInHost.PoorRefusal, "cashPopInBtnFailCli"), (game.Tips.Last(), game.Events.Last()));
        // A refusal also asks for one redraw of the main panel, just as a success does.
        Assert.Equal(1, game.Count(WalletGame.UpdateMainPanel));
        Assert.Equal(("0.20元", "0.20元"), (game.ProfileCash, game.LedgerCash));
        Assert.Empty(game.Host.Ledger.withdrawals);

        // The newbie flag with no newbie tier left sends the id -1, which the host refuses.
        game.Fund(1268, bound: false);
        game.Inside(() =>
        {
            // Clearing the choice has to come before the binding is answered, since the automatic
            // withdrawal takes whatever tier is chosen then.
            ProxyOf(wallet).SelectedFubiItemId = NewWithdrawPopupPanelProxy.NoTier;
            TutorialPopupPanel.IsNewReward = true;
            ShortcutUtil.sendNotification(PVBusinessNotificationEnum.BIND_WECHAT);
        });
        game.AnswerBindingPage(bind: true);
        game.Driver.Step(5);
        Assert.Equal(StandInHost.UnknownTierRefusal, game.Tips.Last());
        // The refused id leaves no entry in the ledger.
        Assert.Empty(game.Host.Ledger.withdrawals);

        game.Press(wallet.btn_close);
        game.WaitClosed(NewWithdrawPopupPanelArguments.PANEL_NAME);
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void The_tabs_switch_lists_move_the_arrow_and_keep_both_choices_and_a_used_regular_tier_can_still_be_asked_for()
    {
        using var game = new WalletGame();
        game.Fund(1268, bound: true);
        // A tier of a third type, which neither track shows.
        game.Inside(() => StandInHost.Current!.Config.tiers.Add(new WithdrawTier { id = 9, fen = 100, type = 3 }));
        var wallet = OpenWallet(game);
        var proxy = ProxyOf(wallet);
        var box = wallet.WithdrawContainer!;
        (bool Newbie, bool Regular, float ArrowX, bool NewbieTabEnabled, bool RegularTabEnabled) Faces() => game.Inside(() =>
            (box.c2_fubi!.ActiveSelf, box.c2_withdraw_soon!.ActiveSelf, box.sprite_icon_arrow!.Transform.LocalPosition.X,
             wallet.btn_for_newbie!.IsEnabled, wallet.btn_withdraw_soon!.IsEnabled));
        // The tab of the visible track is the disabled one, so pressing it again does nothing.
        Assert.Equal((true, false, WithdrawContainer.ArrowXNewbie, false, true), Faces());
        Assert.Equal("btn_for_newbie_selected", game.Inside(() => wallet.btn_for_newbie!.GetComponent<Widgets.AtlasSprite>()!.SpriteName));

        game.Press(wallet.btn_withdraw_soon);
        Assert.Equal((false, true, WithdrawContainer.ArrowXRegular, true, false), Faces());
        // Switching tabs leaves the newbie choice alone, since each track keeps its own.
        Assert.Equal(1, proxy.SelectedFubiItemId);
        // The host's regular tiers, in its order; the third type's tier is on neither track.
        Assert.Equal([2, 3, 4], game.Inside(() => box.list_withdraw_soon!.itemList!.Select(static t => ((SoonWithdrawListItem)t).itemVO!.configVO.id).ToList()));
        Assert.Equal([1], game.Inside(() => proxy.getFuBiWithdrawListData().Select(static t => t.configVO.id).ToList()));

        game.Press(box.btn_withdraw);
        // The regular track starts without a choice, so the request stops at a tip and never
        // reaches the host.
        Assert.Equal(NewWithdrawPopupPanelMediator.NoTierChosenTip, game.Tips.Last());
        Assert.Empty(game.Host.Ledger.withdrawals);

        var regular = (TierTile)game.Inside(() => box.list_withdraw_soon!.itemList![0]);
        game.Press(regular.btn_cash);
        Assert.Equal(2, proxy.SelectedSoonItemId);
        // The chosen tile changes its sprite, and its width is 263 with the selected one.
        Assert.Equal(("btn_cash_selected", 263), game.Inside(() =>
        {
            var tile = regular.btn_cash!.GetComponent<Widgets.AtlasSprite>()!;
            return (tile.SpriteName, tile.Width);
        }));
        game.Press(box.btn_withdraw);
        // The press on the tile only chose the tier; this second press is what withdraws it.
        Assert.Equal(2, Assert.Single(game.Host.Ledger.withdrawals).tier);

        // Used up, the regular tier stays pressable and is asked for again; the host refuses it.
        game.Press(regular.btn_cash);
        game.Press(box.btn_withdraw);
        Assert.Equal(StandInHost.UsedTierRefusal, game.Tips.Last());

        game.Press(wallet.btn_for_newbie);
        Assert.Equal((true, false, WithdrawContainer.ArrowXNewbie, false, true), Faces());
        // Going back keeps tier 1 chosen on the newbie track and tier 2 on the regular one, even
        // though tier 2 is used up.
        Assert.Equal((1, 2), (proxy.SelectedFubiItemId, proxy.SelectedSoonItemId));
    }
}
