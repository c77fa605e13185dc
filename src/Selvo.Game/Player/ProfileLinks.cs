using Selvo.GamePlay;
using Selvo.Loop;

namespace Selvo.Player;

/// <summary>
/// How the profile reaches the parts of the game that are built on top of it: the start-up sequence, the board,
/// the number ladder, and the floating and countdown red packets. Each part sets its link when it is
/// created; until then a link answers as a game that has not started would.
/// </summary>
public sealed class ProfileLinks
{
    private static readonly RunLocal<ProfileLinks> instance = new(() => new ProfileLinks());

    public static ProfileLinks Instance => instance.Value;

    /// <summary>The points for merging two cars of a number; none until the number ladder exists.</summary>
    public Func<int, int>? scoreByCarNumber;

    /// <summary>The number of cars on the board.</summary>
    public Func<int> enemyCount = static () => 0;

    /// <summary>The board's data, once the game controller has made it.</summary>
    public IBoardRecords? board;

    /// <summary>The floating red packets' slot map with its first two slots free: the default of the saved map.</summary>
    public Func<Dictionary<int, bool>>? initializedPlaceholderDict;

    /// <summary>The floating red packets' current slot map.</summary>
    public Func<Dictionary<int, bool>?>? placeholderDict;

    /// <summary>The remaining seconds of the countdown red packet; none while there is none.</summary>
    public Func<float?> cdRedPacketRemainTime = static () => null;
}

/// <summary>What the profile store needs of the board's data to save the cars on the board.</summary>
public interface IBoardRecords
{
    /// <summary>While set, the board is not snapshotted again and the last snapshot is saved.</summary>
    bool IsLevelAnimPlaying { get; }

    /// <summary>Replaces the board list with the cars now on the board.</summary>
    void saveEnemyContainerSnapShot(bool saveAll);

    /// <summary>The board list, sorted by local height; none when it was never made.</summary>
    List<EnemyKeyInfo>? EnemyKeyInfoList { get; }
}
