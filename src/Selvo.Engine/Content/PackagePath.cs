namespace Selvo.Content;

/// <summary>A path that data named but that would leave the package, or that is no relative path at all.</summary>
public sealed class PackagePathException(string path, string reason)
    : ArgumentException($"The package path \"{path}\" is refused: {reason}.")
{
    public string PackagePathText { get; } = path;
}

/// <summary>
/// Keeps paths read from data inside the package. A valid path is relative, uses '/' between segments and never
/// climbs: "assetbundles/ui.3f2a.ab" passes, "../save.json", "/etc/passwd", "C:/x" and "a\..\..\b" do not.
/// </summary>
public static class PackagePath
{
    /// <summary>The path with empty and "." segments dropped; throws <see cref="PackagePathException"/> if it escapes.</summary>
    public static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0) throw new PackagePathException(path, "it is empty");
        // A backslash is a separator on some systems and a plain character on others; accept neither reading.
        if (path.Contains('\\')) throw new PackagePathException(path, "it holds a backslash");
        if (path.Contains('\0')) throw new PackagePathException(path, "it holds a null character");
        if (path[0] == '/' || path.Contains(':') || Path.IsPathRooted(path)) throw new PackagePathException(path, "it is absolute");
        var kept = new List<string>();
        foreach (var segment in path.Split('/'))
        {
            if (segment is "" or ".") continue;
            if (segment == "..") throw new PackagePathException(path, "it climbs out of its folder");
            kept.Add(segment);
        }
        if (kept.Count == 0) throw new PackagePathException(path, "it names no file");
        return string.Join('/', kept);
    }

    /// <summary>True when <see cref="Normalize"/> would accept the path.</summary>
    public static bool IsSafe(string? path)
    {
        if (path is null) return false;
        try
        {
            Normalize(path);
            return true;
        }
        catch (PackagePathException)
        {
            return false;
        }
    }

    /// <summary>The full file-system path of a package path under <paramref name="root"/>, checked once more after resolving.</summary>
    public static string Resolve(string root, string path)
    {
        var relative = Normalize(path);
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal)) throw new PackagePathException(path, "it resolves outside the package");
        return full;
    }
}
