namespace Selvo.GamePlay;

/// <summary>Which interactions take touches: only single-touch ones are served.</summary>
public enum TouchTypeEnum
{
    Single = 0,
    Multiple = 1,
}

/// <summary>
/// One pointer in one frame on the board, in world units. A new record is made for every touch of every frame: an
/// interaction keeps the previous frame's record to measure the movement since.
/// </summary>
public sealed record GameTouch(string Phase, int FingerId, Vector2 WorldPos, float DeltaTime)
{
    public const string Began = "began";
    public const string Moved = "moved";
    public const string Stationary = "stationary";
    public const string Ended = "ended";
}
