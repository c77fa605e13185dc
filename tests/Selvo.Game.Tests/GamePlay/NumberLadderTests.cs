/*
 * Checks the list of car numbers and what is read from it: ranks, next entries, scores, the
 * level's target and the hero's random number. The constructor fills `numbers` for level 1 and
 * collects logged errors, so each test begins with the same list and an empty `errors`.
 */
using Selvo.Loop;
using Selvo.Testing;

namespace Selvo.GamePlay;

public sealed class NumberLadderTests : TestRun
{
    private readonly List<string> errors = [];
    private readonly CarNumberInfoManager numbers = new();

    public NumberLadderTests()
    {
        Run.Log.Written += (level, message) =>
        {
            if (level >= LogLevel.Error) errors.Add(message);
        };
        numbers.init(1, null);
    }

    [Fact]
    public void The_number_list_runs_the_ladder_then_4K_and_8K()
    {
        Assert.Equal(["4", "8", "16", "32", "64", "128", "256", "512", "1024", "2048", "4K", "8K"],
            numbers.curCarNumberInfoList.Select(static info => info.Info));
        Assert.Equal((1024, 2048), (numbers.WatermelonNumber, numbers.MaxNumber));
        Assert.Equal([4, 8, 16, 32, 64], numbers.getInitialEnemyCarNumberList());
        Assert.Equal(13, numbers.getNextMaxCarRank());
    }

    [Theory]
    [InlineData(4, 0, 8, "")]
    [InlineData(1024, 8, 2048, "")]
    [InlineData(2048, 9, 4, "K")]
    public void Ranks_and_the_next_entry_follow_the_list(int number, int rank, int next, string nextUnit)
    {
        Assert.Equal(rank, numbers.getCarNumberRankByCarNumber(number));
        Assert.Equal(rank, numbers.getTexIndexByCarNumber(number));
        var info = numbers.getNextCarNumberInfo(number);
        Assert.NotNull(info);
        Assert.Equal((next, nextUnit), (info.Number, info.Unit));
        // The entry after 2048 is 4K, stored as number 4 with unit "K"; `getNextCarNumber` returns
        // the bare 4 without its unit.
        Assert.Equal(number == 2048 ? 4 : next, numbers.getNextCarNumber(number));
    }

    [Fact]
    public void A_number_off_the_ladder_has_no_rank_no_next_and_scores_the_first_score_with_an_error()
    {
        Assert.Null(numbers.getNextCarNumberInfo(7));
        Assert.Equal(-1, numbers.getCarNumberRankByCarNumber(7));
        Assert.Equal(-1, numbers.getNextCarNumber(7));
        // Rank and next lookups report a miss by null or -1 and log nothing; only the score lookup
        // logs.
        Assert.Empty(errors);
        Assert.Equal(1, numbers.GetScoreByNumber(7));
        Assert.Equal(["7 not index"], errors);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(512, 8)]
    [InlineData(1024, 100)]
    [InlineData(2048, 300)]
    public void A_merge_scores_by_the_number_of_the_merged_cars(int number, int score)
        => Assert.Equal(score, numbers.GetScoreByNumber(number));

    /// <summary>
    /// Each unit spans ten numbers and the target's index is the level plus 6. Level 43 gives 49,
    /// the last number of the fifth unit, "2048T"; level 44 gives 50, which needs the first added
    /// letter, "4A". Level 304 gives 310 and starts a second alphabet.
    /// </summary>
    [Theory]
    [InlineData(1, "512")]
    [InlineData(3, "2048")]
    [InlineData(4, "4K")]
    [InlineData(43, "2048T")]
    [InlineData(44, "4A")]
    [InlineData(303, "2048Z")]
    [InlineData(304, "4A")]
    public void The_target_number_lies_seven_levels_ahead_with_units_that_grow(int gameLevel, string target)
        => Assert.Equal(target, new GameData().TargetCarNumberInfo(gameLevel, numbers));

    [Fact]
    public void The_units_grow_once_a_block_and_a_repeated_level_leaves_them_alone()
    {
        // The five starting units include the empty one. Each growth adds the 26 letters once, and
        // a repeated or lower level adds none.
        numbers.checkIfExpandCarUnits(60);
        Assert.Equal(5 + 26, numbers.dynamiCarUnits.Count);
        numbers.checkIfExpandCarUnits(60);
        numbers.checkIfExpandCarUnits(51);
        Assert.Equal(5 + 26, numbers.dynamiCarUnits.Count);
        numbers.checkIfExpandCarUnits(310);
        Assert.Equal(5 + 52, numbers.dynamiCarUnits.Count);
        Assert.EndsWith("Y,Z,A,B,C,D,E,F,G,H,I,J,K,L,M,N,O,P,Q,R,S,T,U,V,W,X,Y,Z.", numbers.showDynamicCarUnits());
    }

    [Fact]
    public void A_hero_number_is_drawn_from_the_weighted_pool_by_list_index()
    {
        var spawn = new HeroSpawn();
        // The pool holds list indexes, not numbers: 10 and 11 are 4K and 8K, so 4 and 8 are drawn.
        // With 200 draws, missing either is practically impossible.
        numbers.weightedCarNumberIndexPool = [10, 11];
        var drawn = Enumerable.Range(0, 200).Select(_ => spawn.getRandomCarNumber(numbers)).ToHashSet();
        Assert.Equal([4, 8], drawn.Order());
        // An empty pool falls back to 4, the first number.
        numbers.weightedCarNumberIndexPool = [];
        Assert.Equal(4, spawn.getRandomCarNumber(numbers));
    }
}
