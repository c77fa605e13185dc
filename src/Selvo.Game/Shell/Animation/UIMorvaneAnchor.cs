using Selvo.Scene;

namespace Selvo.Shell;

/// <summary>Two positions a template sets for the node; the game reads neither.</summary>
public sealed class UIMorvaneAnchor : Component
{
    public Vector3 minPos { get; set; }

    public Vector3 maxPos { get; set; }
}
