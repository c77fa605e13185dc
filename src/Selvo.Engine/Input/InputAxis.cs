namespace Selvo.Input;

/// <summary>
/// A named axis driven by keys: its raw value is -1, 0 or 1 from the keys held, and its value follows the raw one
/// at <see cref="Sensitivity"/> units a second and falls back to 0 at <see cref="Gravity"/> units a second.
/// </summary>
public sealed class InputAxis(string name, Key negative, Key positive, Key altNegative, Key altPositive)
{
    public string Name { get; } = name;

    public Key Negative { get; } = negative;

    public Key Positive { get; } = positive;

    public Key AltNegative { get; } = altNegative;

    public Key AltPositive { get; } = altPositive;

    /// <summary>Units a second toward 0 while no key is held.</summary>
    public float Gravity { get; set; } = 3f;

    /// <summary>Units a second toward the raw value while a key is held.</summary>
    public float Sensitivity { get; set; } = 3f;

    /// <summary>Values closer to 0 than this read as 0.</summary>
    public float Dead { get; set; } = 0.001f;

    /// <summary>Reversing direction starts from 0 instead of gliding through it.</summary>
    public bool Snap { get; set; } = true;

    /// <summary>-1, 0 or 1.</summary>
    public float Raw { get; private set; }

    /// <summary>The smoothed value, -1 to 1.</summary>
    public float Value { get; private set; }

    internal void Update(InputSystem input, float seconds)
    {
        var positive = input.GetKey(Positive) || input.GetKey(AltPositive);
        var negative = input.GetKey(Negative) || input.GetKey(AltNegative);
        Raw = (positive ? 1f : 0f) - (negative ? 1f : 0f);
        var value = Value;
        if (Raw == 0f)
        {
            value = MoveTowards(value, 0f, Gravity * seconds);
        }
        else
        {
            if (Snap && value != 0f && MathF.Sign(value) != MathF.Sign(Raw)) value = 0f;
            value = MoveTowards(value, Raw, Sensitivity * seconds);
        }
        Value = MathF.Abs(value) < Dead ? 0f : value;
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}

public sealed partial class InputSystem
{
    private readonly Dictionary<string, InputAxis> axes = new(StringComparer.Ordinal);

    /// <summary>The smoothed value of a named axis, -1 to 1.</summary>
    public float GetAxis(string name) => Axis(name).Value;

    /// <summary>The unsmoothed value of a named axis: -1, 0 or 1.</summary>
    public float GetAxisRaw(string name) => Axis(name).Raw;

    /// <summary>Defines or replaces an axis.</summary>
    public void AddAxis(InputAxis axis) => axes[axis.Name] = axis;

    public InputAxis Axis(string name) =>
        axes.TryGetValue(name, out var axis) ? axis : throw new ArgumentException($"Input axis {name} is not defined.", nameof(name));

    private void AddDefaultAxes()
    {
        AddAxis(new InputAxis("Horizontal", Key.Left, Key.Right, Key.A, Key.D));
        AddAxis(new InputAxis("Vertical", Key.Down, Key.Up, Key.S, Key.W));
    }

    private void UpdateAxes(float seconds)
    {
        foreach (var axis in axes.Values) axis.Update(this, seconds);
    }
}
