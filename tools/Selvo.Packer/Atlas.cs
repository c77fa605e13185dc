/*
 * Packs a folder of SVG sprites into the bytes of one JSON asset. Build first gathers the sprites,
 * then has ReadBorders check the optional borders against them, and last writes both out in name
 * order. Bad input does not stop the work: each problem goes into the caller's error list, and the
 * bytes are still made from what was usable, so a caller has to look at that list before relying
 * on the result.
 */
using System.Text.Json;

namespace Selvo.Packer;

/// <summary>
/// An atlas: a folder named "*.atlas" of SVG sprites, with an optional borders.json giving nine-slice borders by
/// sprite name as [left, bottom, right, top] in the sprite's SVG units. It is stored as one ".atlas" asset, a JSON
/// object {"sprites": [{"name", "border"?, "svg"}]} with the sprites sorted by name.
/// </summary>
public static class Atlas
{
    public const string FolderSuffix = ".atlas";
    public const string BordersFile = "borders.json";

    public static (byte[] Bytes, SortedSet<string> Sprites) Build(string folder, string shownPath, List<string> errors)
    {
        // Directory enumeration promises no order, so the ordinal sort is what keeps the output
        // the same from one machine to the next.
        var sprites = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            if (name == BordersFile || name.StartsWith('.')) continue;
            if (!name.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            {
                errors.Add($"{shownPath}/{name}: an atlas holds only SVG sprites and {BordersFile}");
                continue;
            }
            // The key drops the four characters of ".svg", so "ok.svg" becomes "ok". Line endings
            // are made uniform so that a checkout with CRLF packs to the same bytes.
            sprites[name[..^4]] = File.ReadAllText(file).ReplaceLineEndings("\n");
        }
        // This has to come after the loop, since a border is accepted only for a sprite already
        // gathered.
        var borders = ReadBorders(Path.Combine(folder, BordersFile), $"{shownPath}/{BordersFile}", sprites, errors);
        var bytes = PackageJson.Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteStartArray("sprites");
            foreach (var (name, svg) in sprites)
            {
                writer.WriteStartObject();
                writer.WriteString("name", name);
                if (borders.TryGetValue(name, out var border))
                {
                    writer.WriteStartArray("border");
                    foreach (var b in border) writer.WriteNumberValue(b);
                    writer.WriteEndArray();
                }
                writer.WriteString("svg", svg);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        });
        return (bytes, new SortedSet<string>(sprites.Keys, StringComparer.Ordinal));
    }

    private static Dictionary<string, double[]> ReadBorders(string file, string shownPath, SortedDictionary<string, string> sprites,
        List<string> errors)
    {
        var borders = new Dictionary<string, double[]>(StringComparer.Ordinal);
        if (!File.Exists(file)) return borders;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // GetDouble throws InvalidOperationException on an element that is not a number,
                // which ends the reading in the catch below; borders accepted before it are kept.
                var values = property.Value.EnumerateArray().Select(static v => v.GetDouble()).ToArray();
                if (values.Length != 4 || values.Any(static v => v < 0 || !double.IsFinite(v)))
                    errors.Add($"{shownPath}: the border of \"{property.Name}\" is not four numbers of at least 0");
                else if (!sprites.ContainsKey(property.Name))
                    errors.Add($"{shownPath}: there is no sprite \"{property.Name}\" to give a border");
                else borders[property.Name] = values;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            errors.Add($"{shownPath}: {e.Message}");
        }
        return borders;
    }
}
