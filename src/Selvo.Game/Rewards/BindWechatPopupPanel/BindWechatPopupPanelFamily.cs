/*
 * Connects the WeChat binding prompt to the panel framework. The descriptor and the request share
 * PANEL_NAME, and the mediator turns the two button clicks into either closing the prompt or a
 * BIND_WECHAT notification. The binding itself is not done here, so the mediator neither waits for
 * a result nor learns of one.
 */
using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The prompt to bind WeChat before a withdrawal.</summary>
public sealed class BindWechatPopupPanelVO : BasePanelVO
{
    public BindWechatPopupPanelVO() : base(BindWechatPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_BindWechatPopupPanel_BindWechatPopupPanel)
    {
    }
}

/// <summary>The request for the prompt to bind WeChat before a withdrawal.</summary>
public sealed class BindWechatPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "BindWechatPopupPanel";

    public BindWechatPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}

/// <summary>
/// The request adds no fields of its own, so the plain proxy is enough and no typed arguments are
/// exposed.
/// </summary>
public sealed class BindWechatPopupPanelProxy(string proxyName, object? data) : PanelProxy(proxyName, data)
{
    public const string NAME = "BindWechatPopupPanelProxy";
}

public static class BindWechatPopupPanelNotificationEnum
{
    /// <summary>
    /// The button names continue with Click_, the panel's name and the button's field name;
    /// interests() and the switch both use these constants.
    /// </summary>
    private const string P = "BindWechatPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_BindWechatPopupPanel_btn_cancel = P + "Click_BindWechatPopupPanel_btn_cancel";
    public const string Click_BindWechatPopupPanel_btn_bind_wechat = P + "Click_BindWechatPopupPanel_btn_bind_wechat";
}

/// <summary>
/// Cancel closes the prompt; bind asks the withdraw mediator, and the prompt stays open until that mediator closes
/// it after a successful binding.
/// </summary>
public sealed class BindWechatPopupPanelMediator(string mediatorId, object? view)
    : PanelMediator<BindWechatPopupPanel, BindWechatPopupPanelProxy>(mediatorId, view)
{
    public const string NAME = "BindWechatPopupPanelMediator";

    protected override IEnumerable<string> interests() =>
    [
        BindWechatPopupPanelNotificationEnum.Click_BasePanel_Mask,
        BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_cancel,
        BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_bind_wechat,
    ];

    protected override void handle(INotification notification)
    {
        // A mask click is subscribed to but has no case, so tapping beside the prompt does
        // nothing.
        switch (notification.Name)
        {
            case BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_cancel:
                onClosePanel();
                break;
            case BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_bind_wechat:
                // Sent without a body and without closing the panel, so a binding that fails or is
                // abandoned leaves the prompt up for another try.
                ShortcutUtil.sendNotification(PVBusinessNotificationEnum.BIND_WECHAT);
                break;
        }
    }
}
