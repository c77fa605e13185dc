using Selvo.Loop;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.GameCore;

/// <summary>
/// The coin burst that shows a reward flying to its counter, the conversion of a world position into the UI, and
/// the merge shake. Positions under a UI parent are in UI pixels.
/// </summary>
public static class AnimUtil
{
    /// <summary>Seconds between two flying items.</summary>
    public const float delayDuration = 0.05f;

    /// <summary>Seconds of one move.</summary>
    public const float moveDuration = 0.2f;

    /// <summary>Seconds between the burst and the flight.</summary>
    public const float stayDuration = 0.2f;

    public const int MAX_COIN_COUNT = 15;
    public const int COIN_DEPTH = 200;
    public const int COMBO_DEPTH = 201;

    /// <summary>UI pixels of the burst's half-disc.</summary>
    private const float BurstRadius = 150f;

    public static int getLimitedLen(int len) => Math.Min(len, MAX_COIN_COUNT);

    /// <summary>Seconds from the start of the flight until the last of <paramref name="len"/> items arrives.</summary>
    public static float getTotalDurationByLimitedLen(int len) => moveDuration + (len - 1) * delayDuration;

    /// <summary>The point the main camera sees at <paramref name="wPos"/>, as the UI camera sees it, local to the parent.</summary>
    public static Vector3 getLocalPosInUI(Vector3 wPos, Transform parent)
    {
        var viewport = Camera.Main?.WorldToViewportPoint(wPos) ?? wPos;
        var uiWorld = ShortcutUtil.getUICamera()?.ViewportToWorldPoint(viewport) ?? viewport;
        return parent.InverseTransformPoint(uiWorld);
    }

    /// <summary>
    /// Bursts up to 15 copies of the item over a half-disc above the centre, waits, then flies them one after the
    /// other to the target. <paramref name="startFlyCallback"/> runs as the flight starts, <paramref name="finalCallback"/>
    /// when the last copy arrives; with no item to show neither runs.
    /// </summary>
    public static void spawnCircleAnim(int len, Vector3 center, SceneObject item, Transform parent, Vector2 v2Target,
        CommonCallback? finalCallback, CommonCallback? startFlyCallback)
    {
        var points = spawnCirclePoints(getLimitedLen(len), center);
        var count = points.Count;
        if (count == 0) return;
        var copies = new List<Transform>(count);
        foreach (var point in points)
        {
            var copy = SceneObject.Instantiate(item, parent);
            copy.Transform.LocalPosition = center;
            copy.SetActive(true);
            // Flown items draw over the HUD they cross; ours are atlas or texture sprites alike.
            if (copy.GetComponent<SpriteWidget>() is { } sprite) sprite.Depth = COIN_DEPTH;
            copies.Add(copy.Transform);
        }
        var arrived = 0;
        void Arrive(Transform copy)
        {
            arrived++;
            if (arrived == count) finalCallback?.Invoke();
            SceneObject.Destroy(copy.SceneObject);
        }
        void Fly()
        {
            startFlyCallback?.Invoke();
            for (var i = 0; i < count; i++)
            {
                var copy = copies[i];
                if (!copy.SceneObject.Exists()) continue;
                moveObj(copy, v2Target, moveDuration, () => Arrive(copy)).SetDelay(i * delayDuration);
            }
        }
        for (var i = 0; i < count; i++)
        {
            var last = i == count - 1;
            moveObj(copies[i], points[i], moveDuration, last ? () => ShortcutUtil.delayCallTween(Fly, stayDuration) : null);
        }
    }

    /// <summary>The centre alone for one item, else a uniform scatter over the upper half-disc around it.</summary>
    public static List<Vector3> spawnCirclePoints(int len, Vector3 center)
    {
        if (len <= 0) return [];
        if (len == 1) return [center];
        var random = Run.Current.Random;
        var points = new List<Vector3>(len);
        for (var i = 0; i < len; i++)
        {
            var u = InsideUnitCircle(random);
            points.Add(new Vector3(center.X + BurstRadius * u.X, center.Y + BurstRadius * MathF.Abs(u.Y), 0));
        }
        return points;
    }

    public static Sequence moveObj(Transform objTrans, Vector2 v2Target, float duration, CommonCallback? callback)
    {
        var seq = Tweens.Sequence().SetTarget(objTrans.SceneObject).Append(objTrans.LocalMoveTo(new Vector3(v2Target, 0), duration));
        if (callback is not null) seq.AppendCallback(() => callback());
        return seq;
    }

    public static Sequence moveObj(Transform objTrans, Vector3 v3Target, float duration, CommonCallback? callback)
        => moveObj(objTrans, new Vector2(v3Target.X, v3Target.Y), duration, callback);

    /// <summary>A drawn shake of 1 to 2 seconds; <paramref name="action"/> runs at its end.</summary>
    public static Tween playShakeAnim(Transform trans, CommonCallback? action)
    {
        var duration = 1f + Run.Current.Random.NextSingle();
        var shake = trans.ShakePosition(duration, 0.1f, 10, 90f, false, true).SetTarget(trans.SceneObject);
        if (action is not null) shake.OnComplete(() => action());
        return shake;
    }

    private static Vector2 InsideUnitCircle(Random random)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var radius = MathF.Sqrt(random.NextSingle());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
