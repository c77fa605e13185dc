using System.Globalization;
using Selvo.Content;
using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo.Host;

/// <summary>
/// One page drawn with the engine's widgets under the scene's widget root, in the look of the game's popups: a
/// dimmed backdrop that takes every press, a cream sheet with the red title ribbon over its top edge and the round
/// close button on its corner, the page's lines and buttons, and the play-money line. The host uses the engine only,
/// so it draws that look from art of its own that copies the game's.
/// </summary>
internal sealed partial class HostPageView : IDisposable
{
    public const string ObjectName = HostPages.ObjectName;

    /// <summary>Above every panel of the game.</summary>
    public const int PanelDepth = 10000;

    public const string PlayMoneyLine = HostPages.PlayMoneyLine;

    private const uint Ink = 0xFF4A2A2B;
    private const uint Cream = 0xFFFFF6E0;
    private const uint White = 0xFFFFFFFF;
    private const int SheetWidth = 920;
    private const int SheetHeight = 1400;

    private readonly HostPages pages;
    private readonly HostPage page;
    private readonly SceneObject root;
    private SceneObject? content;
    private Label? videoLabel;

    private HostPageView(HostPages pages, HostPage page, SceneObject root)
    {
        this.pages = pages;
        this.page = page;
        this.root = root;
    }

    /// <summary>The page's view; none when the scene has no widget root to draw it under.</summary>
    public static HostPageView? Create(HostPages pages, HostPage page)
    {
        var widgetRoot = Selvo.Loop.Run.Current.Scene.FindAll<WidgetRoot>().FirstOrDefault();
        if (widgetRoot is null) return null;
        var rootObject = new SceneObject(ObjectName, widgetRoot.Transform) { Layer = widgetRoot.SceneObject.Layer };
        rootObject.AddComponent<Panel>().Depth = PanelDepth;
        var view = new HostPageView(pages, page, rootObject);
        view.Build();
        return view;
    }

    public void Build()
    {
        if (content.Exists()) SceneObject.DestroyImmediate(content);
        content = Child(root, "content", Vector3.Zero);
        var backdrop = Sprite(content, "backdrop", "Host/backdrop", 4000, 4000, Vector3.Zero, 0);
        backdrop.SceneObject.AddComponent<WidgetCollider>();
        Sprite(content, "sheet", "Host/sheet", SheetWidth, SheetHeight, Vector3.Zero, 1);
        var ribbon = Sprite(content, "ribbon", "Host/ribbon", 520, 110, new Vector3(0, SheetHeight / 2f, 0), 4);
        var title = Text(ribbon.SceneObject, "title", Title(page), 52, White, new Vector3(0, 10, 0), 420, true);
        title.EffectDistance = new Vector2(3, 3);
        var close = Sprite(content, "btn_close_round", "Host/close", 100, 100, new Vector3(SheetWidth / 2f - 20, SheetHeight / 2f - 20, 0), 4);
        Pressable(close, Leave());
        Text(content, "play_money", PlayMoneyLine, 32, Ink, new Vector3(0, -620, 0), 840, false);
        BuildBody();
    }

    public void ShowVideoLeft(float seconds)
    {
        if (videoLabel.Exists())
            videoLabel!.Text = "视频播放中，还剩 " + Math.Ceiling(seconds).ToString(CultureInfo.InvariantCulture) + " 秒";
    }

    public void Dispose()
    {
        if (root.Exists()) SceneObject.DestroyImmediate(root);
    }

    private static string Title(HostPage page) => page switch
    {
        HostPage.Video => "观看视频",
        HostPage.Wallet => "我的钱包",
        HostPage.Binding => "绑定账号",
        HostPage.DailyBonus => "每日签到",
        HostPage.Privacy => "隐私政策",
        _ => "用户协议",
    };

    private static SceneObject Child(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(name, parent.Transform) { Layer = parent.Layer };
        child.Transform.LocalPosition = position;
        return child;
    }

    private static TextureSprite Sprite(SceneObject parent, string name, string texture, int width, int height, Vector3 position, int depth)
    {
        var sprite = Child(parent, name, position).AddComponent<TextureSprite>();
        sprite.Texture = Resources.Load<Texture>(texture);
        sprite.SetDimensions(width, height);
        sprite.Depth = depth;
        return sprite;
    }

    private static Label Text(SceneObject parent, string name, string text, int size, uint color, Vector3 position, int width, bool bold)
    {
        var label = Child(parent, name, position).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.SetDimensions(width, size * 2);
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Depth = 5;
        if (bold)
        {
            label.FontStyle = LabelFontStyle.Bold;
            label.Effect = LabelEffect.Outline;
            label.EffectColor = Ink;
            label.EffectDistance = new Vector2(4, 4);
        }
        return label;
    }

    /// <summary>A pill button with its caption; the click runs <paramref name="action"/>.</summary>
    private static SceneObject Press(SceneObject parent, string name, string caption, Vector3 position, Action action, bool quiet = false,
        int width = 560, int height = 150)
    {
        var sprite = Sprite(parent, name, quiet ? "Host/button_quiet" : "Host/button", width, height, position, 3);
        var obj = sprite.SceneObject;
        Pressable(sprite, action);
        var label = Text(obj, "label", caption, height * 52 / 150, Cream, new Vector3(0, height / 25f, 0), width - 60, true);
        label.Depth = 6;
        return obj;
    }

    /// <summary>Makes the sprite a button whose click runs <paramref name="action"/>.</summary>
    private static void Pressable(TextureSprite sprite, Action action)
    {
        sprite.SceneObject.AddComponent<WidgetCollider>();
        var button = sprite.SceneObject.AddComponent<Button>();
        button.Target = sprite;
        // Darkened while held, so a press shows; a pointer passing over leaves it as it is.
        button.HoverColor = button.NormalColor;
        button.OnClick.Add(action);
    }
}
