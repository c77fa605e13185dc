using System.Globalization;
using Selvo.Player;
using Selvo.Testing;

namespace Selvo.GamePlay;

public sealed class BoardBotTests
{
    /// <summary>
    /// A seeded bot that drags each hero to a random spot of the well and lets go, until the run ends or the drops
    /// run out. Gives the board after each drop as text.
    /// </summary>
    private static List<string> Play(int seed, int drops)
    {
        using var game = GameDriver.Start(BoardPlayTests.Returning(seed));
        var bot = new Random(seed);
        var boards = new List<string>();
        for (var i = 0; i < drops && !game.Inside(() => UserInfo.Instance.IsDead); i++)
        {
            // A special car that lost its speed on the pile drifts on before the next hero comes.
            game.StepUntil(() => Kestrune.Instance.getHeroCar()?.isWaiting() == true, 30, "a waiting hero");
            var from = new Vector2(game.Width / 2f, game.Height / 2f);
            var to = new Vector2(game.Width * (0.05f + 0.9f * bot.NextSingle()), game.Height / 2f);
            game.Drag(from, to, frames: 6);
            game.StepSeconds(0.6);
            boards.Add(game.Inside(() => string.Join(" ", Kestrune.Instance.goEnemyContainer!.Transform.Children.Select(static c =>
                c.Name + "@" + c.Position.X.ToString("F3", CultureInfo.InvariantCulture) + "," + c.Position.Y.ToString("F3", CultureInfo.InvariantCulture)))));
        }
        return boards;
    }

    /// <summary>Drops a bot makes at most in a run.</summary>
    private const int MaxDrops = 150;

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_seeded_bot_plays_without_an_exception_and_one_seed_gives_one_board(int seed)
    {
        var first = Play(seed, MaxDrops);
        var second = Play(seed, MaxDrops);
        Assert.InRange(first.Count, 5, MaxDrops);
        Assert.Equal(first, second);
    }
}
