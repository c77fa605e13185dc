using System.Text;
using Selvo.Content;

namespace Selvo.Tweening.Clips;

/// <summary>What a clip does when its play head reaches the end.</summary>
public enum ClipWrapMode
{
    /// <summary>Shows the last moment and stops.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Plays backwards to the beginning, then forwards again.</summary>
    PingPong,

    /// <summary>Holds the last moment and keeps playing.</summary>
    ClampForever,
}

/// <summary>
/// A keyframed animation of an object and its descendants: curves of local position, scale, z angle, opacity and
/// visibility, and events that call methods on the object's components. Stored as JSON (see <see cref="FromJson"/>).
/// </summary>
public sealed class AnimationClip : Asset
{
    public AnimationClip(float length, ClipWrapMode wrapMode, IEnumerable<ClipCurve> curves, IEnumerable<ClipEvent> events)
    {
        Curves = [.. curves];
        Events = [.. events.OrderBy(static e => e.Time)];
        WrapMode = wrapMode;
        var end = 0f;
        foreach (var c in Curves) end = MathF.Max(end, c.EndTime);
        foreach (var e in Events) end = MathF.Max(end, e.Time);
        Length = length > 0f && float.IsFinite(length) ? length : end;
    }

    /// <summary>Seconds of one play.</summary>
    public float Length { get; }

    public ClipWrapMode WrapMode { get; }

    public IReadOnlyList<ClipCurve> Curves { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    /// <summary>
    /// Reads a clip from JSON:
    /// <code>
    /// { "name": "idle", "length": 1.5, "wrapMode": "loop",
    ///   "curves": [ { "path": "card_1", "property": "localPosition.y",
    ///                 "keys": [ { "time": 0, "value": 0, "inTangent": 0, "outTangent": 2, "interpolation": "smooth" } ] } ],
    ///   "events": [ { "time": 0.5, "function": "SetText1", "string": "", "float": 0, "int": 0 } ] }
    /// </code>
    /// Wrap modes: once, loop, pingPong, clampForever. Properties: localPosition.x/y/z, localScale.x/y/z,
    /// localEulerAngles.z, alpha, active. Interpolations: smooth (the default), linear, constant. The length defaults
    /// to the last key or event. Numbers may be written as text; unknown members are ignored.
    /// </summary>
    /// <exception cref="FormatException">The text is not a clip.</exception>
    public static AnimationClip FromJson(string json) => ClipJson.Read(json, name: null, path: "");

    /// <summary>The asset decoder for ".clip" files.</summary>
    public static Asset Decode(AssetSource source) =>
        ClipJson.Read(Encoding.UTF8.GetString(source.Bytes), source.Name, source.Path);
}
