namespace Selvo.GameCore;

/// <summary>
/// A file of the package by its virtual name (category/filename). Its real name may carry a hash or an md5 of its
/// content before the extension: assetbundles/ui.ab is stored as assetbundles/ui.3f2a.ab.
/// </summary>
public sealed class VirtualFile
{
    private readonly string path;
    private readonly string category;
    private readonly string resolution;
    private readonly string language;
    private readonly string filename;
    private readonly long size;
    private readonly string hash;
    private readonly string md5;
    private readonly string virtualName;
    private readonly string relativePath;
    private readonly string realPath;

    public VirtualFile(string path, string category, string resolution, string language, string filename, long size, string hash, string md5)
    {
        this.path = path;
        this.category = category;
        this.resolution = resolution;
        this.language = language;
        this.filename = filename;
        this.size = size;
        this.hash = hash;
        this.md5 = md5;
        virtualName = FileUtility.PathCombine(category, filename);
        relativePath = FileUtility.PathCombine(path, resolution, language, filename);
        // The hash wins over the md5 when an entry carries both.
        var stamp = !string.IsNullOrEmpty(hash) ? hash : md5;
        realPath = string.IsNullOrEmpty(stamp) ? relativePath : Stamp(relativePath, stamp);
    }

    public string Path => path;
    public string Category => category;
    public string Resolution => resolution;
    public string Language => language;
    public string Filename => filename;

    /// <summary>Bytes, as the table gives it; never checked.</summary>
    public long Size => size;

    public string Hash => hash;
    public string Md5 => md5;
    public string VirtualName => virtualName;
    public string RelativePath => relativePath;
    public string RealPath => realPath;

    private static string Stamp(string relative, string stamp)
    {
        var dot = relative.LastIndexOf('.');
        return dot < 0 ? relative + "." + stamp : relative[..dot] + "." + stamp + "." + relative[(dot + 1)..];
    }
}
