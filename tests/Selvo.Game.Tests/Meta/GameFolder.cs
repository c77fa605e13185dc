using Selvo.Loop;
using Selvo.Sdk;

namespace Selvo.Meta;

/// <summary>
/// A package and a data folder of their own for one test, with the shipped tables or fixtures in place of them,
/// and a run over both with a fake host. <see cref="Restart"/> ends the run and starts another on the same folders,
/// as closing and reopening the game does. Everything is removed afterwards.
/// </summary>
public sealed class GameFolder : IDisposable
{
    private Run.Scope scope;

    public GameFolder(bool shippedTables = true)
    {
        Folder = Path.Combine(Path.GetTempPath(), "selvo-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(MetaFolder));
        Directory.CreateDirectory(DataFolder);
        if (shippedTables)
        {
            foreach (var file in Directory.GetFiles(ShippedMetaFolder, "*.json")) File.Copy(file, Path.Combine(MetaFolder, Path.GetFileName(file)));
        }
        (Run, scope) = Start();
    }

    public string Folder { get; }

    public string DataFolder => Path.Combine(Folder, "data");

    public Run Run { get; private set; }

    public FakeHost Host { get; private set; } = null!;

    /// <summary>Every error and exception line the current run logged.</summary>
    public List<string> Errors { get; private set; } = [];

    public List<string> InfoLines { get; private set; } = [];

    private string MetaFolder => Path.Combine(Folder, "package", "resources", "Meta");

    /// <summary>The tables that ship with the game, found beside the sources.</summary>
    public static string ShippedMetaFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var meta = Path.Combine(dir.FullName, "content", "resources", "Meta");
                if (Directory.Exists(meta)) return meta;
            }
            throw new DirectoryNotFoundException("The shipped tables are not beside the tests.");
        }
    }

    /// <summary>Writes a table fixture; before the first look-up of the run, which indexes the resources.</summary>
    public void WriteTable(string name, string json) => File.WriteAllText(Path.Combine(MetaFolder, name + ".json"), json);

    public void Restart()
    {
        End();
        (Run, scope) = Start();
    }

    private (Run, Run.Scope) Start()
    {
        var run = new Run(new RunOptions { DataFolder = DataFolder, Seed = 1, PackagePath = Path.Combine(Folder, "package") });
        var entered = run.Enter();
        Errors = [];
        InfoLines = [];
        var errors = Errors;
        var info = InfoLines;
        run.Log.Written += (level, message) =>
        {
            if (level >= LogLevel.Error) errors.Add(message);
            else if (level == LogLevel.Info) info.Add(message);
        };
        Host = new FakeHost().Register();
        return (run, entered);
    }

    private void End()
    {
        scope.Dispose();
        Run.Dispose();
    }

    public void Dispose()
    {
        End();
        Directory.Delete(Folder, recursive: true);
    }
}
