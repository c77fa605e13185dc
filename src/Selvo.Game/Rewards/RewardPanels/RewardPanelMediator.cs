using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>A reward panel's proxy, which also keeps the request the panel was opened with.</summary>
public class ArgumentsProxy<TArgs>(string proxyName, object? data) : PanelProxy(proxyName, data) where TArgs : BasePanelArguments
{
    public TArgs? arguments;
}

/// <summary>
/// A reward panel's mediator: on registration it hands the panel's request to the proxy before the view first
/// draws, lets the family set up the rest of its state, and after that first draw lets it add its own step.
/// </summary>
public abstract class RewardPanelMediator<TPanel, TProxy, TArgs>(string mediatorId, object? view) : PanelMediator<TPanel, TProxy>(mediatorId, view)
    where TPanel : BasePanel where TProxy : ArgumentsProxy<TArgs> where TArgs : BasePanelArguments
{
    public sealed override void OnRegister()
    {
        if (panel?.panelVO is { } vo && Facade.RetrieveProxy(vo.panelProxyId) is TProxy proxy)
        {
            proxy.panelVO = vo;
            proxy.arguments = panel.arguments as TArgs;
            onBeforeFirstRefresh(proxy);
        }
        base.OnRegister();
        onRegistered();
    }

    /// <summary>The proxy holds the descriptor and the request; the view has not drawn yet.</summary>
    protected virtual void onBeforeFirstRefresh(TProxy proxy)
    {
    }

    /// <summary>After the view's first refresh.</summary>
    protected virtual void onRegistered()
    {
    }
}
