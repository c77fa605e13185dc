using Selvo.Loop;
using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Widgets.Interaction;

namespace Selvo.Shell;

/// <summary>Creation of descriptors, views, proxies, mediators and list items by class name, and small UI steps.</summary>
public static partial class UIUtil
{
    public static BasePanelVO? createPanelVODynamically(string className) => ClassTable.Create<BasePanelVO>(className);

    public static BasePanel? createPanelDynamically(string panelName, SceneObject resource, SceneObject? goParent)
        => ClassTable.Create<BasePanel>(panelName, resource, goParent);

    public static Proxy? createProxyDynamically(string panelProxyName, string panelProxyId)
        => ClassTable.Create<Proxy>(panelProxyName, panelProxyId, null);

    public static Mediator? creatMediatorDynamically(string mediatorName, BasePanel panel, string mediatorId)
        => ClassTable.Create<Mediator>(mediatorName, mediatorId, panel);

    public static BaseUIEffect? createListItemDynamically(string itemClassName, SceneObject resource)
        => ClassTable.Create<BaseUIEffect>(itemClassName, resource);

    /// <summary>The object's event listener, added when missing; none for no object.</summary>
    public static EventListener? addUIEventListener(SceneObject? go) => go is null ? null : EventListener.Get(go);

    /// <summary>Detaches and destroys every child of the object.</summary>
    public static void clearContainer(SceneObject? go)
    {
        if (go is null) return;
        if (go.Name == "EnemyContainer") Run.Current.Log.Info($"clearContainer EnemyContainer : {go.Transform.ChildCount}");
        while (go.Transform.ChildCount > 0)
        {
            var child = go.Transform.GetChild(0);
            child.SetParent(null);
            SceneObject.DestroyImmediate(child.SceneObject);
        }
    }

    /// <summary>Integer divisions truncating toward zero, as the screen fitting expects.</summary>
    public static int getFitValue(int perfectValue, int activeValue, int currentValue, int THRESHOLD_VALUE)
        => Math.Min(currentValue + activeValue / 2 - perfectValue / 2, THRESHOLD_VALUE / 2);

    public static string showCoinStr(int coin) => "";

    /// <summary>A copy of the built-in resource at that path: a template's new object, any other asset itself.</summary>
    public static object? getAssetByResourceLoader(string assetPath) => Content.Resources.Load(assetPath) switch
    {
        Content.Template template => template.Instantiate(),
        var asset => asset,
    };
}
