namespace Selvo.Tweening;

/// <summary>The shape of a tween's progress over one loop.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>What a tween does when one loop ends and another begins.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start.</summary>
    Restart,

    /// <summary>Odd loops play the even ones backwards.</summary>
    Yoyo,

    /// <summary>Every loop continues from where the last one ended, by the same change. A sequence restarts instead.</summary>
    Incremental,
}

/// <summary>How a rotation tween gets from its start angles to its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each angle turns the short way round, never more than 180 degrees.</summary>
    Fast,

    /// <summary>Each angle turns by the plain difference, so 0 to 360 is one full turn.</summary>
    FastBeyond360,
}
