using Selvo.Messaging;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>
/// The piggy bank, into which every watched video drops a small red packet. Its descriptor names no template: the
/// business layer keeps the piggy bank unavailable, and a request to open it is refused by the panel manager.
/// </summary>
public sealed class PiggyBankPopupPanelVO : BasePanelVO
{
    public PiggyBankPopupPanelVO()
    {
        panelName = PiggyBankPopupPanelArguments.PANEL_NAME;
        mediatorName = panelName + "Mediator";
        panelProxyName = panelName + "Proxy";
        initIds();
    }
}

/// <summary>The request for the piggy bank.</summary>
public sealed class PiggyBankPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "PiggyBankPopupPanel";

    public PiggyBankPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}

public sealed class PiggyBankPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<PiggyBankPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "PiggyBankPopupPanelProxy";

    public void setArguments(PiggyBankPopupPanelArguments? value) => arguments = value;
}

public static class PiggyBankPopupPanelNotificationEnum
{
    private const string P = "PiggyBankPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_PiggyBankPopupPanel_btn_close = P + "Click_PiggyBankPopupPanel_btn_close";
    public const string Click_PiggyBankPopupPanel_btn_tomorrow_available = P + "Click_PiggyBankPopupPanel_btn_tomorrow_available";
}

/// <summary>Close closes the popup; the claim button has no behaviour.</summary>
public sealed class PiggyBankPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<PiggyBankPopupPanel, PiggyBankPopupPanelProxy, PiggyBankPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "PiggyBankPopupPanelMediator";

    protected override IEnumerable<string> interests() =>
    [
        PiggyBankPopupPanelNotificationEnum.Click_BasePanel_Mask,
        PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_close,
        PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_tomorrow_available,
    ];

    protected override void handle(INotification notification)
    {
        if (notification.Name == PiggyBankPopupPanelNotificationEnum.Click_PiggyBankPopupPanel_btn_close) onClosePanel();
    }
}
