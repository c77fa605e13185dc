/*
 * Maps two to four float components between JSON and the vector and quaternion types. Both
 * directions go through a four-float stack buffer in x, y, z, w order, and the component count
 * decides how much of it is used. JsonWriter calls Write for these types.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Selvo.Json;

/// <summary>
/// Vectors and rotations are written as arrays, <c>[x, y, z]</c> and <c>[x, y, z, w]</c>; an object with members
/// x, y, z and w is read as well. A missing component is 0.
/// </summary>
internal static class JsonVectors
{
    private static readonly string[] Names = ["x", "y", "z", "w"];

    public static bool IsVector(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion);

    /// <summary>
    /// Every type other than Vector2 and Vector3 counts as four components, so callers check
    /// IsVector first.
    /// </summary>
    public static int Size(Type type) => type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;

    public static bool TryRead(JsonNode node, Type type, out object? value)
    {
        value = null;
        // Components that are absent or JSON null are skipped below and keep this buffer's zero:
        // [1, 2] read as a Vector3 gives (1, 2, 0), and surplus elements are ignored.
        Span<float> c = stackalloc float[4];
        var size = Size(type);
        for (var i = 0; i < size; i++)
        {
            var part = node switch
            {
                JsonArray a => i < a.Count ? a[i] : null,
                JsonObject o => o.TryGetPropertyValue(Names[i], out var n) ? n : o.FirstOrDefault(p => string.Equals(p.Key, Names[i], StringComparison.OrdinalIgnoreCase)).Value,
                _ => null,
            };
            if (node is not (JsonArray or JsonObject)) return false;
            if (part is null) continue;
            // One unreadable component fails the whole vector, and value stays null.
            if (!JsonScalars.TryNumber(part, typeof(float), out var f)) return false;
            c[i] = (float)f!;
        }
        value = size switch
        {
            2 => new Vector2(c[0], c[1]),
            3 => new Vector3(c[0], c[1], c[2]),
            _ when type == typeof(Quaternion) => new Quaternion(c[0], c[1], c[2], c[3]),
            _ => (object)new Vector4(c[0], c[1], c[2], c[3]),
        };
        return true;
    }

    public static void Write(Utf8JsonWriter writer, object value)
    {
        Span<float> c = stackalloc float[4];
        var size = 4;
        switch (value)
        {
            case Vector2 v2: c[0] = v2.X; c[1] = v2.Y; size = 2; break;
            case Vector3 v3: c[0] = v3.X; c[1] = v3.Y; c[2] = v3.Z; size = 3; break;
            case Vector4 v4: c[0] = v4.X; c[1] = v4.Y; c[2] = v4.Z; c[3] = v4.W; break;
            case Quaternion q: c[0] = q.X; c[1] = q.Y; c[2] = q.Z; c[3] = q.W; break;
        }
        writer.WriteStartArray();
        for (var i = 0; i < size; i++) JsonWriter.WriteFloat(writer, c[i]);
        writer.WriteEndArray();
    }
}
