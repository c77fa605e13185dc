using Selvo.Host;
using Selvo.Screens;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards.Withdrawals;

/// <summary>The wallet, the binding, the withdrawal and its record, pressed on screen against the stand-in host.</summary>
public sealed class WithdrawFlowTests
{
    private static NewWithdrawPopupPanel OpenWallet(WalletGame game) => game.Open<NewWithdrawPopupPanel>(new NewWithdrawPopupPanelArguments());

    private static NewWithdrawPopupPanelProxy ProxyOf(NewWithdrawPopupPanel panel) => (NewWithdrawPopupPanelProxy)panel.panelProxy!;

    [Fact]
    public void An_unbound_player_binds_from_the_prompt_withdraws_and_finds_the_record_with_the_balance_matching_the_ledger()
    {
        using var game = new WalletGame();
        game.Fund(1268, bound: false);
        var wallet = OpenWallet(game);
        var proxy = ProxyOf(wallet);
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
        Assert.Empty(game.Host.Ledger.withdrawals);

        game.Forget();
        game.Press(wallet.WithdrawContainer.btn_withdraw_fubi);
        Assert.Equal(["cashPopInBtnSucCli"], game.Events);
        Assert.Equal("提现成功（练习币）", game.Tips.Last());
        Assert.Equal(1, game.Count(WalletGame.UpdateMainPanel));
        Assert.Equal("12.38元", game.ProfileCash);
        Assert.Equal(game.LedgerCash, game.ProfileCash);
        Assert.Equal("12.38元", game.Inside(() => wallet.label_red_packet_coin!.Text));
        // The only newbie tier is used up: it stays chosen, greyed, and the newbie withdraw button goes.
        Assert.Equal(1, proxy.SelectedFubiItemId);
        Assert.False(game.Inside(() => wallet.WithdrawContainer.btn_withdraw_fubi!.SceneObject.ActiveSelf));
        var tile = (TierTile)game.Inside(() => wallet.WithdrawContainer.list_withdraw_for_newbie!.itemList![0]);
        Assert.False(game.Inside(() => tile.btn_cash!.IsEnabled));
        Assert.Contains(game.Inside(() => GameCore.GameEngine.Instance.debugInfoList),
            line => line.StartsWith(" 提现回调   red coin : 12.38元 cash count : 12.38 Withdraw 描述：code: 0, msg: 提现成功（练习币）, refresh: True", StringComparison.Ordinal));

        game.Press(wallet.btn_record, 30);
        var records = game.Find<WithdrawRecordPopupPanel>(WithdrawRecordPopupPanelArguments.PANEL_NAME);
        Assert.NotNull(records);
        var row = (RecordListItem)game.Inside(() => Assert.Single(records!.list_record!.itemList!));
        Assert.Equal("0.30元", game.Inside(() => row.label_money!.Text));
        Assert.True(game.Inside(() => row.sprite_reviewing!.SceneObject.ActiveSelf));
        Assert.True(game.IsOpen(NewWithdrawPopupPanelArguments.PANEL_NAME));

        game.Press(records!.btn_return);
        game.WaitClosed(WithdrawRecordPopupPanelArguments.PANEL_NAME);
        game.Forget();
        game.Press(wallet.btn_close);
        game.WaitClosed(NewWithdrawPopupPanelArguments.PANEL_NAME);
        Assert.Equal(["cashPopClose"], game.Events);
        Assert.True(game.BoardPlayable);
        Assert.DoesNotContain(game.Errors, e => e.Contains("no node", StringComparison.Ordinal));
    }
}
