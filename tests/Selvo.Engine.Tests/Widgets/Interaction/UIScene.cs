/*
 * Builds the scene that the interaction tests share and gives them shorthand for input. The
 * constructor creates the root, then a panel of depth 1 under it, and fetches the input and event
 * services from the run. Tests add boxes, push input through Down, Move, Up or Key, and read the
 * outcome from an EventProbe attached to a box.
 */
using Selvo.Input;
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Widgets.Interaction;

/// <summary>
/// A run with a UI root on a 540 x 960 screen: one screen pixel is two layout units, and layout (0, 0) is the centre.
/// The pointer methods take layout positions and push window pixels, as the host would.
/// </summary>
public class UIScene : TestRun
{
    public const int UILayer = 5;

    /// <summary>
    /// The root has to exist before the panel, which is parented to its transform.
    /// </summary>
    public UIScene()
    {
        Root = WidgetRoot.Create(UILayer);
        Panel = AddPanel("panel", Root.Transform, 1);
        Input = Run.Service<InputSystem>();
        Events = Run.Service<UIEventSystem>();
    }

    public WidgetRoot Root { get; }

    public Panel Panel { get; }

    public InputSystem Input { get; }

    public UIEventSystem Events { get; }

    public static Panel AddPanel(string name, Transform parent, int depth)
    {
        var obj = new SceneObject(name, parent) { Layer = UILayer };
        var panel = obj.AddComponent<Panel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>A plain widget of that size centred at a layout position, with a hit area when asked.</summary>
    public static Box AddBox(string name, Transform parent, float x, float y, int width = 200, int height = 100, int depth = 0, bool collider = true)
    {
        // The object is placed relative to its parent, so x and y are layout positions as long as
        // the parent sits at the origin.
        var obj = new SceneObject(name, parent) { Layer = UILayer };
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        var box = obj.AddComponent<Box>();
        box.SetDimensions(width, height);
        box.Depth = depth;
        if (collider) obj.AddComponent<WidgetCollider>();
        return box;
    }

    public Box AddBox(string name, float x, float y, int width = 200, int height = 100, int depth = 0) =>
        AddBox(name, Panel.Transform, x, y, width, height, depth);

    /// <summary>
    /// Halves the units and flips y, since layout y grows upwards and window y downwards: (0, 600)
    /// becomes (270, 180) and (-300, 0) becomes (120, 480).
    /// </summary>
    public static Vector2 Window(float x, float y) => new(270f + x / 2f, 480f - y / 2f);

    public void Down(float x, float y, int pointer = 0) => Input.Push(new InputEvent(InputEventKind.PointerDown, pointer, Window(x, y)));

    public void Move(float x, float y, int pointer = 0) => Input.Push(new InputEvent(InputEventKind.PointerMove, pointer, Window(x, y)));

    public void Up(float x, float y, int pointer = 0) => Input.Push(new InputEvent(InputEventKind.PointerUp, pointer, Window(x, y)));

    public void Key(InputEventKind kind, Key key, bool control = false) => Input.Push(new InputEvent(kind, Key: key, Control: control));

    /// <summary>
    /// Adds nothing to Widget, so tests on it exercise the base class alone.
    /// </summary>
    public sealed class Box : Widget;
}

/// <summary>Records every event an object receives, in order.</summary>
public sealed class EventProbe : Component, IPressHandler, IClickHandler, IDoubleClickHandler, IHoverHandler, IDragStartHandler,
    IDragHandler, IDragEndHandler, IDropHandler, IScrollHandler, ISelectHandler
{
    /// <summary>
    /// The order of the entries is part of what tests compare, so a handler must add exactly one
    /// string per call.
    /// </summary>
    public List<string> Seen { get; } = [];

    /// <summary>
    /// One handler serves both edges of a press, and the flag picks the word.
    /// </summary>
    public void OnPress(bool pressed) => Seen.Add(pressed ? "press" : "release");

    public void OnClick() => Seen.Add("click");

    public void OnDoubleClick() => Seen.Add("double");

    public void OnHover(bool over) => Seen.Add(over ? "hover" : "unhover");

    public void OnDragStart() => Seen.Add("drag-start");

    /// <summary>
    /// Deltas are rounded to whole numbers, which keeps the expected strings exact.
    /// </summary>
    public void OnDrag(Vector2 delta) => Seen.Add($"drag {delta.X:0},{delta.Y:0}");

    public void OnDragEnd() => Seen.Add("drag-end");

    /// <summary>
    /// The receiver records the name of the dragged object, so dropping a on b puts "drop a" in b's
    /// list.
    /// </summary>
    public void OnDrop(SceneObject dragged) => Seen.Add($"drop {dragged.Name}");

    /// <summary>
    /// The decimal is written when it is not zero: 2 gives "scroll 2" and 0.5 gives "scroll 0.5".
    /// </summary>
    public void OnScroll(float delta) => Seen.Add($"scroll {delta:0.#}");

    public void OnSelect(bool selected) => Seen.Add(selected ? "select" : "deselect");
}
