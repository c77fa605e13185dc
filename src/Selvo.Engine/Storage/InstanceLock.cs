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

    private readonly FileStream? stream;

    private InstanceLock(FileStream? stream, string path, string? failure)
    {
        this.stream = stream;
        FilePath = path;
        Failure = failure;
    }

    public string FilePath { get; }

    /// <summary>
    /// Why no lock could be taken on a folder that cannot be written (read-only, or the lock's place taken by
    /// something else); null while the lock is held. Such a folder cannot be saved in by anyone, so play goes on.
    /// </summary>
    public string? Failure { get; }

    /// <summary>
    /// The lock on the folder, or null when another instance holds it; the caller then prints <see cref="Refusal"/> and
    /// exits. A folder that cannot be written still gives a lock object, one that holds nothing and says why.
    /// </summary>
    public static InstanceLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            DataFolder.Create(folder);
            // Unbuffered, so that a write the disk refuses fails here and is not tried again when the lock is let go.
            var options = SafeFile.OwnerOnly(FileMode.OpenOrCreate, FileAccess.ReadWrite);
            options.BufferSize = 0;
            stream = new FileStream(path, options);
        }
        catch (UnauthorizedAccessException e)
        {
            // A read-only folder may still hold the lock file of an earlier start, and a read-only handle locks too.
            return TryReadOnly(path, e.Message);
        }
        catch (IOException e) when (IsBusy(e))
        {
            return null;
        }
        catch (IOException e)
        {
            return TryReadOnly(path, e.Message);
        }
        try
        {
            // The process id helps whoever finds a stale file; the lock, not the file, is what counts. A full disk
            // may refuse the few bytes, which changes nothing about the lock.
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        }
        catch (IOException)
        {
        }
        return new InstanceLock(stream, path, null);
    }

    private static InstanceLock? TryReadOnly(string path, string failure)
    {
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Open, Access = FileAccess.Read, Share = FileShare.None };
            return new InstanceLock(new FileStream(path, options), path, failure);
        }
        catch (IOException e) when (IsBusy(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null, path, failure);
        }
    }

    /// <summary>Whether opening failed because another process holds the lock, rather than because of the folder.</summary>
    private static bool IsBusy(IOException e)
        => e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
            && (e.HResult & 0xFFFF) is EWouldBlock or EWouldBlockBsd or ErrorSharingViolation or ErrorLockViolation;

    // errno 11 on Linux, 35 on the BSDs; the Windows errors for a file opened or locked elsewhere.
    private const int EWouldBlock = 11;
    private const int EWouldBlockBsd = 35;
    private const int ErrorSharingViolation = 32;
    private const int ErrorLockViolation = 33;

    /// <summary>The one line a second instance prints before it exits.</summary>
    public static string Refusal(string folder) => $"Selvo is already running with the data folder {folder}.";

    /// <summary>Lets go of the lock. It never throws: it runs as the game quits, whatever the disk does.</summary>
    public void Dispose()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
