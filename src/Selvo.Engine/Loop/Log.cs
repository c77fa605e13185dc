using System.Globalization;
using System.Text;

namespace Selvo.Loop;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}

/// <summary>
/// The run's log: a size-capped file in the data folder. Only exceptions and <see cref="Notice"/> lines reach the
/// terminal, because the game writes its routine lines at error level.
/// </summary>
public sealed class Log : IDisposable
{
    public const long MaxFileBytes = 2 * 1024 * 1024;
    public const string FileName = "selvo.log";

    private readonly object gate = new();
    private readonly bool toConsole;
    private readonly string? path;
    private StreamWriter? writer;
    private long written;
    private bool fileFailed;
    private int linesSinceFailure;

    /// <summary>Lines between two tries to open a log file that could not be written (full or read-only disk).</summary>
    private const int RetryAfterLines = 256;

    public Log(string? dataFolder, bool toConsole)
    {
        this.toConsole = toConsole;
        if (string.IsNullOrEmpty(dataFolder)) return;
        path = Path.Combine(dataFolder, FileName);
    }

    /// <summary>The lowest level that is written; the game raises it to warnings once it has started.</summary>
    public LogLevel Filter { get; set; } = LogLevel.Info;

    /// <summary>Every exception that a callback, routine, tween or message threw, counted so tests can fail on it.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Raised for every written line, for tests and the debug popup.</summary>
    public event Action<LogLevel, string>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Assert(string message) => Write(LogLevel.Assert, message);

    public void Exception(Exception e)
    {
        ExceptionCount++;
        Write(LogLevel.Exception, e.ToString());
        if (toConsole) Console.Error.WriteLine(e);
    }

    /// <summary>A line the player must see on the terminal as well as in the file.</summary>
    public void Notice(string message)
    {
        Console.Error.WriteLine(message);
        Write(LogLevel.Warning, message);
    }

    public void Write(LogLevel level, string message)
    {
        if (level < Filter) return;
        Written?.Invoke(level, message);
        if (path is null) return;
        lock (gate)
        {
            if (fileFailed && ++linesSinceFailure < RetryAfterLines) return;
            try
            {
                writer ??= Open();
                var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-9} {message}");
                writer.WriteLine(line);
                writer.Flush();
                written += Encoding.UTF8.GetByteCount(line) + 1;
                fileFailed = false;
                if (written > MaxFileBytes) Roll();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk must not stop the game. The terminal hears of it once, as it now gets
                // the only word of what the file cannot hold; the file is tried again now and then.
                if (!fileFailed && toConsole) Console.Error.WriteLine($"The log cannot be written to {path}: {e.Message}");
                fileFailed = true;
                linesSinceFailure = 0;
                DropWriter();
            }
        }
    }

    private void DropWriter()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What it still buffered is lost with the disk's room.
        }
        writer = null;
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var stream = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        written = stream.Length;
        if (written > MaxFileBytes)
        {
            stream.Dispose();
            RollFile();
            stream = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            written = 0;
        }
        return new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void Roll()
    {
        writer?.Dispose();
        writer = null;
        RollFile();
        written = 0;
    }

    private void RollFile()
    {
        var old = path + ".1";
        File.Move(path!, old, overwrite: true);
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
