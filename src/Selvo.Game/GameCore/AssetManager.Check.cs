using System.Security.Cryptography;
using Selvo.Content;

namespace Selvo.GameCore;

/// <summary>The check of the package's bundle files against the file table, before start-up loads anything.</summary>
public partial class AssetManager
{
    /// <summary>
    /// The bundle files of the file table that are missing, or whose size or md5 differ from the table's; each is
    /// logged with its file name and why, also on the terminal, since the game cannot start without it. A bundle
    /// that is read only later in play (the level, the effects) would otherwise fail in the middle of a run.
    /// </summary>
    public List<string> FindDamagedBundles()
    {
        var damaged = new List<string>();
        if (Engine?.FileManager is not { } fileManager) return damaged;
        foreach (var file in fileManager.FindFilesByCategory(BundleCategory))
        {
            if (file.VirtualName == ConfigFilename || string.IsNullOrEmpty(file.Md5)) continue;
            if (Damage(file) is not { } why) continue;
            Selvo.Loop.Run.Current.Log.Notice($"The bundle {file.RealPath} cannot be used: {why}. Reinstall the game.");
            damaged.Add(file.RealPath);
        }
        return damaged;
    }

    private static string? Damage(VirtualFile file)
    {
        byte[] bytes;
        try
        {
            bytes = FileUtility.ReadBytesFromFile(file.RealPath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return "it is missing";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PackagePathException)
        {
            return e.Message;
        }
        if (bytes.Length != file.Size) return $"it holds {bytes.Length} bytes where {file.Size} were packed";
        return Convert.ToHexStringLower(MD5.HashData(bytes)) == file.Md5.ToLowerInvariant()
            ? null
            : "its bytes are not those that were packed";
    }
}
