namespace Selvo.GameCore;

/// <summary>
/// The hidden debug gesture: 25 or more touch ends within one window of a second of scaled time open the debug
/// popup with the lines collected so far. Windows follow each other without a gap and never slide.
/// </summary>
public sealed class DebugManager
{
    /// <summary>More touch ends than this in one window open the popup.</summary>
    public const int TouchThreshold = 24;

    private DelayTimer? touchTimer;
    private int touchCount;

    /// <summary>Raised with the popup's text each time the gesture completes.</summary>
    public event Action<string>? DebugPopupRequested;

    public int TouchCount => touchCount;

    public void init()
    {
        DebugPopupRequested += Screens.DebugPopupPanelMediator.openDebugPopup;
        touchTimer = new DelayTimer(1f, onWindowEnd);
        touchTimer.start();
    }

    /// <summary>Counts one touch end; the board's touch input calls it.</summary>
    public void increaseTouchCount() => touchCount++;

    private void onWindowEnd()
    {
        if (touchCount > TouchThreshold) openDebugPopup(string.Concat(GameEngine.Instance.debugInfoList));
        touchCount = 0;
        // The timer dropped its registration before calling back, so starting it again opens the next window.
        touchTimer?.start();
    }

    /// <summary>Opens the debug popup with <paramref name="debugInfo"/> through the popup family, which listens from <see cref="init"/> on.</summary>
    private void openDebugPopup(string debugInfo) => DebugPopupRequested?.Invoke(debugInfo);
}
