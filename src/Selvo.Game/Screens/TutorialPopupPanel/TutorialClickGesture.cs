using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.Screens;

/// <summary>Makes a pointing hand bob: down by <see cref="offsetY"/> and back, for ever.</summary>
public sealed class TutorialClickGesture : Component
{
    /// <summary>Seconds of the way down; the way back takes 1 s.</summary>
    public float duration = 1f;

    /// <summary>UI pixels of the bob.</summary>
    public float offsetY = 200f;

    protected override void Start()
    {
        var y = Transform.LocalPosition.Y;
        Tweens.Sequence().SetTarget(SceneObject)
            .Append(Transform.LocalMoveY(y - offsetY, duration))
            .Append(Transform.LocalMoveY(y, 1f))
            .SetLoops(-1, LoopType.Restart);
    }
}
