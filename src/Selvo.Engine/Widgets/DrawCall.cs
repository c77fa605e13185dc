namespace Selvo.Widgets;

/// <summary>
/// The batch a panel's widgets are drawn in. Each panel draws as one batch, so a draw call's render queue is its
/// panel's. World drawables on the UI camera interleave with panels by render queue: an effect that must show in
/// front of a panel takes <c>RenderQueue + 1</c>, behind it <c>RenderQueue - 1</c>.
/// </summary>
public sealed class DrawCall
{
    internal DrawCall(Panel panel) => Panel = panel;

    public Panel Panel { get; }

    /// <summary>The render queue the batch was drawn with in the last frame.</summary>
    public int RenderQueue { get; internal set; } = 3000;
}
