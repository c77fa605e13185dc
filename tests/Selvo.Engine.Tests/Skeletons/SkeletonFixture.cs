/*
 * Supplies the one skeleton that the neighbouring tests share, as JSON text, as parsed data and as
 * a posed instance. Expected numbers in those tests are worked out from this text, so a changed
 * key, size or name here changes their results.
 */
namespace Selvo.Skeletons;

/// <summary>A small skeleton in the text form: a root, an arm on it and a hand on the arm, with animations of each kind.</summary>
internal static class SkeletonFixture
{
    /// <summary>
    /// Rotation and translation keys are added to the setup pose and scale keys multiply it: "wave"
    /// takes the arm from 90 to 180 degrees, and "reach" takes the hand's x scale from 2 to 1. An
    /// attachment key with a null name empties the slot, and a draw order key without a list
    /// returns to the setup order.
    /// </summary>
    public const string Text = """
    {
      "name": "puppet",
      "bones": [
        { "name": "root" },
        { "name": "arm", "parent": "root", "length": 4, "x": 10, "rotation": 90 },
        { "name": "hand", "parent": "arm", "x": 5, "scaleX": 2 }
      ],
      "slots": [
        { "name": "body", "bone": "root", "attachment": "body" },
        { "name": "arm", "bone": "arm", "attachment": "arm", "color": "FF0000FF" },
        { "name": "hand", "bone": "hand" }
      ],
      "skins": {
        "default": {
          "body": { "body": { "width": 8, "height": 10, "color": "FFFFFF80" } },
          "arm": { "arm": { "image": "arm_01", "x": 2.5, "width": 5, "height": 1 } },
          "hand": { "open": { "width": 2, "height": 2 }, "fist": { "width": 1, "height": 1, "rotation": 45 } }
        },
        "gold": { "body": { "body": { "image": "body_gold", "width": 8, "height": 10 } } }
      },
      "events": { "step": { "int": 7, "float": 0.5, "string": "left" } },
      "animations": {
        "wave": {
          "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } },
          "events": [ { "time": 0.5, "name": "step", "int": 3 } ]
        },
        "tick": {
          "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "curve": "stepped" }, { "time": 1, "angle": 90 } ] } }
        },
        "ease": {
          "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "curve": [0.5, 0, 0.5, 1] }, { "time": 1, "angle": 90 } ] } }
        },
        "reach": {
          "bones": {
            "arm": { "rotate": [ { "time": 0, "angle": 90 }, { "time": 1, "angle": 90 } ] },
            "hand": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 2, "y": 4 } ],
                      "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 0.5, "y": 3 } ] }
          },
          "slots": {
            "hand": { "attachment": [ { "time": 0, "name": "open" }, { "time": 0.5, "name": "fist" }, { "time": 0.9, "name": null } ] },
            "arm": { "color": [ { "time": 0, "color": "FFFFFFFF" }, { "time": 1, "color": "00000000" } ] }
          },
          "drawOrder": [ { "time": 0.5, "order": [ "hand", "arm", "body" ] }, { "time": 0.8 } ]
        }
      }
    }
    """;

    /// <summary>
    /// Parses the text anew on each call, so a test may change the data it gets, such as clearing
    /// its animations, without touching another's. The scale applies to positions and sizes, not to
    /// angles or scale factors.
    /// </summary>
    public static SkeletonData Read(float scale = 1f) => SkeletonTextReader.Read(Text, scale);

    /// <summary>The skeleton posed by an animation at a time, world transforms updated.</summary>
    public static Skeleton Posed(SkeletonData data, string animation, float time, bool loop = false)
    {
        // A new skeleton starts in its setup pose, so the result depends on this one animation and
        // time only. World transforms are computed last because the animation changes local
        // values. An unknown animation name ends in a null reference exception.
        var skeleton = new Skeleton(data);
        data.FindAnimation(animation)!.Apply(skeleton, time, loop);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }
}
