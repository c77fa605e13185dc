/*
 * Draws ready-made templates and checks single pixels or components, so that a broken look fails a
 * test. Start replaces the usual boot with one that makes the UI root and loads the bundles listed
 * in asset.json, and Place then finds a template in them and puts it into the scene. Scene work is
 * done in Inside blocks, and frames are stepped before a picture is judged. Pixel and IsNear
 * compare colours with a tolerance, as edges and blending shift them a little.
 */
using System.Text.Json;
using Selvo.Content;
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Testing;
using Selvo.Widgets;
using SkiaSharp;

namespace Selvo.Shell;

/// <summary>
/// The shared looks and the two always-open panels, instantiated from the real package under a UI root of
/// 1080 x 1920 and drawn on the CPU path. Each picture is also written to the temporary folder for a look.
/// </summary>
public sealed class LookTests
{
    private static readonly string Pictures = Path.Combine(Path.GetTempPath(), "selvo-looks");

    /// <summary>
    /// The boot fills this list and Place searches it, so no template can be placed before Start
    /// has run.
    /// </summary>
    private static readonly RunLocal<List<Bundle>> Loaded = new(() => []);

    private static GameDriver Start() => GameDriver.Start(new DriverOptions
    {
        Width = 540,
        Height = 960,
        Boot = static run =>
        {
            var root = WidgetRoot.Create();
            root.SceneObject.Name = "UI Root";
            var camera = root.UICamera!;
            // A known, opaque background is needed because the loading test compares a corner of
            // the screen with the darkened form of this colour.
            camera.ClearsColor = true;
            camera.BackgroundColor = 0xFFFFF0D6;
            GameEngine.Instance.uiRoot = root;
            var table = JsonDocument.Parse(Package.Current.ReadText("assetbundles/asset.json"));
            // Every listed bundle is loaded at the start, so Place can be given a template path
            // without knowing which bundle holds it.
            foreach (var bundle in table.RootElement.GetProperty("bundle").EnumerateArray())
                Loaded.Value.Add(Bundle.LoadFromFile(bundle.GetProperty("filename").GetString()!)!);
        },
    });

    private static SceneObject Place(string templatePath, Vector3 position, string? text = null, Transform? parent = null)
    {
        // The bundles are asked in load order and the first hit wins; First throws if none of them
        // has the path. When a text is given, the template must have a child named label.
        var template = Loaded.Value.Select(b => b.LoadAsset<Template>(templatePath)).First(t => t is not null)!;
        var obj = template.Instantiate(parent ?? GameEngine.Instance.uiRoot!.Transform);
        obj.Transform.LocalPosition = position;
        if (text is not null) obj.Transform.Find("label")!.SceneObject.GetComponent<Label>()!.Text = text;
        return obj;
    }

    /// <summary>
    /// An SKColor converts to 0xAARRGGBB, the layout used by the expected colours and by IsNear.
    /// </summary>
    private static uint Pixel(SKBitmap picture, int x, int y) => (uint)picture.GetPixel(x, y);

    [Fact]
    public void The_button_looks_are_drawn_from_their_shared_templates()
    {
        using var game = Start();
        game.Inside(() =>
        {
            var panel = new SceneObject("Popup", GameEngine.Instance.uiRoot!.Transform) { Layer = 5 };
            panel.AddComponent<Panel>();
            Place("prefab/Common/Button/ButtonVideo", new Vector3(0, 500, 0), "看视频领取", panel.Transform);
            Place("prefab/Common/Button/ButtonGreen", new Vector3(0, 300, 0), "立即提现", panel.Transform);
            Place("prefab/Common/Button/ButtonRed", new Vector3(0, 100, 0), "直接领取", panel.Transform);
            Place("prefab/Common/Button/ButtonClose", new Vector3(380, 700, 0), null, panel.Transform);
            Place("prefab/Common/Button/TitleRibbon", new Vector3(0, 700, 0), "我的钱包", panel.Transform);
        });
        game.Step(2);
        game.SavePng(Path.Combine(Pictures, "buttons.png"));
        using var picture = game.Render();
        // Screen y of a UI y: 480 - y / 2 at this size. The pills' left ends, below the text, hold their own colour.
        Assert.True(IsNear(Pixel(picture, 185, 240), 0xFFFFC533, 70));
        // The green button's y of 300 gives 480 - 150 = 330, and the sample is taken ten pixels
        // lower. The x of 185 is 85 pixels left of the middle.
        Assert.True(IsNear(Pixel(picture, 185, 340), 0xFF5CCB4E, 70));
        Assert.True(IsNear(Pixel(picture, 185, 440), 0xFFF0434F, 70));
        // The close button at (380, 700) lands at x 270 + 190 = 460 and y 480 - 350 = 130. The
        // sample lies 12 pixels to the left of that point.
        Assert.True(IsNear(Pixel(picture, 448, 130), 0xFFFFFFFF, 30));
    }

    [Fact]
    public void The_light_tip_shows_a_toast_on_its_dark_pill()
    {
        using var game = Start();
        game.Inside(() =>
        {
            // No proxy or mediator is registered here, so the toast is requested from the panel
            // itself, after init has bound its parts.
            var panel = new LightTipPanel(Place(GlobalAssetName.g_UI_LightTipPanel_LightTipPanel, Vector3.Zero), null);
            panel.init();
            panel.showLightTip("恭喜小熊软糖提现0.3元");
        });
        game.StepSeconds(0.5);
        game.SavePng(Path.Combine(Pictures, "lighttip.png"));
        using var picture = game.Render();
        // The toast is still rising at 0.5 s, so its row is not fixed. Column 170 is searched from
        // row 200 to row 499, as the second argument of Range is a count, and more than ten pixels
        // must match.
        var tipRow = Enumerable.Range(200, 300).Select(y => Pixel(picture, 170, y)).Count(p => IsNear(p, 0xFF4A2A2B, 50));
        Assert.True(tipRow > 10, "the toast's background is drawn above the middle");
    }

    [Fact]
    public void The_loading_indicator_is_a_moving_skeleton_over_a_darkened_screen()
    {
        using var game = Start();
        LoadingPanel? panel = null;
        game.Inside(() =>
        {
            panel = new LoadingPanel(Place(GlobalAssetName.g_UI_LoadingPanel_LoadingPanel, Vector3.Zero), null);
            panel.init();
            Assert.False(panel.c2_nowloading!.ActiveSelf);
            // The skeleton may not be set up yet, as the panel was made in this same block.
            // InitSkeleton runs only in that case and reports whether it worked.
            Assert.True(panel.skel_nowloading!.IsValid || InitSkeleton(panel));
            panel.curNowLoading = true;
            panel.doFadeNowLoading();
        });
        // LoadingPanelTests finds the fade-in finished after 0.3 s, so at 0.4 s the darkening is
        // steady and later differences come from the skeleton.
        game.StepSeconds(0.4);
        game.SavePng(Path.Combine(Pictures, "loading-a.png"));
        using var first = game.Render();
        game.StepSeconds(0.3);
        game.SavePng(Path.Combine(Pictures, "loading-b.png"));
        using var second = game.Render();
        // Every second pixel is compared in both directions, 65 rows of 80 or 5200 samples, and
        // more than 100 must differ.
        var changed = 0;
        for (var y = 430; y < 560; y += 2)
            for (var x = 190; x < 350; x += 2)
                if (first.GetPixel(x, y) != second.GetPixel(x, y)) changed++;
        Assert.True(changed > 100, "the skeleton moves between the two frames");
        // The corner is far from the indicator, so only the background and its shade show there.
        Assert.True(IsNear(Pixel(first, 20, 20), 0xFF6E6256, 60), "the background darkens the screen");
    }

    [Fact]
    public void Particles_keep_just_in_front_of_their_widget_once_it_is_drawn()
    {
        using var game = Start();
        UIParticleSort? sort = null;
        Drawing.Effects.ParticleSystem? particles = null;
        game.Inside(() =>
        {
            var panel = Place(GlobalAssetName.g_UI_LightTipPanel_LightTipPanel, Vector3.Zero);
            var glow = new SceneObject("glow", panel.Transform) { Layer = 5 };
            particles = glow.AddComponent<Drawing.Effects.ParticleSystem>();
            sort = glow.AddComponent<UIParticleSort>();
            sort.widgetInFrontOfMe = panel.Transform.Find("go_lightTip")!.Find("tex")!.SceneObject.GetComponent<AtlasSprite>();
            // The tip is hidden by default, and its texture must be drawn to get the draw call
            // that the particles are sorted against.
            panel.Transform.Find("go_lightTip")!.SceneObject.SetActive(true);
        });
        game.Step();
        // The order matters: until the first render the widget has no draw call and the queue
        // stays at 3000. Render creates one, and the next step lets the sorter take that queue
        // plus one.
        Assert.Equal(3000, particles!.RenderQueue);
        game.Render().Dispose();
        game.Step();
        game.Inside(() => Assert.Equal(sort!.widgetInFrontOfMe!.DrawCall!.RenderQueue + 1, particles.RenderQueue));
        // The same particle system is listed twice, so the length of this list is not the number
        // of systems.
        Assert.Equal([particles, particles], sort!.renderers);
    }

    [Fact]
    public void The_panel_mask_is_a_full_screen_sprite_that_takes_clicks()
    {
        using var game = Start();
        game.Inside(() =>
        {
            var mask = Place(GlobalAssetName.g_Common_UI_BasePanelMask, Vector3.Zero);
            Assert.Equal("mask", mask.GetComponent<AtlasSprite>()!.SpriteName);
            Assert.NotNull(mask.GetComponent<Widgets.Interaction.WidgetCollider>());
            Assert.False(mask.GetComponent<UIMorvaneButton>()!.playSound);
        });
    }

    private static bool InitSkeleton(LoadingPanel panel)
    {
        panel.skel_nowloading!.Initialize();
        return panel.skel_nowloading.IsValid;
    }

    private static bool IsNear(uint argb, uint expected, int tolerance)
    {
        // Blue, green and red are compared in turn at shifts 0, 8 and 16, and alpha is ignored.
        // For example, 0x99 against 0x6E differs by 43, which passes with a tolerance of 60.
        for (var shift = 0; shift < 24; shift += 8)
            if (Math.Abs((int)((argb >> shift) & 0xFF) - (int)((expected >> shift) & 0xFF)) > tolerance) return false;
        return true;
    }
}
