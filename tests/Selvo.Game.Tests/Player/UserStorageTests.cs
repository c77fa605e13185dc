/*
 * Checks what is saved of the player's progress and how it reads back after a restart. The usual
 * path is to set fields on UserInfo, UserSetting and ProfileLinks, call Start, then saveAll,
 * game.Restart and Boot, and compare the live objects and the UserStorage getters. saveAll writes
 * nothing until GameStarted is set, whereas the one-time flags are written without it. The tests
 * fetch the Instance properties again after a restart instead of keeping the earlier objects.
 */
using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Meta;
using Selvo.Storage;

namespace Selvo.Player;

public sealed class UserStorageTests : IDisposable
{
    private readonly GameFolder game = new();

    public UserStorageTests() => Boot();

    public void Dispose() => game.Dispose();

    private string ProfilePath => Path.Combine(game.DataFolder, SaveStore.DefaultFileName);

    /// <summary>
    /// Tables come first because the player's experience total is taken from the level table. A
    /// restart does not do this by itself, so tests that need the live objects call it again.
    /// </summary>
    private static void Boot()
    {
        GameMetaLoader.Instance.init();
        UserInfo.Instance.init();
        UserSetting.Instance.init();
    }

    /// <summary>
    /// Opens the way for saveAll. Without a board there are no cars for it to record.
    /// </summary>
    private static void Start(FakeBoard? board = null)
    {
        Selvo.Shell.GameInitializer.Instance.GameStarted = true;
        ProfileLinks.Instance.board = board;
    }

    [Fact]
    public void A_first_run_starts_from_the_defaults()
    {
        var user = UserInfo.Instance;
        Assert.Equal((1, 1, 1, 1, 0, 0, 0), (user.playerLevel, user.gameLevel, user.CarId, user.SceneId, user.coin, user.exp, user.bestScore));
        Assert.Equal([1], user.boughtCarIdList);
        Assert.Equal([1], user.boughtSceneIdList);
        Assert.Equal((3, 3, 5, 10, 100), (user.bombCarCount, user.doubleCarCount, user.RemainFuHuoTimes, user.deltaScore, user.totalExp));
        Assert.Equal(("{}", "{}"), (user.UserAddressJson, user.RewardRecord));
        Assert.True(user.IsOpenDanMu);
        Assert.False(user.IsNewRecord);
        Assert.True(UserSetting.Instance.IsSoundEnabled);
        Assert.True(UserSetting.Instance.IsVibrateEnabled);

        var storage = UserStorage.Instance;
        // The tutorial flags read true on a new profile and turn false once saved, the reverse of
        // the two clicked flags.
        Assert.True(storage.hasTutorialStart());
        Assert.True(storage.hasTutorialUnlock());
        Assert.False(storage.hadClickedBtnDailyBonus());
        Assert.False(storage.hadClickedBtnTaskProfit());
        // -1 stands for nothing stored, here for the exit time and below for the countdown.
        Assert.Equal(-1, storage.getLastExitTimeStamp());
        Assert.Equal(-1f, storage.getCDRedPacketRemainTime());
        Assert.Equal(new Dictionary<int, bool> { [0] = false, [1] = false }, storage.getPlaceholderRPDict());
        Assert.Empty(storage.getEnemyKeyInfoList());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Nothing_is_written_before_the_game_has_started()
    {
        // Start is not called, so neither saveAll nor the restart may create the profile file.
        UserInfo.Instance.coin = 50;
        UserStorage.Instance.saveAll();
        game.Restart();
        Assert.False(File.Exists(ProfilePath));
    }

    /// <summary>
    /// German writes 12.5 with a comma, so a save or read that follows the current culture would
    /// fail in the second row.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    public void A_saved_profile_reads_back_whole(string culture)
    {
        using var underCulture = new CultureScope(culture);
        var user = UserInfo.Instance;
        (user.coin, user.playerLevel, user.bestScore, user.gameLevel) = (1234, 4, 9876, 7);
        (user.boughtCarIdList, user.boughtSceneIdList, user.CarId, user.SceneId) = ([1, 3], [1, 2, 5], 3, 5);
        (user.score, user.TotalScroe, user.exp, user.bombCarCount, user.doubleCarCount) = (321, 45678, 88, 0, 7);
        (user.TotalWatermelonCount, user.TotalZhiMaCount, user.RemainFuHuoTimes) = (11, 2, 3);
        (user.IsNewRecord, user.IsOpenDanMu, user.MergeBearNeedCount) = (true, false, 17);
        user.UserAddressJson = """{"name":"张三","tel":"13800000000"}""";
        user.RewardRecord = """{"code":"0","data":[]}""";
        UserSetting.Instance.IsSoundEnabled = false;
        UserSetting.Instance.isVibrateEnabled = false;
        // Three slots, one more than the default map holds, so a default returned by mistake
        // cannot pass.
        var slots = new Dictionary<int, bool> { [0] = true, [1] = false, [2] = true };
        ProfileLinks.Instance.placeholderDict = () => slots;
        ProfileLinks.Instance.cdRedPacketRemainTime = () => 12.5f;
        var board = new FakeBoard([Car(0.25f, 8, red: true), Car(-3f, 64, red: false)]);
        Start(board);
        // Taken before the save, as the lower bound for the exit time in Unix seconds; the check
        // allows five seconds for slow machines.
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        UserStorage.Instance.saveAll();
        game.Restart();
        Boot();

        // Fetched again, so that the values come from the profile and not from the object filled
        // in above.
        user = UserInfo.Instance;
        Assert.Equal((1234, 4, 9876, 7, 3, 5), (user.coin, user.playerLevel, user.bestScore, user.gameLevel, user.CarId, user.SceneId));
        Assert.Equal([1, 3], user.boughtCarIdList);
        Assert.Equal([1, 2, 5], user.boughtSceneIdList);
        Assert.Equal((45678, 88, 0, 7, 11), (user.TotalScroe, user.exp, user.bombCarCount, user.doubleCarCount, user.TotalWatermelonCount));
        Assert.Equal((true, false), (user.IsNewRecord, user.IsOpenDanMu));
        Assert.Equal("""{"name":"张三","tel":"13800000000"}""", user.UserAddressJson);
        Assert.Equal("""{"code":"0","data":[]}""", user.RewardRecord);
        // Worked out from the table for level 4, so the total follows the level that was read
        // back.
        Assert.Equal(GameMetaLoader.Instance.levelExpConfig!.getTotalExpByPlayerLevel(4), user.totalExp);
        // A run's score and revives start afresh, and the merge count is never saved.
        Assert.Equal((0, 5, 0), (user.score, user.RemainFuHuoTimes, user.MergeBearNeedCount));
        Assert.False(UserSetting.Instance.IsSoundEnabled);
        Assert.False(UserSetting.Instance.IsVibrateEnabled);

        var storage = UserStorage.Instance;
        // The storage still hands out the saved score of 321 and 3 revives, although UserInfo
        // starts the new run with 0 and 5.
        Assert.Equal((321, 2, 3), (storage.getScore(), storage.getTotalZhiMaCount(), storage.getRemainFuHuoTimes()));
        Assert.Equal(slots, storage.getPlaceholderRPDict());
        Assert.Equal(12.5f, storage.getCDRedPacketRemainTime());
        Assert.InRange(storage.getLastExitTimeStamp(), before, before + 5);
        var cars = storage.getEnemyKeyInfoList();
        Assert.Equal([8, 64], cars.Select(c => c.CarNumber));
        Assert.Equal([true, false], cars.Select(c => c.IsRedCar));
        Assert.Equal(board.EnemyKeyInfoList![1].trans.position, cars[1].Trans.position);
        Assert.Equal(board.EnemyKeyInfoList[1].trans.rotation, cars[1].Trans.rotation);
        // This car was built with a local height of -3 and a lift of 1, and reads back at -2.
        Assert.Equal(-2f, cars[1].Trans.localPosition.Y);
        // One saveAll asks the board for one snapshot; more would mean repeated work for a single
        // save.
        Assert.Equal(1, board.Snapshots);
        // Looks at the raw file, because a writer and reader that both used a comma would still
        // agree with each other.
        Assert.Contains("12.5", File.ReadAllText(ProfilePath));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Local and world poses differ in position and rotation, so mixing them up when saving shows
    /// in the comparison. For localY -3 the world height is -1.8.
    /// </summary>
    private static EnemyKeyInfo Car(float localY, int number, bool red)
    {
        var pose = new TransformCopy(new Vector3(1.5f, localY, 0), Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0), Vector3.One)
        {
            position = new Vector3(-2.1f, localY + 1.2f, 0.5f),
            rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0.2f),
        };
        return new EnemyKeyInfo(pose, number, red, liftHeight: 1f);
    }

    [Fact]
    public void An_empty_text_never_replaces_a_stored_one_and_the_empty_object_does()
    {
        Start();
        UserInfo.Instance.UserAddressJson = """{"city":"杭州"}""";
        UserStorage.Instance.saveAll();
        // The address keeps the city from the first save, and the reward record stays at its empty
        // object.
        UserInfo.Instance.UserAddressJson = "";
        UserInfo.Instance.RewardRecord = "";
        UserStorage.Instance.saveAll();
        Assert.Equal("""{"city":"杭州"}""", UserStorage.Instance.getUserAddressJson());
        Assert.Equal("{}", UserStorage.Instance.getRewardRecord());

        // The empty object is thus the way to clear a stored address, and the restart shows that
        // the clearing reached the disk.
        UserInfo.Instance.UserAddressJson = "{}";
        UserStorage.Instance.saveAll();
        game.Restart();
        Assert.Equal("{}", UserStorage.Instance.getUserAddressJson());
        Assert.True(File.Exists(Path.Combine(game.DataFolder, UserStorage.UserAddressFile)));
    }

    [Fact]
    public void While_the_level_animation_plays_the_last_snapshot_is_saved()
    {
        // No new snapshot may be taken during the animation, so the list the board already holds,
        // with car 16, is what gets stored.
        var board = new FakeBoard([Car(0f, 16, red: false)]) { IsLevelAnimPlaying = true };
        Start(board);
        UserStorage.Instance.saveAll();
        Assert.Equal(0, board.Snapshots);
        Assert.Equal([16], UserStorage.Instance.getEnemyKeyInfoList().Select(c => c.carNumber));
    }

    [Fact]
    public void The_slot_map_default_is_the_red_packet_managers_own_map()
    {
        game.Restart();
        var managers = new Dictionary<int, bool> { [0] = false, [1] = false };
        ProfileLinks.Instance.initializedPlaceholderDict = () => managers;
        // It must be the same object and not an equal copy, so that a change made through one
        // holder is seen by the other.
        Assert.Same(managers, UserStorage.Instance.getPlaceholderRPDict());
    }

    [Fact]
    public void One_time_flags_are_written_at_once()
    {
        // Neither Start nor saveAll is called: each of these methods has to write by itself, even
        // before the game has started.
        var storage = UserStorage.Instance;
        storage.saveClickedBtnDailyBonus();
        storage.saveClickedBtnTaskProfit();
        storage.saveTutorialStart();
        storage.saveTutorialUnlock();
        game.Restart();
        storage = UserStorage.Instance;
        Assert.Equal((true, true, false, false),
            (storage.hadClickedBtnDailyBonus(), storage.hadClickedBtnTaskProfit(), storage.hasTutorialStart(), storage.hasTutorialUnlock()));
    }

    [Fact]
    public void A_stored_value_of_the_wrong_kind_reads_as_its_default()
    {
        // Text for a number, an object for a list and a number for a switch each fall back alone;
        // the valid level 6 beside them is kept.
        File.WriteAllText(ProfilePath, """{"coin": "many", "BoughtCarIdList": {"a": 1}, "SoundEnable": 3, "playerLevel": 6}""");
        game.Restart();
        Boot();
        var user = UserInfo.Instance;
        Assert.Equal((0, 6), (user.coin, user.playerLevel));
        Assert.Equal([1], user.boughtCarIdList);
        Assert.True(UserSetting.Instance.IsSoundEnabled);
    }

    /// <summary>
    /// Counts the snapshots asked of it and takes none. Its list stays the same either way, so
    /// Snapshots is what tells the two saving paths apart.
    /// </summary>
    private sealed class FakeBoard(List<EnemyKeyInfo> cars) : IBoardRecords
    {
        public bool IsLevelAnimPlaying { get; init; }

        public int Snapshots { get; private set; }

        public List<EnemyKeyInfo>? EnemyKeyInfoList { get; } = cars;

        public void saveEnemyContainerSnapShot(bool saveAll) => Snapshots++;
    }
}
