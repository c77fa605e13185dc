/*
 * Drives the UI event system by queuing pointer and wheel input, running frames with Step, and
 * comparing the strings that an EventProbe collected. Queued input takes effect at a following
 * Step, so the placing of the Step calls decides which events share a frame. Positions are given
 * in layout units, two to a window pixel, while drag deltas are reported in pixels.
 */
using Selvo.Input;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

public sealed class UIEventSystemTests : UIScene
{
    private EventProbe Probe(Widget widget) => widget.SceneObject.AddComponent<EventProbe>();

    [Fact]
    public void A_press_and_release_in_one_frame_reach_the_widget_in_two_frames_and_click_it()
    {
        // Both events are queued before the first Step, yet release and click must wait for the
        // second, so a tap shorter than a frame still has a pressed frame.
        var probe = Probe(AddBox("button", 0, 0));
        Down(10, 10);
        Up(10, 10);
        Step();
        Assert.Equal(["press", "select"], probe.Seen);
        Assert.True(Events.IsPointerOverUI(0));
        Step();
        Assert.Equal(["press", "select", "release", "click"], probe.Seen);
        Assert.True(Events.IsPointerOverUI(0), "the release frame is still the UI's");
        Step();
        Assert.False(Events.IsPointerOverUI(0));
    }

    /// <summary>
    /// The limit depends on the pointer: 30 pixels is a drag for pointer 0 but still a click for
    /// pointer 1.
    /// </summary>
    [Theory]
    [InlineData(0, 8f, true)]
    [InlineData(0, 30f, false)]
    [InlineData(1, 30f, true)]
    [InlineData(1, 100f, false)]
    public void Moving_beyond_the_pointers_threshold_turns_the_click_into_a_drag(int pointer, float travelPixels, bool clicks)
    {
        var probe = Probe(AddBox("button", 0, 0, 400, 400));
        Down(0, 0, pointer);
        Step();
        Move(travelPixels * 2f, 0, pointer);
        Step();
        // Returning to the start does not turn the drag back into a click. This step's delta is
        // minus the travel, such as "drag -30,0".
        Move(0, 0, pointer);
        Step();
        Up(0, 0, pointer);
        Step();
        Assert.Equal(clicks, probe.Seen.Contains("click"));
        Assert.Equal(!clicks, probe.Seen.Contains("drag-start") && probe.Seen[^1] == "drag-end");
        if (!clicks) Assert.Contains($"drag {-travelPixels:0},0", probe.Seen);
    }

    [Fact]
    public void A_drag_that_began_on_the_board_stays_off_the_UI_when_it_crosses_a_button()
    {
        var probe = Probe(AddBox("button", 0, 0));
        // Layout y 600 is far above the button, which spans y -50 to 50, so the press starts on no
        // widget.
        Down(0, 600, 1);
        Step();
        Move(0, 300, 1);
        Step();
        Move(0, 0, 1);
        Step();
        Assert.False(Events.IsPointerOverUI(1));
        Up(0, 0, 1);
        Step();
        Assert.False(Events.IsPointerOverUI(1));
        Assert.Empty(probe.Seen);
    }

    [Fact]
    public void The_topmost_area_is_hit_by_panel_depth_then_widget_depth_and_cut_or_hidden_ones_are_not()
    {
        var low = AddBox("low", 0, 0, depth: 50);
        var high = AddBox("high", 0, 0, depth: 60);
        Assert.Same(high.SceneObject, Events.Raycast(Window(0, 0))?.SceneObject);

        // Panel depth is compared first: depth 0 in a panel of depth 2 beats depth 60 in a panel
        // of depth 1.
        var upper = AddPanel("upper", Root.Transform, 2);
        var top = AddBox("top", upper.Transform, 0, 0, depth: 0);
        Assert.Same(top.SceneObject, Events.Raycast(Window(0, 0))?.SceneObject);

        upper.Clipping = PanelClipping.Rectangle;
        // The region is centred on (500, 500) and spans 450 to 550, so it cuts the box at the
        // origin and the hit falls to the panel below.
        upper.BaseClipRegion = new Vector4(500, 500, 100, 100);
        Assert.Same(high.SceneObject, Events.Raycast(Window(0, 0))?.SceneObject);

        high.SceneObject.SetActive(false);
        Assert.Same(low.SceneObject, Events.Raycast(Window(0, 0))?.SceneObject);
        // The collider's size decides the hit, not the widget's: it now ends 10 units from the
        // centre, so (50, 0) misses.
        low.GetComponent<WidgetCollider>()!.Size = new Vector2(20, 20);
        Assert.Null(Events.Raycast(Window(50, 0)));
        Assert.Same(low.SceneObject, Events.Raycast(Window(5, 5))?.SceneObject);
    }

    [Fact]
    public void A_press_is_no_longer_the_UIs_once_its_widget_is_gone()
    {
        var probe = Probe(AddBox("button", 0, 0));
        Down(0, 0, 1);
        Step();
        Assert.True(Events.IsPointerOverUI(1));
        // Destroying the widget in mid-press means that the later Up yields neither release nor
        // click.
        SceneObject.Destroy(probe.SceneObject);
        Step();
        Assert.False(Events.IsPointerOverUI(1));
        Up(0, 0, 1);
        Step();
        Assert.Equal(["press", "select"], probe.Seen);
    }

    [Fact]
    public void Hover_double_click_drop_select_and_wheel_reach_their_objects()
    {
        var a = Probe(AddBox("a", -300, 0));
        var b = Probe(AddBox("b", 300, 0));
        Move(-300, 0);
        Step();
        Input.Push(new InputEvent(InputEventKind.Wheel, Wheel: 2));
        Step();
        for (var i = 0; i < 2; i++)
        {
            Down(-300, 0);
            Step();
            Up(-300, 0);
            Step();
        }
        // The third press becomes a drag of 600 units, which is 300 pixels. Object a was selected
        // by the first press, so no second "select" appears, and hover passes to b after the drop.
        Down(-300, 0);
        Step();
        Move(300, 0);
        Step();
        Up(300, 0);
        Step(2);
        Assert.Equal(["hover", "scroll 2", "press", "select", "release", "click", "press", "release", "click", "double",
            "press", "drag-start", "drag 300,0", "release", "drag-end", "unhover"], a.Seen);
        Assert.Equal(["drop a", "hover"], b.Seen);

        Down(0, 600);
        Step();
        Assert.Equal("deselect", a.Seen[^1]);
        Assert.Null(Events.SelectedObject);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear_the_event()
    {
        var box = AddBox("button", 0, 0);
        // The exception must be counted once in the log without keeping the click from the probe
        // on the same object.
        EventListener.Get(box).OnClick = () => throw new InvalidOperationException("boom");
        var probe = Probe(box);
        Down(0, 0);
        Step();
        Up(0, 0);
        Step();
        Assert.Equal(1, Run.Log.ExceptionCount);
        Assert.Contains("click", probe.Seen);
        Assert.Same(EventListener.Get(box), box.GetComponent<EventListener>());
    }
}
