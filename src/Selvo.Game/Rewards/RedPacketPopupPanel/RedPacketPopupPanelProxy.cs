using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The red-packet popup's state: its request and the offer's config, asked through small queries.</summary>
public sealed class RedPacketPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<RedPacketPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "RedPacketPopupPanelProxy";

    /// <summary>Nothing in the game sets it.</summary>
    public int deltaRedPacketCoin;

    public void setAddedRedPacketCoin(int value) => deltaRedPacketCoin = value;

    public int getAddedRedPacketCoin() => deltaRedPacketCoin;

    public RedPacketConfigVO? getRedPacketConfigVO() => arguments?.configVO;

    /// <summary>A popup without a config keeps its close button, so that it can always be left.</summary>
    public bool isBtnCloseVisible() => getRedPacketConfigVO()?.closeable ?? true;

    public bool IsDirectOpen() => getRedPacketConfigVO()?.huanChongStatus ?? false;

    public bool IsSuperCombine() => getRedPacketConfigVO()?.hasExtraRewardv2 ?? false;

    public bool IsMoveDown() => getRedPacketConfigVO()?.isMoveDown ?? false;

    /// <summary>None without a config: such a popup reports nothing to the host.</summary>
    public string? getConfigId() => getRedPacketConfigVO()?.configId;

    public int RealSource() => arguments?.realSource ?? 0;

    public bool isRedPacketGotType(int type) => getRedPacketConfigVO() is { huanChongStatus: false } config && config.type == type;
}
