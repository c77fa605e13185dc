using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>A pointer went down on the object (true) or came up after a press on it (false), wherever it is then.</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}

/// <summary>Press and release on the object without a drag in between.</summary>
public interface IClickHandler
{
    void OnClick();
}

/// <summary>A second click on the same object soon after the first; the click itself is delivered too.</summary>
public interface IDoubleClickHandler
{
    void OnDoubleClick();
}

/// <summary>The mouse came over the object (true) or left it (false) while no button was held.</summary>
public interface IHoverHandler
{
    void OnHover(bool over);
}

/// <summary>The pointer pressed on the object or below it moved beyond the drag threshold.</summary>
public interface IDragStartHandler
{
    void OnDragStart();
}

/// <summary>The dragging pointer moved by that many screen pixels since the last frame.</summary>
public interface IDragHandler
{
    void OnDrag(Vector2 delta);
}

public interface IDragEndHandler
{
    void OnDragEnd();
}

/// <summary>A drag that began on <paramref name="dragged"/> was released over this object.</summary>
public interface IDropHandler
{
    void OnDrop(SceneObject dragged);
}

/// <summary>The wheel turned by that many notches over the object, positive away from the player.</summary>
public interface IScrollHandler
{
    void OnScroll(float delta);
}

/// <summary>The object became the selected one (true), such as by a press on it, or stopped being it (false).</summary>
public interface ISelectHandler
{
    void OnSelect(bool selected);
}

/// <summary>
/// A handler that takes only some of the events it could: events that travel up the tree (drags and the wheel) pass
/// it by when it answers false.
/// </summary>
public interface IOptionalHandler
{
    bool Handles(Type handlerInterface);
}
