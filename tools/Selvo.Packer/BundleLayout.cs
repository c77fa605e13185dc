using System.Text.Json;

namespace Selvo.Packer;

/// <summary>One bundle as content/bundles.json names it: its name and the asset folders it takes.</summary>
public sealed record BundlePlan(string Name, IReadOnlyList<string> Folders);

/// <summary>
/// content/bundles.json: the resource version and the bundles. An asset goes into the bundle with the longest
/// folder that holds it, compared in lower case on whole segments.
/// </summary>
public sealed record BundleLayout(int ResVersion, IReadOnlyList<BundlePlan> Bundles)
{
    public const string FileName = "bundles.json";

    public static BundleLayout Read(string file, List<string> errors)
    {
        if (!File.Exists(file))
        {
            errors.Add($"{FileName}: the content folder has no bundle layout");
            return new BundleLayout(1, []);
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            var version = root.TryGetProperty("resVersion", out var v) && v.TryGetInt32(out var n) ? n : 1;
            var bundles = new List<BundlePlan>();
            foreach (var b in root.GetProperty("bundles").EnumerateArray())
            {
                var name = b.GetProperty("name").GetString() ?? "";
                if (name.Length == 0 || name.Any(static c => !(char.IsAsciiLetterOrDigit(c) || c is '_' or '-')))
                {
                    errors.Add($"{FileName}: the bundle name \"{name}\" is not made of letters, digits, '_' and '-'");
                    continue;
                }
                if (bundles.Any(x => x.Name == name)) errors.Add($"{FileName}: the bundle \"{name}\" is named twice");
                var folders = b.GetProperty("folders").EnumerateArray().Select(static f => (f.GetString() ?? "").Trim('/').ToLowerInvariant()).ToList();
                bundles.Add(new BundlePlan(name.ToLowerInvariant(), folders));
            }
            return new BundleLayout(version, bundles);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            errors.Add($"{FileName}: {e.Message}");
            return new BundleLayout(1, []);
        }
    }

    /// <summary>The bundle that takes the asset at that lower-case logical path, or none.</summary>
    public BundlePlan? BundleFor(string logicalPath)
    {
        BundlePlan? best = null;
        var bestLength = -1;
        foreach (var bundle in Bundles)
            foreach (var folder in bundle.Folders)
            {
                var holds = folder.Length == 0 || logicalPath.StartsWith(folder + "/", StringComparison.Ordinal);
                if (holds && folder.Length > bestLength)
                {
                    best = bundle;
                    bestLength = folder.Length;
                }
            }
        return best;
    }
}
