/*
 * Checks scrolling by drag, wheel and code, and how the view holds its content within bounds. The
 * constructor builds a clipped panel with a scroll view, and a grid of button rows inside it;
 * tests push pointer or wheel events, step frames, and read how far the view's transform has
 * moved. Scrolling moves that transform while the clip offset moves the opposite way, so the
 * visible window stays in place on screen. The rows record their clicks, which tells a drag from a
 * press.
 */
using Selvo.Input;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>A vertical list of ten 100-unit rows with buttons, in a view 300 units high: the content can move 700 units.</summary>
public sealed class ScrollViewTests : UIScene
{
    private readonly ScrollView view;
    private readonly List<string> clicks = [];

    public ScrollViewTests()
    {
        var viewPanel = AddPanel("scroll", Panel.Transform, 2);
        viewPanel.Clipping = PanelClipping.Rectangle;
        viewPanel.BaseClipRegion = new Vector4(0, 0, 400, 300);
        viewPanel.SceneObject.AddComponent<WidgetCollider>().Size = new Vector2(400, 300);
        view = viewPanel.SceneObject.AddComponent<ScrollView>();
        var gridObject = new SceneObject("grid", viewPanel.Transform) { Layer = UILayer };
        // Row 0 is centred at 100 and is 100 high, so its top edge meets the view's top at 150.
        // This puts row1 at 0, where the tests press.
        gridObject.Transform.LocalPosition = new Vector3(0, 100, 0);
        var grid = gridObject.AddComponent<Grid>();
        grid.CellHeight = 100;
        grid.Arrangement = GridArrangement.Vertical;
        for (var i = 0; i < 10; i++)
        {
            var row = AddBox($"row{i}", gridObject.Transform, 0, 0, 400, 100, depth: 1);
            var button = row.SceneObject.AddComponent<Button>();
            var name = row.Name;
            button.OnClick.Add(() => clicks.Add(name));
        }
        // Laid out now and not at the next frame, so the rows have their places before a test
        // sends its first event.
        grid.Reposition();
    }

    /// <summary>
    /// Zero at the start and positive as the content moves up; 700 shows the last row at the bottom
    /// edge.
    /// </summary>
    private float Scrolled => view.Transform.LocalPosition.Y;

    /// <summary>
    /// Presses at the first height, moves through the rest with a frame for each, and releases at
    /// the last. At least one height is needed, because both ends are read by index.
    /// </summary>
    private void Drag(params float[] ys)
    {
        Down(0, ys[0]);
        Step();
        foreach (var y in ys.Skip(1))
        {
            Move(0, y);
            Step();
        }
        Up(0, ys[^1]);
        Step();
    }

    [Fact]
    public void Dragging_a_row_scrolls_glides_on_and_stays_within_the_content()
    {
        Drag(0, 40, 100);
        Assert.Empty(clicks);
        var released = Scrolled;
        // The pointer travelled 100 units; the frame that handles the release may already add some
        // glide to that.
        Assert.InRange(released, 100f, 140f);
        Step(60);
        Assert.InRange(Scrolled, released + 1f, 700f);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.Equal(-Scrolled, view.Panel!.ClipOffset.Y, 3);

        Drag(0, 30, 150, 150);
        Drag(0, 30, 150, 150);
        Step(60);
        // The pointer's own travel over three drags is 100 + 150 + 150 = 400, so gliding has to
        // supply the rest, and the content must stop at the end.
        Assert.Equal(700f, Scrolled, 1);
    }

    [Fact]
    public void Dragging_past_the_start_follows_at_half_pace_and_springs_back()
    {
        Down(0, 0);
        Step();
        Move(0, -40);
        Step();
        Move(0, -200);
        Step();
        // The first 40 units are followed in full, as the content was still within bounds. The
        // next 160 count half, which makes 80.
        Assert.Equal(-40f - 80f, Scrolled, 1);
        Up(0, -200);
        Step(40);
        Assert.Equal(0f, Scrolled, 1);
        Assert.Equal(0f, view.Panel!.ClipOffset.Y, 1);

        Down(0, 0);
        Step();
        Up(0, 0);
        Step();
        // Just this one click is listed, so the long drag raised none, and the row is hit again
        // where it stood before.
        Assert.Equal(["row1"], clicks);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_and_the_view_springs_back_from_beyond_an_end()
    {
        Move(0, 0);
        Step();
        Input.Push(new InputEvent(InputEventKind.Wheel, Wheel: -2));
        Step();
        // One wheel notch is 120 units, and a negative wheel moves towards the end.
        Assert.Equal(240f, Scrolled, 1);
        Input.Push(new InputEvent(InputEventKind.Wheel, Wheel: 5));
        Step();
        // Five notches back are 600 units, well past the start from 240. Only the sign is checked,
        // because the spring may already pull in the same frame.
        Assert.True(Scrolled < 0f);
        Step(40);
        Assert.Equal(0f, Scrolled, 1);
    }

    [Fact]
    public void Drag_amounts_reach_either_end_and_reset_goes_back_to_the_start()
    {
        // Rows cut away by the view's clipping take no pointer; the rows inside come before the view's own area.
        Assert.Null(Events.Raycast(Window(0, -250)));
        Assert.Equal("row1", Events.Raycast(Window(0, 0))?.Name);
        // Switching the panel off and on must leave its rows open to pointer hits.
        view.Panel!.SceneObject.SetActive(false);
        view.Panel.SceneObject.SetActive(true);
        Assert.Equal("row1", Events.Raycast(Window(0, 0))?.Name);

        view.SetDragAmount(0, 1);
        Assert.Equal(700f, Scrolled, 1);
        view.SetDragAmount(0, 0.5f);
        Assert.Equal(350f, Scrolled, 1);
        view.ResetPosition();
        Assert.Equal(0f, Scrolled, 1);
        Assert.True(view.ShouldMove);

        view.MoveRelative(new Vector2(0, -50));
        // ConstrainOffset returns the move that would bring the content back: 50 up after going 50
        // beyond the start.
        Assert.Equal(new Vector2(0, 50), view.ConstrainOffset());
        // The result tells whether anything had to be moved, so a second call, with the content
        // already in place, returns false.
        Assert.True(view.RestrictWithinBounds(instant: true));
        Assert.False(view.RestrictWithinBounds(instant: true));
        Assert.Equal(0f, Scrolled, 1);

        // Without clipping there is no view to hold the content in, so nothing pulls it anywhere.
        view.Panel!.Clipping = PanelClipping.None;
        view.MoveRelative(new Vector2(0, -50));
        Step(5);
        Assert.Equal((-50f, Vector2.Zero), (Scrolled, view.ConstrainOffset()));
    }

    [Fact]
    public void A_horizontal_view_moves_along_x_alone()
    {
        view.Movement = ScrollMovement.Horizontal;
        var grid = view.GetComponentInChildren<Grid>()!;
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = 400;
        // Cells are as wide as the view, so a grid at zero centres the first one in it. Ten cells
        // of 400 less the view's 400 leave 3600 units of travel.
        grid.Transform.LocalPosition = Vector3.Zero;
        grid.Reposition();
        view.ResetPosition();
        Assert.Equal(0f, view.Transform.LocalPosition.X, 1);
        // The y amount is passed too, but must have no effect in a horizontal view.
        view.SetDragAmount(1, 1);
        Assert.Equal(-3600f, view.Transform.LocalPosition.X, 1);
        Assert.Equal(0f, Scrolled, 1);
        Move(0, 0);
        Step();
        Input.Push(new InputEvent(InputEventKind.Wheel, Wheel: 1));
        Step();
        Assert.Equal(-3600f + 120f, view.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void A_drag_goes_on_and_ends_when_the_row_it_began_on_is_destroyed()
    {
        Down(0, 0);
        Step();
        Move(0, 40);
        Step();
        Assert.True(view.IsDragging);
        // Child 1 is row1, the row under the press. The drag must belong to the view and not to
        // the row, so later moves and the release still reach it.
        SceneObject.Destroy(view.GetComponentInChildren<Grid>()!.Transform.GetChild(1).SceneObject);
        Move(0, 100);
        Step();
        Assert.Equal(100f, Scrolled, 1);
        Up(0, 100);
        Step();
        Assert.False(view.IsDragging);
    }
}
