using Selvo.Loop;

namespace Selvo.Scene;

/// <summary>
/// A piece of behaviour on a scene object. Override only the callbacks you need: the scene calls a callback only on
/// component types that override it. Order within a frame: awake and enable when attached to an active object;
/// start before the component's first physics step or frame; then every physics step <see cref="FixedUpdate"/>
/// followed by the physics callbacks; every frame <see cref="Update"/>, routines, tweens and <see cref="LateUpdate"/>.
/// An exception in any callback is logged with its stack and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>A disabled component gets no frame callbacks; its object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (sceneObject is null || !SceneObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) Enable();
            else Disable();
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && sceneObject is { ActiveInHierarchy: true } && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    internal bool IsEnabledInScene { get; private set; }

    /// <summary>The run this component belongs to.</summary>
    protected Run Run => Run.Current;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Starts a frame-stepped routine owned by this component; it ends when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<object?> body) => Run.Routines.Start(body, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Run.Routines.StopOwnedBy(this);

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        component.SceneObject.Graph.QueueDestroy(component);
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool focus) { }

    protected internal virtual void OnApplicationPause(bool pause) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on the copy after <see cref="SceneObject.Instantiate"/> has copied fields; reset runtime state here.</summary>
    protected internal virtual void OnCloned(Component original) { }

    internal void Bind(SceneObject owner)
    {
        if (sceneObject is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to {sceneObject.Name}.");
        sceneObject = owner;
    }

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            SceneObject.Graph.Invoke(this, static c => c.Awake());
            if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        }
        if (enabled) Enable();
    }

    internal void Deactivate()
    {
        if (IsEnabledInScene) Disable();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void ResetForClone(SceneObject owner)
    {
        sceneObject = owner;
        Awoken = false;
        Started = false;
        IsEnabledInScene = false;
        IsDestroyed = false;
    }

    private void Enable()
    {
        if (IsEnabledInScene) return;
        IsEnabledInScene = true;
        SceneObject.Graph.OnComponentEnabled(this);
        SceneObject.Graph.Invoke(this, static c => c.OnEnable());
    }

    private void Disable()
    {
        if (!IsEnabledInScene) return;
        IsEnabledInScene = false;
        SceneObject.Graph.OnComponentDisabled(this);
        SceneObject.Graph.Invoke(this, static c => c.OnDisable());
        Run.Routines.StopOwnedBy(this);
    }
}
