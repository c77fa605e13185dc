/*
 * Exercises saved values end to end on real files: set through a store, written, and read back by
 * a later run. The constructor enters a run on a fresh temporary folder, and SaveStore.Default
 * then gives the store of the current run. A test that prepares a file by hand must write it
 * before it first touches that store, or the store will not see it. Restart ends one run and
 * enters the next on the same folder, while the error lines of all the runs gather in one list.
 */
using System.Globalization;
using Selvo.Loop;

namespace Selvo.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("selvo-save-").FullName;
    private readonly List<string> errors = [];
    /// <summary>
    /// Not readonly, as a restart replaces it together with scope; the two have to be swapped as a
    /// pair.
    /// </summary>
    private Run run;
    private Run.Scope scope;

    public SaveStoreTests() => (run, scope) = Start(folder);

    private string Profile => Path.Combine(folder, SaveStore.DefaultFileName);

    public void Dispose()
    {
        // The folder goes last, because ending the run may still write unsaved values into it.
        scope.Dispose();
        run.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private (Run, Run.Scope) Start(string dataFolder)
    {
        var started = new Run(new RunOptions { DataFolder = dataFolder, Seed = 1 });
        // Only lines of level Error and up are kept, so a test can assert that there were none or
        // look for one by its text.
        started.Log.Written += (level, line) => { if (level >= LogLevel.Error) errors.Add(line); };
        return (started, started.Enter());
    }

    /// <summary>Ends the run, which saves what is unsaved, and starts the next one on the same folder.</summary>
    private SaveStore Restart()
    {
        scope.Dispose();
        run.Dispose();
        (run, scope) = Start(folder);
        return SaveStore.Default;
    }

    /// <summary>
    /// A record, so that the one read back can be compared by value with a new Car.
    /// </summary>
    public sealed record Car(int Level, string Skin);

    [Fact]
    public void Values_of_every_kind_survive_a_restart_in_one_json_object()
    {
        var store = SaveStore.Default;
        store.SetInt("coin", 12);
        store.SetFloat("keyCDRedPacketRemainTime", 0.1f);
        store.SetString("UserAddressJson", "{\"城市\": \"杭州\"}");
        store.SetBool("IsOpenDanMu", false);
        store.Set("BoughtCarIdList", new List<int> { 1, 3 });
        store.Set("keyPlaceholderRPDict", new Dictionary<int, bool> { [0] = true, [1] = false });
        store.Set("keyEnemies", new List<Car> { new(4, "chick") });
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        Assert.True(store.Save());
        // The first save found no earlier file to keep, so there is no previous copy yet.
        Assert.False(File.Exists(Profile + SafeFile.PreviousSuffix));

        store = Restart();

        Assert.Equal(12, store.GetInt("coin"));
        Assert.Equal(0.1f, store.GetFloat("keyCDRedPacketRemainTime"));
        Assert.Equal("{\"城市\": \"杭州\"}", store.GetString("UserAddressJson"));
        // The default is the opposite of the saved value, so a lost key would show.
        Assert.False(store.GetBool("IsOpenDanMu", true));
        Assert.Equal([1, 3], store.Get<List<int>>("BoughtCarIdList"));
        Assert.Equal(new Dictionary<int, bool> { [0] = true, [1] = false }, store.Get<Dictionary<int, bool>>("keyPlaceholderRPDict"));
        Assert.Equal(new Car(4, "chick"), Assert.Single(store.Get<List<Car>>("keyEnemies")!));
        Assert.False(store.HasKey("gone"));
        Assert.Equal(5, store.GetInt("RemainFuHuoTimes", 5));
        // Keys stand in the order in which they were set, with no white space between them.
        Assert.StartsWith("{\"coin\":12,", File.ReadAllText(Profile));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_second_save_keeps_the_first_as_the_previous_copy()
    {
        SaveStore.Default.SetInt("coin", 1);
        SaveStore.Default.Save();
        SaveStore.Default.SetInt("coin", 2);
        SaveStore.Default.Save();

        Assert.Contains("\"coin\":1", File.ReadAllText(Profile + SafeFile.PreviousSuffix));
        Assert.Contains("\"coin\":2", File.ReadAllText(Profile));
        // No temporary copy may be left behind once a save has succeeded.
        Assert.Empty(Directory.GetFiles(folder, "*" + SafeFile.TemporarySuffix));
    }

    [Theory]
    [InlineData("truncated", "{\"coin\":2,\"bestSc")]
    [InlineData("garbled", "\u0000\u0000\u0007\u0000")]
    [InlineData("empty", "")]
    [InlineData("not an object", "[2]")]
    public void A_damaged_file_is_set_aside_and_the_previous_copy_is_used(string damage, string text)
    {
        // Two saves are needed, since the second turns the file with coin 1 into the previous
        // copy. They also leave nothing unsaved, so ending the run does not write over the damage
        // planted below.
        SaveStore.Default.SetInt("coin", 1);
        SaveStore.Default.Save();
        SaveStore.Default.SetInt("coin", 2);
        SaveStore.Default.Save();
        File.WriteAllText(Profile, text);

        var store = Restart();

        Assert.True(store.GetInt("coin") == 1, damage);
        var aside = Assert.Single(Directory.GetFiles(folder, SaveStore.DefaultFileName + SafeFile.SetAsideSuffix + "*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(errors, e => e.Contains("set aside"));

        // Recovery must leave a store that can save: the 3 has to reach the disk and survive
        // another restart.
        store.SetInt("coin", 3);
        Assert.True(store.Save());
        Assert.Equal(3, Restart().GetInt("coin"));
    }

    [Fact]
    public void A_damaged_file_without_a_previous_copy_starts_afresh()
    {
        File.WriteAllText(Profile, "{\"coin\":");
        // With nothing to fall back on, the key is missing and the caller's default of 7 comes
        // back, but the broken file is still kept aside.
        Assert.Equal(7, SaveStore.Default.GetInt("coin", 7));
        Assert.Single(Directory.GetFiles(folder, "*" + SafeFile.SetAsideSuffix + "*"));
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_the_default()
    {
        File.WriteAllText(Profile, """{"coin": "many", "exp": 2.5, "name": {"a": 1}, "sound": "loud", "list": [1, "x"], "level": "6", "off": null}""");
        var store = SaveStore.Default;

        // Each read falls back on its own. GetInt does not cut 2.5 to 2 but gives its default,
        // while the same key still reads as 2.5 through GetFloat, and the text "6" counts as the
        // number 6.
        Assert.Equal((-1, -1, "none", true), (store.GetInt("coin", -1), store.GetInt("exp", -1), store.GetString("name", "none"), store.GetBool("sound", true)));
        // One bad element spoils the whole list; the 1 before it is not returned alone.
        Assert.Null(store.Get<List<int>>("list"));
        Assert.Equal(2.5f, store.GetFloat("exp"));
        Assert.Equal(6, store.GetInt("level"));
        Assert.Equal("x", store.GetString("off", "x"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        // A plain file in the place of the parent folder makes the data folder impossible to
        // create, whatever the user's rights.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        scope.Dispose();
        run.Dispose();
        (run, scope) = Start(Path.Combine(blocker, "Selvo"));

        var store = SaveStore.Default;
        store.SetInt("coin", 5);
        Assert.False(store.Save());
        Assert.Equal(5, store.GetInt("coin"));
        // Staying dirty keeps the value due for a later save.
        Assert.True(store.IsDirty);
        Assert.Contains(errors, e => e.StartsWith("Could not save", StringComparison.Ordinal));
        Assert.Equal(0, run.Log.ExceptionCount);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_overwritten()
    {
        File.WriteAllText(Profile, "{\"coin\": 40}");
        // Another process holding the file exclusively makes reading it fail the way a disk error would.
        using (new FileStream(Profile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // The store must first be used while the file is held, so that its load fails. The 0
            // is then only the default, and saving 1 over the unread 40 would lose the player's
            // coins.
            var store = SaveStore.Default;
            Assert.Equal(0, store.GetInt("coin"));
            store.SetInt("coin", 1);
            Assert.False(store.Save());
            Assert.False(SafeFile.WriteAllText(Profile, "{}"));
        }

        Assert.Equal("{\"coin\": 40}", File.ReadAllText(Profile));
        Assert.False(File.Exists(Profile + SafeFile.PreviousSuffix));
        Assert.Contains(errors, e => e.StartsWith("Not saving", StringComparison.Ordinal));
    }

    [Fact]
    public void Numbers_are_written_and_read_in_the_invariant_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1.25 as 1,25, which would break the JSON. The restart runs under this
            // culture too, so it covers both the save at the end of the run and the load after it.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            SaveStore.Default.SetFloat("time", 1.25f);
            SaveStore.Default.Set("pair", new[] { 0.5f, -3.75f });
            var store = Restart();

            Assert.Contains("\"time\":1.25,\"pair\":[0.5,-3.75]", File.ReadAllText(Profile));
            Assert.Equal(1.25f, store.GetFloat("time"));
            Assert.Equal([0.5f, -3.75f], store.Get<float[]>("pair")!);
        }
        finally
        {
            // Put back even when an assertion fails, so that the German culture does not leak out
            // of this test.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Named_files_are_stores_of_their_own_and_names_stay_in_the_folder()
    {
        // Values go into separate files, so that clearing the default store shows whether it
        // reaches beyond its own.
        SaveStore.Open("host.json").SetInt("fen", 88);
        SafeFile.WriteAllText(Path.Combine(folder, "RewardRecord.json"), "{\"a\":1}");
        SaveStore.Default.DeleteAll();

        Restart();

        Assert.Equal(88, SaveStore.Open("host.json").GetInt("fen"));
        Assert.False(SaveStore.Default.HasKey("fen"));
        Assert.Equal("{\"a\":1}", SafeFile.ReadAllText(Path.Combine(folder, "RewardRecord.json")));
        Assert.Null(SafeFile.ReadAllText(Path.Combine(folder, "UserAddress.json")));
        // A name may neither climb out of the data folder nor lead into a subfolder.
        foreach (var bad in new[] { "../x.json", "sub/x.json", "..", "" })
        {
            Assert.Throws<ArgumentException>(() => SaveStore.Open(bad));
        }
    }
}
