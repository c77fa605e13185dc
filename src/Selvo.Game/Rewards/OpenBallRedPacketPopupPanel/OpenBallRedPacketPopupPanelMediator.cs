/*
 * Turns taps in the three-card popup into a choice, a request to the host or a move to the result
 * popup. Notifications listed in interests arrive at handle, which picks one method by name.
 * Opening a card only sends the request; the answer is held in the proxy's openVO, and the claim
 * button later hands that object to the result popup.
 */
using Selvo.Messaging;
using Selvo.Screens;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>A tapped card becomes the choice and asks the host to open it; a face-up card's button leads to the result.</summary>
public sealed class OpenBallRedPacketPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<OpenBallRedPacketPopupPanel, OpenBallRedPacketPopupPanelProxy, OpenBallRedPacketPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "OpenBallRedPacketPopupPanelMediator";

    protected override IEnumerable<string> interests() =>
    [
        OpenBallRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask,
        OpenBallRedPacketPopupPanelNotificationEnum.Click_OpenBallRedPacketPopupPanel_btn_close,
        OpenBallRedPacketPopupPanelNotificationEnum.Click_OpenBallRedPacketPopupPanel_btn_open,
        OpenBallRedPacketPopupPanelNotificationEnum.Click_RedPacketListItem_btn_open,
        OpenBallRedPacketPopupPanelNotificationEnum.Click_c2_open_btn_get,
    ];

    /// <summary>
    /// The mask click is listed in interests but has no case here, so this switch ignores it. A
    /// card tap whose body is not a BallRedPacketVOItem is ignored too.
    /// </summary>
    protected override void handle(INotification notification)
    {
        switch (notification.Name)
        {
            case OpenBallRedPacketPopupPanelNotificationEnum.Click_OpenBallRedPacketPopupPanel_btn_close:
                onClosePanel();
                break;
            case OpenBallRedPacketPopupPanelNotificationEnum.Click_OpenBallRedPacketPopupPanel_btn_open:
                onClickBtnOpen();
                break;
            case OpenBallRedPacketPopupPanelNotificationEnum.Click_RedPacketListItem_btn_open when notification.Body is BallRedPacketVOItem card:
                RedPacketListItem_btn_open(card);
                break;
            case OpenBallRedPacketPopupPanelNotificationEnum.Click_c2_open_btn_get:
                RedPacketListItem_btn_get();
                break;
        }
    }

    public void onClickBtnOpen()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial.canShowPointerInOpen)
        {
            // Cleared before closing, so the flag uses up one tap: that tap only closes the popup,
            // and the next one reaches the host request below.
            tutorial.canShowPointerInOpen = false;
            onClosePanel();
            return;
        }
        panel?.sprite2d_hand_pointer?.SceneObject.SetActive(false);
        PVBusiness.Instance.openBallRedPacket();
    }

    public void RedPacketListItem_btn_open(BallRedPacketVOItem card)
    {
        // Set before the request, because the cards and the host's reply read this shared index to
        // tell which card was chosen.
        OpenBallRedPacketPopupPanelArguments.SelectedIndex = card.Index;
        panelProxy?.setBallRedPacketVOItem(card);
        PVBusiness.Instance.openBallRedPacket();
    }

    public void RedPacketListItem_btn_get()
    {
        // Read before closing, so the result does not depend on the proxy still holding its
        // request afterwards.
        var openVO = panelProxy?.getOpenBallRPCallbackVO();
        onClosePanel();
        ShortcutUtil.showPanel(new BallRedPacketPopupPanelArguments { openVO = openVO });
    }
}
