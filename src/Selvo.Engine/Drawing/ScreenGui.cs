using Selvo.Loop;

namespace Selvo.Drawing;

/// <summary>
/// Immediate-mode labels on the screen: a component calls <see cref="Label"/> while a frame runs, and the frame's
/// picture shows the text over everything else. Rectangles are in screen pixels from the top-left corner, y down,
/// as on-screen layouts are written; the text starts at the rectangle's top-left and is clipped to it.
/// </summary>
public sealed class ScreenGui : IRunService
{
    private readonly List<ScreenLabel> labels = [];
    private Run run = null!;
    private int frame = -1;

    public void Attach(Run owner) => run = owner;

    /// <summary>Pixels; labels made after a change use the new size.</summary>
    public float FontSize { get; set; } = 14f;

    public uint TextColor { get; set; } = 0xFFFFFFFF;

    public static ScreenGui Current => Run.Current.Service<ScreenGui>();

    /// <summary>The labels of the current frame.</summary>
    public IReadOnlyList<ScreenLabel> Labels
    {
        get
        {
            Forget();
            return labels;
        }
    }

    public static void Label(Rect rect, string text)
    {
        var gui = Current;
        gui.Forget();
        gui.labels.Add(new ScreenLabel(rect, text, gui.FontSize, gui.TextColor));
    }

    /// <summary>Labels live for the frame they were made in.</summary>
    private void Forget()
    {
        if (frame == run.Clock.FrameCount) return;
        labels.Clear();
        frame = run.Clock.FrameCount;
    }
}

public readonly record struct ScreenLabel(Rect Rect, string Text, float FontSize, uint Color);
