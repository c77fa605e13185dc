/*
 * Loads the game's JSON tables through GameMetaLoader.init and checks what the loader holds
 * afterwards. Each test opens a GameFolder first, because that writes the package folder and
 * enters the run whose resources are read. One test takes the shipped tables under two cultures;
 * the other takes three small fixtures, so one load meets a good, a badly typed, an unparsable and
 * several absent tables. Log lines are judged through game.Errors, which gathers the error lines
 * of the current run.
 */
namespace Selvo.Meta;

public sealed class GameMetaLoaderTests
{
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    public void Shipped_tables_load_whole_and_hold_every_key_the_game_reads(string culture)
    {
        // Set before any table is read: under de-DE the point groups digits, so a culture-bound
        // parse could turn "1.5" into 15.
        using var underCulture = new CultureScope(culture);
        using var game = new GameFolder();
        var meta = GameMetaLoader.Instance;
        Assert.False(meta.Initialized);
        meta.init();
        Assert.True(meta.Initialized);
        Assert.Empty(game.Errors);

        var global = meta.globalConfig!;
        foreach (var key in new[]
                 {
                     GlobalConfig.defaulExplodedCarCount, GlobalConfig.defaultDoubleCarCount, GlobalConfig.scorePerMerge,
                     GlobalConfig.defaulCarsCount, GlobalConfig.xi_gua_li_pin, GlobalConfig.RewardVideoExplodedCarCount,
                     GlobalConfig.RewardVideoDoubleCarCount,
                 })
        {
            // An absent or unreadable value comes back as int.MaxValue, so the upper bound catches
            // a missing key as well as a wild number.
            Assert.InRange(global.getValueByGlobalKey(key), 1, 1000);
        }
        Assert.Equal(1.5f, global.getFloatValueByGlobalKey(GlobalConfig.comboTime));
        foreach (var key in new[] { GlobalConfig.toRandomCoinTimeRange, GlobalConfig.toRandomCoinRange, GlobalConfig.score_segment })
        {
            var list = global.getListIntByGlobalKey(key)!;
            Assert.True(list.Count >= 2 && list[0] < list[^1], key);
        }
        foreach (var key in new[] { GlobalConfig.clearPercent, GlobalConfig.giveUpLevelCountDown, GlobalConfig.bonusScorePerMerge,
                     GlobalConfig.toRandomRedPacketRange, GlobalConfig.fullVideoInterval })
        {
            Assert.True(global.dict!.ContainsKey(key), key);
        }
        // Checked again because the look-ups above log too, for instance when a key has no row.
        Assert.Empty(game.Errors);

        Assert.Equal([0, 100], meta.levelExpConfig!.level_exp.Take(2).Select(r => r.exp));
        var pool = meta.difficultyLevelConfig!.getVOByGameLevel(1)!.getWeightCarPool();
        // GroupBy keeps the order of first appearance, so the counts stand in index order;
        // together they make a pool of 100.
        Assert.Equal([30, 25, 20, 15, 10], pool.GroupBy(i => i).Select(g => g.Count()));
        Assert.Equal([1], meta.unlockTableConfig!.getDefaultBoughtItemId(true));
        Assert.Equal([1], meta.unlockTableConfig.getDefaultBoughtItemId(false));
        Assert.NotEmpty(meta.passRewardConfig!.pass_reward);
        // A key without a row is returned as its own text, so a different result shows that the
        // row exists.
        Assert.NotEqual("revive", meta.textConfig!.getDescByKey("revive"));
    }

    [Fact]
    public void A_missing_or_broken_table_is_named_in_the_log_and_stays_absent()
    {
        using var game = new GameFolder(shippedTables: false);
        // "lots" cannot become a number: the row is kept with exp 0, and the log names both table
        // and field.
        game.WriteTable("level_exp", """{"level_exp": [{"id": 1, "player_level": 1, "exp": "lots"}]}""");
        game.WriteTable("global", """{"global": [{"id": 1, "type": "comboTime", "parameter": "1.5"}]}""");
        // Text that is no JSON at all costs the whole table, which stays null, while init still
        // finishes and the other tables load.
        game.WriteTable("difficulty_level", "{ not json");
        var meta = GameMetaLoader.Instance;
        meta.init();

        Assert.True(meta.Initialized);
        Assert.Equal(1.5f, meta.globalConfig!.getFloatValueByGlobalKey(GlobalConfig.comboTime));
        Assert.Equal(0, meta.levelExpConfig!.level_exp[0].exp);
        Assert.Null(meta.difficultyLevelConfig);
        Assert.Null(meta.passRewardConfig);
        Assert.Contains(game.Errors, line => line.Contains("Meta/level_exp") && line.Contains("exp"));
        Assert.Contains(game.Errors, line => line.Contains("Meta/difficulty_level"));
        Assert.Contains("error to load Meta/pass_reward", game.Errors);
        Assert.Contains("error to load Meta/text", game.Errors);
    }
}
