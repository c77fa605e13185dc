namespace Selvo.Widgets;

/// <summary>
/// The batch a panel's widgets are drawn in. Each panel draws as one batch, so a draw call's render queue is its
/// panel's. World drawables on the UI camera interleave with panels by render queue. An effect inside a panel that
/// must show in front of it takes <c>RenderQueue + 1</c>: it draws after its panel and before the panel that holds
/// that queue. Behind it, <c>RenderQueue - 1</c>: after the panel below and before its own.
/// </summary>
public sealed class DrawCall
{
    internal DrawCall(Panel panel) => Panel = panel;

    public Panel Panel { get; }

    /// <summary>The render queue the batch was drawn with in the last frame.</summary>
    public int RenderQueue { get; internal set; } = 3000;
}
