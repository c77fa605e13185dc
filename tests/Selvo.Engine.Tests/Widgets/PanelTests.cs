/*
 * Renders panels and widgets to pixels and checks placement, draw order, clipping and alpha. Each
 * test builds its own hierarchy, renders, and samples points whose colour tells which widget is on
 * top or whether it was cut. Properties changed afterwards show up at the next Render, so the
 * tests render again before sampling. Expected pixels come from dividing layout units by four and
 * adding the screen centre, with y turned downwards.
 */
using Selvo.Drawing;
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Widgets;

public sealed class PanelTests : IDisposable
{
    // 270 x 480 pixels show the 1080 x 1920 layout at a quarter: four layout units a pixel, origin at (135, 240).
    private readonly RenderScene scene = new(270, 480);
    private readonly Texture red = Texture.FromSvg(RenderScene.Square("#ff0000"), "red");
    /// <summary>
    /// White takes on a tint or alpha directly, so a pixel's brightness shows the final alpha over
    /// black.
    /// </summary>
    private readonly Texture white = Texture.FromSvg(RenderScene.Square("#ffffff"), "white");

    public void Dispose() => scene.Dispose();

    private TextureSprite Box(Transform parent, Texture texture, int size, Vector3 position = default)
    {
        var sprite = scene.AddWidget<TextureSprite>(parent, size, size, position);
        sprite.Texture = texture;
        return sprite;
    }

    [Fact]
    public void A_widget_is_drawn_at_its_layout_position_scaled_to_the_screen()
    {
        var panel = scene.UiPanel();
        var box = Box(panel.Transform, red, 200, new Vector3(400, 0, 0));
        scene.Render();
        // Input finds widgets through the UI camera's conversion; it agrees with the picture.
        var camera = panel.Transform.Parent!.SceneObject.GetComponent<WidgetRoot>()!.UICamera!;
        // Corner 1 is the top left. The box spans x 210 to 260 and y 215 to 265 in the picture,
        // and screen points count y from the bottom, hence 480 - 215.
        var corner = camera.WorldToScreenPoint(box.WorldCorners[1]);
        Assert.Equal(210f, corner.X, 2);
        Assert.Equal(480f - 215f, corner.Y, 2);
        // 200 units at a quarter is 50 pixels, centred 100 pixels right of the middle.
        Assert.Equal(50 * 50, scene.Count(new SKRectI(0, 0, 270, 480), RenderScene.IsRed));
        Assert.True(RenderScene.IsRed(scene.Pixel(235, 240)));
        // One pixel inside the top-left corner, while x 209 below is one pixel outside the left
        // edge.
        Assert.True(RenderScene.IsRed(scene.Pixel(211, 216)));
        Assert.False(RenderScene.IsRed(scene.Pixel(209, 240)));
    }

    /// <summary>
    /// The side with room to spare grows and the other keeps its layout size: 1920 x 1080 keeps
    /// height 1920 and gets width 1920 * 1920 / 1080 = 3413. An empty screen falls back to the
    /// layout size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(1080, 2340, 1080, 2340)]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1920, 1080, 3413, 1920)]
    [InlineData(0, 0, 1080, 1920)]
    public void The_root_keeps_the_whole_layout_visible(int screenWidth, int screenHeight, int activeWidth, int activeHeight)
    {
        Assert.Equal((activeWidth, activeHeight), WidgetRoot.ActiveSize(screenWidth, screenHeight, 1080, 1920));
    }

    [Fact]
    public void Panels_draw_by_depth_and_widgets_by_depth_within_them()
    {
        var root = WidgetRoot.Create();
        var low = new SceneObject("low", root.Transform) { Layer = 5 }.AddComponent<Panel>();
        var high = new SceneObject("high", root.Transform) { Layer = 5 }.AddComponent<Panel>();
        high.Depth = 5;
        var inHigh = Box(high.Transform, red, 200);
        var inLow = Box(low.Transform, white, 200);
        // Widget depth counts within its own panel, so 100 here does not lift the white box over
        // the panel of depth 5.
        inLow.Depth = 100;
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(135, 240)));

        low.Depth = 10;
        scene.Render();
        Assert.Equal(SKColors.White, scene.Pixel(135, 240));

        var top = Box(low.Transform, red, 200);
        top.Depth = 101;
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(135, 240)));
        // The widgets of a panel share that panel's draw call, whatever their depth.
        Assert.Same(low.DrawCall, top.DrawCall);
        Assert.Same(high.DrawCall, inHigh.DrawCall);
    }

    [Fact]
    public void Render_queues_number_panels_in_depth_order_and_world_effects_slot_between_them()
    {
        var root = WidgetRoot.Create();
        var panels = new Panel[3];
        for (var i = 0; i < 3; i++)
        {
            panels[i] = new SceneObject($"p{i}", root.Transform) { Layer = 5 }.AddComponent<Panel>();
            // Depths are 10, 9 and 8, so the last panel is the lowest and gets the first automatic
            // queue, 3000. The next gets 3001, and the first keeps its explicit 4000.
            panels[i].Depth = 10 - i;
        }
        panels[0].RenderQueueMode = RenderQueueMode.StartAt;
        panels[0].StartingRenderQueue = 4000;
        scene.Render();
        Assert.Equal([4000, 3001, 3000], panels.Select(p => p.RenderQueue));

        // An effect one queue above the lowest panel draws over it and under the next.
        Box(panels[2].Transform, white, 200);
        // In pixels the white box is 50 wide, the red one 25 and the effect 100. The centre
        // therefore shows whether red is on top, and 20 pixels to the right, past the red, shows
        // whether the effect covers the white.
        Box(panels[1].Transform, red, 100);
        var effect = new SceneObject("effect", panels[2].Transform) { Layer = 5 }.AddComponent<SpriteRenderer>();
        effect.Sprite = Texture.FromSvg(RenderScene.Square("#0000ff")).Sprite;
        effect.PixelsPerUnit = 1f;
        effect.Size = new Vector2(400, 400);
        // This is 3001, the same number as the next panel's queue, and that panel must still draw
        // over the effect.
        effect.RenderQueue = panels[2].RenderQueue + 1;
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(135, 240)));
        Assert.Equal(SKColors.Blue, scene.Pixel(135 + 20, 240));

        // One queue below its own panel: over the panel below, under its own.
        effect.Transform.SetParent(panels[1].Transform, keepWorldPose: false);
        // This is 3000, equal to the lowest panel's queue, and here the effect must draw over that
        // panel.
        effect.RenderQueue = panels[1].RenderQueue - 1;
        scene.Render();
        Assert.True(RenderScene.IsRed(scene.Pixel(135, 240)));
        Assert.Equal(SKColors.Blue, scene.Pixel(135 + 20, 240));
    }

    [Fact]
    public void Clipping_cuts_widgets_and_applies_to_nested_panels()
    {
        var panel = scene.UiPanel();
        panel.Clipping = PanelClipping.Rectangle;
        panel.BaseClipRegion = new Vector4(0, 0, 400, 400);
        panel.ClipOffset = new Vector2(200, 0);
        // The inner panel sets no clipping of its own, so the cut comes from its parent. Its box
        // of 1000 units would otherwise reach 125 pixels to both sides of the centre.
        var inner = new SceneObject("inner", panel.Transform) { Layer = 5 }.AddComponent<Panel>();
        inner.Depth = 1;
        Box(inner.Transform, red, 1000);
        scene.Render();
        // The region spans x 0..400 and y -200..200 in units: 100 x 100 pixels right of the middle.
        Assert.Equal(100 * 100, scene.Count(new SKRectI(0, 0, 270, 480), RenderScene.IsRed));
        Assert.True(RenderScene.IsRed(scene.Pixel(140, 240)));
        Assert.False(RenderScene.IsRed(scene.Pixel(130, 240)));
        // IsVisible takes a world point and must agree with the picture: x 300 lies within 0 to
        // 400, x -100 does not.
        Assert.True(inner.IsVisible(inner.Transform.TransformPoint(new Vector3(300, 0, 0))));
        Assert.False(inner.IsVisible(inner.Transform.TransformPoint(new Vector3(-100, 0, 0))));
    }

    [Fact]
    public void Soft_clipping_fades_the_edges()
    {
        var panel = scene.UiPanel();
        panel.Clipping = PanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, 400, 400);
        panel.ClipSoftness = new Vector2(80, 80);
        Box(panel.Transform, white, 1000);
        scene.Render();
        Assert.Equal(SKColors.White, scene.Pixel(135, 240));
        // The region reaches from x 85 to 185 in pixels. Pixel 87 is just inside the edge and must
        // be partly faded, while pixel 75 below is outside and black.
        var edge = scene.Pixel(135 - 48, 240);
        Assert.InRange(edge.Red, 10, 200);
        Assert.True(RenderScene.IsBlack(scene.Pixel(135 - 60, 240)));
    }

    [Fact]
    public void Alpha_multiplies_down_the_chain_of_panels_and_widgets()
    {
        var panel = scene.UiPanel();
        panel.Alpha = 0.5f;
        var inner = new SceneObject("inner", panel.Transform) { Layer = 5 }.AddComponent<Panel>();
        inner.Alpha = 0.5f;
        // The holder sits at -400 and the child at +400 from it, so the child lands on the screen
        // centre and the small holder does not cover the sampled pixel.
        var holder = Box(inner.Transform, white, 40, new Vector3(-400, 0, 0));
        holder.Color = 0x80FFFFFF;
        var child = Box(holder.Transform, white, 200, new Vector3(400, 0, 0));
        scene.Render();
        // 0.5 * 0.5 * 128/255 is about 0.125, and 255 times that is about 32, the middle of the
        // range below.
        Assert.Equal(0.125f, child.CalculateFinalAlpha(), 3);
        Assert.InRange(scene.Pixel(135, 240).Red, 28, 36);

        panel.Alpha = 0f;
        scene.Render();
        Assert.True(RenderScene.IsBlack(scene.Pixel(135, 240)));
    }
}
