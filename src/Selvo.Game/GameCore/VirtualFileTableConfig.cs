using Selvo.Json;

namespace Selvo.GameCore;

/// <summary>The fingerprint file: <see cref="md5"/> names the current file table "file.{md5}.json".</summary>
public sealed class FingerPrint
{
    public string md5 = "";
    public int resVersion;
}

/// <summary>The file table: groups of files, each group one folder of the package in one variant.</summary>
public sealed class VirtualFileTableConfig
{
    public List<VirtualFileGroupConfig> layout = [];

    /// <summary>The table in that package file; an empty table when there is none, or, with an error, when it is no JSON.</summary>
    public static VirtualFileTableConfig CreateFromFile(string filename)
    {
        if (!FileUtility.IsFileExist(filename)) return new VirtualFileTableConfig();
        try
        {
            return CreateFromContent(FileUtility.ReadTextFromFile(filename));
        }
        catch (JsonMapperException e)
        {
            Selvo.Loop.Run.Current.Log.Error($"{filename} cannot be read: {e.Message}");
            return new VirtualFileTableConfig();
        }
    }

    public static VirtualFileTableConfig CreateFromContent(string text)
        => JsonMapper.ToObject<VirtualFileTableConfig>(text) ?? new VirtualFileTableConfig();

    /// <summary>The first group with these four texts, or a new one appended to <see cref="layout"/>.</summary>
    public VirtualFileGroupConfig GetFileGroup(string path, string category, string resolution, string language)
    {
        foreach (var group in layout)
            if (group.path == path && group.category == category && group.resolution == resolution && group.language == language) return group;
        var made = new VirtualFileGroupConfig { path = path, category = category, resolution = resolution, language = language };
        layout.Add(made);
        return made;
    }

    public void AddVirtualFileEntry(string path, string category, string resolution, string language, string filename, long size, string hash, string md5)
        => GetFileGroup(path, category, resolution, language).file.Add(new VirtualFileEntryConfig { filename = filename, size = size, hash = hash, md5 = md5 });

    /// <summary>Every entry of every group, in group order.</summary>
    public List<VirtualFileEntryConfig> getFiles() => [.. layout.SelectMany(static g => g.file)];
}

public sealed class VirtualFileGroupConfig
{
    public string path = "";
    public string category = "";
    public string resolution = "";
    public string language = "";
    public List<VirtualFileEntryConfig> file = [];
}

public sealed class VirtualFileEntryConfig
{
    public string filename = "";

    /// <summary>Bytes.</summary>
    public long size;

    public string hash = "";
    public string md5 = "";
}
