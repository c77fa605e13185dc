using Selvo.Host;
using Selvo.Player;
using Selvo.Rewards;
using Selvo.Screens;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Testing;

public static partial class ScreenCatalogue
{
    /// <summary>The withdrawal panel, its records, the bind prompt, the prize exchange, the address form and the piggy bank.</summary>
    private static IReadOnlyList<NamedScreen> Withdrawals =>
    [
        new("withdraw-newbie", d => Wallet(d, bound: false)),
        // The newbie reward's road: the wallet, and over it the tutorial's withdraw step pointing at its button.
        new("withdraw-tutorial-step", d =>
        {
            Wallet(d, bound: false);
            OpenPopup(d, new TutorialPopupPanelArguments { tutorialStep = TutorialStep.withdraw }, TutorialPopupPanelArguments.PANEL_NAME);
        }),
        new("withdraw-large-balance", d =>
        {
            Wallet(d, bound: true);
            d.Inside(() =>
            {
                // Credits only the difference, so the balance ends at 123456 fen, or 1234.56 yuan,
                // whatever it was before. From 1268 fen, for instance, the credit is 122188.
                // UserInfo is then initialised again and the open wallet refreshed, in that order,
                // because both were set up with the smaller balance.
                StandInHost.Current!.Ledger.Credit(123456 - StandInHost.Current.Ledger.balanceFen);
                UserInfo.Instance.initRedPacketCoin();
                PanelManager.Instance.getPanel<NewWithdrawPopupPanel>(NewWithdrawPopupPanelArguments.PANEL_NAME)!.refreshUI();
            });
            d.Step(5);
        }),
        new("withdraw-regular", d =>
        {
            Wallet(d, bound: true);
            // Goes through the panel's own button, so the button's handler is part of what this
            // screen exercises; the newbie screens call PVBusiness.withdraw directly.
            d.Inside(() => ClickOf(PanelManager.Instance.getPanel<NewWithdrawPopupPanel>(NewWithdrawPopupPanelArguments.PANEL_NAME)!.btn_withdraw_soon!));
            d.Step(10);
        }),
        new("withdraw-newbie-used", d =>
        {
            Wallet(d, bound: true);
            d.Inside(() => PVBusiness.Instance.withdraw(1));
            d.Step(10);
        }),
        new("withdraw-newbie-tiers", d =>
        {
            // The newbie track's three faces side by side: withdrawals left, back tomorrow, and used up.
            Wallet(d, bound: true);
            d.Inside(() =>
            {
                var wallet = PanelManager.Instance.getPanel<NewWithdrawPopupPanel>(NewWithdrawPopupPanelArguments.PANEL_NAME)!;
                // Residue above 0 gives the first face, as in ids 1 and 5. Residue 0 with daysUp 1
                // is back tomorrow, and residue 0 without it is used up; that last one also
                // carries the longest amount. The tiers go straight to the list, and the ledger is
                // not touched.
                SingleNewWithdrawConfigVO[] tiers =
                [
                    new() { id = 1, balance = 0.3f, residue = 1, type = 1 },
                    new() { id = 5, balance = 0.5f, residue = 3, type = 1 },
                    new() { id = 6, balance = 1f, residue = 0, type = 1, daysUp = 1 },
                    new() { id = 7, balance = 1234.56f, residue = 0, type = 1 },
                ];
                wallet.WithdrawContainer!.list_withdraw_for_newbie!.refreshUI(tiers.Select(t => new NewbieWithdrawListItemVO { configVO = t }).ToList());
            });
            d.Step(10);
        }),
        new("withdraw-bind-prompt", d =>
        {
            Wallet(d, bound: false);
            d.Inside(() => ShortcutUtil.showPanel(new BindWechatPopupPanelArguments()));
            d.Step(30);
        }),
        new("withdraw-records", d =>
        {
            Wallet(d, bound: true);
            d.Inside(() => PVBusiness.Instance.withdraw(1));
            // Gives the withdrawal a few frames to go through before the record panel opens over
            // the wallet.
            d.Step(5);
            d.Inside(() => ShortcutUtil.showPanel(new WithdrawRecordPopupPanelArguments()));
            d.Step(30);
        }),
        new("withdraw-records-many", d =>
        {
            Wallet(d, bound: true);
            d.Inside(() =>
            {
                var ledger = StandInHost.Current!.Ledger;
                // The remainders keep the made-up times valid and varied: i = 11 gives id 111, 610
                // fen, day 21, hour 11 and minute 25. The records go straight into the list, with
                // no withdrawal call behind them.
                for (var i = 0; i < 12; i++)
                    ledger.withdrawals.Add(new LedgerWithdrawal { id = 100 + i, tier = 3, fen = 500 + i * 10, date = $"2026-12-{10 + i:00} 1{i % 10}:2{i % 6}:00" });
                ShortcutUtil.showPanel(new WithdrawRecordPopupPanelArguments());
            });
            d.Step(30);
        }),
        new("withdraw-records-longest", d =>
        {
            Wallet(d, bound: true);
            d.Inside(() =>
            {
                StandInHost.Current!.Ledger.withdrawals.Add(new LedgerWithdrawal { id = 200, tier = 4, fen = 123456, date = "2026-12-31 23:59:59" });
                ShortcutUtil.showPanel(new WithdrawRecordPopupPanelArguments());
            });
            d.Step(30);
        }),
        new("prize-below-goal", d => Prize(d, count: 3)),
        new("prize-longest", d => Prize(d, count: 999)),
        new("prize-records-empty", d =>
        {
            Prize(d, count: 3);
            d.Inside(() => ShortcutUtil.showPanel(new WatermelonRewardRecordPopupPanelArguments()));
            d.Step(30);
        }),
        new("prize-reached", d => Prize(d, count: 12)),
        new("prize-records", d =>
        {
            Prize(d, count: 12);
            d.Inside(() =>
            {
                // The address is stored before the record panel is shown, so that it is there when
                // the panel opens.
                UserInfo.Instance.UserAddressJson = """{"name":"张三","phone":"13800138000","province":"广东","city":"深圳","street":"南山区","addr":"科技园一路8号"}""";
                ShortcutUtil.showPanel(new WatermelonRewardRecordPopupPanelArguments());
            });
            d.Step(30);
        }),
        new("address-empty", d => Address(d, null)),
        new("address-refused", d =>
        {
            Address(d, null);
            // Calls Save on the proxy without touching the form, which was opened with no address
            // given, so there is nothing valid to save. The short wait after it keeps the refusal
            // in the picture.
            d.Inside(() => ((UserAddressInfoPanelProxy)PanelManager.Instance.getPanel(UserAddressInfoPanelArguments.PANEL_NAME)!.panelProxy!).Save());
            d.Step(12);
        }),
        new("address-prefilled", d => Address(d, """{"name":"张三","phone":"13800138000","province":"广东","city":"深圳","street":"南山区","addr":"科技园一路8号"}""")),
    ];

    /// <summary>The wallet over a started game, with some play money; bound or not.</summary>
    private static void Wallet(GameDriver d, bool bound)
    {
        d.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME), 5, "the light tip is open");
        d.Inside(() =>
        {
            var host = StandInHost.Current!;
            // Adds 12.68 yuan to whatever the ledger holds; it does not set the balance. The
            // credit and the binding come before initRedPacketCoin and the panel, so that both
            // start from the new state.
            host.Ledger.Credit(1268);
            host.Ledger.wxBound = bound;
            UserInfo.Instance.initRedPacketCoin();
            ShortcutUtil.showPanel(new NewWithdrawPopupPanelArguments());
        });
        d.Step(30);
    }

    /// <summary>
    /// Opens the prize exchange with that many watermelons to the player's name; the count is
    /// assigned, not added, and must be set before the panel is shown.
    /// </summary>
    private static void Prize(GameDriver d, int count)
    {
        d.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME), 5, "the light tip is open");
        d.Inside(() =>
        {
            UserInfo.Instance.TotalWatermelonCount = count;
            ShortcutUtil.showPanel(new WatermelonRewardPopupPanelArguments());
        });
        d.Step(30);
    }

    /// <summary>
    /// Opens the address form. A null address leaves the stored one as it is and does not clear it,
    /// so the empty form relies on a run that has none saved.
    /// </summary>
    private static void Address(GameDriver d, string? saved)
    {
        d.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME), 5, "the light tip is open");
        d.Inside(() =>
        {
            if (saved is not null) UserInfo.Instance.UserAddressJson = saved;
            ShortcutUtil.showPanel(new UserAddressInfoPanelArguments());
        });
        d.Step(30);
    }

    /// <summary>
    /// Invokes the click handler directly, with no pointer or hit test, so it works on a covered
    /// button too. A button without a handler does nothing and raises no error. Call it inside
    /// d.Inside, as the regular withdrawal does.
    /// </summary>
    private static void ClickOf(UIMorvaneButton button) => Selvo.Widgets.Interaction.EventListener.Get(button.SceneObject).OnClick?.Invoke();
}
