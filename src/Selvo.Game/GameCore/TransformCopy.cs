/*
 * Captures a transform's pose through Of, which passes the local values to the constructor and
 * then sets the world values in an initializer; nothing here writes them back.
 */
using Selvo.Scene;

namespace Selvo.GameCore;

/// <summary>A value snapshot of a transform's local and world pose.</summary>
public sealed class TransformCopy
{
    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    public TransformCopy()
    {
    }

    /// <summary>
    /// Leaves the world pose at its defaults, with rotation at identity, whatever local values are
    /// given; a caller that needs it must set both fields, as Of does.
    /// </summary>
    public TransformCopy(Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        this.localPosition = localPosition;
        this.localRotation = localRotation;
        this.localScale = localScale;
    }

    public static TransformCopy Of(Transform t) => new(t.LocalPosition, t.LocalRotation, t.LocalScale)
    {
        position = t.Position,
        rotation = t.Rotation,
    };
}
