namespace Selvo.Widgets;

/// <summary>How a panel cuts what it draws.</summary>
public enum PanelClipping
{
    /// <summary>Draws everything, wherever it lies.</summary>
    None,

    /// <summary>Cuts at the clip region's edges.</summary>
    Rectangle,

    /// <summary>Cuts at the region's edges and fades out over the softness inside them.</summary>
    SoftClip,
}

/// <summary>Where a panel's render queue comes from.</summary>
public enum RenderQueueMode
{
    /// <summary>Panels take consecutive queues from 3000 up, in the order they are drawn.</summary>
    Automatic,

    /// <summary>Queues start at <see cref="Panel.StartingRenderQueue"/> for this panel, and following panels continue from it.</summary>
    StartAt,

    /// <summary>This panel takes exactly <see cref="Panel.StartingRenderQueue"/>; following panels are not moved.</summary>
    Explicit,
}
