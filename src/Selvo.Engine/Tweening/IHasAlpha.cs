namespace Selvo.Tweening;

/// <summary>Anything with an opacity that a fade can drive: widgets, panels, sprites.</summary>
public interface IHasAlpha
{
    /// <summary>Opacity from 0 (invisible) to 1.</summary>
    float Alpha { get; set; }
}
