using Selvo.Messaging;
using Selvo.Scene;

namespace Selvo.Shell;

/// <summary>A part of a panel bound from its own node, without reset or mask.</summary>
public class BaseContainer : BaseUIEffect
{
    public BaseContainer(SceneObject resource, SceneObject? goParent) : base(resource, goParent)
    {
    }

    public Proxy? panelProxy { get; protected set; }

    public override void init()
    {
        bindView();
        onAfterBindView();
    }

    public virtual void setPanelProxy(Proxy? proxy)
    {
        panelProxy = proxy;
        ViewBinder.PassProxy(this, proxy);
    }
}

/// <summary>The base of the list components: the mediator id and the panel proxy that their rows report through.</summary>
public class BaseComp : Component
{
    public string? mediatorId;
    public Proxy? panelProxy;

    public void setMediatorId(string id) => mediatorId = id;

    public void setPanelProxy(Proxy? proxy) => panelProxy = proxy;
}
