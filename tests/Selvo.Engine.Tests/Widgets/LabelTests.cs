/*
 * Checks label colours, effects, overflow modes and layout reuse, mostly by rendering a label in
 * the middle of a black scene and counting pixels. Exact glyph shapes are not compared: colour
 * tests ask for a minimum number of matching pixels, and overflow tests compare the ink in the
 * label's box with the ink on the whole screen. Sizes such as PrintedSize are read from the label
 * itself.
 */
using Selvo.Drawing;
using SkiaSharp;

namespace Selvo.Widgets;

public sealed class LabelTests : IDisposable
{
    // One layout unit a pixel, origin at (540, 960).
    private readonly RenderScene scene = new(1080, 1920);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The label is centred on the origin, so its pixel box is 540 plus or minus half the width by
    /// 960 plus or minus half the height.
    /// </summary>
    private Label Label(string text, int width, int height, LabelOverflow overflow, int fontSize = 60)
    {
        var label = scene.AddWidget<Label>(scene.UiPanel().Transform, width, height);
        label.Overflow = overflow;
        label.FontSize = fontSize;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The margins let the slightly blended pixels at glyph edges count as well.
    /// </summary>
    private static bool IsBlue(SKColor c) => c.Blue > 180 && c.Red < 80 && c.Green < 80;

    /// <summary>
    /// Relies on a black background: whatever is not black was drawn by the label.
    /// </summary>
    private int Ink(SKRectI box) => scene.Count(box, c => !RenderScene.IsBlack(c));

    [Fact]
    public void A_colour_mark_shows_its_colour_beside_the_label_colour()
    {
        // The mark must replace the label colour and not multiply with it, because red times blue
        // would be black and leave no red pixels to count.
        var label = Label("[ff0000]RED[-] BLUE", 800, 100, LabelOverflow.ClampContent);
        label.Color = 0xFF0000FF;
        scene.Render();
        var box = new SKRectI(140, 910, 940, 1010);
        Assert.True(scene.Count(box, RenderScene.IsRed) > 200);
        Assert.True(scene.Count(box, IsBlue) > 200);
    }

    [Theory]
    [InlineData(LabelEffect.Outline)]
    [InlineData(LabelEffect.Shadow)]
    public void Effects_draw_in_their_colour(LabelEffect effect)
    {
        var label = Label("HELLO", 600, 100, LabelOverflow.ClampContent, 80);
        label.Effect = effect;
        label.EffectColor = 0xFF00FF00;
        label.EffectDistance = new Vector2(4, 4);
        scene.Render();
        var box = new SKRectI(240, 910, 840, 1010);
        Assert.True(scene.Count(box, c => c.Green > 200 && c.Red < 60) > 100);
        // The label's own colour is left at its default, and its white text must remain visible
        // along with the green effect.
        Assert.True(scene.Count(box, c => c == SKColors.White) > 100);
    }

    [Fact]
    public void A_gradient_shades_each_line_from_top_to_bottom()
    {
        var label = Label("I", 200, 100, LabelOverflow.ClampContent, 100);
        label.FontStyle = LabelFontStyle.Bold;
        label.ApplyGradient = true;
        label.GradientTop = 0xFFFFFFFF;
        label.GradientBottom = 0xFF000000;
        // The gradient multiplies the label colour: white at the top keeps the red, black at the
        // bottom darkens it, and green stays near zero throughout.
        label.Color = 0xFFFF0000;
        scene.Render();
        // Takes the maximum red over the rows y0 to y1 - 1, so the black around the glyph does not
        // pull the result down as an average would.
        byte Brightest(int y0, int y1)
        {
            byte best = 0;
            for (var y = y0; y < y1; y++)
                for (var x = 500; x < 580; x++) best = Math.Max(best, scene.Pixel(x, y).Red);
            return best;
        }
        Assert.True(Brightest(920, 950) > Brightest(975, 1000) + 60);
        Assert.True(scene.Count(new SKRectI(440, 910, 640, 1010), c => c.Green > 40) == 0);
    }

    [Fact]
    public void Shrinking_keeps_long_text_inside_its_box()
    {
        var label = Label("这是一段很长很长的文字，用来检查缩小以后仍然留在框里 and some more words", 300, 100, LabelOverflow.ShrinkContent);
        // The outline adds ink around the glyphs, so it too has to stay within the box for the
        // last comparison to hold.
        label.Effect = LabelEffect.Outline;
        label.EffectDistance = new Vector2(3, 3);
        scene.Render();
        Assert.True(label.FinalFontSize < 60);
        Assert.True(label.PrintedSize.X <= 300 && label.PrintedSize.Y <= 100);
        // The box spans x 390..690 and y 910..1010 in pixels: ink inside, none outside.
        Assert.True(Ink(new SKRectI(390, 910, 690, 1010)) > 500);
        Assert.Equal(Ink(new SKRectI(0, 0, 1080, 1920)), Ink(new SKRectI(390, 910, 690, 1010)));
    }

    [Fact]
    public void Clamping_drops_the_lines_that_do_not_fit_and_draws_nothing_outside()
    {
        // Lines are 60 units high: two take 120 of the 130 available and a third would need 180,
        // so it is dropped while the font size stays at 60.
        var label = Label("one two three four five six seven eight", 300, 130, LabelOverflow.ClampContent);
        scene.Render();
        Assert.Equal(60, label.FinalFontSize);
        Assert.Equal(120, label.PrintedSize.Y);
        Assert.Equal(Ink(new SKRectI(0, 0, 1080, 1920)), Ink(new SKRectI(390, 895, 690, 1025)));
    }

    [Fact]
    public void Resizing_labels_take_the_size_of_their_text_at_once()
    {
        // Nothing is rendered in this test, so the size must already be up to date when Width or
        // Height is read after a change of text.
        var free = Label("wide text", 10, 10, LabelOverflow.ResizeFreely);
        Assert.Equal((int)MathF.Ceiling(free.PrintedSize.X), free.Width);
        Assert.Equal(60, free.Height);
        free.Text = "wide text\nsecond line";
        Assert.Equal(120, free.Height);

        // The width stays fixed and the text wraps, so the height is a whole number of 60-unit
        // lines, at least two here.
        var tall = Label("one two three four five six", 250, 10, LabelOverflow.ResizeHeight);
        Assert.Equal(250, tall.Width);
        Assert.True(tall.Height >= 120);
        Assert.Equal(0, tall.Height % 60);
    }

    [Fact]
    public void A_steady_label_reuses_its_layout()
    {
        var label = Label("steady", 400, 100, LabelOverflow.ClampContent);
        scene.Render();
        var size = label.PrintedSize;
        // Colour and alpha do not affect the measured size, so it has to be the same after the
        // change.
        label.Color = 0xFF00FF00;
        label.Alpha = 0.5f;
        scene.Render();
        Assert.Equal(size, label.PrintedSize);
        // Measured once the new tint has settled, as a steady frame is.
        for (var i = 0; i < 5; i++) scene.Render();
        Assert.True(SteadyAllocation.Of(() => scene.Render(), 20) < 2048, "a steady frame allocates");
    }
}
