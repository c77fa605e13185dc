/*
 * Renders lines into a 100 by 100 bitmap and judges them by the colour of chosen pixels. The
 * constructor sets up the camera, Line builds a red line one unit wide, and each test changes its
 * settings and renders again. A world point (x, y) lands at pixel (50 + 10x, 50 - 10y), which is
 * how the expected positions are worked out.
 */
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Drawing.Effects;

public sealed class LineRendererTests : IDisposable
{
    // Half-height 5 over 100 pixels: 10 pixels a unit, the origin at pixel (50, 50), y up.
    private readonly RenderScene scene = new(100, 100);

    public LineRendererTests() => scene.WorldCamera();

    public void Dispose() => scene.Dispose();

    private static LineRenderer Line(params Vector3[] points)
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        line.StartWidth = line.EndWidth = 1f;
        line.StartColor = line.EndColor = 0xFFFF0000;
        return line;
    }

    private static bool IsBlue(SKColor c) => c.Blue > 200 && c.Red < 60 && c.Green < 60;

    [Fact]
    public void A_line_covers_its_points_and_its_width_and_nothing_else()
    {
        Line(new Vector3(-3, 0, 0), new Vector3(0, 0, 0), new Vector3(0, 3, 0));
        scene.Render();
        // The band reaches half a unit, 5 pixels, to each side. Pixels (35, 50), (50, 25) and (50,
        // 50) lie on the two arms and the corner; (35, 40) and (60, 40) are 10 pixels off them.
        Assert.True(RenderScene.IsRed(scene.Pixel(35, 50)));
        Assert.True(RenderScene.IsRed(scene.Pixel(50, 25)));
        Assert.True(RenderScene.IsRed(scene.Pixel(50, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(35, 40)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(60, 40)));
        // Six units of band one unit wide, plus the mitred corner: about 60 pixels by 10.
        Assert.InRange(scene.Count(new SKRectI(0, 0, 100, 100), RenderScene.IsRed), 560, 640);
    }

    [Fact]
    public void Local_points_follow_the_object_as_a_drop_path_does()
    {
        var line = Line(Vector3.Zero, Vector3.Zero);
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(1, 2, 0);
        line.SetPosition(1, new Vector3(0, -4, 0));
        scene.Render();
        // The points become (1, 2) and (1, -2) in the world, so the band runs down column 60 from
        // row 30 to row 70. Read as world points they would start at pixel (50, 50), which must
        // stay black.
        Assert.True(RenderScene.IsRed(scene.Pixel(60, 40)));
        Assert.True(RenderScene.IsRed(scene.Pixel(60, 68)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(50, 50)));
        // SetPosition replaces an existing point and does not append: with two points, index 2 is
        // out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));
    }

    [Fact]
    public void Dashes_leave_gaps_and_round_caps_reach_past_the_ends()
    {
        var line = Line(new Vector3(-3, 0, 0), new Vector3(3, 0, 0));
        // The line spans columns 20 to 80, so the dashes cover 20 to 30 and 40 to 50, with gaps at
        // 30 to 40 and 50 to 60.
        line.DashPattern = [1f, 1f];
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(25, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(35, 50)));
        Assert.True(RenderScene.IsRed(scene.Pixel(45, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(53, 50)));

        line.DashPattern = null;
        scene.Render();
        Assert.True(RenderScene.IsBlack(scene.Pixel(83, 50)));
        // A round cap adds half the width, 5 pixels, past column 80. Column 83 is therefore empty
        // before and red after, while row 44 stays above the band.
        line.RoundCaps = true;
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(83, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(84, 44)));

        // Dashes of no length with round caps: a dotted line of discs one unit across, two units apart.
        line.DashPattern = [0f, 2f];
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(20, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(30, 50)));
        Assert.True(RenderScene.IsRed(scene.Pixel(40, 50)));
    }

    [Fact]
    public void Width_and_colour_run_from_the_start_to_the_end()
    {
        var line = Line(new Vector3(-4, 0, 0), new Vector3(4, 0, 0));
        line.StartWidth = 2f;
        line.EndWidth = 0f;
        // The gradient takes the place of the red start and end colours; multiplied by red, its
        // blue end would turn black.
        line.ColorGradient = ColorGradient.Between(0xFFFF0000, 0xFF0000FF);
        scene.Render();
        // The width falls from 20 pixels at column 10 to none at column 90. At column 12 the
        // half-width is about 9.7 pixels, so row 42 is covered; at column 75 it is under 2, so row
        // 46 is not.
        Assert.True(RenderScene.IsRed(scene.Pixel(12, 42)));
        Assert.True(IsBlue(scene.Pixel(75, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(75, 46)));

        // The band that carries a changing width cuts dashes and rounds their ends the same way.
        line.DashPattern = [2f, 2f];
        line.RoundCaps = true;
        scene.Render();
        // The first dash covers columns 10 to 30, where the half-width is 7.5 pixels, so its cap
        // ends near 37. The next dash starts at 50 and its cap reaches back to 45, leaving 41
        // black. Column 36 is only tested as not black because the gradient has already mixed in
        // blue there.
        Assert.True(RenderScene.IsRed(scene.Pixel(20, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(36, 42)));
        Assert.False(RenderScene.IsBlack(scene.Pixel(36, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(41, 50)));
    }

    [Fact]
    public void A_texture_repeats_along_the_line_by_its_tiling()
    {
        var stripes = Texture.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="20"><rect width="10" height="20" fill="#ffffff"/></svg>
            """);
        var line = Line(new Vector3(-4, 0, 0), new Vector3(4, 0, 0));
        // The line's colour tints the texture, so the white half shows as pure blue and the empty
        // half stays transparent.
        line.StartColor = line.EndColor = 0xFF0000FF;
        line.Texture = stripes.Sprite;
        line.TextureTiling = new Vector2(4, 1);
        scene.Render();
        // Four repeats over eight units: blue on the first unit of every two, transparent on the second.
        Assert.True(IsBlue(scene.Pixel(15, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(25, 50)));
        Assert.True(IsBlue(scene.Pixel(35, 50)));
    }
}
