/*
 * Checks the debug shapes and screen labels that are drawn on top of a scene. Both are requested
 * through static calls on the current run, then rendered and counted as pixels, with steps in
 * between to let them expire.
 */
using SkiaSharp;

namespace Selvo.Drawing;

public sealed class OverlayTests : IDisposable
{
    private readonly RenderScene scene = new(100, 100);

    public OverlayTests() => scene.WorldCamera();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Renders first, so the count always reflects the present state. Rows 45 to 54 enclose a line
    /// through the world origin.
    /// </summary>
    private int RedInMiddleRow()
    {
        scene.Render();
        return scene.Count(new SKRectI(0, 45, 100, 55), RenderScene.IsRed);
    }

    private void Seconds(double seconds)
    {
        // Rounding keeps a small floating-point excess in the quotient from adding a step.
        for (var i = 0; i < Math.Round(seconds / 0.1); i++) scene.Run.Step(0.1f);
    }

    [Fact]
    public void Debug_lines_are_drawn_only_while_enabled_and_for_as_long_as_asked()
    {
        DebugDraw.DrawLine(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), DebugDraw.Red, 1f);
        Assert.Equal(0, RedInMiddleRow());

        DebugDraw.Current.Enabled = true;
        DebugDraw.DrawRay(new Vector3(-4, 0, 0), new Vector3(8, 0, 0), DebugDraw.Red, 1f);
        Seconds(0.9);
        Assert.True(RedInMiddleRow() > 60);
        // The total is now 1.1 s, past the one second asked for. The shape must also leave the
        // list, not just go undrawn.
        Seconds(0.2);
        Assert.Equal(0, RedInMiddleRow());
        Assert.Empty(DebugDraw.Current.Shapes);
    }

    [Fact]
    public void A_shape_without_a_duration_lasts_until_the_next_frame()
    {
        DebugDraw.Current.Enabled = true;
        DebugDraw.DrawSphere(Vector3.Zero, 1f, DebugDraw.Red);
        Assert.True(RedInMiddleRow() > 10);
        scene.Run.Step(0.025f);
        Assert.Equal(0, RedInMiddleRow());
    }

    [Fact]
    public void A_label_is_drawn_over_everything_inside_its_rectangle_in_the_frame_it_was_made()
    {
        ScreenGui.Current.FontSize = 20f;
        // The rectangle is in screen pixels from the top left, so it covers columns 10 to 89 and
        // rows 10 to 39. A label lasts one frame and has to be requested again to stay.
        ScreenGui.Label(new Rect(10, 10, 80, 30), "x = 0.00");
        scene.Render();
        static bool Lit(SKColor c) => c.Red > 120 && c.Green > 120 && c.Blue > 120;
        Assert.True(scene.Count(new SKRectI(10, 10, 90, 40), Lit) > 10);
        Assert.Equal(0, scene.Count(new SKRectI(0, 40, 100, 100), Lit));

        scene.Run.Step(0.025f);
        scene.Render();
        Assert.Equal(0, scene.Count(new SKRectI(0, 0, 100, 100), Lit));
    }
}
