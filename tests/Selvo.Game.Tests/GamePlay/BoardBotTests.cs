using System.Globalization;
using Selvo.Player;
using Selvo.Screens;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.GamePlay;

public sealed class BoardBotTests
{
    /// <summary>Drops a bot makes at most in a run; random play ends a run in about 200.</summary>
    private const int MaxDrops = 600;

    /// <summary>Drops of the run after the give-up.</summary>
    private const int NextRunDrops = 30;

    /// <summary>
    /// A seeded bot that drags each hero to a random spot of the well and lets go until the run ends, gives up and
    /// plays on the emptied board. Gives the board after each drop as text, and the drops of each run.
    /// </summary>
    private static (List<string> Boards, List<int> Drops) Play(int seed)
    {
        using var game = GameDriver.Start(BoardPlayTests.Returning(seed));
        var bot = new Random(seed);
        var boards = new List<string>();
        var drops = new List<int>();
        // A whole run, then the start of the next on the board the give-up left.
        foreach (var limit in new[] { MaxDrops, NextRunDrops })
        {
            var i = 0;
            for (; i < limit && !game.Inside(() => UserInfo.Instance.IsDead); i++)
            {
                game.StepUntil(() => Kestrune.Instance.getHeroCar()?.isWaiting() == true || UserInfo.Instance.IsDead, 10, "a waiting hero");
                if (game.Inside(() => UserInfo.Instance.IsDead)) break;
                var from = new Vector2(game.Width / 2f, game.Height / 2f);
                var to = new Vector2(game.Width * (0.05f + 0.9f * bot.NextSingle()), game.Height / 2f);
                var red = game.Inside(() => Kestrune.Instance.getHeroCar()!.isRedCar());
                game.Drag(from, to, frames: 6);
                // The main screen starts the red car's cool-down again when one is let go.
                if (red) game.Inside(() => Sdk.PVBusiness.Instance.resetRedCarTimer());
                game.StepSeconds(0.6);
                TurnDownOffers(game);
                boards.Add(game.Inside(() => string.Join(" ", Kestrune.Instance.goEnemyContainer!.Transform.Children.Select(static c =>
                    c.Name + "@" + c.Position.X.ToString("F3", CultureInfo.InvariantCulture) + "," + c.Position.Y.ToString("F3", CultureInfo.InvariantCulture)))));
            }
            drops.Add(i);
            if (limit == MaxDrops) GiveUp(game);
        }
        return (boards, drops);
    }

    /// <summary>
    /// The player turns down each reward offer that opens over the board by its close button, as the board takes no
    /// drop while a popup is up. The fail popup is the give-up's business.
    /// </summary>
    private static void TurnDownOffers(GameDriver game)
    {
        for (var tries = 0; tries < 4; tries++)
        {
            var offers = game.Inside(static () => PanelManager.Instance.getPanelList("").OfType<BasePopupPanel>()
                .Where(static p => p.panelVO is not null && p.panelVO.panelName != FailPopupPanelArguments.PANEL_NAME).ToList());
            if (offers.Count == 0) return;
            var close = game.FindNodes(static n => n == "btn_close")
                .Where(node => game.Inside(() => offers.Exists(p => node.Transform.IsChildOf(p.resourceTrans))))
                .Select(game.PixelOf).LastOrDefault(static p => p is not null);
            if (close is not { } pixel) throw new DriverException($"{offers[^1].panelVO!.panelName} has no close button");
            game.Click(pixel.X, pixel.Y);
            game.StepSeconds(0.5);
        }
    }

    /// <summary>
    /// The player gives up: the game's own give-up notice, every popup closed, and where no screen takes the notice,
    /// the board's part of a give-up (the board and the hero cleared, the stored board emptied, the player alive).
    /// </summary>
    private static void GiveUp(GameDriver game)
    {
        game.Inside(() => ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP));
        game.Step(2);
        game.Inside(() =>
        {
            foreach (var panel in PanelManager.Instance.getPanelList("").OfType<BasePopupPanel>().ToList()) PanelManager.Instance.closePanel(panel.panelVO?.panelId);
            if (!UserInfo.Instance.IsDead) return;
            UserInfo.Instance.onLevelFailed();
            ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_ENEMIES);
            ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.CLEAR_HERO);
            Kestrune.Instance.gameData!.clearEnemyInfoList();
            UserInfo.Instance.IsDead = false;
            ShortcutUtil.sendNotification(GameAppNotificationEnum.SET_GAME_PLAYABLE, true);
        });
        game.StepSeconds(1);
        Assert.Equal(0, game.Inside(() => Kestrune.Instance.gameManager!.getEnemyCount()));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_seeded_bot_plays_whole_runs_to_the_end_without_an_exception_and_one_seed_gives_one_board(int seed)
    {
        var first = Play(seed);
        var second = Play(seed);
        Assert.InRange(first.Drops[0], 5, MaxDrops - 1);
        Assert.Equal(NextRunDrops, first.Drops[1]);
        Assert.Equal(first.Drops, second.Drops);
        Assert.Equal(first.Boards, second.Boards);
    }
}
