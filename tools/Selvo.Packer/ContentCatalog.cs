/*
 * Walks a content folder and turns each file or atlas folder into an asset that can be looked up
 * by logical path. Read starts the recursive ReadFolder, which converts files, has Atlas build the
 * atlas folders, parses templates and hands the results to Add. A file that fails is reported in
 * the shared error list and left out, while the walk goes on. The lookups then answer from the
 * filled dictionary, with null for an unknown path; those for the resource part go to a second
 * catalog that the caller attaches through Resources.
 */
using Selvo.Content;

namespace Selvo.Packer;

/// <summary>One asset to pack: its lower-case logical path, the stored extension and bytes, and where it came from.</summary>
public sealed record SourceAsset(string LogicalPath, string Extension, byte[] Bytes, string SourceFile)
{
    /// <summary>
    /// Set only for assets whose stored extension is the template one; null otherwise.
    /// </summary>
    public Template? Template { get; init; }
    public SortedSet<string>? Sprites { get; init; }
}

/// <summary>
/// Every asset under a folder of content (content/assets/ for bundles, content/resources/ for the resource part),
/// converted and keyed by logical path: the path below the folder without extension.
/// </summary>
public sealed class ContentCatalog : IContentCatalog
{
    /// <summary>
    /// Keys compare ordinally, so a lookup must use the same letter case as the stored path. The
    /// sorting also gives Assets a stable order.
    /// </summary>
    private readonly SortedDictionary<string, SourceAsset> assets = new(StringComparer.Ordinal);

    public IEnumerable<SourceAsset> Assets => assets.Values;

    /// <summary>Reads a folder; <paramref name="shownRoot"/> is how errors name it, such as "assets".</summary>
    public static ContentCatalog Read(string folder, string shownRoot, bool lowerCase, Converters converters, List<string> errors)
    {
        var catalog = new ContentCatalog();
        // A missing folder is no error and gives an empty catalog.
        if (Directory.Exists(folder)) catalog.ReadFolder(folder, folder, shownRoot, lowerCase, converters, errors);
        return catalog;
    }

    public SourceAsset? Get(string path) => assets.GetValueOrDefault(path);

    public string? ExtensionOf(string path) => assets.GetValueOrDefault(path)?.Extension;

    /// <summary>The resource part, which templates may name with "resource:".</summary>
    public ContentCatalog? Resources { get; set; }

    /// <summary>
    /// Gives null as well while Resources has not been set, since Read leaves it empty.
    /// </summary>
    public string? ResourceExtensionOf(string path) => Resources?.ExtensionOf(path);

    public TemplateNode? TemplateRoot(string path) => assets.GetValueOrDefault(path)?.Template?.Root;

    public IReadOnlySet<string>? SpriteNames(string path) => assets.GetValueOrDefault(path)?.Sprites;

    private void ReadFolder(string root, string folder, string shownRoot, bool lowerCase, Converters converters, List<string> errors)
    {
        // Subfolders come before files, both in ordinal order, which decides who wins a shared
        // logical path: with an "icon.atlas" folder beside "icon.png", the atlas takes "icon" and
        // the image is reported.
        foreach (var directory in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(directory);
            if (name.StartsWith('.')) continue;
            if (!name.EndsWith(Atlas.FolderSuffix, StringComparison.OrdinalIgnoreCase))
            {
                ReadFolder(root, directory, shownRoot, lowerCase, converters, errors);
                continue;
            }
            var shown = Shown(root, directory, shownRoot);
            var (bytes, sprites) = Atlas.Build(directory, shown, errors);
            Add(new SourceAsset(Logical(root, directory, Atlas.FolderSuffix, lowerCase), Atlas.FolderSuffix, bytes, shown) { Sprites = sprites }, errors);
        }
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            if (name.StartsWith('.')) continue;
            var shown = Shown(root, file, shownRoot);
            var converter = converters.For(name);
            // A converter names both the ending to cut from the path and the extension to store;
            // without one, the file's own extension serves for both and the bytes stay as read.
            var suffix = converter?.SourceSuffix ?? Path.GetExtension(name);
            var extension = converter?.TargetExtension ?? Path.GetExtension(name);
            var logical = Logical(root, file, suffix, lowerCase);
            byte[] bytes;
            try
            {
                var source = File.ReadAllBytes(file);
                bytes = converter is null ? source : converter.Convert(file, source);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                errors.Add($"{shown}: {e.Message}");
                continue;
            }
            Template? template = null;
            if (extension == Template.Extension)
            {
                try
                {
                    // The path is lowered here even when the catalog keeps letter case. The name
                    // is the last segment: "ui/shop" gives "shop", and a path without a slash is
                    // taken whole, as LastIndexOf returns -1.
                    template = Template.Parse(logical.ToLowerInvariant(), logical[(logical.LastIndexOf('/') + 1)..], bytes);
                }
                catch (System.Text.Json.JsonException e)
                {
                    errors.Add($"{shown}: {e.Message}");
                    continue;
                }
            }
            Add(new SourceAsset(logical, extension, bytes, shown) { Template = template }, errors);
        }
    }

    private void Add(SourceAsset asset, List<string> errors)
    {
        // The first asset at a path stays, and the error names both sources.
        if (assets.TryGetValue(asset.LogicalPath, out var other))
            errors.Add($"{asset.SourceFile}: the logical path \"{asset.LogicalPath}\" is also that of {other.SourceFile}");
        else assets.Add(asset.LogicalPath, asset);
    }

    /// <summary>
    /// With lowerCase, "UI/Shop.png" below the root and the suffix ".png" give "ui/shop".
    /// Separators become '/' so that keys do not depend on the platform.
    /// </summary>
    private static string Logical(string root, string path, string suffix, bool lowerCase)
    {
        var relative = Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
        if (suffix.Length > 0 && relative.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)) relative = relative[..^suffix.Length];
        return lowerCase ? relative.ToLowerInvariant() : relative;
    }

    private static string Shown(string root, string path, string shownRoot)
        => shownRoot + "/" + Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
}
