using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Selvo.Content;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.GameCore;

/// <summary>
/// A package of its own for one test, written the way the packer writes one (hash-named bundles, the bundle
/// table, the file table and the fingerprint), with a run that reads it and a host component that steps the
/// game's frame. Everything is removed afterwards.
/// </summary>
public sealed class GamePackage : TestRun
{
    private readonly List<(string Name, string RealPath, string[] Assets, string[] Depends)> bundles = [];
    private readonly List<(string FileName, string Hash)> files = [];

    public GamePackage(string? packageRoot = null)
        : this(Path.Combine(Path.GetTempPath(), "selvo-game-" + Guid.NewGuid().ToString("N")), packageRoot)
    {
    }

    private GamePackage(string folder, string? packageRoot)
        : base(new RunOptions { DataFolder = Path.Combine(folder, "data"), Seed = 1, PackagePath = packageRoot ?? Path.Combine(folder, "package") })
    {
        Folder = folder;
        Root = Run.Options.PackagePath;
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(Root);
        Run.Log.Written += (level, message) =>
        {
            if (level >= LogLevel.Error) Errors.Add(message);
            else if (level == LogLevel.Warning) Warnings.Add(message);
        };
    }

    public string Folder { get; }
    public string Root { get; }
    public List<string> Errors { get; } = [];
    public List<string> Warnings { get; } = [];
    public GameHost? Host { get; private set; }

    public static GameEngine Engine => GameEngine.Instance;

    public static AssetManager Assets => GameEngine.Instance.AssetManager!;

    /// <summary>Errors other than the routine lines the asset pipeline writes at error level.</summary>
    public IEnumerable<string> Faults => Errors.Where(static e => !e.StartsWith("playSound ", StringComparison.Ordinal) && !e.EndsWith(" unloaded", StringComparison.Ordinal));

    public void Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>Adds a bundle of (logical path, extension, content) entries; returns its name, the stored path.</summary>
    public string Bundle(string name, string[] depends, params (string Path, string Extension, byte[] Bytes)[] assets)
    {
        var bytes = BundleFormat.Write(assets.Select(static a => (a.Path, a.Extension, a.Bytes)));
        var hash = Convert.ToHexStringLower(MD5.HashData(bytes))[..8];
        var realPath = $"assetbundles/{name}.{hash}.ab";
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(Root, "assetbundles")).FullName, $"{name}.{hash}.ab"), bytes);
        bundles.Add((name, realPath, [.. assets.Select(static a => a.Path)], depends));
        files.Add((name + ".ab", hash));
        return realPath;
    }

    public static (string, string, byte[]) Text(string path, string text) => (path, ".txt", Encoding.UTF8.GetBytes(text));

    public static (string, string, byte[]) Template(string path, string json) => (path, ".template", Encoding.UTF8.GetBytes(json));

    /// <summary>Writes the bundle table, the file table and the fingerprint. Bundles are named by their stored paths.</summary>
    public void Seal(string? extraGroups = null)
    {
        string RealOf(string name) => bundles.First(b => b.Name == name).RealPath;
        var table = new
        {
            bundle = bundles.Select(b => new { filename = b.RealPath, asset = b.Assets, depend = b.Depends.Select(RealOf).ToArray() }),
        };
        Write("assetbundles/asset.json", JsonSerializer.Serialize(table));
        var entries = files.Select(f => $"{{\"filename\":\"{f.FileName}\",\"size\":1,\"hash\":\"{f.Hash}\",\"md5\":\"\"}}")
            .Append("{\"filename\":\"asset.json\",\"size\":1,\"hash\":\"\",\"md5\":\"\"}");
        var layout = $"{{\"path\":\"assetbundles\",\"category\":\"assetbundles\",\"resolution\":\"\",\"language\":\"\",\"file\":[{string.Join(',', entries)}]}}";
        if (extraGroups is not null) layout += "," + extraGroups;
        var fileTable = $"{{\"layout\":[{layout}]}}";
        var md5 = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(fileTable)));
        Write($"file.{md5}.json", fileTable);
        Write("fingerprint.json", $"{{ \"md5\": \"  {md5}\\n \", \"resVersion\": 3 }}");
    }

    /// <summary>Starts the engine on a host object, as the application's entry component does.</summary>
    public GameEngine Start()
    {
        Host = new SceneObject("Game").AddComponent<GameHost>();
        Engine.Init(Host, null);
        return Engine;
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="limit"/> frames.</summary>
    public int StepUntil(Func<bool> condition, int limit = 60)
    {
        for (var frame = 0; frame < limit; frame++)
        {
            if (condition()) return frame;
            Step();
        }
        Assert.Fail($"Not reached in {limit} frames.");
        return limit;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>The application's frame as the entry component runs it: the per-frame callbacks, then the task pool.</summary>
public sealed class GameHost : Component
{
    protected override void Update()
    {
        FrameUpdateManager.Instance.runUpdate(Run.Clock.DeltaTime, Run.Clock.UnscaledDeltaTime);
        GameEngine.Instance.Update();
    }
}
