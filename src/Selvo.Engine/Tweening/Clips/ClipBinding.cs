/*
 * Turns a clip's curves into direct links to scene objects, so that playback does no path lookups
 * per frame. Bind resolves each curve's path below the root once, and Apply then samples the curve
 * at a clip time and writes the value to the linked transform, fade component or object. Bindings
 * keep clip order, so when two curves drive the same property the later one wins.
 */
using Selvo.Scene;

namespace Selvo.Tweening.Clips;

/// <summary>A curve of a clip tied to the transform it animates, found once when the clip starts playing.</summary>
internal readonly record struct ClipBinding(ClipCurve Curve, Transform Transform, IHasAlpha? Alpha)
{
    /// <summary>The bindings of every curve whose object exists below <paramref name="root"/>.</summary>
    public static ClipBinding[] Bind(AnimationClip clip, Transform root, Loop.Log log)
    {
        var bindings = new List<ClipBinding>(clip.Curves.Count);
        foreach (var curve in clip.Curves)
        {
            // An empty path means the root itself. A curve whose object is missing is logged and
            // skipped, so the rest of the clip still plays.
            var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            if (target is null)
            {
                log.Warning($"The clip \"{clip.Name}\" animates \"{curve.Path}\", which {root.Name} does not have.");
                continue;
            }
            // Looked up for alpha curves alone and null for the others; the skip below is what
            // lets Apply use Alpha without a null check.
            var alpha = curve.Property == ClipProperty.Alpha ? target.SceneObject.GetComponent<IHasAlpha>() : null;
            if (curve.Property == ClipProperty.Alpha && alpha is null)
            {
                log.Warning($"The clip \"{clip.Name}\" fades \"{target.Name}\", which has nothing to fade.");
                continue;
            }
            bindings.Add(new ClipBinding(curve, target, alpha));
        }
        return [.. bindings];
    }

    public void Apply(float time)
    {
        // The object can be destroyed after binding, while the clip still plays.
        if (Transform.SceneObject.IsDestroyed) return;
        var v = Curve.Evaluate(time);
        switch (Curve.Property)
        {
            // Each case replaces one axis and keeps the rest, so separate x and y curves combine
            // on one transform.
            case ClipProperty.LocalPositionX:
                Transform.LocalPosition = Transform.LocalPosition with { X = v };
                break;
            case ClipProperty.LocalPositionY:
                Transform.LocalPosition = Transform.LocalPosition with { Y = v };
                break;
            case ClipProperty.LocalPositionZ:
                Transform.LocalPosition = Transform.LocalPosition with { Z = v };
                break;
            case ClipProperty.LocalScaleX:
                Transform.LocalScale = Transform.LocalScale with { X = v };
                break;
            case ClipProperty.LocalScaleY:
                Transform.LocalScale = Transform.LocalScale with { Y = v };
                break;
            case ClipProperty.LocalScaleZ:
                Transform.LocalScale = Transform.LocalScale with { Z = v };
                break;
            case ClipProperty.LocalEulerAnglesZ:
                Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = v };
                break;
            case ClipProperty.Alpha:
                Alpha!.Alpha = v;
                break;
            case ClipProperty.Active:
                Transform.SceneObject.SetActive(v >= 0.5f);
                break;
        }
    }
}
