using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>
/// The two slots of floating red packets under the top-right column: which slots are taken (saved with the
/// profile, so a packet left on screen comes back at the next start), the widget in each and its offer.
/// </summary>
public sealed class PlaceholderRedPacketManager
{
    /// <summary>UI pixels between two slots.</summary>
    public const int CELL_HEIGHT = 200;

    public const int PLACE_COUNT = 2;

    private static readonly RunLocal<PlaceholderRedPacketManager> instance = new(() => new PlaceholderRedPacketManager());

    public List<Vector3> posList = [];
    public Dictionary<int, bool> dict = [];
    public Dictionary<int, PlaceholderRedPacket>? rpDict = [];
    public Dictionary<int, RedPacketConfigVO?>? configVODict = [];

    private PlaceholderRedPacketManager()
    {
        var links = ProfileLinks.Instance;
        links.initializedPlaceholderDict = getInitializedDict;
        links.placeholderDict = () => dict;
    }

    public static PlaceholderRedPacketManager Instance => instance.Value;

    /// <summary>Once, by the business layer at start-up: the slot places, the saved slot map, no widgets.</summary>
    public void init()
    {
        posList = [new Vector3(0, 0, 0), new Vector3(0, -CELL_HEIGHT, 0), new Vector3(0, -2 * CELL_HEIGHT, 0)];
        dict = UserStorage.Instance.getPlaceholderRPDict();
        rpDict = [];
        configVODict = [];
    }

    /// <summary>Frees slots 0 and 1 in the manager's own map and returns that map, the saved map's default.</summary>
    public Dictionary<int, bool> getInitializedDict()
    {
        for (var i = 0; i < PLACE_COUNT; i++) dict[i] = false;
        return dict;
    }

    /// <summary>Asks for the packet of every taken slot, in the map's order; the main panel calls it once it has entered.</summary>
    public void checkIfHaveRP()
    {
        foreach (var (slot, placed) in dict.ToList())
            if (placed) ShortcutUtil.sendNotification(PVBusinessNotificationEnum.SPAWN_FLOAT_RED_PACKET, slot);
    }

    public PlaceholderRedPacket? createPlaceholderRedPacket(int posIndex, Transform parent)
    {
        var instance = RedPacketWidget.instantiate(GlobalAssetName.g_Common_RedPacket_PlaceholderRedPacket, parent);
        if (instance is null) return null;
        var rp = new PlaceholderRedPacket(instance, 190, 0.5f);
        rp.init(posIndex);
        return rp;
    }

    public Vector3 getPosByIndex(int posIndex) => posIndex >= 0 && posIndex < posList.Count ? posList[posIndex] : Vector3.Zero;

    /// <summary>Writes the flag only for a slot the map already has.</summary>
    public bool setPlacedByIndex(int posIndex, bool isPlaced)
    {
        if (dict.ContainsKey(posIndex)) dict[posIndex] = isPlaced;
        return false;
    }

    public void setRPByPosIndex(int posIndex, PlaceholderRedPacket? rp)
    {
        rpDict ??= [];
        if (rp is null) rpDict.Remove(posIndex);
        else rpDict[posIndex] = rp;
    }

    public PlaceholderRedPacket? getRPByPosIndex(int posIndex) => rpDict?.GetValueOrDefault(posIndex);

    public void removeRPByPosIndex(int posIndex) => rpDict?.Remove(posIndex);

    public void setConfigVOByPosIndex(int posIndex, RedPacketConfigVO? vo)
    {
        configVODict ??= [];
        configVODict[posIndex] = vo;
    }

    public RedPacketConfigVO? getConfigVO(int posIndex) => configVODict?.GetValueOrDefault(posIndex);

    public void removeConfigVOByPosIndex(int posIndex) => configVODict?.Remove(posIndex);

    public Dictionary<int, bool> getDict() => dict;

    /// <summary>The first free slot in the map's order, or -1.</summary>
    public int getEmptyPosIndex()
    {
        foreach (var (slot, placed) in dict)
            if (!placed) return slot;
        return -1;
    }

    public bool hasPlace() => getEmptyPosIndex() != -1;
}
