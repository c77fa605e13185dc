using Selvo.Loop;
using Selvo.Scene;
using Selvo.Testing;
using Selvo.Widgets;
using SkiaSharp;

namespace Selvo.Drawing;

/// <summary>A run with a screen of a given size that renders into a bitmap, and the SVG shapes the tests draw.</summary>
internal sealed class RenderScene : TestRun
{
    public RenderScene(int width, int height)
        : base(new RunOptions { DataFolder = "", Seed = 1, ScreenWidth = width, ScreenHeight = height })
    {
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        canvas = new SKCanvas(Bitmap);
    }

    private readonly SKCanvas canvas;

    public SKBitmap Bitmap { get; }

    public static string Square(string fill, int size = 100) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\"><rect width=\"{size}\" height=\"{size}\" fill=\"{fill}\"/></svg>";

    /// <summary>A world camera at the origin with the given half-height, clearing to black.</summary>
    public Camera WorldCamera(float orthographicSize = 5f)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.ClearsColor = true;
        camera.CullingMask = ~(1 << 5);
        return camera;
    }

    /// <summary>A UI root with one panel at depth 0.</summary>
    public Panel UiPanel()
    {
        var root = WidgetRoot.Create();
        var panelObject = new SceneObject("Panel", root.Transform) { Layer = 5 };
        return panelObject.AddComponent<Panel>();
    }

    public T AddWidget<T>(Transform parent, int width, int height, Vector3 position = default) where T : Widget, new()
    {
        var obj = new SceneObject(typeof(T).Name, parent) { Layer = 5 };
        obj.Transform.LocalPosition = position;
        var widget = obj.AddComponent<T>();
        widget.SetDimensions(width, height);
        return widget;
    }

    public SKBitmap Render()
    {
        Run.Service<Renderer>().Render(canvas, Bitmap.Width, Bitmap.Height);
        canvas.Flush();
        return Bitmap;
    }

    public SKColor Pixel(int x, int y) => Bitmap.GetPixel(x, y);

    /// <summary>How many pixels of the box match the test.</summary>
    public int Count(SKRectI box, Func<SKColor, bool> test)
    {
        var n = 0;
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
                if (test(Bitmap.GetPixel(x, y))) n++;
        return n;
    }

    /// <summary>Every red pixel of the last picture, row by row.</summary>
    public List<(int X, int Y)> RedPixels()
    {
        var red = new List<(int, int)>();
        for (var y = 0; y < Bitmap.Height; y++)
            for (var x = 0; x < Bitmap.Width; x++)
                if (IsRed(Bitmap.GetPixel(x, y))) red.Add((x, y));
        return red;
    }

    public static bool IsRed(SKColor c) => c.Red > 200 && c.Green < 60 && c.Blue < 60;

    public static bool IsBlack(SKColor c) => c.Red < 30 && c.Green < 30 && c.Blue < 30;

    public override void Dispose()
    {
        canvas.Dispose();
        Bitmap.Dispose();
        base.Dispose();
    }
}
