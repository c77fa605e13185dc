using Selvo.Meta;

namespace Selvo.Player;

/// <summary>The profile's reads of the tables, answering as for a missing key when a table is absent.</summary>
internal static class Globals
{
    public static int Int(string key) => GameMetaLoader.Instance.globalConfig?.getValueByGlobalKey(key) ?? GlobalConfig.MissingInt;

    public static int TotalExp(int playerLevel) => GameMetaLoader.Instance.levelExpConfig?.getTotalExpByPlayerLevel(playerLevel) ?? 0;
}
