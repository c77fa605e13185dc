using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for a red-packet offer: its config, the floating slot that opened it and its source.</summary>
public sealed class RedPacketPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "RedPacketPopupPanel";

    public RedPacketPopupPanelArguments() : base(PANEL_NAME)
    {
    }

    /// <summary>None when a floating red packet opened the popup.</summary>
    public RedPacketConfigVO? configVO;

    /// <summary>The floating red-packet slot.</summary>
    public int posIndex;

    /// <summary>The red-packet source: 1 floating, 4 random after a merge, 5 red car, 6 countdown, 8 new user.</summary>
    public int realSource;

    /// <summary>
    /// Set only when a floating red packet's tap opened the popup. An offer of source 1 that comes later has slot 0
    /// by default; only the popup of the slot itself may free that slot when a claim is answered.
    /// </summary>
    public bool opensFloatingSlot;

    public bool IsDirectOpen => configVO?.huanChongStatus ?? false;

    public bool IsSuperCombine => configVO?.hasExtraRewardv2 ?? false;

    public bool IsMoveDown => configVO?.isMoveDown ?? false;
}
