namespace Selvo.Window;

internal static class DataFolders
{
    /// <summary>
    /// "Selvo" under the user's local application data ($XDG_DATA_HOME, or ~/.local/share, on Linux), created for its
    /// owner only.
    /// </summary>
    public static string Default()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        var folder = Path.Combine(root, "Selvo");
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return folder;
    }
}
