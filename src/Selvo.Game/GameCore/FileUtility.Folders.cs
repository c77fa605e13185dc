using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>Deleting and listing files and folders of the file system.</summary>
public static partial class FileUtility
{
    public static void DeleteFile(string filename) => File.Delete(filename);

    public static void RemoveDirectory(string path) => Directory.Delete(path, recursive: true);

    public static void DeleteDirectory(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }

    /// <summary>Deletes every file and sub-folder and keeps the folder itself.</summary>
    public static void ClearDirectory(string path)
    {
        if (!Directory.Exists(path)) return;
        foreach (var file in Directory.GetFiles(path)) File.Delete(file);
        foreach (var folder in Directory.GetDirectories(path)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Deletes the run's persistent data folder.</summary>
    public static void DeleteAppData() => DeleteDirectory(Run.Current.DataFolder);

    public static List<FileEntry> ListFiles(string path, bool recursive)
        => [.. Directory.GetFiles(path, "*", Option(recursive)).Select(static f => FileEntry.Of(f, File.GetCreationTimeUtc(f)))];

    public static List<FileEntry> ListDirectorys(string path, bool recursive)
        => [.. Directory.GetDirectories(path, "*", Option(recursive)).Select(static d => FileEntry.Of(d, Directory.GetCreationTimeUtc(d)))];

    /// <summary>Whole seconds from 1970-01-01 00:00 local time to the file's last write, also local.</summary>
    public static long GetLastWriteTime(string filePath)
    {
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);
        return (long)(File.GetLastWriteTime(filePath) - epoch).TotalSeconds;
    }

    /// <summary>Always 0: sizes come from the file table, which keeps them without checking.</summary>
    public static long GetFileSize(string filename) => 0;

    /// <summary>Always false: every path the game hands over is relative to the package or the data folder.</summary>
    public static bool IsAbsolutePath(string path) => false;

    private static SearchOption Option(bool recursive) => recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
}

/// <summary>One listed file or folder; <see cref="timestamp"/> is its creation time as a UTC file time.</summary>
public sealed class FileEntry
{
    public string path = "";
    public string name = "";
    public long timestamp;

    public static FileEntry Of(string fullPath, DateTime createdUtc) => new()
    {
        path = FileUtility.Normalize(Path.GetFullPath(fullPath)),
        name = Path.GetFileName(fullPath),
        timestamp = createdUtc.ToFileTimeUtc(),
    };
}
