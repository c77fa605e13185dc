namespace Selvo.Tweening.Clips;

/// <summary>
/// A call at a moment of a clip: the method named <see cref="Function"/> on each component of the clip's object
/// that has one. A method without parameters is called as it is; one with a single string, float or int parameter
/// gets the matching argument of the event.
/// </summary>
public sealed record ClipEvent(float Time, string Function, string StringArgument = "", float FloatArgument = 0f, int IntArgument = 0);
