/*
 * Checks the player's progress in memory: score, experience, level, coins, owned items and special
 * cars. xUnit builds a new instance for each test, so the constructor's sequence of loading the
 * tables, setting the score link and calling UserInfo.init runs before every one. What the game
 * tells its host is read back from the calls recorded in game.Host.
 */
using Selvo.Meta;

namespace Selvo.Player;

public sealed class UserInfoTests : IDisposable
{
    private readonly GameFolder game = new();
    private readonly UserInfo user;

    public UserInfoTests()
    {
        GameMetaLoader.Instance.init();
        // Fixed points per merged number, so the expected sums do not depend on the shipped
        // tables.
        ProfileLinks.Instance.scoreByCarNumber = number => number switch { 4 => 1, 512 => 8, 1024 => 100, _ => 1 };
        user = UserInfo.Instance;
        user.init();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first argument of each onScore call in calling order, which is the points just gained
    /// and not the running total.
    /// </summary>
    private List<object?> ScoresReported()
        => game.Host.Calls.Where(c => c.Method == "onScore").Select(c => c.Args[0]).ToList();

    [Fact]
    public void Merges_and_combos_score_points_the_total_and_the_best()
    {
        user.increaseScore(1024);
        user.increaseScore(512);
        user.increaseComboScore(4);
        user.increaseComboScore(5);
        user.AddScore(59);
        // 1024 gives 100, 512 gives 8, four combo steps give 4 x 3 = 12, five give 5 x 8 = 40, and
        // 59 are added directly: 219 in all.
        Assert.Equal(100 + 8 + 12 + 40 + 59, user.score);
        Assert.Equal(user.score, user.TotalScroe);
        Assert.Equal(user.score, user.bestScore);
        Assert.True(user.IsNewRecord);
        Assert.Equal([100, 8, 12, 40, 59], ScoresReported());
    }

    /// <summary>
    /// The rows up to 4 steps pay 3 points a step and those from 5 pay 8, for all the steps: 7 x 8
    /// = 56. Zero and negative steps pay nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(1, 3)]
    [InlineData(4, 12)]
    [InlineData(5, 40)]
    [InlineData(7, 56)]
    public void Combo_points_by_steps(int steps, int points)
    {
        user.increaseComboScore(steps);
        Assert.Equal(points, user.score);
    }

    [Fact]
    public void The_newbie_phase_scores_no_merge_or_combo_but_still_gives_experience()
    {
        // This answer puts the player in the newbie phase. AddScore is not held back by it, as the
        // 59 points below show.
        game.Host.Answer("hasNewReward", true);
        user.increaseScore(1024);
        user.increaseComboScore(3);
        user.increaseExp();
        Assert.Equal(0, user.score);
        Assert.Equal(10, user.exp);
        Assert.Empty(ScoresReported());
        user.AddScore(59);
        Assert.Equal(59, user.score);
    }

    [Fact]
    public void Only_beating_the_best_score_is_a_new_record()
    {
        // Four steps make 12 points, which equals the best and is no record; the next single point
        // makes 13 and is one.
        user.bestScore = 12;
        user.increaseComboScore(4);
        Assert.Equal(12, user.bestScore);
        Assert.False(user.IsNewRecord);
        user.AddScore(1);
        Assert.Equal(13, user.bestScore);
        Assert.True(user.IsNewRecord);
    }

    [Fact]
    public void A_lost_level_resets_the_run_and_the_special_cars()
    {
        user.exp = 70;
        user.score = 300;
        user.bombCarCount = 0;
        // The count is not held at zero, so hasBombCar has to treat -1 as none left.
        user.decreaseBombCar();
        Assert.Equal(-1, user.bombCarCount);
        Assert.False(user.hasBombCar());
        user.decreaseDoubleCar();
        user.IsNewRecord = true;
        user.onLevelFailed();
        // Both car counts return to 3 from different values, -1 and one below the start, while the
        // record flag outlives the lost level.
        Assert.Equal((0, 0, 3, 3, true), (user.exp, user.score, user.bombCarCount, user.doubleCarCount, user.IsNewRecord));
        Assert.Equal(100, user.totalExp);
    }

    [Fact]
    public void Levelling_up_carries_the_rest_over_and_reports_the_level()
    {
        // 130 of 100 gives 1.3, so the percentage is not capped. Levelling up takes off 100,
        // leaves 30 and raises the next total to 120.
        user.exp = 130;
        Assert.True(user.canLevelUp());
        Assert.Equal(1.3f, user.getExpPercent());
        user.onPlayerLevelUp();
        Assert.Equal((2, 30, 120), (user.playerLevel, user.exp, user.totalExp));
        Assert.Contains(game.Host.Calls, c => c.Method == "reportUserLevel" && Equals(c.Args[0], 2));
        // The argument is not added to the 30 already held, or 109 would pass too. The limit lies
        // 10 below the total of 120, and 10 is what one increaseExp adds.
        Assert.True(user.willLevelUp(110));
        Assert.False(user.willLevelUp(109));
        Assert.Equal(2, user.increaseGameLevel());
    }

    /// <summary>
    /// 10000 itself is still written out; from 10001 the text is in thousands with one decimal, so
    /// 123456 becomes 123.5K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(10000, "10000")]
    [InlineData(10001, "10.0K")]
    [InlineData(123456, "123.5K")]
    public void Coin_text(int coins, string text)
    {
        // German writes a decimal comma, so formatting by the current culture would give 10,0K.
        using var german = new CultureScope("de-DE");
        Assert.Equal(text, UserInfo.GetCoinDesc(coins));
    }

    [Fact]
    public void Stock_items_coins_and_the_board_limit()
    {
        user.addCarId(4);
        // Added twice but listed once; car 1 is owned without being added here.
        user.addCarId(4);
        user.addSceneId(2);
        Assert.Equal([1, 4], user.getBoughtCarIdList());
        Assert.True(user.isBoughtScene(2));
        Assert.False(user.isBoughtCar(2));
        user.increaseCoin(40);
        // updateCoin adds to the balance: 40 + 2 = 42, which the two checks below pin from both
        // sides.
        user.updateCoin(2);
        Assert.True(user.isCoinEnough(42));
        Assert.False(user.isCoinEnough(43));
        Assert.Equal(60, user.LimitedEnemyCarCount);
        // The limit counts as reached at 60 itself, not first at 61.
        ProfileLinks.Instance.enemyCount = () => 59;
        Assert.False(user.reachMaxEnemyCarCount());
        ProfileLinks.Instance.enemyCount = () => 60;
        Assert.True(user.reachMaxEnemyCarCount());
        user.initCurHeroCarCount();
        Assert.True(user.hasHeroCar());
    }

    [Fact]
    public void The_balance_comes_from_the_host_in_yuan()
    {
        game.Host.Answer("getCashAmount", "1.25").Answer("isWithdrawRedotShow", true);
        // The constructor ran init before these answers were set, so it has to run again to read
        // them.
        user.init();
        Assert.Equal("1.25元", user.CashRMB);
        Assert.True(user.IsWithdrawRedDotVisible);
    }
}
