namespace Selvo.Tweening;

/// <summary>The offset paths of shakes and punches. Each starts and ends at zero.</summary>
internal static class ShakePaths
{
    private const float Rad = MathF.PI / 180f;

    /// <summary>
    /// About <paramref name="vibrato"/> turns a second, each roughly opposite the last: the direction turns by 180
    /// degrees plus or minus up to <paramref name="randomness"/>. With fade-out the strength falls to zero.
    /// </summary>
    public static Vector3[] Shake(Random random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var segments = Segments(duration, vibrato);
        var points = new Vector3[segments + 1];
        var spread = Math.Clamp(randomness, 0f, 180f);
        var planar = random.NextSingle() * 360f;
        var depth = random.NextSingle() * 360f;
        for (var i = 1; i < segments; i++)
        {
            var fade = fadeOut ? 1f - (float)i / segments : 1f;
            planar += 180f + (random.NextSingle() * 2f - 1f) * spread;
            depth += 180f + (random.NextSingle() * 2f - 1f) * spread;
            var direction = new Vector3(MathF.Cos(planar * Rad), MathF.Sin(planar * Rad), MathF.Cos(depth * Rad));
            points[i] = strength * direction * fade;
        }
        return points;
    }

    /// <summary>A push to <paramref name="punch"/> that swings back and forth about the start, dying away.
    /// <paramref name="elasticity"/> from 0 to 1 scales the swings past the start.</summary>
    public static Vector3[] Punch(float duration, Vector3 punch, int vibrato, float elasticity)
    {
        var segments = Segments(duration, vibrato);
        var points = new Vector3[segments + 1];
        var back = Math.Clamp(elasticity, 0f, 1f);
        for (var i = 1; i < segments; i++)
        {
            var fade = 1f - (float)(i - 1) / (segments - 1);
            points[i] = punch * fade * ((i & 1) == 1 ? 1f : -back);
        }
        return points;
    }

    private static int Segments(float duration, int vibrato) =>
        Math.Clamp((int)MathF.Round(Math.Max(1, vibrato) * (float.IsFinite(duration) ? duration : 0f)), 2, 10_000);
}
