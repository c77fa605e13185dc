using System.Collections.Concurrent;
using System.Reflection;
using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Widgets.Interaction;

namespace Selvo.Shell;

/// <summary>Names the item template and item class of a "list_" or "staticList_" node field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ListOfAttribute(string itemClassName, string? itemTemplatePath = null) : Attribute
{
    public string ItemClassName { get; } = itemClassName;

    public string? ItemTemplatePath { get; } = itemTemplatePath;
}

/// <summary>A list component that a view binding sets up: its own nodes first, then its item kind.</summary>
public interface IViewList
{
    void bindView();

    void init(string? itemTemplatePath, string itemClassName);

    void setPanelProxy(Messaging.Proxy? proxy);

    void destroy();
}

/// <summary>
/// The binding that every view shares. A view binding declares one field per node it needs, named after the node;
/// the prefix says what is kept: "c2_" and "go_" the object, "btn_" the button, "label_" the label, "sprite_" and
/// "sprite2d_" the sprite, "tex_" the texture, "skel_" the skeleton, "list_" and "staticList_" the list; a field whose
/// type is a container class becomes a new container on the node named after that class. Every button gets one
/// click listener that sends its click notification.
/// </summary>
public static class ViewBinder
{
    private static readonly string[] Prefixes = ["c2_", "go_", "btn_", "label_", "sprite_", "sprite2d_", "tex_", "skel_", "list_", "staticList_"];
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Bindings = new();

    /// <summary>Finds and keeps every declared node of <paramref name="view"/> under its root.</summary>
    public static void Bind(BaseUIEffect view)
    {
        var root = view.resourceTrans;
        var fields = BindingFieldsOf(view.GetType());
        var bound = new HashSet<Transform>();
        foreach (var field in fields)
        {
            var nodeName = NodeNameOf(field);
            var node = Find(root, nodeName);
            if (node is null)
            {
                Loop.Run.Current.Log.Error($"{view.GetType().Name}: no node {nodeName}");
                continue;
            }
            bound.Add(node);
            field.SetValue(view, Keep(view, field, node));
        }
        foreach (var field in fields)
        {
            if (field.GetValue(view) is not UIMorvaneButton button) continue;
            var owner = OwnerOf(button.Transform, root, bound) ?? view.GetType().Name;
            var buttonName = button.Name;
            UIUtil.addUIEventListener(button.SceneObject)!.OnClick = () => ClickRoute.Send(view, owner, buttonName);
        }
        if (view is BasePanel { btn_basePanelMask: { } mask } panel)
            UIUtil.addUIEventListener(mask.SceneObject)!.OnClick = panel.onMaskClick;
    }

    /// <summary>Clears the click listeners, destroys the containers and lists, and forgets every node.</summary>
    public static void Unbind(BaseUIEffect view)
    {
        foreach (var field in BindingFieldsOf(view.GetType()))
        {
            switch (field.GetValue(view))
            {
                case UIMorvaneButton button when button.Exists():
                    if (button.GetComponent<EventListener>() is { } listener) listener.OnClick = null;
                    break;
                case BaseContainer container:
                    container.destroy();
                    break;
                case IViewList list:
                    list.destroy();
                    break;
            }
            field.SetValue(view, null);
        }
        if (view is BasePanel { btn_basePanelMask: { } mask } && mask.Exists() && mask.GetComponent<EventListener>() is { } maskListener)
            maskListener.OnClick = null;
    }

    /// <summary>Hands the panel's proxy to every container and list of the binding.</summary>
    public static void PassProxy(BaseUIEffect view, Messaging.Proxy? proxy)
    {
        foreach (var field in BindingFieldsOf(view.GetType()))
        {
            switch (field.GetValue(view))
            {
                case BaseContainer container:
                    container.setPanelProxy(proxy);
                    break;
                case IViewList list:
                    list.setPanelProxy(proxy);
                    break;
            }
        }
    }

    /// <summary>The click notification of a view: the panel's notification class, ".Click_", the owner, "_", the button.</summary>
    public static string ClickName(string panelName, string owner, string buttonName) => $"{panelName}NotificationEnum.Click_{owner}_{buttonName}";

    internal static BasePanelVO? PanelVOOf(BaseUIEffect view) => view switch
    {
        BasePanel panel => panel.panelVO ?? (panel.panelProxy as PanelProxy)?.panelVO,
        BaseContainer container => (container.panelProxy as PanelProxy)?.panelVO,
        IHasPanelProxy item => (item.panelProxy as PanelProxy)?.panelVO,
        _ => null,
    };

    private static object? Keep(BaseUIEffect view, FieldInfo field, Transform node)
    {
        var type = field.FieldType;
        if (type == typeof(SceneObject)) return node.SceneObject;
        if (type == typeof(Transform)) return node;
        if (typeof(BaseContainer).IsAssignableFrom(type))
        {
            var container = (BaseContainer)Activator.CreateInstance(type, node.SceneObject, null)!;
            container.init();
            return container;
        }
        if (typeof(IViewList).IsAssignableFrom(type) && typeof(Component).IsAssignableFrom(type))
        {
            var list = (IViewList)(node.SceneObject.GetComponent(type) ?? node.SceneObject.AddComponent(type));
            var kind = field.GetCustomAttribute<ListOfAttribute>();
            list.bindView();
            if (kind is not null) list.init(kind.ItemTemplatePath, kind.ItemClassName);
            return list;
        }
        if (typeof(Component).IsAssignableFrom(type)) return node.SceneObject.GetComponent(type);
        return null;
    }

    /// <summary>The nearest bound "c2_" group between the button and the root, which owns the button's click name.</summary>
    private static string? OwnerOf(Transform button, Transform root, HashSet<Transform> bound)
    {
        for (var t = button.Parent; t is not null && t != root; t = t.Parent)
            if (t.Name.StartsWith("c2_", StringComparison.Ordinal) && bound.Contains(t)) return t.Name;
        return null;
    }

    /// <summary>A container field is named after its class; a node field after its node.</summary>
    private static string NodeNameOf(FieldInfo field) => typeof(BaseContainer).IsAssignableFrom(field.FieldType) ? field.FieldType.Name : field.Name;

    /// <summary>Whether a field's name carries one of the node prefixes, and so names the node it keeps.</summary>
    internal static bool NamesNode(string fieldName) => Prefixes.Any(p => fieldName.StartsWith(p, StringComparison.Ordinal));

    /// <summary>The node of that name under the root: a direct child first, then a search below each child in turn.</summary>
    internal static Transform? Find(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
        }
        foreach (var child in root.Children)
        {
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The binding fields, the base class's first and each class's in the order it declares them.</summary>
    private static FieldInfo[] BindingFieldsOf(Type type) => Bindings.GetOrAdd(type, static t =>
    {
        var classes = new List<FieldInfo[]>();
        for (var k = t; k is not null && !IsFrameworkBase(k); k = k.BaseType)
        {
            classes.Add([.. k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(static f => !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                .Where(static f => typeof(BaseContainer).IsAssignableFrom(f.FieldType) || NamesNode(f.Name))
                .OrderBy(static f => f.MetadataToken)]);
        }
        classes.Reverse();
        return [.. classes.SelectMany(static c => c)];
    });

    private static bool IsFrameworkBase(Type type) => type == typeof(BaseUIEffect) || type == typeof(BasePanel)
        || type == typeof(BasePopupPanel) || type == typeof(BaseContainer) || type == typeof(BaseCommonAnimation) || type == typeof(object)
        || type.Name == "BaseListItem";
}

/// <summary>A view that reaches its panel through a proxy handed to it, such as a list row.</summary>
public interface IHasPanelProxy
{
    Messaging.Proxy? panelProxy { get; }
}
