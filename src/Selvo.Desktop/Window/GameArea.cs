namespace Selvo.Window;

/// <summary>
/// The part of the window the game draws in, in window pixels: the largest 9:16 rectangle that fits, centred, with
/// bars on the other sides.
/// </summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var width = Math.Clamp(Round(windowHeight * (double)AspectWidth / AspectHeight), 1, windowWidth);
        var height = Math.Clamp(Round(width * (double)AspectHeight / AspectWidth), 1, windowHeight);
        return new GameArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window pixel as a pixel of the game area, origin at its top left. Points in the bars fall outside.</summary>
    public Vector2 FromWindow(Vector2 windowPixel) => windowPixel - new Vector2(X, Y);

    private static int Round(double value) => (int)Math.Round(value, MidpointRounding.AwayFromZero);
}
