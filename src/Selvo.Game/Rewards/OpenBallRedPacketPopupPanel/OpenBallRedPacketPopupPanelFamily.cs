using Selvo.GameCore;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the three-card red packet.</summary>
public sealed class OpenBallRedPacketPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "OpenBallRedPacketPopupPanel";

    public OpenBallRedPacketPopupPanelArguments() : base(PANEL_NAME)
    {
    }

    /// <summary>None when the popup opens.</summary>
    public OpenBallRPCallbackVO? openVO;

    /// <summary>
    /// The chosen card, -1 for none: one value for every popup, the same one the host's reply and the cards read,
    /// so that the card the player tapped is the card that gets the amount.
    /// </summary>
    public static int SelectedIndex
    {
        get => OpenBallRPCallbackVO.SelectedIndex;
        set => OpenBallRPCallbackVO.SelectedIndex = value;
    }
}

/// <summary>The three-card popup's descriptor.</summary>
public sealed class OpenBallRedPacketPopupPanelVO : BasePanelVO
{
    public OpenBallRedPacketPopupPanelVO()
        : base(OpenBallRedPacketPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_OpenBallRedPacketPopupPanel_OpenBallRedPacketPopupPanel)
    {
    }
}

/// <summary>The three-card popup's state: the host's latest answer, kept in the request.</summary>
public sealed class OpenBallRedPacketPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<OpenBallRedPacketPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "OpenBallRedPacketPopupPanelProxy";

    public OpenBallRPCallbackVO? getOpenBallRPCallbackVO() => arguments?.openVO;

    /// <summary>Called by the business mediator with the host's answer.</summary>
    public void setOpenBallRPCallbackVO(OpenBallRPCallbackVO? vo)
    {
        if (arguments is not null) arguments.openVO = vo;
    }

    public void setBallRedPacketVOItem(BallRedPacketVOItem item) => arguments?.openVO?.SetBallRedPacketVOItem(item);
}

public static class OpenBallRedPacketPopupPanelNotificationEnum
{
    private const string P = "OpenBallRedPacketPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_OpenBallRedPacketPopupPanel_btn_close = P + "Click_OpenBallRedPacketPopupPanel_btn_close";
    public const string Click_OpenBallRedPacketPopupPanel_btn_open = P + "Click_OpenBallRedPacketPopupPanel_btn_open";
    public const string Click_RedPacketListItem_btn_open = P + "Click_RedPacketListItem_btn_open";
    public const string Click_c2_open_btn_get = P + "Click_c2_open_btn_get";
}
