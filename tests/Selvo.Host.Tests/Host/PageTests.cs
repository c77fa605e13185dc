using Selvo.Bridge;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Testing;
using Selvo.Widgets;

namespace Selvo.Host;

/// <summary>The stand-in's pages in the real game, pressed on their pixels.</summary>
public sealed class PageTests
{
    [Fact]
    public void The_wallet_withdraws_by_mouse_and_closes_and_the_game_stands_still_meanwhile()
    {
        using var game = GameDriver.Start();
        game.Step(4);
        var host = game.Inside(() => HostPagesOf());
        game.Inside(() =>
        {
            host.Bind(true);
            Run.Current.Service<HostBridge>().CallStatic(StandInHost.ZERoroRezClass, "getNewRedPacketRewardConfig", 8);
            Run.Current.Service<HostBridge>().CallStatic(StandInHost.ZERoroRezClass, "openWithdraw");
        });
        game.Step(2);
        Assert.Equal(HostPage.Wallet, host.Pages.Current);
        Assert.True(game.Inside(() => Visible(HostPages.PlayMoneyLine)));
        // Taken while the wallet is open: the time must be unchanged after the withdrawal click
        // and must have moved on once the wallet closes.
        var time = game.Inside(() => Run.Current.Clock.Time);
        ClickOn(game, "tier_1/btn_withdraw");
        // The newbie offer brought 50 fen and tier 1 took 30, leaving the 20 that the page shows
        // as 0.20.
        Assert.Equal(20, host.Ledger.balanceFen);
        Assert.Single(host.Ledger.withdrawals);
        Assert.True(game.Inside(() => Visible("余额 0.20 元")));
        Assert.Equal(time, game.Inside(() => Run.Current.Clock.Time));
        ClickOn(game, "btn_close");
        Assert.Null(host.Pages.Current);
        Assert.True(game.Inside(() => Run.Current.Clock.Time) > time);
    }

    /// <summary>
    /// The last value is whether the account is bound afterwards: only the bind button does that,
    /// and closing the same page does not.
    /// </summary>
    [Theory]
    [InlineData("wxBind", "btn_bind", true)]
    [InlineData("wxBind", "btn_close", false)]
    [InlineData("openPrivacy", "btn_close", false)]
    [InlineData("openUserService", "btn_close", false)]
    [InlineData("wxBind", "btn_close_round", false)]
    [InlineData("openWithdraw", "btn_close_round", false)]
    [InlineData("openPrivacy", "btn_close_round", false)]
    public void A_page_answers_its_buttons(string method, string button, bool bound)
    {
        using var game = GameDriver.Start();
        game.Step(4);
        var host = game.Inside(() => HostPagesOf());
        game.Inside(() => Run.Current.Service<HostBridge>().CallStatic(StandInHost.ZERoroRezClass, method));
        game.Step(2);
        Assert.NotNull(host.Pages.Current);
        ClickOn(game, button);
        Assert.Null(host.Pages.Current);
        Assert.Equal(bound, host.Ledger.wxBound);
    }

    [Theory]
    [InlineData("btn_skip")]
    [InlineData("btn_close_round")]
    public void A_video_can_be_left_early_by_its_button(string button)
    {
        using var game = GameDriver.Start();
        game.Step(4);
        var host = game.Inside(() => HostPagesOf());
        // Collects the answers of the video's callback, so the check catches a wrong answer and
        // also a callback made twice.
        var ended = new List<bool>();
        game.Inside(() => host.Pages.ShowVideo(ended.Add));
        game.Step(2);
        ClickOn(game, button);
        Assert.Equal([false], ended);
    }

    [Fact]
    public void The_game_hears_the_stand_in_through_its_callback_object()
    {
        using var game = GameDriver.Start();
        game.Step(4);
        game.Inside(() => Run.Current.Service<HostBridge>().CallStatic(StandInHost.ZERoroRezClass, "getNewRedPacketRewardConfig", 8));
        game.Step(3);
        Assert.Equal("0.50", game.Inside(() => Selvo.Player.UserInfo.Instance.redPackCoin));
        // Tips are shown in the light tip panel, so it must be open before the toast is sent.
        game.StepUntil(() => Selvo.Shell.PanelManager.Instance.hasPanel(Selvo.Shell.LightTipPanelArguments.PANEL_NAME), 5, "the light tip is open");
        game.Inside(() => StandInHost.Current!.Outbox.Send("toast", new System.Text.Json.Nodes.JsonObject { ["msg"] = "练习提示" }));
        game.Step(8);
        Assert.True(game.Inside(() => Visible("练习提示")));
    }

    /// <summary>
    /// Must be called through Inside after the game has been stepped, as the host has to be
    /// installed by then.
    /// </summary>
    private static StandInHost HostPagesOf() => StandInHost.Current!;

    private static bool Visible(string text) => Run.Current.Scene.FindAll<Label>()
        .Any(l => l.IsActiveAndEnabled && l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Clicks the middle of a node of the page on screen, found by its path under the page's content.</summary>
    private static void ClickOn(GameDriver game, string path)
    {
        var pixel = game.Inside(() =>
        {
            var page = Run.Current.Scene.FindActive(HostPages.ObjectName)!;
            // Fails with the path that was not found, which tells more than a null reference
            // would.
            var node = page.Transform.Find("content/" + path) ?? throw new InvalidOperationException("no " + path);
            var camera = page.GetComponentInParent<WidgetRoot>()!.UICamera!;
            var screen = camera.WorldToScreenPoint(node.Position);
            // Screen points count upwards from the bottom and clicks downwards from the top, so y
            // is flipped: at a height of 1000, a Y of 700 becomes 300.
            return new Vector2(screen.X, game.Height - screen.Y);
        });
        game.Click(pixel.X, pixel.Y);
    }
}
