namespace Selvo.Loop;

/// <summary>
/// What the device offers beyond the screen: vibration and the platform test. A desktop does not vibrate; the host
/// may still listen to <see cref="Vibrated"/>, and tests count the requests.
/// </summary>
public sealed class Device : IRunService
{
    public void Attach(Run run)
    {
    }

    public static Device Current => Run.Current.Service<Device>();

    /// <summary>True on a phone; input then reads touches rather than the mouse.</summary>
    public bool IsMobilePlatform { get; set; }

    public int VibrationCount { get; private set; }

    public event Action? Vibrated;

    public void Vibrate()
    {
        VibrationCount++;
        Vibrated?.Invoke();
    }
}
