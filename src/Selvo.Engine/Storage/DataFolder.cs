namespace Selvo.Storage;

/// <summary>
/// Where saves, the log and caches live: <c>Selvo</c> under the user's local application data, which on Linux is
/// <c>$XDG_DATA_HOME</c> or else <c>~/.local/share</c>. The folder is made for its owner only.
/// </summary>
public static class DataFolder
{
    public const string Name = "Selvo";

    /// <summary>The folder for this user, created when missing; the window passes it into the run's options.</summary>
    public static string Default()
    {
        var folder = Locate();
        Create(folder);
        return folder;
    }

    /// <summary>The folder for this user, not created; <see cref="InstanceLock.TryAcquire"/> creates it when it can.</summary>
    public static string Locate() => Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>The folder from the environment. A relative <c>XDG_DATA_HOME</c> is ignored, as that convention asks.</summary>
    internal static string Resolve(string? xdgDataHome, string home, string localApplicationData)
    {
        string root;
        if (!OperatingSystem.IsLinux()) root = localApplicationData;
        else if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)) root = xdgDataHome;
        else root = Path.Combine(home, ".local", "share");
        return Path.Combine(root, Name);
    }

    /// <summary>Creates the folder, readable and writable by its owner alone (mode 700) on Unix.</summary>
    public static void Create(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        var parent = Path.GetDirectoryName(Path.GetFullPath(folder));
        if (!string.IsNullOrEmpty(parent)) Directory.CreateDirectory(parent);
        Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
