using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>
/// Callbacks for the pointer events of one object, for code that has no component of its own there. Assigning a
/// callback replaces the one before. Drags and the wheel pass on to the objects above unless a callback is set here.
/// </summary>
public sealed class EventListener : Component, IPressHandler, IClickHandler, IDoubleClickHandler, IHoverHandler, IDragStartHandler,
    IDragHandler, IDragEndHandler, IDropHandler, IScrollHandler, ISelectHandler, IOptionalHandler
{
    public Action<bool>? OnPress { get; set; }

    public Action? OnClick { get; set; }

    public Action? OnDoubleClick { get; set; }

    public Action<bool>? OnHover { get; set; }

    public Action? OnDragStart { get; set; }

    /// <summary>Receives the drag's movement since the last frame in screen pixels.</summary>
    public Action<Vector2>? OnDrag { get; set; }

    public Action? OnDragEnd { get; set; }

    /// <summary>Receives the object the drag began on.</summary>
    public Action<SceneObject>? OnDrop { get; set; }

    /// <summary>Receives wheel notches, positive away from the player.</summary>
    public Action<float>? OnScroll { get; set; }

    public Action<bool>? OnSelect { get; set; }

    /// <summary>The listener of the object, added when it has none.</summary>
    public static EventListener Get(SceneObject target) => target.GetComponent<EventListener>() ?? target.AddComponent<EventListener>();

    public static EventListener Get(Component target) => Get(target.SceneObject);

    bool IOptionalHandler.Handles(Type handlerInterface) => handlerInterface switch
    {
        _ when handlerInterface == typeof(IDragStartHandler) => OnDragStart is not null,
        _ when handlerInterface == typeof(IDragHandler) => OnDrag is not null,
        _ when handlerInterface == typeof(IDragEndHandler) => OnDragEnd is not null,
        _ when handlerInterface == typeof(IScrollHandler) => OnScroll is not null,
        _ => true,
    };

    void IPressHandler.OnPress(bool pressed) => OnPress?.Invoke(pressed);

    void IClickHandler.OnClick() => OnClick?.Invoke();

    void IDoubleClickHandler.OnDoubleClick() => OnDoubleClick?.Invoke();

    void IHoverHandler.OnHover(bool over) => OnHover?.Invoke(over);

    void IDragStartHandler.OnDragStart() => OnDragStart?.Invoke();

    void IDragHandler.OnDrag(Vector2 delta) => OnDrag?.Invoke(delta);

    void IDragEndHandler.OnDragEnd() => OnDragEnd?.Invoke();

    void IDropHandler.OnDrop(SceneObject dragged) => OnDrop?.Invoke(dragged);

    void IScrollHandler.OnScroll(float delta) => OnScroll?.Invoke(delta);

    void ISelectHandler.OnSelect(bool selected) => OnSelect?.Invoke(selected);
}
