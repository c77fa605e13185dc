using System.Text;
using Selvo.Loop;
using Selvo.Testing;

namespace Selvo.Content;

/// <summary>A package folder of its own for one test, with a run that reads it; both are removed afterwards.</summary>
public sealed class TempPackage : TestRun
{
    public TempPackage()
        : this(Path.Combine(Path.GetTempPath(), "selvo-package-" + Guid.NewGuid().ToString("N")))
    {
    }

    private TempPackage(string folder)
        : base(new RunOptions { DataFolder = "", Seed = 1, PackagePath = Path.Combine(folder, "package") })
    {
        Folder = folder;
        Root = Run.Options.PackagePath;
        Directory.CreateDirectory(Root);
        Run.Log.Written += (level, message) =>
        {
            if (level >= LogLevel.Error) Errors.Add(message);
        };
    }

    /// <summary>The folder that holds the package, so that a test can place a file just outside it.</summary>
    public string Folder { get; }

    public string Root { get; }

    /// <summary>Every error line the run logged.</summary>
    public List<string> Errors { get; } = [];

    public void Write(string path, byte[] bytes)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a bundle file of (logical path, extension, text) entries.</summary>
    public void WriteBundle(string path, params (string Path, string Extension, string Text)[] assets)
        => Write(path, BundleFormat.Write(assets.Select(static a => (a.Path, a.Extension, Encoding.UTF8.GetBytes(a.Text)))));

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
