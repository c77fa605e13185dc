/*
 * Opens the newbie red packet and passes a tap on its button to the host. The descriptor pairs the
 * panel name with its asset, and the proxy only gives typed access to the arguments. The mediator
 * picks out the open button's notification in handle() and calls getNewReward(), leaving the
 * outcome to be dealt with elsewhere.
 */
using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The newbie red-packet popup's descriptor.</summary>
public sealed class NewbieRedPacketPopupPanelVO : BasePanelVO
{
    public NewbieRedPacketPopupPanelVO()
        : base(NewbieRedPacketPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIRedPacket_NewbieRedPacketPopupPanel_NewbieRedPacketPopupPanel)
    {
    }
}

/// <summary>
/// Holds no state of its own: the request carries just the panel name, and the coins won travel in
/// NewbieRedPacketRewardPopupPanelArguments.
/// </summary>
public sealed class NewbieRedPacketPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<NewbieRedPacketPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "NewbieRedPacketPopupPanelProxy";
}

public static class NewbieRedPacketPopupPanelNotificationEnum
{
    private const string P = "NewbieRedPacketPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_NewbieRedPacketPopupPanel_btn_open = P + "Click_NewbieRedPacketPopupPanel_btn_open";
}

/// <summary>Asks the host for the newbie reward at every tap; the business mediator closes the popup on the reply.</summary>
public sealed class NewbieRedPacketPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<NewbieRedPacketPopupPanel, NewbieRedPacketPopupPanelProxy, NewbieRedPacketPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "NewbieRedPacketPopupPanelMediator";

    protected override IEnumerable<string> interests() =>
    [
        NewbieRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask,
        NewbieRedPacketPopupPanelNotificationEnum.Click_NewbieRedPacketPopupPanel_btn_open,
    ];

    protected override void handle(INotification notification)
    {
        // A mask click matches nothing here and asks for no reward. No flag records an earlier
        // tap, so two taps make two calls.
        if (notification.Name == NewbieRedPacketPopupPanelNotificationEnum.Click_NewbieRedPacketPopupPanel_btn_open) ZERoroRez.Instance.getNewReward();
    }
}
