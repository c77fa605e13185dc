using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>A reward panel's proxy, which also keeps the request the panel was opened with.</summary>
public class ArgumentsProxy<TArgs>(string proxyName, object? data) : PanelProxy(proxyName, data) where TArgs : BasePanelArguments
{
    public TArgs? arguments;
}

/// <summary>
/// A reward panel's mediator: on registration it hands the panel's request to the proxy before the view first
/// draws, then lets the family add its own step.
/// </summary>
public abstract class RewardPanelMediator<TPanel, TProxy, TArgs>(string mediatorId, object? view) : PanelMediator<TPanel, TProxy>(mediatorId, view)
    where TPanel : BasePanel where TProxy : ArgumentsProxy<TArgs> where TArgs : BasePanelArguments
{
    public sealed override void OnRegister()
    {
        if (panel?.panelVO is { } vo && Facade.RetrieveProxy(vo.panelProxyId) is TProxy proxy) proxy.arguments = panel.arguments as TArgs;
        base.OnRegister();
        onRegistered();
    }

    /// <summary>After the view's first refresh.</summary>
    protected virtual void onRegistered()
    {
    }
}
