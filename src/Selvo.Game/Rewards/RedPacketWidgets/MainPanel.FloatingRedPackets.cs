using Selvo.Rewards;

namespace Selvo.Screens;

public sealed partial class MainPanel
{
    /// <summary>The floating red packets of the slots the saved profile marks as taken come back.</summary>
    partial void bringBackFloatingRedPackets() => PlaceholderRedPacketManager.Instance.checkIfHaveRP();
}
