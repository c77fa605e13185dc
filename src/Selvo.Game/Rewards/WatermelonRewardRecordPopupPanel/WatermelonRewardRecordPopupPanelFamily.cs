/*
 * Connects the prize records popup to the panel framework. The descriptor and the request share
 * one panel name, and on registration the base mediator stores the request in the proxy before the
 * first draw. A click on the return button arrives as a notification in the mediator, which closes
 * the popup. The records stay out of the proxy: the popup holds them and makes a row object for
 * each.
 */
using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The record of the prize claim, kept by the game itself.</summary>
public sealed class WatermelonRewardRecordPopupPanelVO : BasePanelVO
{
    public WatermelonRewardRecordPopupPanelVO()
        : base(WatermelonRewardRecordPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_WatermelonRewardRecordPopupPanel_WatermelonRewardRecordPopupPanel)
    {
    }
}

/// <summary>The request for the prize records.</summary>
public sealed class WatermelonRewardRecordPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "WatermelonRewardRecordPopupPanel";

    public WatermelonRewardRecordPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}

public sealed class WatermelonRewardRecordPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<WatermelonRewardRecordPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "WatermelonRewardRecordPopupPanelProxy";

    public void setArguments(WatermelonRewardRecordPopupPanelArguments? value) => arguments = value;
}

public static class WatermelonRewardRecordPopupPanelNotificationEnum
{
    private const string P = "WatermelonRewardRecordPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    /// <summary>
    /// Must equal the name the click is sent under, built from the popup's class and the button's
    /// name; otherwise the comparison in handle fails and the button closes nothing.
    /// </summary>
    public const string Click_WatermelonRewardRecordPopupPanel_btn_return = P + "Click_WatermelonRewardRecordPopupPanel_btn_return";
}

/// <summary>Only the return button closes the popup; the mask does nothing.</summary>
public sealed class WatermelonRewardRecordPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<WatermelonRewardRecordPopupPanel, WatermelonRewardRecordPopupPanelProxy, WatermelonRewardRecordPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "WatermelonRewardRecordPopupPanelMediator";


    protected override IEnumerable<string> interests() =>
    [
        WatermelonRewardRecordPopupPanelNotificationEnum.Click_BasePanel_Mask,
        WatermelonRewardRecordPopupPanelNotificationEnum.Click_WatermelonRewardRecordPopupPanel_btn_return,
    ];

    protected override void handle(INotification notification)
    {
        // Mask clicks are delivered here too, as interests lists them, but they fail this test.
        if (notification.Name == WatermelonRewardRecordPopupPanelNotificationEnum.Click_WatermelonRewardRecordPopupPanel_btn_return) onClosePanel();
    }
}

/// <summary>
/// Adds nothing to RecordRowVO but gives this list its own row type, which RecordPopup creates
/// through its new() constraint and the list item casts to in Keep.
/// </summary>
public sealed class WatermelonRewardRecordListItemVO : RecordRowVO;
