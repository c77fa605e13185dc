/*
 * Carries the offer's config to the new-user popup, which shows the closed envelope when it is
 * null.
 */
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the new-user offer.</summary>
public sealed class NewPeopleRedPacketPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "NewPeopleRedPacketPopupPanel";

    public NewPeopleRedPacketPopupPanelArguments() : base(PANEL_NAME)
    {
    }

    public RedPacketConfigVO? configVO;
}
