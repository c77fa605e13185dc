namespace Selvo.Input;

/// <summary>Where a pointer is in its life during one frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched, or the mouse button went down, this frame.</summary>
    Began,
    Moved,

    /// <summary>Held without moving since the last frame.</summary>
    Stationary,

    /// <summary>Lifted this frame; the touch is gone next frame.</summary>
    Ended,

    /// <summary>Taken away by the system this frame, such as on focus loss; treat it as an end without a tap.</summary>
    Canceled,
}

/// <summary>
/// One pointer in one frame. Positions are screen pixels with the origin at the bottom left, as cameras convert them.
/// A new value is made every frame, so a copy kept from an earlier frame stays as it was.
/// </summary>
public readonly record struct Touch
{
    /// <summary>0 for the mouse, 1 and up for fingers; stable from the press to the release.</summary>
    public int FingerId { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>Pixels moved since the previous frame; zero in the frame the pointer went down.</summary>
    public Vector2 DeltaPosition { get; init; }

    /// <summary>Unscaled seconds of the frame this record belongs to.</summary>
    public float DeltaTime { get; init; }

    public TouchPhase Phase { get; init; }

    /// <summary>1 for a first tap, 2 for a quick second tap close to it, and so on.</summary>
    public int TapCount { get; init; }

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>True in the frame of <see cref="TouchPhase.Ended"/> or <see cref="TouchPhase.Canceled"/>.</summary>
    public bool IsFinished => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
