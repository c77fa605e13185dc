using System.Globalization;
using System.Text;
using System.Text.Json;
using Selvo.Loop;

namespace Selvo.Storage;

public enum SafeReadStatus
{
    /// <summary>Neither the file nor a usable previous copy exists.</summary>
    Missing,

    /// <summary>The file was read and accepted.</summary>
    Read,

    /// <summary>The file could not be parsed and was set aside; the previous copy was read instead.</summary>
    FromPrevious,

    /// <summary>The file exists but could not be read (permissions, a lock, the disk); it must not be overwritten.</summary>
    Unreadable,
}

public readonly record struct SafeRead(SafeReadStatus Status, string? Text);

/// <summary>
/// Whole-file reads and writes that survive a crash or a full disk. A write goes to a temporary file, is flushed to
/// the disk and then replaces the file in one step, the old file becoming the previous copy (<c>name.bak</c>). A
/// file that cannot be parsed is renamed aside (<c>name.bad-20261229T160000Z</c>) and the previous copy is read. A
/// file that cannot be read is never overwritten. Failures are logged in one line; nothing here throws for them.
/// </summary>
public static class SafeFile
{
    public const string PreviousSuffix = ".bak";
    public const string TemporarySuffix = ".tmp";
    public const string SetAsideSuffix = ".bad-";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes the text safely; false (after one log line) when it could not be written.</summary>
    public static bool WriteAllText(string path, string text, Log? log = null) => TryWriteAllText(path, text, out _, log);

    /// <summary>Writes the text safely; when it could not be written, says why in <paramref name="failure"/> and in one log line.</summary>
    public static bool TryWriteAllText(string path, string text, out string failure, Log? log = null)
    {
        var temporary = path + TemporarySuffix;
        failure = "";
        try
        {
            if (File.Exists(path) && !CanRead(path, out var reason))
            {
                failure = $"the file there cannot be read ({reason}), so it is kept as it is";
                LogOf(log)?.Error($"Not saving {path}: {failure}.");
                return false;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, OwnerOnly(FileMode.Create, FileAccess.Write)))
            {
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(temporary, path, path + PreviousSuffix, ignoreMetadataErrors: true);
            else File.Move(temporary, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            LogOf(log)?.Error($"Could not save {path}: {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>The text of a JSON file, from its previous copy when it was damaged; null when there is none.</summary>
    public static string? ReadAllText(string path, Log? log = null) => Read(path, IsJson, log).Text;

    /// <summary>Reads a file whose text <paramref name="accept"/> decides is whole, falling back to the previous copy.</summary>
    public static SafeRead Read(string path, Func<string, bool> accept, Log? log = null)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Utf8);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new SafeRead(SafeReadStatus.Missing, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogOf(log)?.Error($"Could not read {path}: {e.Message}. It will not be overwritten.");
            return new SafeRead(SafeReadStatus.Unreadable, null);
        }
        if (accept(text)) return new SafeRead(SafeReadStatus.Read, text);

        SetAside(path, log);
        var previous = path + PreviousSuffix;
        try
        {
            var old = File.ReadAllText(previous, Utf8);
            if (accept(old))
            {
                LogOf(log)?.Error($"{path} was damaged and set aside; its previous copy is used.");
                return new SafeRead(SafeReadStatus.FromPrevious, old);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No previous copy that can be read: the data starts afresh.
        }
        LogOf(log)?.Error($"{path} was damaged and set aside, and has no usable previous copy.");
        return new SafeRead(SafeReadStatus.Missing, null);
    }

    /// <summary>Whether the text is one JSON value, which is how every saved file is written.</summary>
    public static bool IsJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void SetAside(string path, Log? log)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + SetAsideSuffix + stamp;
        for (var n = 2; File.Exists(aside); n++) aside = path + SetAsideSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogOf(log)?.Error($"Could not set {path} aside: {e.Message}");
        }
    }

    private static bool CanRead(string path, out string reason)
    {
        reason = "";
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    internal static FileStreamOptions OwnerOnly(FileMode mode, FileAccess access)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static Log? LogOf(Log? log) => log ?? Run.CurrentOrNull?.Log;
}
