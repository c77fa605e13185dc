/*
 * Checks widget geometry, change counting and panel copying without rendering a frame. The tests
 * read LocalRect, WorldCorners and ChangeVersion straight after setting properties, so those
 * values must be current without a step in between.
 */
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Widgets;

public sealed class WidgetTests : TestRun
{
    [Theory]
    [InlineData(Pivot.Center, -50, -20)]
    [InlineData(Pivot.TopLeft, 0, -40)]
    [InlineData(Pivot.BottomRight, -100, 0)]
    [InlineData(Pivot.Top, -50, -40)]
    [InlineData(Pivot.Left, 0, -20)]
    public void The_pivot_places_the_box_around_the_origin(Pivot pivot, float x, float y)
    {
        var widget = new SceneObject("w").AddComponent<TextureSprite>();
        widget.SetDimensions(100, 40);
        widget.Pivot = pivot;
        // The rectangle is given by its lower-left corner with y upwards: a top-left pivot on a
        // box 40 high puts that corner at (0, -40).
        Assert.Equal(new Drawing.Rect(x, y, 100, 40), widget.LocalRect);
    }

    [Fact]
    public void World_corners_follow_the_transform_and_changes_are_counted()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var obj = new SceneObject("w", parent.Transform);
        obj.Transform.LocalPosition = new Vector3(10, 0, 0);
        var widget = obj.AddComponent<TextureSprite>();
        widget.SetDimensions(100, 40);
        widget.Pivot = Pivot.BottomLeft;
        var corners = widget.WorldCorners;
        // Corners run bottom left, top left, top right, bottom right. The parent's scale of 2
        // applies to both offset and size: x starts at 10 * 2 = 20 and ends at 20 + 100 * 2 = 220.
        Assert.Equal(new Vector3(20, 0, 0), corners[0]);
        Assert.Equal(new Vector3(20, 80, 0), corners[1]);
        Assert.Equal(new Vector3(220, 80, 0), corners[2]);
        Assert.Equal(new Vector3(220, 0, 0), corners[3]);

        var version = widget.ChangeVersion;
        // Setting the value it already has must not count as a change.
        widget.Width = 100;
        Assert.Equal(version, widget.ChangeVersion);
        // Negative widths are held at 0, and the drop from 100 to 0 does count as a change.
        widget.Width = -5;
        Assert.Equal(0, widget.Width);
        Assert.NotEqual(version, widget.ChangeVersion);
        widget.Alpha = float.NaN;
        Assert.Equal(0f, widget.Alpha);
    }

    [Fact]
    public void A_copy_of_a_panel_has_its_own_draw_call()
    {
        var root = WidgetRoot.Create();
        var panel = new SceneObject("panel", root.Transform).AddComponent<Panel>();
        var copy = SceneObject.Instantiate(panel.SceneObject, root.Transform).GetComponent<Panel>()!;
        Assert.NotSame(panel.DrawCall, copy.DrawCall);
        // The copied draw call must point back to the copy, not to the panel it was made from.
        Assert.Same(copy, copy.DrawCall.Panel);
        Assert.NotNull(root.UICamera);
    }
}
