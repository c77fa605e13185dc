/*
 * Checks the sound and vibration switches and the red dots on the car and scene buttons. The
 * constructor writes a small unlock table of its own, so that levels and prices are known, and
 * must do so before GameMetaLoader.init reads it. UserInfo and UserSetting are set up after that,
 * and the tests then change their state directly.
 */
using Selvo.Meta;

namespace Selvo.Player;

public sealed class UserSettingTests : IDisposable
{
    private readonly GameFolder game = new(shippedTables: false);

    public UserSettingTests()
    {
        // Car 2 is free from level 2 and scene 2 costs 300 coins from level 3; the first car and
        // scene are free from level 1.
        game.WriteTable("unlock_table", """
            {"unlock_table": [
              {"id": 1, "unlock_level": 1, "unlock_type": "car", "unlock_name": 1, "consumption_resource_type": "coin_0"},
              {"id": 2, "unlock_level": 1, "unlock_type": "map", "unlock_name": 1, "consumption_resource_type": "coin_0"},
              {"id": 3, "unlock_level": 2, "unlock_type": "car", "unlock_name": 2, "consumption_resource_type": "coin_0"},
              {"id": 4, "unlock_level": 3, "unlock_type": "map", "unlock_name": 2, "consumption_resource_type": "coin_300"}
            ]}
            """);
        GameMetaLoader.Instance.init();
        UserInfo.Instance.init();
        UserSetting.Instance.init();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sound_starts_on_with_the_music_and_off_silences_it()
    {
        var setting = UserSetting.Instance;
        Assert.True(setting.IsSoundEnabled);
        Assert.True(setting.IsVibrateEnabled);
        var audio = GameCore.AudioManager.Instance;
        Assert.Equal(GameCore.GlobalAssetName.g_Audio_BGM, audio.CurBgmPath);
        // Switching off drops the running music, and playSound then returns null instead of a
        // playing sound.
        setting.IsSoundEnabled = !setting.IsSoundEnabled;
        Assert.Null(audio.Bgm);
        Assert.Null(audio.playSound(GameCore.GlobalAssetName.g_Audio_BGM));
        setting.IsSoundEnabled = !setting.IsSoundEnabled;
        Assert.True(setting.IsSoundEnabled);
        // Written through one spelling and read through the other, so both must stand for the same
        // state.
        setting.isVibrateEnabled = !setting.isVibrateEnabled;
        Assert.False(setting.IsVibrateEnabled);
    }

    /// <summary>
    /// The unlock level is a lower bound, so car 2 still lights its dot at level 3. The price is
    /// met at exactly 300 coins.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false)] // everything unlocked is owned
    [InlineData(2, 0, true, false)] // a free car at its level lights the dot with no coins
    [InlineData(3, 299, true, false)] // the scene costs more than the coins
    [InlineData(3, 300, true, true)]
    [InlineData(2, 300, true, false)] // the scene needs a higher level
    public void A_dot_shows_for_an_unlocked_affordable_item_not_yet_owned(int level, int coins, bool carDot, bool sceneDot)
    {
        var user = UserInfo.Instance;
        (user.playerLevel, user.coin) = (level, coins);
        // Free rows are owned from the start; a profile saved before car 2 was free does not own it.
        user.boughtCarIdList = [1];
        Assert.Equal(carDot, UserRedDot.Instance.isBtnCarRed());
        Assert.Equal(sceneDot, UserRedDot.Instance.isBtnSceneRed());
        // Owning both items puts the dots out in every row, even at level 3 with 300 coins where
        // both were lit.
        user.addCarId(2);
        user.addSceneId(2);
        Assert.False(UserRedDot.Instance.isBtnCarRed());
        Assert.False(UserRedDot.Instance.isBtnSceneRed());
    }
}
