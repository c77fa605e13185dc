using Selvo.Loop;

namespace Selvo.Scene;

/// <summary>
/// A node of the scene: a name, a layer, a transform and components. Created objects join the current run's scene.
/// Destroying is deferred to the end of the frame; a destroyed object can still be asked <see cref="IsAlive"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public SceneObject(string name = "New Object", Transform? parent = null)
    {
        Graph = Run.Current.Scene;
        Name = name;
        Transform = new Transform(this);
        Graph.AddRoot(this);
        Graph.CountCreated();
        activeInHierarchy = true;
        if (parent is not null) Transform.SetParent(parent, keepWorldPose: false);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>Layer index, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>A free text tag, as the editor allows.</summary>
    public string Tag { get; set; } = "Untagged";

    public HideFlags HideFlags { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the object exists and has not been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>True once destruction was asked for, even before the end of the frame carries it out.</summary>
    public bool IsDestroying { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    internal SceneGraph Graph { get; }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var was = activeInHierarchy;
        activeSelf = value;
        Refresh(was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)(Activator.CreateInstance(type)
        ?? throw new InvalidOperationException($"Cannot create {type.Name}.")));

    /// <summary>Attaches a constructed component; its awake and enable run now if the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed.");
        component.Bind(this);
        components.Add(component);
        Graph.Register(component);
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of that kind on this object or, depth first, below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    /// <summary>The first active object of that name anywhere in the scene, or none.</summary>
    public static SceneObject? Find(string name) => Run.Current.Scene.FindActive(name);

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public static void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        target.Graph.QueueDestroy(target, delaySeconds);
    }

    /// <summary>Destroys the object and its descendants now.</summary>
    public static void DestroyImmediate(SceneObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.Graph.DestroyNow(target);
    }

    /// <summary>A copy of the object with all its descendants and components, placed under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepWorldPose = false)
        => Cloner.Clone(original, parent, keepWorldPose);

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    internal void OnHierarchyChanged(bool wasActive) => Refresh(wasActive);

    /// <summary>Attaches without registering or activating; the caller does both once its tree is complete.</summary>
    internal void AttachSilently(Component component)
    {
        component.Bind(this);
        components.Add(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroying = true;
    }

    /// <summary>Sets the flag without callbacks; turning it off also marks the subtree root inactive.</summary>
    internal void SetActiveSilently(bool value)
    {
        activeSelf = value;
        if (!value) activeInHierarchy = false;
    }

    private void Refresh(bool was)
    {
        var now = activeSelf && (Transform.Parent?.SceneObject.activeInHierarchy ?? true);
        activeInHierarchy = now;
        if (now == was) return;
        if (now)
        {
            foreach (var c in components.ToArray()) c.Activate();
            foreach (var child in Transform.Children.ToArray()) child.SceneObject.Refresh(child.SceneObject.activeInHierarchy);
        }
        else
        {
            foreach (var child in Transform.Children.ToArray()) child.SceneObject.Refresh(child.SceneObject.activeInHierarchy);
            foreach (var c in components.ToArray()) c.Deactivate();
        }
    }
}

public static class SceneObjectLife
{
    /// <summary>True for an object that exists and was not destroyed; safe on null.</summary>
    public static bool Exists(this SceneObject? target) => target is not null && !target.IsDestroyed;

    /// <summary>True for a component that exists and whose object was not destroyed; safe on null.</summary>
    public static bool Exists(this Component? target) => target is not null && !target.IsDestroyed;
}
