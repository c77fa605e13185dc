/*
 * Connects the three-card result panel to the panel framework. The request and the descriptor
 * share PANEL_NAME, and the descriptor pairs that name with the template asset. Button clicks come
 * back as notifications named in the constants class; the mediator subscribes to them in
 * interests() and answers them in handle().
 */
using Selvo.GameCore;
using Selvo.Messaging;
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

/// <summary>The three-card result's descriptor.</summary>
public sealed class BallRedPacketPopupPanelVO : BasePanelVO
{
    public BallRedPacketPopupPanelVO()
        : base(BallRedPacketPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_BallRedPacketPopupPanel_BallRedPacketPopupPanel)
    {
    }
}

public sealed class BallRedPacketPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<BallRedPacketPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "BallRedPacketPopupPanelProxy";
}

public static class BallRedPacketPopupPanelNotificationEnum
{
    /// <summary>
    /// After Click_ each button's name repeats the group that bindView gives to ClickRoute.Set and
    /// then the button's field name, so keep the three in step when renaming.
    /// </summary>
    private const string P = "BallRedPacketPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_BallRedPacketPopupPanel_btn_continue = P + "Click_BallRedPacketPopupPanel_btn_continue";
    public const string Click_BallRedPacketPopupPanel_btn_close = P + "Click_BallRedPacketPopupPanel_btn_close";
}

/// <summary>Either button closes the result; the three-card flow ends there.</summary>
public sealed class BallRedPacketPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<BallRedPacketPopupPanel, BallRedPacketPopupPanelProxy, BallRedPacketPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "BallRedPacketPopupPanelMediator";

    protected override IEnumerable<string> interests() =>
    [
        BallRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask,
        BallRedPacketPopupPanelNotificationEnum.Click_BallRedPacketPopupPanel_btn_continue,
        BallRedPacketPopupPanelNotificationEnum.Click_BallRedPacketPopupPanel_btn_close,
    ];

    protected override void handle(INotification notification)
    {
        // A tap on the mask is received but leaves the result open. The test works by exclusion,
        // so a further name added to interests() would close the panel too unless it is handled
        // first.
        if (notification.Name != BallRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask) onClosePanel();
    }
}
