/*
 * Reads an atlas from JSON and serves its sprites in file order or by name. Parse checks the
 * entries and makes a sprite with its SVG image for each, the constructor indexes them, and Decode
 * does the same for an asset source, adding its name and path. The atlas holds the images of its
 * sprites until OnUnloaded releases them.
 */
using System.Text.Json;
using Selvo.Content;

namespace Selvo.Drawing;

/// <summary>
/// Named sprites stored together, each an SVG document of its own size with an optional 9-slice border. Stored as
/// one JSON file: <c>{"sprites":[{"name":"btn","border":[l,t,r,b],"svg":"&lt;svg ...&gt;"}]}</c>, border in pixels.
/// </summary>
public sealed class Atlas : Asset
{
    /// <summary>
    /// Holds the same sprites as the list. Names compare ordinally, so "btn" and "Btn" are two
    /// sprites.
    /// </summary>
    private readonly Dictionary<string, Sprite> byName;
    private readonly List<Sprite> sprites;

    private Atlas(List<Sprite> sprites)
    {
        this.sprites = sprites;
        byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        // A repeated name is refused, as GetSprite could reach only one of the two.
        foreach (var s in sprites)
            if (!byName.TryAdd(s.Name, s)) throw new FormatException($"The sprite '{s.Name}' appears twice.");
    }

    public IReadOnlyList<Sprite> Sprites => sprites;

    /// <summary>The sprite of that name, or none.</summary>
    public Sprite? GetSprite(string name) => byName.GetValueOrDefault(name);

    public static Asset Decode(AssetSource source)
    {
        // Parse gets the full path so that its messages name the asset. Its atlas only lends its
        // sprite list to the one returned; unloading it as well would release the shared images
        // twice.
        var atlas = Parse(source.Bytes, source.Path);
        return new Atlas(atlas.sprites) { Name = source.Name, Path = source.Path };
    }

    /// <summary>Reads the atlas JSON; throws <see cref="FormatException"/> naming the faulty entry.</summary>
    public static Atlas Parse(ReadOnlySpan<byte> json, string name = "atlas")
    {
        var list = new List<Sprite>();
        try
        {
            using var doc = JsonDocument.Parse(json.ToArray());
            if (!doc.RootElement.TryGetProperty("sprites", out var entries) || entries.ValueKind != JsonValueKind.Array)
                throw new FormatException($"'{name}' has no sprite list.");
            foreach (var entry in entries.EnumerateArray())
            {
                // A missing name and one that is not text both become empty and are refused by the
                // next check.
                var spriteName = entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
                if (spriteName.Length == 0) throw new FormatException($"'{name}' has a sprite without a name.");
                var svg = entry.TryGetProperty("svg", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString()! : "";
                list.Add(new Sprite(spriteName, SvgImage.Parse(svg, $"{name}/{spriteName}"), ReadBorder(entry, name, spriteName), new Vector2(0.5f, 0.5f)));
            }
        }
        catch (JsonException e)
        {
            // Callers then meet broken JSON as the same exception type as a faulty entry, with the
            // cause kept inside.
            throw new FormatException($"'{name}' is not valid atlas JSON: {e.Message}", e);
        }
        return new Atlas(list) { Name = name, Path = name };
    }

    protected override void OnUnloaded()
    {
        foreach (var s in sprites) s.Image.Release();
    }

    /// <summary>
    /// A missing or null border means none, which is zero on all sides.
    /// </summary>
    private static Vector4 ReadBorder(JsonElement entry, string atlas, string sprite)
    {
        if (!entry.TryGetProperty("border", out var b) || b.ValueKind == JsonValueKind.Null) return Vector4.Zero;
        // The exact length also guards the loop below, which fills a buffer of four without
        // checking its index.
        if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4)
            throw new FormatException($"'{atlas}/{sprite}' needs a border of four numbers: left, top, right, bottom.");
        Span<float> v = stackalloc float[4];
        var i = 0;
        foreach (var item in b.EnumerateArray())
        {
            // The kind comes first because TryGetSingle throws on anything but a number. The
            // finite test refuses values too large for a float, such as 1e40, which can read as
            // infinity.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out var f) || !float.IsFinite(f) || f < 0)
                throw new FormatException($"'{atlas}/{sprite}' has a border that is not a list of non-negative numbers.");
            v[i++] = f;
        }
        // The order is left, top, right, bottom in X, Y, Z, W: [4, 2, 5, 6] gives a right border
        // of 5 in Z.
        return new Vector4(v[0], v[1], v[2], v[3]);
    }
}
