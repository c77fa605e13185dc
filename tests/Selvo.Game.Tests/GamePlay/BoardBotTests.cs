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
        using var game = GameDriver.Start(new DriverOptions { Seed = seed });
        var bot = new Random(seed);
        var boards = new List<string>();
        for (var i = 0; i < drops && !game.Inside(() => UserInfo.Instance.IsDead); i++)
        {
            BoardPlayTests.WaitForHero(game);
            var from = new Vector2(game.Width / 2f, game.Height / 2f);
            var to = new Vector2(game.Width * (0.05f + 0.9f * bot.NextSingle()), game.Height / 2f);
            game.Drag(from, to, frames: 6);
            game.StepSeconds(0.6);
            boards.Add(game.Inside(() => string.Join(" ", Kestrune.Instance.goEnemyContainer!.Transform.Children.Select(static c =>
                c.Name + "@" + c.Position.X.ToString("F3", CultureInfo.InvariantCulture) + "," + c.Position.Y.ToString("F3", CultureInfo.InvariantCulture)))));
        }
        return boards;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void A_seeded_bot_plays_without_an_exception_and_one_seed_gives_one_board(int seed)
    {
        var first = Play(seed, 40);
        var second = Play(seed, 40);
        Assert.Equal(40, first.Count);
        Assert.Equal(first, second);
    }
}
