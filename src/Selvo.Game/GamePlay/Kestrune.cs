using Selvo.Loop;
using Selvo.Meta;
using Selvo.Player;

namespace Selvo.GamePlay;

/// <summary>
/// The game controller: one for the run. It owns the number ladder, the board data and the loop rules, and is the
/// road by which the rest of the game reaches gameplay state and the player profile.
/// </summary>
public sealed class Kestrune
{
    private static readonly RunLocal<Kestrune> instance = new(() => new Kestrune());

    public GameManager? gameManager;
    public CarNumberInfoManager? carNumberInfoManager;
    public GameData? gameData;

    /// <summary>Gates <see cref="DebugInfo"/>.</summary>
    public bool isDebug = true;

    private Kestrune()
    {
    }

    public static Kestrune Instance => instance.Value;

    public GameMetaLoader gameMetaLoader => GameMetaLoader.Instance;

    public UserInfo userInfo => UserInfo.Instance;

    /// <summary>
    /// Builds the board data, the number ladder for the profile's game level and the loop rules, and links the
    /// profile to them. The gate stays closed.
    /// </summary>
    public void initBoardData(GameConfig? config)
    {
        gameData = new GameData();
        gameData.init();
        carNumberInfoManager = new CarNumberInfoManager();
        carNumberInfoManager.init(userInfo.gameLevel, config);
        if (isDebug && config is not null) config.randomCarPool = carNumberInfoManager.getRandomCarPool(userInfo.gameLevel);
        gameManager = new GameManager();
        gameManager.init(config, gameData);
        var numbers = carNumberInfoManager;
        ProfileLinks.Instance.scoreByCarNumber = numbers.GetScoreByNumber;
    }

    /// <summary>Writes to the run's log while <see cref="isDebug"/> is set.</summary>
    public void DebugInfo(string info)
    {
        if (isDebug) Run.Current.Log.Info(info);
    }
}
