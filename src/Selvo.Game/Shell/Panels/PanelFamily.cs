using Selvo.Messaging;

namespace Selvo.Shell;

/// <summary>The proxy of a panel family: the panel's state, with the descriptor its mediator fills in.</summary>
public class PanelProxy(string proxyName, object? data = null) : Proxy(proxyName, data)
{
    public BasePanelVO? panelVO;
}

/// <summary>A proxy base of the framework with a name and data; the families use <see cref="PanelProxy"/>.</summary>
public class BasePanelProxy(string proxyName, object? data) : Proxy(proxyName, data);

/// <summary>
/// What every panel family's mediator shares: it keeps its view, wires the proxy on registration and refreshes the
/// view, accepts only broadcasts and notifications addressed to its own panel, and closes its panel. A family adds
/// its interests and its handling by name.
/// </summary>
public abstract class PanelMediator<TPanel, TProxy> : Mediator where TPanel : BasePanel where TProxy : PanelProxy
{
    protected PanelMediator(string mediatorId, object? view) : base(mediatorId, view) => panel = view as TPanel;

    public TPanel? panel { get; }

    public TProxy? panelProxy { get; private set; }

    public override void OnRegister()
    {
        if (panel?.panelVO is not { } vo) return;
        panelProxy = Facade.RetrieveProxy(vo.panelProxyId) as TProxy;
        if (panelProxy is not null) panelProxy.panelVO = vo;
        panel.setPanelProxy(panelProxy);
        panel.refreshUI();
    }

    public sealed override IEnumerable<string> ListNotificationInterests() => interests();

    public sealed override void HandleNotification(INotification notification)
    {
        var type = notification.Type;
        if (!acceptsEveryAddress && type != MVCNotificationTypeEnum.global && type != panel?.panelVO?.mediatorId) return;
        handle(notification);
    }

    /// <summary>True for a panel that serves the whole game, whatever address a notification carries.</summary>
    protected virtual bool acceptsEveryAddress => false;

    /// <summary>The family's click names and the broadcasts it needs.</summary>
    protected abstract IEnumerable<string> interests();

    /// <summary>Dispatches an accepted notification on its name.</summary>
    protected abstract void handle(INotification notification);

    /// <summary>Closes the panel by its id; a family that reports its closing adds that first.</summary>
    public virtual void onClosePanel()
    {
        if (panel?.panelVO is { } vo) ShortcutUtil.closePanel(vo.panelId);
    }
}
