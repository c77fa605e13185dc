using Selvo.Loop;
using Selvo.Meta;

namespace Selvo.Player;

/// <summary>
/// Whether the car-switch and scene-switch buttons show a red dot: some item of that kind is unlocked by the
/// player level, not yet owned and affordable. Evaluated on every redraw.
/// </summary>
public sealed class UserRedDot
{
    private static readonly RunLocal<UserRedDot> instance = new(() => new UserRedDot());

    private UserRedDot()
    {
    }

    public static UserRedDot Instance => instance.Value;

    public bool isBtnCarRed() => isNewItemUnlockedAndAfforded(true);

    public bool isBtnSceneRed() => isNewItemUnlockedAndAfforded(false);

    public bool isNewItemUnlockedAndAfforded(bool isCar)
    {
        if (GameMetaLoader.Instance.unlockTableConfig is not { } table) return false;
        var user = UserInfo.Instance;
        foreach (var row in table.getMetaVOList(isCar))
        {
            var owned = isCar ? user.isBoughtCar(row.unlock_name) : user.isBoughtScene(row.unlock_name);
            if (!owned && user.playerLevel >= row.unlock_level && user.coin >= row.getCoin()) return true;
        }
        return false;
    }
}
