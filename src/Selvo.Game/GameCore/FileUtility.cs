using System.Security.Cryptography;
using System.Text;
using Selvo.Content;
using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>
/// File operations of the game. "Package file" operations read the application package (paths relative to its
/// root, refused when they would leave it); the others work on the file system, under the run's data folder.
/// </summary>
public static partial class FileUtility
{
    /// <summary>Joins with '/': an empty part after a non-empty start adds only the separator (a, "" gives "a/").</summary>
    public static string PathCombine(string root, params string[] parts)
    {
        var built = new StringBuilder(root);
        foreach (var part in parts)
        {
            if (built.Length > 0)
            {
                if (built[^1] != '/') built.Append('/');
                if (string.IsNullOrEmpty(part)) continue;
            }
            built.Append(part);
        }
        return built.ToString();
    }

    public static string Normalize(string path) => path.Replace('\\', '/');

    public static string GetFullPath(string path) => Normalize(Path.GetFullPath(path));

    public static string GetDirectoryName(string path) => Normalize(Path.GetDirectoryName(path) ?? "");

    public static bool IsFileExist(string filename) => Package.Current.Exists(filename);

    public static bool IsDirectoryExist(string path) => Package.Current.DirectoryExists(path);

    public static byte[] ReadBytesFromFile(string filename) => Package.Current.ReadBytes(filename);

    public static string ReadTextFromFile(string filename) => Package.Current.ReadText(filename);

    public static string DecodeTextFromFile(string filename) => ReadTextFromFile(filename);

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string GetFileMD5(string filename) => Convert.ToHexStringLower(MD5.HashData(ReadBytesFromFile(filename)));

    /// <summary>Makes the folder; false, with one error line, when the disk is full or read-only, and play goes on.</summary>
    public static bool CreateDirectory(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Run.Current.Log.Error($"Cannot make the folder {path}: {e.Message}");
            return false;
        }
    }

    public static void checkDirectory(string filename)
    {
        var folder = Path.GetDirectoryName(filename);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
    }

    /// <summary>Writes the whole file; false, with the stack trace logged as an error, when that fails.</summary>
    public static bool WriteBytesToFile(byte[] content, string filename, bool flush = false)
    {
        try
        {
            checkDirectory(filename);
            File.WriteAllBytes(filename, content);
            return true;
        }
        catch (Exception e)
        {
            Run.Current.Log.Error(e.StackTrace ?? e.Message);
            return false;
        }
    }

    public static bool WriteTextToFile(string content, string filename, bool flush = false)
        => WriteBytesToFile(Encoding.UTF8.GetBytes(content), filename, flush);

    /// <summary>Copies a package file to the file system.</summary>
    public static bool CopyFile(string src, string dst) => WriteBytesToFile(ReadBytesFromFile(src), dst);

    public static void CopyDirectory(string source, string destination)
    {
        foreach (var folder in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(destination, Path.GetRelativePath(source, folder)));
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(destination, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public static bool RenameFile(string filename, string newFilename)
    {
        try
        {
            if (File.Exists(newFilename)) File.Delete(newFilename);
            File.Move(filename, newFilename);
            return true;
        }
        catch (Exception e)
        {
            Run.Current.Log.Error(e.StackTrace ?? e.Message);
            return false;
        }
    }
}
