namespace Selvo.GameCore;

/// <summary>A callback without arguments; also the handle that undoes a registration (calling it twice is harmless).</summary>
public delegate void CommonCallback();

/// <summary>A callback with one untyped argument.</summary>
public delegate void CommonSingleParamCallback(object? value);

/// <summary>A per-frame callback with the scaled and the unscaled frame time in seconds.</summary>
public delegate void FrameUpdateFunc(float deltaTime, float unscaledDeltaTime);

public enum FrameUpdateType
{
    UPDATE = 0,
    FIXED_UPDATE = 1,
}
