/*
 * Defines what the new-user popup needs besides its view and mediator: request, descriptor, proxy
 * and click names. The config travels from the request through the proxy to the view, which shows
 * the amount, and to the mediator, which reads the withdraw mode from it.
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

    /// <summary>
    /// May stay null: the popup then shows the closed envelope with its open button instead of an
    /// amount.
    /// </summary>
    public RedPacketConfigVO? configVO;
}

/// <summary>The new-user popup's descriptor; its template is its only preloaded asset.</summary>
public sealed class NewPeopleRedPacketPopupPanelVO : BasePanelVO
{
    public NewPeopleRedPacketPopupPanelVO()
        : base(NewPeopleRedPacketPopupPanelArguments.PANEL_NAME, GameCore.GlobalAssetName.g_UI_NewPeopleRedPacketPopupPanel_NewPeopleRedPacketPopupPanel)
    {
    }
}

public sealed class NewPeopleRedPacketPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<NewPeopleRedPacketPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "NewPeopleRedPacketPopupPanelProxy";

    /// <summary>The offer the popup shows, despite its name a config.</summary>
    public RedPacketConfigVO? RedPacketGotVO => arguments?.configVO;
}

/// <summary>
/// The buttons' group is c2_main here, not the panel's name, matching the string that the view's
/// bindView passes to ClickRoute.Set.
/// </summary>
public static class NewPeopleRedPacketPopupPanelNotificationEnum
{
    private const string P = "NewPeopleRedPacketPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_c2_main_btn_open = P + "Click_c2_main_btn_open";
    public const string Click_c2_main_btn_receive = P + "Click_c2_main_btn_receive";
}
