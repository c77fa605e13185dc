using System.Globalization;
using System.Text;

namespace Selvo.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder in use: an exclusive lock on a file in the folder, held until
/// disposed (or until the process ends, however it ends).
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "selvo.lock";

    private readonly FileStream stream;

    private InstanceLock(FileStream stream, string path)
    {
        this.stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// The lock on the folder, or null when another instance holds it; the caller then prints <see cref="Refusal"/> and
    /// exits. A folder that cannot be created or written throws, as the game cannot run without it.
    /// </summary>
    public static InstanceLock? TryAcquire(string folder)
    {
        DataFolder.Create(folder);
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, SafeFile.OwnerOnly(FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (IOException)
        {
            return null;
        }
        // The process id helps whoever finds a stale file; the lock, not the file, is what counts.
        stream.SetLength(0);
        stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        stream.Flush();
        return new InstanceLock(stream, path);
    }

    /// <summary>The one line a second instance prints before it exits.</summary>
    public static string Refusal(string folder) => $"Selvo is already running with the data folder {folder}.";

    public void Dispose() => stream.Dispose();
}
