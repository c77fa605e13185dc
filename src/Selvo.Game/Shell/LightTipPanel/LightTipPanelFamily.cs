/*
 * Supplies what PanelManager needs to open the toast panel and turns notifications into calls on
 * its view. The base descriptor derives the mediator and proxy names from the panel name by adding
 * "Mediator" and "Proxy", so the class names here must keep that pattern. Once registered, the
 * mediator receives the names it lists and passes tip texts and clear requests to the panel; the
 * proxy adds no state.
 */
using Selvo.GameCore;
using Selvo.Messaging;

namespace Selvo.Shell;

/// <summary>The always-open panel of toasts; its root is also the layer that reward icons fly on.</summary>
public sealed class LightTipPanelVO : BasePanelVO
{
    public LightTipPanelVO() : base(LightTipPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_LightTipPanel_LightTipPanel)
    {
        // PanelManager then leaves the template's depths alone and ignores this panel when it
        // computes the highest depth for others.
        isDepthCustomized = true;
        isShownInAnim = false;
    }
}

public sealed class LightTipPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "LightTipPanel";

    public LightTipPanelArguments() : base(PANEL_NAME)
    {
    }
}

public sealed class LightTipPanelProxy(string proxyName, object? data) : PanelProxy(proxyName, data)
{
    public const string NAME = "LightTipPanelProxy";
}

public static class LightTipPanelNotificationEnum
{
    /// <summary>
    /// The value's prefix differs from this class's name, so senders must use the constant, not
    /// build the string.
    /// </summary>
    public const string Show_Light_Tip = "LightTipPartNotificationEnum.Show_Light_Tip";
    public const string Close_All_Light_Tips = "LightTipPartNotificationEnum.Close_All_Light_Tips";
    public const string Click_BasePanel_Mask = "LightTipPanelNotificationEnum.Click_BasePanel_Mask";
}

/// <summary>Shows a tip for every text sent to it, whatever the address, and clears them all on request.</summary>
public sealed class LightTipPanelMediator(string mediatorId, object? view) : PanelMediator<LightTipPanel, LightTipPanelProxy>(mediatorId, view)
{
    public const string NAME = "LightTipPanelMediator";

    protected override bool acceptsEveryAddress => true;

    protected override IEnumerable<string> interests() =>
    [
        LightTipPanelNotificationEnum.Show_Light_Tip,
        LightTipPanelNotificationEnum.Close_All_Light_Tips,
        LightTipPanelNotificationEnum.Click_BasePanel_Mask,
    ];

    protected override void handle(INotification notification)
    {
        switch (notification.Name)
        {
            case LightTipPanelNotificationEnum.Click_BasePanel_Mask:
                Loop.Run.Current.Log.Info("LightTipPanel mask clicked");
                break;
            case LightTipPanelNotificationEnum.Show_Light_Tip:
                // A body that is not a string reaches the view as null.
                panel?.showLightTip(notification.Body as string);
                break;
            case LightTipPanelNotificationEnum.Close_All_Light_Tips:
                panel?.closeAllLightTip();
                break;
        }
    }
}
