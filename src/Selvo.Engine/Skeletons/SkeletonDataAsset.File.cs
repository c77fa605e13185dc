using System.Text.Json;
using Selvo.Content;
using Selvo.Drawing;

namespace Selvo.Skeletons;

/// <summary>
/// The ".skeleton" file that makes a <see cref="SkeletonDataAsset"/>, a JSON object of logical paths and numbers:
/// <code>
/// {
///   "file": "skeletons/loading/nowloading.skel",    the skeleton file, text or binary form
///   "atlases": [ "skeletons/loading/nowloading" ],  or "atlas": "...": where the attachments' images are
///   "scale": 0.01,                              skeleton units per file unit, 1 when left out
///   "animations": [ "skeletons/loading/more", null ],  animations stored apart (binary form); null keeps a place empty
///   "defaultMix": 0.2,                          seconds of crossfade between any two animations
///   "mixes": [ { "from": "show", "to": "idle", "duration": 0.1 } ]
/// }
/// </code>
/// Decoding reads only this file; the content system then hands the assets it names to
/// <see cref="ResolveReferences"/>.
/// </summary>
public sealed partial class SkeletonDataAsset : ILinksAssets
{
    public const string FileExtension = ".skeleton";

    /// <summary>The stored extension of a skeleton file in the binary form.</summary>
    public const string BinaryExtension = ".skel";

    /// <summary>The logical path of the skeleton file.</summary>
    public string SkeletonFilePath { get; init; } = "";

    public IReadOnlyList<string> AtlasPaths { get; init; } = [];

    public IReadOnlyList<string?> AnimationPaths { get; init; } = [];

    /// <summary>
    /// Makes ".skeleton" files load as skeleton assets, and ".skel" files as text assets whose name keeps ".skel",
    /// so that the name still asks for the binary form.
    /// </summary>
    public static void Register()
    {
        AssetDecoders.Register(FileExtension, Decode);
        AssetDecoders.Register(BinaryExtension, static source => new TextAsset
        {
            Name = source.Name.EndsWith(BinaryExtension, StringComparison.OrdinalIgnoreCase) ? source.Name : source.Name + BinaryExtension,
            Path = source.Path,
            Bytes = source.Bytes,
        });
    }

    public static Asset Decode(AssetSource source)
    {
        try
        {
            using var document = JsonDocument.Parse(source.Bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return FromJson(source, document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new FormatException($"'{source.Path}' is not a skeleton file: {e.Message}", e);
        }
    }

    private static SkeletonDataAsset FromJson(AssetSource source, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"'{source.Path}' must be a JSON object.");
        var atlases = root.Items("atlases").Select(static a => a.GetString() ?? "").Where(static a => a.Length > 0).ToList();
        if (root.String("atlas") is { Length: > 0 } single) atlases.Insert(0, single);
        var asset = new SkeletonDataAsset
        {
            Name = source.Name,
            Path = source.Path,
            SkeletonFilePath = root.Required("file"),
            AtlasPaths = atlases,
            AnimationPaths = [.. root.Items("animations").Select(static a => a.ValueKind == JsonValueKind.String ? a.GetString() : null)],
            Scale = root.Float("scale", 1f),
            DefaultMix = Math.Max(0f, root.Float("defaultMix")),
        };
        foreach (var m in root.Items("mixes")) asset.Mixes.Add(new SkeletonMix(m.Required("from"), m.Required("to"), Math.Max(0f, m.Float("duration"))));
        return asset;
    }

    /// <summary>
    /// Takes the assets this file names from <paramref name="find"/> (by logical path; none when missing). A missing
    /// atlas is skipped, a missing animation file leaves its element empty, a missing skeleton file makes the load fail.
    /// </summary>
    public void ResolveReferences(Func<string, Asset?> find)
    {
        SkeletonFile ??= find(SkeletonFilePath) as TextAsset;
        if (Atlases.Count == 0)
            foreach (var path in AtlasPaths)
                if (find(path) is Atlas atlas) Atlases.Add(atlas);
        if (AnimationTextAssets.Count == 0)
            foreach (var path in AnimationPaths) AnimationTextAssets.Add(path is null ? null : find(path) as TextAsset);
    }

    private string FileNameOfPath()
    {
        var slash = SkeletonFilePath.LastIndexOf('/');
        return slash < 0 ? SkeletonFilePath : SkeletonFilePath[(slash + 1)..];
    }
}
