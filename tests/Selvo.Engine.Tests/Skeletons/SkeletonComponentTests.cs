/*
 * Renders skeletons into a small off-screen scene, once as a world object and once as a widget in
 * a panel, and checks single pixels against positions worked out by hand. The skeleton and its
 * atlas are built from text constants, so the geometry is known exactly: one white box on one arm.
 * Objects are kept inactive while their asset and animation name are set, since activating them is
 * what builds the skeleton. The last test covers copies and unknown animation names without
 * looking at pixels.
 */
using System.Text;
using Selvo.Content;
using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Widgets;
using SkiaSharp;

namespace Selvo.Skeletons;

public sealed class SkeletonComponentTests
{
    /// <summary>A box of 2 by 1 on an arm that stands 2 to the right of the root, turned up by 90 degrees.</summary>
    private const string Standing = """
        {
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 2, "rotation": 90 } ],
          "slots": [ { "name": "box", "bone": "arm", "attachment": "box" } ],
          "skins": { "default": { "box": { "box": { "image": "white", "width": 2, "height": 1 } } } },
          "animations": {
            "still": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 } ] } } },
            "fall": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": -90 } ] } } }
          }
        }
        """;

    /// <summary>
    /// One white image of 20 by 10, the same proportions as the box. White takes on a slot's colour
    /// unchanged, so a tint can be read straight from the pixels.
    /// </summary>
    private const string WhiteAtlas = """
        {"sprites":[{"name":"white","svg":"<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='#ffffff'/></svg>"}]}
        """;

    private static SkeletonDataAsset Asset(float scale = 1f)
    {
        var asset = new SkeletonDataAsset
        {
            Name = "standing",
            Path = "skeletons/standing",
            SkeletonFile = new TextAsset { Name = "standing", Path = "skeletons/standing.json", Bytes = Encoding.UTF8.GetBytes(Standing) },
            Scale = scale,
        };
        asset.Atlases.Add(Atlas.Parse(Encoding.UTF8.GetBytes(WhiteAtlas)));
        return asset;
    }

    /// <summary>
    /// Leaves a margin on each channel, so slight differences in blending or filtering do not fail
    /// a test.
    /// </summary>
    private static bool IsWhite(SKColor c) => c.Red > 200 && c.Green > 200 && c.Blue > 200;

    private static bool IsGreen(SKColor c) => c.Green > 200 && c.Red < 60 && c.Blue < 60;

    [Fact]
    public void A_skeleton_in_the_world_draws_its_images_where_its_bones_put_them_and_animates_in_update()
    {
        // Half-height 5 over 100 pixels: 10 pixels a unit, the origin at pixel (50, 50), y up.
        using var scene = new RenderScene(100, 100);
        scene.WorldCamera();
        var obj = new SceneObject("skel_standing");
        obj.SetActive(false);
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataAsset = Asset();
        skeleton.AnimationName = "still";
        obj.SetActive(true);
        Assert.True(skeleton.IsValid);
        scene.Render();
        // Turned up, the box covers x 1.5 to 2.5 and y -1 to 1.
        Assert.True(IsWhite(scene.Pixel(70, 42)));
        // Pixel rows grow downwards: row 42 is y = 0.8 and row 57 is y = -0.7, both inside the
        // turned box.
        Assert.True(IsWhite(scene.Pixel(70, 57)));
        // Column 62 is x = 1.2, outside the turned box but inside one that lay flat from 1 to 3,
        // so black here proves the rotation.
        Assert.True(RenderScene.IsBlack(scene.Pixel(62, 50)));

        // "still" has no colour timeline, so the tint set by hand lasts until the next render.
        skeleton.Skeleton!.FindSlot("box")!.Color = new Vector4(0, 1, 0, 1);
        scene.Render();
        Assert.True(IsGreen(scene.Pixel(70, 50)));

        skeleton.Alpha = 0f;
        scene.Render();
        Assert.Equal(0, scene.Count(new SKRectI(0, 0, 100, 100), c => !RenderScene.IsBlack(c)));
        skeleton.Alpha = 1f;

        // A second into "fall" the arm lies flat again: the box covers x 1 to 3 and y -0.5 to 0.5.
        skeleton.Loop = false;
        skeleton.AnimationName = "fall";
        // Forty steps of 0.025 make one second, the end of "fall". Looping is off, so the pose
        // stays at -90 there instead of wrapping back to the start.
        for (var i = 0; i < 40; i++) scene.Run.Step(0.025f);
        scene.Render();
        // Column 78 is x = 2.8, reached only by the flat box. It must be white, so the green tint
        // given to the slot earlier has to be gone as well.
        Assert.True(IsWhite(scene.Pixel(78, 50)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(70, 42)));
    }

    [Fact]
    public void A_skeleton_widget_draws_in_its_panel_in_layout_units()
    {
        // 108 x 192 pixels for a layout of 1080 x 1920: ten layout units a pixel, the origin at pixel (54, 96).
        using var scene = new RenderScene(108, 192);
        var panel = scene.UiPanel();
        var obj = new SceneObject("skel_nowloading", panel.Transform) { Layer = 5 };
        obj.SetActive(false);
        var widget = obj.AddComponent<SkeletonWidget>();
        // The scale turns the arm's offset of 2 into 200 layout units, which is 20 pixels, so the
        // box is centred on column 74.
        widget.SkeletonDataAsset = Asset(scale: 100f);
        widget.AnimationName = "still";
        obj.SetActive(true);
        scene.Render();
        // In layout units the box covers x 150 to 250 and y -100 to 100: pixels 69 to 79 across, 86 to 106 down.
        Assert.True(IsWhite(scene.Pixel(74, 90)));
        Assert.True(RenderScene.IsBlack(scene.Pixel(64, 96)));

        widget.Alpha = 0f;
        scene.Render();
        Assert.True(RenderScene.IsBlack(scene.Pixel(74, 90)));
    }

    [Fact]
    public void A_copy_plays_a_skeleton_of_its_own_and_a_missing_animation_is_logged()
    {
        using var scene = new RenderScene(20, 20);
        var obj = new SceneObject("skel");
        var original = obj.AddComponent<SkeletonAnimation>();
        original.SkeletonDataAsset = Asset();
        // The object was active when the component was added, before there was an asset, so the
        // skeleton is built by an explicit call.
        original.Initialize();
        original.AnimationName = "fall";
        var copy = SceneObject.Instantiate(obj).GetComponent<SkeletonAnimation>()!;
        Assert.NotSame(original.Skeleton, copy.Skeleton);
        Assert.Equal("fall", copy.AnimationName);

        var errors = 0;
        scene.Run.Log.Written += (level, _) => errors += level == Loop.LogLevel.Error ? 1 : 0;
        // An unknown name logs one error and leaves the track empty; the copy does not go on
        // playing "fall".
        copy.AnimationName = "fly";
        Assert.Equal(1, errors);
        Assert.Null(copy.AnimationState!.GetCurrent(0));
    }
}
