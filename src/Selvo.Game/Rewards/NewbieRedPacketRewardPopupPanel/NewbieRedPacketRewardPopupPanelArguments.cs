using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the newbie reward, with the red coins won.</summary>
public sealed class NewbieRedPacketRewardPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "NewbieRedPacketRewardPopupPanel";

    public NewbieRedPacketRewardPopupPanelArguments() : base(PANEL_NAME)
    {
    }

    public int redCoinAmount;
}
