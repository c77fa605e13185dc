/*
 * Feeds answers straight into the game as notifications, without going through the host, and
 * checks what the mediators, rows and tiles do with them. Send delivers each answer on the game's
 * side, and the tests read back tips, events, broadcasts and widgets. The tile tests work
 * differently: one hands its own tiers to the wallet's list, and the other empties the host's tier
 * list before the wallet opens. WalletGame records everything heard since the last Forget, so
 * counts depend on where Forget is called.
 */
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards.Withdrawals;

/// <summary>The withdraw mediator's answers and what the rows and tiles make of the records and tiers they get.</summary>
public sealed class WithdrawAnswerTests
{
    /// <summary>
    /// The body has to be the value object that belongs to the notification name, such as
    /// WithdrawRecordVO for WITHDRAW_RECORD_CALLBACK.
    /// </summary>
    private static void Send(WalletGame game, string name, object body) => game.Inside(() => ShortcutUtil.sendNotification(name, body));

    [Fact]
    public void Answers_reach_only_the_screens_that_are_open()
    {
        using var game = new WalletGame();

        // Nothing open: a binding still broadcasts and closes nothing; a withdrawal only reports.
        Send(game, PVBusinessNotificationEnum.BIND_WECHAT_CALLBACK, new WeChatVO { code = 0, msg = "ok" });
        Assert.Equal(1, game.Count(PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS));
        Send(game, PVBusinessNotificationEnum.WITHDRAW_CALLBACK, new WithdrawVO { code = 3, msg = "不行" });
        // A non-zero code sends the failure event and the host's message. The main panel gets no
        // update, since no wallet is open to be redrawn.
        Assert.Equal(("cashPopInBtnFailCli", "不行", 0), (string.Join(",", game.Events), string.Join(",", game.Tips), game.Count(WalletGame.UpdateMainPanel)));

        // A failed binding shows its message and sends nothing.
        game.Forget();
        Send(game, PVBusinessNotificationEnum.BIND_WECHAT_CALLBACK, new WeChatVO { code = 2, msg = "绑定失败" });
        Assert.Equal(("绑定失败", 0), (string.Join(",", game.Tips), game.Count(PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS)));

        var records = game.Open<WithdrawRecordPopupPanel>(new WithdrawRecordPopupPanelArguments());
        // This and the next line are functions, so each call reads the list and label as they are
        // at that moment.
        var rows = () => game.Inside(() => records.list_record!.itemList!.Count);
        var saysNone = () => game.Inside(() => records.label_empty!.SceneObject.ActiveSelf);
        Assert.Equal(0, rows());
        Assert.True(saysNone());
        var list = new List<SingleWithdrawRecordVO> { new() { date = "2026-12-01 10:00:00", amount = "1.00" }, new() { date = "2026-12-02 11:00:00", amount = "2.00" } };
        // The code is left unset, which counts as success.
        Send(game, PVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK, new WithdrawRecordVO { data = list });
        Assert.Equal(2, rows());
        Assert.False(saysNone());
        // The panel keeps the very list it was given, not a copy.
        Assert.Same(list, records.recordVOList);

        // A failed answer shows its message once and keeps the list; an empty one empties it.
        game.Forget();
        Send(game, PVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK, new WithdrawRecordVO { code = 1, msg = "读取失败" });
        // The two rows remain because a failed answer is not taken as an empty list.
        Assert.Equal(("读取失败", 2), (string.Join(",", game.Tips), rows()));
        Assert.False(saysNone());
        Send(game, PVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK, new WithdrawRecordVO { data = [] });
        Assert.Equal(0, rows());
        Assert.True(saysNone());

        // The mask closes nothing.
        game.Inside(records.onMaskClick);
        // Gives a closing animation time to finish, so a panel that did react to the mask would be
        // seen as gone.
        game.Driver.Step(20);
        Assert.True(game.IsOpen(WithdrawRecordPopupPanelArguments.PANEL_NAME));
    }

    /// <summary>
    /// The date is split at each single blank; the first piece is the day and the second the time.
    /// Two blanks in a row make the second piece empty, so the time is lost. A third piece such as
    /// UTC is ignored, and text without a blank becomes the day alone.
    /// </summary>
    [Theory]
    [InlineData("2021-06-01 10:20:30", "2021-06-01", "10:20:30")]
    [InlineData("2021-06-01  10:20:30", "2021-06-01", "")]
    [InlineData("2021-06-01 10:20:30 UTC", "2021-06-01", "10:20:30")]
    [InlineData("20210601", "20210601", "")]
    [InlineData("", "", "")]
    public void A_row_splits_its_date_at_blanks(string date, string day, string time)
    {
        using var game = new WalletGame();
        var records = game.Open<WithdrawRecordPopupPanel>(new WithdrawRecordPopupPanelArguments());
        Send(game, PVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK, new WithdrawRecordVO { data = [new() { date = date, amount = "0.50", info = "到账" }] });
        var row = (RecordListItem)game.Inside(() => records.list_record!.itemList![0]);
        Assert.Equal((day, time, day, time), game.Inside(() => (row.dateDesc, row.timeDesc, row.label_date!.Text, row.label_time!.Text)));
        // The row appends 元 to the amount text without reformatting it.
        Assert.Equal(("0.50元", "到账"), game.Inside(() => (row.label_money!.Text, row.label_desc!.Text)));
    }

    [Fact]
    public void A_row_shows_the_badge_of_its_status_and_none_for_an_unknown_one()
    {
        using var game = new WalletGame();
        var records = game.Open<WithdrawRecordPopupPanel>(new WithdrawRecordPopupPanelArguments());
        // 1 shows success, 2 failure and 6 reviewing, while 3 and 0 have no badge. Each tuple
        // below lists the badges in that order.
        int[] statuses = [1, 2, 6, 3, 0];
        Send(game, PVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK, new WithdrawRecordVO { data = [.. statuses.Select(s => new SingleWithdrawRecordVO { status = s, date = "2026-12-01 10:00:00" })] });
        var badges = game.Inside(() => records.list_record!.itemList!.Cast<RecordRow>()
            .Select(r => (r.sprite_withdraw_success!.SceneObject.ActiveSelf, r.sprite_withdraw_failure!.SceneObject.ActiveSelf, r.sprite_reviewing!.SceneObject.ActiveSelf)).ToList());
        Assert.Equal([(true, false, false), (false, true, false), (false, false, true), (false, false, false), (false, false, false)], badges);
    }

    [Fact]
    public void Newbie_tiles_show_their_residue_a_grey_tomorrow_badge_or_none_and_only_tiers_with_a_residue_press()
    {
        using var game = new WalletGame();
        game.Fund(1268, bound: true);
        var wallet = game.Open<NewWithdrawPopupPanel>(new NewWithdrawPopupPanelArguments());
        var list = wallet.WithdrawContainer!.list_withdraw_for_newbie!;
        // The tiers cover three cases: uses left, none left but one day up, and none left with no
        // day up.
        SingleNewWithdrawConfigVO[] tiers =
        [
            new() { id = 1, balance = 0.3f, residue = 2, type = 1 },
            new() { id = 2, balance = 0.5f, residue = 0, type = 1, daysUp = 1 },
            new() { id = 3, balance = 1234.56f, residue = 0, type = 1 },
        ];
        var faces = game.Inside(() =>
        {
            // Replaces the tiles built from the host's tiers, so the faces depend only on the list
            // above.
            list.refreshUI(tiers.Select(t => new NewbieWithdrawListItemVO { configVO = t }).ToList());
            return list.itemList!.Cast<TierTile>().Select(tile =>
            {
                // The badge is looked up by name under the button, and its background sprite under
                // the badge.
                var badge = tile.btn_cash!.Transform.Find(TierTile.BadgeLabelName)!;
                var back = badge.Find(TierTile.BadgeSpriteName)!.SceneObject.GetComponent<AtlasSprite>()!;
                return (tile.btn_cash.label!.Text, badge.SceneObject.ActiveSelf, badge.SceneObject.GetComponent<Label>()!.Text,
                    back.Material.Kind, tile.btn_cash.IsEnabled, tile.btn_cash.GetComponent<AtlasSprite>()!.Material.Kind);
            }).ToList();
        });
        // A residue of 2 gives a normal badge and a pressable button. A residue of 0 greys and
        // disables the button; daysUp = 1 then shows the tomorrow badge in grey, and without it
        // the badge is hidden. The amount prints without padding or grouping, as in 0.3元 and
        // 1234.56元.
        Assert.Equal(
        [
            ("0.3元", true, "剩余2次", WidgetMaterialKind.Normal, true, WidgetMaterialKind.Normal),
            ("0.5元", true, NewbieWithdrawListItem.TomorrowBadge, WidgetMaterialKind.Grey, false, WidgetMaterialKind.Grey),
            ("1234.56元", false, "", WidgetMaterialKind.Normal, false, WidgetMaterialKind.Grey),
        ], faces);
    }

    [Fact]
    public void Without_a_tier_list_both_tracks_are_empty_and_nothing_is_chosen()
    {
        using var game = new WalletGame();
        // The tiers are cleared before the wallet opens, because the wallet chooses its first tier
        // on opening.
        game.Inside(() => game.Host.Config.tiers.Clear());
        game.Fund(1268, bound: true);
        var wallet = game.Open<NewWithdrawPopupPanel>(new NewWithdrawPopupPanelArguments());
        var proxy = (NewWithdrawPopupPanelProxy)wallet.panelProxy!;
        Assert.Equal(NewWithdrawPopupPanelProxy.NoTier, proxy.SelectedFubiItemId);
        // With no tiers the newbie withdraw button is hidden, and asking for the residue of an
        // unknown id gives 0.
        Assert.Equal((0, false, 0), game.Inside(() => (wallet.WithdrawContainer!.list_withdraw_for_newbie!.itemList!.Count,
            wallet.WithdrawContainer.btn_withdraw_fubi!.SceneObject.ActiveSelf, proxy.getResidueById(1))));
    }
}
