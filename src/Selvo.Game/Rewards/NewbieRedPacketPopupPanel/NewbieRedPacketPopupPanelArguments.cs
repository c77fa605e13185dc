using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the newbie red packet.</summary>
public sealed class NewbieRedPacketPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "NewbieRedPacketPopupPanel";

    public NewbieRedPacketPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}
