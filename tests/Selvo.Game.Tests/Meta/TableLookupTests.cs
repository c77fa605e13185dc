/*
 * Checks the look-up rules of the table classes on rows built in memory, without loading any table
 * file. The run comes from the TestRun base, and the constructor gathers its error lines in a list
 * that the tests compare with the expected messages. Since xUnit builds a new instance for each
 * test case, that list starts empty every time. Many cases sit on the edges: absent keys,
 * malformed text, duplicate rows and levels past the end of a table.
 */
using Selvo.Loop;
using Selvo.Testing;

namespace Selvo.Meta;

public sealed class TableLookupTests : TestRun
{
    private readonly List<string> errors = [];

    public TableLookupTests()
    {
        Run.Log.Written += (level, message) =>
        {
            if (level >= LogLevel.Error) errors.Add(message);
        };
    }

    /// <summary>
    /// Builds a global table from key and value pairs, with ids counting from 1 in the order given.
    /// The rows are in place before init runs, and init runs before any look-up.
    /// </summary>
    private static GlobalConfig Global(params (string Key, string Value)[] rows)
    {
        var config = new GlobalConfig { global = rows.Select((r, i) => new GlobalVO { id = i + 1, type = r.Key, parameter = r.Value }).ToList() };
        config.init();
        return config;
    }

    [Fact]
    public void Global_values_read_by_kind_and_a_later_row_wins()
    {
        // scorePerMerge appears twice on purpose, so reading 10 and not 5 shows that the later row
        // wins. The last two rows show that a list may hold one number and may do without braces.
        var config = Global(("scorePerMerge", "5"), ("comboTime", "1.5"), ("scorePerMerge", "10"), ("one", "{10}"), ("bare", "5,6"));
        Assert.Equal(10, config.getValueByGlobalKey(GlobalConfig.scorePerMerge));
        Assert.Equal(1.5f, config.getFloatValueByGlobalKey(GlobalConfig.comboTime));
        Assert.Equal([10], config.getListIntByGlobalKey("one"));
        Assert.Equal([5, 6], config.getListIntByGlobalKey("bare"));
        Assert.Equal([3, 8], config.convertParameterToList("{3,8}"));
        Assert.Empty(errors);
    }

    [Fact]
    public void Missing_and_malformed_global_values_keep_the_fixed_results_and_name_the_key()
    {
        var config = Global(("bad", "many"), ("badList", "{1,x}"));
        Assert.Equal(int.MaxValue, config.getValueByGlobalKey("absent"));
        Assert.Equal(float.MaxValue, config.getFloatValueByGlobalKey("absent"));
        Assert.Null(config.getListIntByGlobalKey("absentList"));
        // Three look-ups leave two lines: the key asked for both as int and as float is named
        // once.
        Assert.Equal(["No such global key absent", "No such global key absentList"], errors);

        errors.Clear();
        Assert.Equal(int.MaxValue, config.getValueByGlobalKey("bad"));
        Assert.Equal(float.MaxValue, config.getFloatValueByGlobalKey("bad"));
        Assert.Null(config.getListIntByGlobalKey("badList"));
        // Unlike the absent key, the malformed one is reported at both reads, so the list's error
        // is the third line, errors[2].
        Assert.Equal(3, errors.Count);
        Assert.All(errors, line => Assert.Contains("global", line));
        Assert.Contains("bad", errors[0]);
        Assert.Contains("badList", errors[2]);

        errors.Clear();
        // Called directly, the conversion answers malformed text with an empty list, whereas
        // getListIntByGlobalKey above answers with null. One bad element drops the whole list: 4
        // and 5 are lost too.
        Assert.Empty(config.convertParameterToList("{4,,5}"));
        Assert.Contains("{4,,5}", Assert.Single(errors));
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 250)] // the row for level 3
    [InlineData(3, 250)] // three rows are fewer than four: the last row
    public void Experience_target_is_the_next_levels_row(int playerLevel, int target)
    {
        // Level 1 takes the row of level 2 and so 100. Level 3 would need a row for level 4, which
        // three rows cannot hold, so the last row's 250 stands in.
        var table = new LevelExpConfig
        {
            level_exp = [new() { player_level = 1, exp = 0 }, new() { player_level = 2, exp = 100 }, new() { player_level = 3, exp = 250 }],
        };
        Assert.Equal(target, table.getTotalExpByPlayerLevel(playerLevel));
    }

    [Fact]
    public void Experience_target_is_zero_when_no_row_has_the_next_level()
    {
        // Three rows are enough for level 2, so the last-row fallback does not apply, yet no row
        // carries player_level 2 and the result is 0 rather than 9.
        var table = new LevelExpConfig { level_exp = [new() { player_level = 1 }, new() { player_level = 5, exp = 9 }, new() { player_level = 6 }] };
        Assert.Equal(0, table.getTotalExpByPlayerLevel(1));
    }

    /// <summary>
    /// Each pair is a number counted from 1 and its weight; the pool holds number minus 1, repeated
    /// by its percentage of the total. Fractions are cut, so three equal weights give 33 each and a
    /// pool of 99. In "{2,10;2,30}" the total is 40 and the later pair wins: 30 / 40 * 100 is 75.
    /// In double precision 29 / 100 * 100 falls just below 29 and would be cut to 28.
    /// </summary>
    [Theory]
    [InlineData("{1,30;2,50;3,20}", "0:30 1:50 2:20")]
    [InlineData("{1,1;2,1;3,1}", "0:33 1:33 2:33")]
    [InlineData("{2,100}", "1:100")]
    [InlineData("{1,0;2,10}", "1:100")]
    [InlineData("{2,10;2,30}", "1:75")]
    [InlineData("{1,29;2,71}", "0:29 1:71")] // single precision: 29 / 100 * 100 stays 29
    [InlineData("{1,30;2,25;3,20;4,15;5,10}", "0:30 1:25 2:20 3:15 4:10")]
    public void Weighted_pool_holds_each_index_by_its_share(string weights, string expected)
    {
        var pool = new DifficultyLevelVO { weight_coefficient = weights }.getWeightCarPool();
        var counts = string.Join(" ", pool.GroupBy(i => i).Select(g => $"{g.Key}:{g.Count()}"));
        Assert.Equal(expected, counts);
        // The pool comes in ascending index order, not shuffled, so a caller has to pick from it
        // at random.
        Assert.Equal(pool.OrderBy(i => i), pool);
    }

    [Fact]
    public void Difficulty_row_for_a_level_beyond_the_table_is_the_last()
    {
        // Level 40 has no row of its own and gets the last one; only an empty table gives null.
        var table = new DifficultyLevelConfig { difficulty_level = [new() { difficulty_level = 1 }, new() { difficulty_level = 2, poolCount = 7 }] };
        Assert.Same(table.difficulty_level[0], table.getVOByGameLevel(1));
        Assert.Same(table.difficulty_level[1], table.getVOByGameLevel(40));
        Assert.Null(new DifficultyLevelConfig().getVOByGameLevel(1));
    }

    /// <summary>
    /// Cars are ids 1, 3 and 5, opening at levels 1, 3 and 7; maps are ids 2 and 4, opening at
    /// levels 1 and 5. The tests below depend on this order, on the prices and on unlock_name
    /// differing from id.
    /// </summary>
    private static UnlockTableConfig Unlocks() => new()
    {
        unlock_table =
        [
            new() { id = 1, unlock_level = 1, unlock_type = "car", unlock_name = 1, consumption_resource_type = "coin_0" },
            new() { id = 2, unlock_level = 1, unlock_type = "map", unlock_name = 1, consumption_resource_type = "coin_0" },
            new() { id = 3, unlock_level = 3, unlock_type = "car", unlock_name = 2, consumption_resource_type = "coin_300" },
            new() { id = 4, unlock_level = 5, unlock_type = "map", unlock_name = 2, consumption_resource_type = "coin_0" },
            new() { id = 5, unlock_level = 7, unlock_type = "car", unlock_name = 3, consumption_resource_type = "coin_900" },
        ],
    };

    [Fact]
    public void Unlock_rows_by_kind_price_and_level()
    {
        var table = Unlocks();
        Assert.Equal([1, 3, 5], table.getMetaVOList(true).Select(r => r.id));
        Assert.Equal([2, 4], table.getMetaVOList(false).Select(r => r.id));
        Assert.Equal([1], table.getDefaultBoughtItemId(true));
        // The result holds unlock_name values, not ids, of the rows priced 0. Map 2 counts
        // although it opens only at level 5, because the price alone decides.
        Assert.Equal([1, 2], table.getDefaultBoughtItemId(false));
        Assert.Equal(300, table.unlock_table[2].getCoin());
        Assert.Equal(3, table.getVOByUnlockLevel(true, 3)!.id);
        // The level must match exactly: maps open at 1 and 5, so 3 finds none.
        Assert.Null(table.getVOByUnlockLevel(false, 3));
        // Indexes count from 0 within one kind. At level 4 the cars of levels 1 and 3 are open, so
        // the current index is 1; at level 0 none is open and the result is still 0.
        Assert.Equal(1, table.getCurUnlockedIndex(4, true));
        Assert.Equal(0, table.getCurUnlockedIndex(0, true));
        Assert.Equal(2, table.getNextUnlockedIndex(4, true));
        // Past the last car the next index stays on that car instead of running off the list.
        Assert.Equal(2, table.getNextUnlockedIndex(9, true));
        Assert.Equal(5, table.getVOByIndex(2, true).id);
        Assert.Equal(7, table.MaxUlockLevel);
        Assert.True(table.unlock_table[1].isMap());
        Assert.Equal("", table.unlock_table[0].getIconPath());
    }

    /// <summary>
    /// At level 1 two rows share the level and only the later, id 2, is returned, followed by the
    /// row of level 3. Level 2 has no row, so the rows of levels 3 and 5 come back. Level 6 has
    /// just the row of level 7 ahead, and level 20 falls back to the last row.
    /// </summary>
    [Theory]
    [InlineData(1, "2 3")]
    [InlineData(2, "3 4")]
    [InlineData(6, "5")]
    [InlineData(20, "5")]
    public void Rows_around_a_player_level(int playerLevel, string ids)
        => Assert.Equal(ids, string.Join(" ", Unlocks().getCurTotalLevelByPlayerLevel(playerLevel).Select(r => r.id)));

    [Fact]
    public void A_price_without_a_number_is_logged_and_out_of_reach()
    {
        var row = new UnlockTableVO { id = 9, consumption_resource_type = "coin" };
        // The highest int keeps the item from being bought, where a fallback of 0 would make it
        // free.
        Assert.Equal(int.MaxValue, row.getCoin());
        Assert.Contains("unlock_table", Assert.Single(errors));
    }

    /// <summary>
    /// Kinds 1 and 3 show the content itself, and kind 2 shows x1 in place of it. Empty or null
    /// content reads as 0, and kind 4 gives no text.
    /// </summary>
    [Theory]
    [InlineData(1, "120", "120")]
    [InlineData(3, "0.3", "0.3")]
    [InlineData(2, "bomb", "x1")]
    [InlineData(2, "", "0")]
    [InlineData(1, null, "0")]
    [InlineData(4, "7", "")]
    public void Reward_count_text_by_kind(int type, string? content, string expected)
        => Assert.Equal(expected, new PassRewardVO { reward_type = type, reward_content = content! }.getRewardCountDesc());

    [Fact]
    public void Rewards_and_texts_found_by_id_and_key()
    {
        var rewards = new PassRewardConfig { pass_reward = [new() { id = 4, reward_type = 3, gameLevel = 2 }] };
        Assert.True(rewards.getRewardVOById(4)!.isRedPacket());
        Assert.Equal(2, rewards.getRewardVOById(4)!.GameLevel);
        Assert.Null(rewards.getRewardVOById(5));
        var texts = new TextConfig { text = [new() { text_key = "revive", CN = "复活继续" }] };
        Assert.Equal("复活继续", texts.getDescByKey("revive"));
        // An unknown key is shown as it is, so callers never get null here.
        Assert.Equal("nothing", texts.getDescByKey("nothing"));
    }
}
