using Selvo.Scene;

namespace Selvo.Screens;

/// <summary>Moves its object from one local position to another once, then calls <see cref="onFinished"/>.</summary>
public sealed class TweenPosition : Component
{
    public Vector3 from;
    public Vector3 to;

    /// <summary>Seconds of the move.</summary>
    public float duration = 1;

    public Action? onFinished;

    private float elapsed;
    private bool running;

    /// <summary>Starts the move from <see cref="from"/>.</summary>
    public void Play()
    {
        elapsed = 0;
        running = true;
        Transform.LocalPosition = from;
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Run.Clock.DeltaTime;
        var t = duration > 0 ? MathF.Min(elapsed / duration, 1) : 1;
        Transform.LocalPosition = Vector3.Lerp(from, to, t);
        if (t < 1) return;
        running = false;
        onFinished?.Invoke();
    }
}

/// <summary>Swings its object about z between two angles and back while enabled: the wiggle of a button that is ready.</summary>
public sealed class TweenRotation : Component
{
    /// <summary>Degrees to each side.</summary>
    public float angle = 8;

    /// <summary>Seconds of one swing there and back.</summary>
    public float period = 0.8f;

    /// <summary>Seconds of rest between two swings.</summary>
    public float rest = 1.2f;

    private float elapsed;

    protected override void OnEnable() => elapsed = 0;

    protected override void Update()
    {
        elapsed += Run.Clock.DeltaTime;
        var cycle = period + rest;
        var t = elapsed % cycle;
        var z = t < period ? angle * MathF.Sin(t / period * MathF.Tau) : 0;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180);
    }
}
