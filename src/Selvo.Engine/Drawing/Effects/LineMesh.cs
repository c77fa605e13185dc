using SkiaSharp;

namespace Selvo.Drawing.Effects;

/// <summary>
/// Turns a polyline into triangles: a band whose width and colour follow the distance along the line, cut into
/// dashes when a pattern is given, with half-disc caps on every piece when asked. Joins are mitred, the mitre
/// limited to twice the half width so sharp turns do not spike.
/// </summary>
internal sealed class LineMesh
{
    /// <summary>Dashes beyond this many are dropped, so a tiny pattern on a long line cannot stall a frame.</summary>
    public const int MaxPieces = 2000;

    private const int CapSegments = 8;

    private readonly List<SKPoint> vertices = [];
    private readonly List<SKColor> colors = [];
    private readonly List<SKPoint> uvs = [];
    private readonly List<ushort> indices = [];
    private readonly List<Stop> run = [];
    private float[] distances = [];

    public int VertexCount => vertices.Count;

    public int TriangleCount => indices.Count / 3;

    public SKPoint[] Vertices => [.. vertices];

    public SKColor[] Colors => [.. colors];

    public SKPoint[] Uvs => [.. uvs];

    public ushort[] Indices => [.. indices];

    public void Build(ReadOnlySpan<Vector2> points, in LineStyle style)
    {
        vertices.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
        if (points.Length < 2) return;
        if (distances.Length < points.Length) distances = new float[points.Length];
        distances[0] = 0f;
        for (var i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        var length = distances[points.Length - 1];
        if (!float.IsFinite(length)) return;

        var pattern = style.Dashes;
        var period = 0f;
        if (pattern is { Length: > 0 })
            foreach (var d in pattern) period += Math.Max(0f, d);
        if (pattern is null || period <= 0f || length <= 0f)
        {
            Piece(points, 0f, length, length, style);
            return;
        }
        var start = 0f;
        for (int k = 0, pieces = 0; start <= length && pieces < MaxPieces; k++)
        {
            var span = Math.Max(0f, pattern[k % pattern.Length]);
            if (k % 2 == 0)
            {
                Piece(points, start, Math.Min(start + span, length), length, style);
                pieces++;
            }
            start += span;
        }
    }

    /// <summary>The band from distance <paramref name="from"/> to <paramref name="to"/> along the line.</summary>
    private void Piece(ReadOnlySpan<Vector2> points, float from, float to, float length, in LineStyle style)
    {
        if (vertices.Count > ushort.MaxValue - 64 - 2 * points.Length) return;
        var first = vertices.Count;
        run.Clear();
        run.Add(new Stop(PointAt(points, from, out var startDirection), from, startDirection, 1f));
        for (var i = 1; i < points.Length - 1; i++)
        {
            if (distances[i] <= from || distances[i] >= to) continue;
            var incoming = Direction(points[i - 1], points[i]);
            var join = Join(points, i);
            // A mitre keeps the band's edges parallel to both segments: the half width over the cosine of half the turn.
            var cosine = Vector2.Dot(Perpendicular(join), Perpendicular(incoming));
            run.Add(new Stop(points[i], distances[i], join, MathF.Min(1f / MathF.Max(cosine, 1e-3f), 2f)));
        }
        run.Add(new Stop(PointAt(points, to, out var endDirection), to, endDirection, 1f));
        foreach (var stop in run)
        {
            var offset = Perpendicular(stop.Direction) * (HalfWidth(stop.Distance, length, style) * stop.Mitre);
            Add(stop.Point + offset, stop.Distance, length, 0f, style);
            Add(stop.Point - offset, stop.Distance, length, 1f, style);
        }
        for (var i = 0; i < run.Count - 1; i++)
        {
            var a = (ushort)(first + 2 * i);
            Triangle(a, (ushort)(a + 1), (ushort)(a + 2));
            Triangle((ushort)(a + 1), (ushort)(a + 3), (ushort)(a + 2));
        }
        if (!style.RoundCaps) return;
        Cap(run[0].Point, -run[0].Direction, from, length, style);
        Cap(run[^1].Point, run[^1].Direction, to, length, style);
    }

    /// <summary>A half disc in front of an end, facing <paramref name="outward"/>.</summary>
    private void Cap(Vector2 center, Vector2 outward, float distance, float length, in LineStyle style)
    {
        var half = HalfWidth(distance, length, style);
        var middle = (ushort)vertices.Count;
        Add(center, distance, length, 0.5f, style);
        var baseAngle = MathF.Atan2(outward.Y, outward.X) - MathF.PI / 2f;
        for (var s = 0; s <= CapSegments; s++)
        {
            var angle = baseAngle + MathF.PI * s / CapSegments;
            Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half, distance, length, 0.5f, style);
            if (s > 0) Triangle(middle, (ushort)(middle + s), (ushort)(middle + s + 1));
        }
    }

    private void Add(Vector2 p, float distance, float length, float across, in LineStyle style)
    {
        var t = length > 0f ? distance / length : 0f;
        vertices.Add(new SKPoint(p.X, p.Y));
        var c = style.Colors.Evaluate(t);
        colors.Add(new SKColor(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W * style.Alpha)));
        var along = style.TextureTiles ? distance : t;
        uvs.Add(new SKPoint(along * style.Tiling.X * style.TextureSize.X, across * style.Tiling.Y * style.TextureSize.Y));
    }

    private void Triangle(ushort a, ushort b, ushort c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    private static float HalfWidth(float distance, float length, in LineStyle style)
    {
        var t = length > 0f ? distance / length : 0f;
        return MathF.Max(0f, style.StartWidth + (style.EndWidth - style.StartWidth) * t) * 0.5f;
    }

    private Vector2 PointAt(ReadOnlySpan<Vector2> points, float distance, out Vector2 direction)
    {
        for (var i = 1; i < points.Length; i++)
        {
            if (distance > distances[i] && i < points.Length - 1) continue;
            var span = distances[i] - distances[i - 1];
            direction = Direction(points[i - 1], points[i]);
            var t = span > 0f ? Math.Clamp((distance - distances[i - 1]) / span, 0f, 1f) : 0f;
            return Vector2.Lerp(points[i - 1], points[i], t);
        }
        direction = Vector2.UnitX;
        return points[0];
    }

    private static Vector2 Join(ReadOnlySpan<Vector2> points, int i)
    {
        var sum = Direction(points[i - 1], points[i]) + Direction(points[i], points[i + 1]);
        return sum.LengthSquared() < 1e-8f ? Direction(points[i - 1], points[i]) : Vector2.Normalize(sum);
    }

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    private static Vector2 Direction(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() < 1e-12f ? Vector2.UnitX : Vector2.Normalize(d);
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>A point of one piece of band: where, how far along, which way, and how much its width is mitred.</summary>
    private readonly record struct Stop(Vector2 Point, float Distance, Vector2 Direction, float Mitre);
}

/// <summary>What a line looks like, in the units its points are given in.</summary>
internal readonly record struct LineStyle(
    float StartWidth,
    float EndWidth,
    ColorGradient Colors,
    float Alpha,
    float[]? Dashes,
    bool RoundCaps,
    bool TextureTiles,
    Vector2 Tiling,
    Vector2 TextureSize);
