/*
 * Turns bundle plans that have already been checked into the files of a package on disk. Write
 * first has Prepare clear the output folder, then works from the inside out: bundles, bundle
 * table, file table, fingerprint. That order is needed because each step records names, sizes or
 * hashes that exist only once the earlier bytes are final. Resources are written last and appear
 * in none of these tables.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Selvo.Content;

namespace Selvo.Packer;

/// <summary>
/// Writes the package: "assetbundles/" with one hash-named file per bundle and the bundle table "asset.json", the
/// file table "file.{md5}.json" that lists them, "fingerprint.json" naming the file table by the md5 of its bytes,
/// and the resource part under "resources/".
/// </summary>
public static class PackageWriter
{
    public const string BundleFolder = "assetbundles";
    public const string BundleTable = "asset.json";

    /// <summary>
    /// The logical paths under which the bundle table lists an asset: its own, and for an atlas also each of its
    /// sprites as the atlas's path, "/" and the sprite's name, since the game names single sprites that way.
    /// </summary>
    public static IEnumerable<string> ListedPaths(SourceAsset asset)
    {
        // The sprite's name is lower-cased here, while the atlas's path is used as it stands: an
        // atlas "assets/ui/icons" with the sprite "Gold" yields "assets/ui/icons" and
        // "assets/ui/icons/gold".
        yield return asset.LogicalPath;
        if (asset.Sprites is null) yield break;
        foreach (var sprite in asset.Sprites) yield return asset.LogicalPath + "/" + sprite.ToLowerInvariant();
    }
    /// <summary>
    /// Also the mark by which Prepare recognises an earlier package that it may delete.
    /// </summary>
    public const string Fingerprint = "fingerprint.json";
    public const string BundleExtension = ".ab";

    public static IReadOnlyList<PackedBundle> Write(string outputDir, BundleLayout layout, IReadOnlyList<BundleContents> plans,
        ContentCatalog resources, List<string> errors)
    {
        // The empty list comes with an entry in the caller's error list, which is what makes the
        // pack count as failed.
        if (!Prepare(outputDir, errors)) return [];
        Directory.CreateDirectory(Path.Combine(outputDir, BundleFolder));
        var files = new List<(string FileName, long Size, string Hash, string Md5)>();
        var realPaths = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var plan in plans)
        {
            var bytes = BundleFormat.Write(plan.Assets.Select(static a => (a.LogicalPath, a.Extension, a.Bytes)));
            var md5 = Md5(bytes);
            // Eight hex digits of the content's md5 go into the name, so changed bytes give a new
            // path: "ui" with an md5 starting 0a1b2c3d becomes "assetbundles/ui.0a1b2c3d.ab".
            var hash = md5[..8];
            var realPath = $"{BundleFolder}/{plan.Name}.{hash}{BundleExtension}";
            File.WriteAllBytes(Path.Combine(outputDir, realPath), bytes);
            // The file table lists the name without its hash, "ui.ab", and carries the hash in a
            // field of its own.
            files.Add((plan.Name + BundleExtension, bytes.LongLength, hash, md5));
            realPaths[plan.Name] = realPath;
        }
        // Dependencies become real paths only after the loop has filled the map, so a bundle may
        // need one that comes later in the plans. A dependency that no plan bears the name of
        // throws here.
        var packed = plans.Select(p => new PackedBundle(p.Name, realPaths[p.Name],
            [.. p.Assets.SelectMany(static a => ListedPaths(a))], [.. p.Depends.Select(d => realPaths[d])])).ToList();
        var table = PackageJson.Write(w => WriteBundleTable(w, packed));
        File.WriteAllBytes(Path.Combine(outputDir, BundleFolder, BundleTable), table);
        // The bundle table keeps a fixed file name, so its hash and md5 stay empty and only its
        // size is recorded.
        files.Add((BundleTable, table.LongLength, "", ""));
        // Ordinal order makes the table's bytes, and so the md5 in its name, independent of the
        // plans' order and the machine's culture.
        files.Sort(static (a, b) => string.CompareOrdinal(a.FileName, b.FileName));
        var fileTable = PackageJson.Write(w => WriteFileTable(w, files));
        var fileTableMd5 = Md5(fileTable);
        File.WriteAllBytes(Path.Combine(outputDir, $"file.{fileTableMd5}.json"), fileTable);
        File.WriteAllBytes(Path.Combine(outputDir, Fingerprint), PackageJson.Write(w =>
        {
            w.WriteStartObject();
            w.WriteString("md5", fileTableMd5);
            w.WriteNumber("resVersion", layout.ResVersion);
            w.WriteEndObject();
        }));
        foreach (var resource in resources.Assets)
        {
            // A logical path can contain subfolders, so the target's own folder is created before
            // each write.
            var target = Path.Combine(outputDir, Package.ResourcesFolder, resource.LogicalPath + resource.Extension);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, resource.Bytes);
        }
        return packed;
    }

    /// <summary>Empties the output folder, refusing one that holds files but no package, so nothing else is ever deleted.</summary>
    private static bool Prepare(string outputDir, List<string> errors)
    {
        if (Directory.Exists(outputDir) && Directory.EnumerateFileSystemEntries(outputDir).Any())
        {
            // A missing or empty folder never gets this far; a filled one is accepted only if it
            // holds a fingerprint.
            if (!File.Exists(Path.Combine(outputDir, Fingerprint)))
            {
                errors.Add($"{outputDir}: the output folder holds files but no package; it is left as it is");
                return false;
            }
            // Deleting everything keeps bundles with outdated hashes in their names from piling up
            // beside the new ones.
            Directory.Delete(outputDir, recursive: true);
        }
        Directory.CreateDirectory(outputDir);
        return true;
    }

    private static void WriteBundleTable(Utf8JsonWriter w, IReadOnlyList<PackedBundle> bundles)
    {
        w.WriteStartObject();
        w.WriteStartArray("bundle");
        foreach (var bundle in bundles)
        {
            w.WriteStartObject();
            w.WriteString("filename", bundle.RealPath);
            w.WriteStartArray("asset");
            foreach (var asset in bundle.Assets) w.WriteStringValue(asset);
            w.WriteEndArray();
            w.WriteStartArray("depend");
            // These are real paths too, so each matches the "filename" of another entry.
            foreach (var depend in bundle.Depends) w.WriteStringValue(depend);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteFileTable(Utf8JsonWriter w, List<(string FileName, long Size, string Hash, string Md5)> files)
    {
        w.WriteStartObject();
        w.WriteStartArray("layout");
        w.WriteStartObject();
        w.WriteString("path", BundleFolder);
        w.WriteString("category", BundleFolder);
        w.WriteString("resolution", "");
        w.WriteString("language", "");
        w.WriteStartArray("file");
        foreach (var (fileName, size, hash, md5) in files)
        {
            w.WriteStartObject();
            w.WriteString("filename", fileName);
            w.WriteNumber("size", size);
            w.WriteString("hash", hash);
            w.WriteString("md5", md5);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
