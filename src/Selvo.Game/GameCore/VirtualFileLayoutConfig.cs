using System.Text.RegularExpressions;
using Selvo.Json;

namespace Selvo.GameCore;

/// <summary>
/// The build side's description of the package's folders: which folder gives which category, the supported
/// variants, and what is left out. The build tools read it; the game does not.
/// </summary>
public sealed class VirtualFileLayoutConfig
{
    /// <summary>Where the file lies below the application's folder.</summary>
    public const string LayoutFile = "Editor/VirtualFileTable/file_layout.json";

    public List<string> resolutionSupport = [];
    public List<string> languageSupport = [];
    public List<Path2Category> layout = [];

    /// <summary>Regular expressions matched against relative paths.</summary>
    public List<string> ignore = [];

    /// <summary>The layout beside the program; an empty one when there is none.</summary>
    public static VirtualFileLayoutConfig GetConfig()
    {
        var file = Path.Combine(AppContext.BaseDirectory, LayoutFile);
        if (!File.Exists(file)) return new VirtualFileLayoutConfig();
        return JsonMapper.ToObject<VirtualFileLayoutConfig>(File.ReadAllText(file)) ?? new VirtualFileLayoutConfig();
    }

    public bool IsIgnored(string relativePath)
        => ignore.Any(pattern => Regex.IsMatch(relativePath, pattern, RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1)));

    /// <summary>Splits a relative path into its group's folder and category, its variants and its name.</summary>
    public (string path, string category, string resolution, string language, string name) ParseAttributes(string relativePath)
    {
        string path = "", category = "", resolution = "", language = "";
        var rest = relativePath;
        foreach (var entry in layout)
        {
            var prefix = entry.path + "/";
            if (!rest.StartsWith(prefix, StringComparison.Ordinal)) continue;
            (path, category) = (entry.path, entry.category);
            rest = rest.Replace(prefix, "", StringComparison.Ordinal);
            break;
        }
        resolution = TakeVariant(resolutionSupport, ref rest);
        language = TakeVariant(languageSupport, ref rest);
        return (path, category, resolution, language, rest);
    }

    private static string TakeVariant(List<string> supported, ref string rest)
    {
        foreach (var value in supported)
        {
            var prefix = value + "/";
            if (!rest.StartsWith(prefix, StringComparison.Ordinal)) continue;
            rest = rest.Replace(prefix, "", StringComparison.Ordinal);
            return value;
        }
        return "";
    }
}

public sealed class Path2Category
{
    public string path = "";
    public string category = "";
}
