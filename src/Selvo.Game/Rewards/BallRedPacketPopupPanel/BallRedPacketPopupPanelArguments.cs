/*
 * Carries the opened packet's reply to the three-card result panel, which picks it up once its
 * view is bound.
 */
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the three-card result.</summary>
public sealed class BallRedPacketPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "BallRedPacketPopupPanel";

    public BallRedPacketPopupPanelArguments() : base(PANEL_NAME)
    {
    }

    public OpenBallRPCallbackVO? openVO;
}
