using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>
/// The package's file table: virtual names (category/filename) to the files as stored, read at start-up from the
/// table that "fingerprint.json" names. Only groups of the engine's resolution and language (or of none) count.
/// </summary>
public class VirtualFileManager : BaseManager
{
    public const string FingerprintFile = "fingerprint.json";

    private readonly string assetPath = "assets";
    private readonly string cachePath;
    private readonly string tempPath;
    private readonly string userDataPath;
    private readonly string errorLogPath;
    private readonly string statsLogPath;
    private readonly string writablePath;
    private readonly Dictionary<string, VirtualFile> virtualTable = new(StringComparer.Ordinal);

    /// <summary>A run without a data folder (a test's) has no writable folders: their paths stay empty.</summary>
    public VirtualFileManager()
    {
        var data = Run.Current.DataFolder;
        writablePath = data.Length == 0 ? "" : FileUtility.GetFullPath(data);
        cachePath = Under("Caches");
        userDataPath = Under("Data");
        errorLogPath = Under("Error");
        statsLogPath = Under("Stats");
        tempPath = data.Length == 0 ? "" : FileUtility.GetFullPath(Path.Combine(Path.GetTempPath(), "Selvo"));
    }

    public virtual string AssetPath => assetPath;
    public virtual string CachePath => cachePath;
    public virtual string TempPath => tempPath;
    public virtual string UserDataPath => userDataPath;
    public virtual string ErrorLogPath => errorLogPath;
    public virtual string StatsLogPath => statsLogPath;
    public virtual string WritablePath => writablePath;

    /// <summary>The number of files in the table.</summary>
    public int Count => virtualTable.Count;

    /// <summary>False when the package has no fingerprint; the table then stays empty and start-up goes on.</summary>
    public override bool Init(GameEngine engine)
    {
        if (!base.Init(engine)) return false;
        foreach (var folder in new[] { cachePath, tempPath, userDataPath, errorLogPath, statsLogPath, writablePath })
            if (folder.Length > 0) FileUtility.CreateDirectory(folder);
        if (!FileUtility.IsFileExist(FingerprintFile))
        {
            Run.Current.Log.Error("fingerprint doesnt exist");
            return false;
        }
        LoadVirtualTable("file." + ReadFingerPrint(FingerprintFile).md5.Trim() + ".json");
        return true;
    }

    public void LoadVirtualTable(string filename) => LoadVirtualTable(VirtualFileTableConfig.CreateFromFile(filename));

    public void LoadVirtualTable(VirtualFileTableConfig config)
    {
        var resolution = Engine?.Resolution ?? "";
        var language = Engine?.Language ?? "";
        foreach (var group in config.layout)
        {
            if (!Matches(group.resolution, resolution) || !Matches(group.language, language)) continue;
            foreach (var entry in group.file)
                AddVirtualFile(group.path, group.category, group.resolution, group.language, entry.filename, entry.size, entry.hash, entry.md5);
        }
    }

    /// <summary>The stored path, or the empty text for an unknown name.</summary>
    public string GetRealPathByVirtualName(string path) => virtualTable.TryGetValue(path, out var file) ? file.RealPath : "";

    public VirtualFile? GetVirtualFileByVirtualName(string path) => virtualTable.GetValueOrDefault(path);

    public List<VirtualFile> FindFilesByCategory(string category) => [.. virtualTable.Values.Where(f => f.Category == category)];

    /// <summary>
    /// The stored path of a known virtual name, behind the package's root when <paramref name="isAbsolutePath"/>;
    /// any other text unchanged.
    /// </summary>
    public string getPossibleMd5FilePath(string path, bool isAbsolutePath)
    {
        if (!virtualTable.TryGetValue(path, out var file)) return path;
        return isAbsolutePath ? FileUtility.PathCombine(FileUtility.Normalize(Selvo.Content.Package.Current.Root), file.RealPath) : file.RealPath;
    }

    public void AddVirtualFile(string path, string category, string resolution, string language, string fileName, long size, string hash, string md5)
    {
        var file = new VirtualFile(path, category, resolution, language, fileName, size, hash, md5);
        virtualTable[file.VirtualName] = file;
    }

    public void ClearTable() => virtualTable.Clear();

    /// <summary>The first of the cache and asset folders under which the package holds the file; empty when none does.</summary>
    public virtual string SearchFile(string path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        var real = virtualTable.TryGetValue(path, out var file) ? file.RealPath : path;
        foreach (var root in new[] { cachePath, assetPath })
        {
            if (root.Length == 0) continue;
            var candidate = FileUtility.PathCombine(root, real);
            if (Selvo.Content.PackagePath.IsSafe(candidate) && FileUtility.IsFileExist(candidate)) return candidate;
        }
        return "";
    }

    /// <summary>
    /// Writes the current table, indented, into the cache folder under the name the package's fingerprint gives;
    /// false when there is no cache folder or the write fails.
    /// </summary>
    public bool WriteFilesJson()
    {
        if (cachePath.Length == 0) return false;
        var config = new VirtualFileTableConfig();
        foreach (var f in virtualTable.Values)
            config.AddVirtualFileEntry(f.Path, f.Category, f.Resolution, f.Language, f.Filename, f.Size, f.Hash, f.Md5);
        // The package's root is where a phone's asset folder would be, so the fingerprint is read from there.
        var found = SearchFile(FingerprintFile);
        var fingerprint = found.Length > 0 ? found : FingerprintFile;
        var md5 = FileUtility.IsFileExist(fingerprint) ? ReadFingerPrint(fingerprint).md5.Trim() : "";
        var target = FileUtility.PathCombine(cachePath, "file." + md5 + ".json");
        return FileUtility.WriteTextToFile(Selvo.Json.JsonMapper.ToJson(config, indented: true), target);
    }

    /// <summary>The fingerprint; an unreadable one is logged and names no table, so the table stays empty.</summary>
    private static FingerPrint ReadFingerPrint(string file)
    {
        try
        {
            return Selvo.Json.JsonMapper.ToObject<FingerPrint>(FileUtility.ReadTextFromFile(file)) ?? new FingerPrint();
        }
        catch (Selvo.Json.JsonMapperException e)
        {
            Run.Current.Log.Error($"{file} cannot be read: {e.Message}");
            return new FingerPrint();
        }
    }

    private string Under(string folder) => writablePath.Length == 0 ? "" : FileUtility.PathCombine(writablePath, folder);

    private static bool Matches(string groupValue, string engineValue) => string.IsNullOrEmpty(groupValue) || groupValue == engineValue;
}
