using Selvo.Messaging;
using Selvo.Scene;

namespace Selvo.Shell;

/// <summary>
/// A row of a list: a view on one row object whose clicks are named after the row's class and reach the panel's
/// mediator through the proxy that the host list keeps. Rows get no reset and no mask.
/// </summary>
public class BaseListItem : BaseUIEffect, IHasPanelProxy
{
    public BaseComp? hostList;

    public BaseListItem(SceneObject resource) : base(resource, null)
    {
    }

    public BaseListItem(SceneObject resource, SceneObject? goParent) : base(resource, goParent)
    {
    }

    public Proxy? panelProxy => hostList?.panelProxy;

    public void setHostList(BaseComp list) => hostList = list;

    /// <summary>Shows one data element; a row class overrides it for its own element type.</summary>
    public virtual void refreshUI<T>(T itemData)
    {
    }
}

/// <summary>The base of a row's data record.</summary>
public class BaseListItemVO
{
    public object? Data { get; set; }
}
