using System.Text;
using Selvo.Loop;

namespace Selvo.Content;

/// <summary>
/// Read-only access to the application package of the current run: a folder holding the streaming files (the
/// fingerprint, the file table, "assetbundles/...") and the resource part under "resources/". Every path is relative
/// to the package's root and is refused when it would leave the package.
/// </summary>
public sealed class Package : IRunService
{
    /// <summary>The folder of the resource part inside the package.</summary>
    public const string ResourcesFolder = "resources";

    /// <summary>Where the build puts the package: the folder "package" beside the program.</summary>
    public static string BesideProgram => Path.Combine(AppContext.BaseDirectory, "package");

    /// <summary>The package's folder on disk; empty when the run has no package.</summary>
    public string Root { get; private set; } = "";

    public static Package Current => Run.Current.Service<Package>();

    public void Attach(Run run) => Root = run.Options.PackagePath;

    /// <summary>True when the package holds that file. A path that would leave the package is never there.</summary>
    public bool Exists(string path) => TryResolve(path, out var full) && File.Exists(full);

    /// <summary>True when the package holds that folder.</summary>
    public bool DirectoryExists(string path) => TryResolve(path, out var full) && Directory.Exists(full);

    /// <summary>All bytes of a package file. Throws <see cref="FileNotFoundException"/> for a missing one.</summary>
    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    /// <summary>A package file decoded as UTF-8; a leading byte-order mark is dropped.</summary>
    public string ReadText(string path)
    {
        var bytes = ReadBytes(path);
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    /// <summary>The files of a package folder as package paths, sorted, searching sub-folders when asked.</summary>
    public IReadOnlyList<string> ListFiles(string folder, bool recursive)
    {
        if (!TryResolve(folder, out var full) || !Directory.Exists(full)) return [];
        var root = Path.GetFullPath(Root);
        var option = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        var list = new List<string>();
        foreach (var file in Directory.EnumerateFiles(full, "*", option))
            list.Add(Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/'));
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>The file-system path of a package path; throws <see cref="PackagePathException"/> when it escapes.</summary>
    public string FullPath(string path)
    {
        if (Root.Length == 0) throw new FileNotFoundException($"The run has no package to read \"{path}\" from.", path);
        return PackagePath.Resolve(Root, path);
    }

    private bool TryResolve(string path, out string full)
    {
        full = "";
        if (Root.Length == 0 || !PackagePath.IsSafe(path)) return false;
        try
        {
            full = PackagePath.Resolve(Root, path);
            return true;
        }
        catch (PackagePathException)
        {
            return false;
        }
    }
}
