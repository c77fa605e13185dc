/*
 * Checks how packaged files are named, chosen, looked up and written back, and how start-up copes
 * with missing or broken tables. A file is asked for by its virtual name, category and file name,
 * and resolves to a real path that adds the variant folders and a hash. Tests that need a package
 * add bundles, call Seal and only then Start, because start-up reads the fingerprint and through
 * it the file table. Tests that touch the disk work in a GamePackage folder, which is deleted on
 * disposal.
 */
namespace Selvo.GameCore;

public sealed class VirtualFileTests
{
    /// <summary>
    /// An empty part in the middle vanishes, while an empty last part leaves its slash. An empty
    /// root adds no leading slash.
    /// </summary>
    [Theory]
    [InlineData("a", new[] { "", "b" }, "a/b")]
    [InlineData("a", new[] { "" }, "a/")]
    [InlineData("", new[] { "x" }, "x")]
    [InlineData("a/", new[] { "b", "c" }, "a/b/c")]
    public void Path_combine_joins_with_one_slash_and_keeps_a_trailing_one_for_an_empty_part(string root, string[] parts, string expected)
        => Assert.Equal(expected, FileUtility.PathCombine(root, parts));

    /// <summary>
    /// Resolution and language show up only in the real path. The hash goes before the last dot, so
    /// a.b.json with 77 becomes a.b.77.json, and a name without a dot gets it at the end. The md5
    /// is used only when the hash is empty.
    /// </summary>
    [Theory]
    [InlineData("assetbundles", "", "", "ui.ab", "3f2a", "", "assetbundles/ui.ab", "assetbundles/ui.3f2a.ab")]
    [InlineData("assetbundles", "", "", "ui.ab", "3f2a", "99ee", "assetbundles/ui.ab", "assetbundles/ui.3f2a.ab")]
    [InlineData("assetbundles", "", "", "ui.ab", "", "99ee", "assetbundles/ui.ab", "assetbundles/ui.99ee.ab")]
    [InlineData("assetbundles", "", "", "readme", "ab12", "", "assetbundles/readme", "assetbundles/readme.ab12")]
    [InlineData("data", "", "zh_CN", "a.b.json", "", "", "text/a.b.json", "data/zh_CN/a.b.json")]
    [InlineData("data", "hd", "zh_CN", "a.b.json", "77", "", "text/a.b.json", "data/hd/zh_CN/a.b.77.json")]
    public void A_hash_goes_before_the_last_extension_and_wins_over_the_md5(string path, string resolution, string language,
        string filename, string hash, string md5, string virtualName, string realPath)
    {
        // The data rows get a category unlike their path, which shows that the virtual name is
        // built from the category and the real path from the folder.
        var category = path == "data" ? "text" : path;
        var file = new VirtualFile(path, category, resolution, language, filename, 1, hash, md5);
        Assert.Equal(virtualName, file.VirtualName);
        Assert.Equal(realPath, file.RealPath);
    }

    [Fact]
    public void Only_groups_of_no_resolution_and_of_no_language_or_the_engines_are_used()
    {
        using var package = new GamePackage();
        package.Bundle("ui", [], GamePackage.Text("texture/ui/a", "a"));
        // Entries carry just a file name, so with neither hash nor md5 the real path keeps the
        // plain name.
        static string Group(string resolution, string language, string file)
            => $"{{\"path\":\"g\",\"category\":\"g\",\"resolution\":\"{resolution}\",\"language\":\"{language}\",\"file\":[{{\"filename\":\"{file}\"}}]}}";
        package.Seal(string.Join(',', Group("", "", "plain"), Group("", "zh_CN", "chinese"), Group("", "en", "english"),
            Group("hd", "", "hd"), Group("hd", "zh_CN", "hd_chinese")));
        var files = package.Start().FileManager!;

        // The engine runs with no resolution and with zh_CN, so two of the five groups remain.
        // hd_chinese is dropped although its language fits. Sorting keeps the check free of the
        // table's order.
        Assert.Equal(["g/chinese", "g/plain"], files.FindFilesByCategory("g").Select(static f => f.VirtualName).Order());
        // The fingerprint's md5 has white space around it; the table was still found.
        Assert.Equal(["assetbundles/asset.json", "assetbundles/ui.ab"], files.FindFilesByCategory("assetbundles").Select(static f => f.VirtualName).Order());
        Assert.Equal("g/zh_CN/chinese", files.GetRealPathByVirtualName("g/chinese"));
        // For a name not in the table this lookup gives an empty string, while
        // getPossibleMd5FilePath hands the name itself back.
        Assert.Equal("", files.GetRealPathByVirtualName("g/english"));
        Assert.Equal("g/english", files.getPossibleMd5FilePath("g/english", false));
        Assert.Null(files.GetVirtualFileByVirtualName("g/hd"));
        Assert.Empty(package.Faults);
    }

    [Fact]
    public void The_table_written_back_lists_the_same_files_under_the_fingerprints_name()
    {
        using var package = new GamePackage();
        package.Bundle("ui", [], GamePackage.Text("texture/ui/a", "a"));
        package.Seal("{\"path\":\"data\",\"category\":\"text\",\"resolution\":\"\",\"language\":\"zh_CN\",\"file\":[{\"filename\":\"a.json\",\"size\":5,\"md5\":\"e1\"}]}");
        var files = package.Start().FileManager!;
        Assert.True(files.WriteFilesJson());

        // The table is written to the cache folder under the same file name as the packaged one,
        // so the name is read from the package.
        var name = Path.GetFileName(Directory.GetFiles(package.Root, "file.*.json").Single());
        var written = VirtualFileTableConfig.CreateFromContent(File.ReadAllText(Path.Combine(files.CachePath, name)));
        var copy = new VirtualFileManager();
        copy.Init(GameEngine.Instance);
        // Drops whatever Init loaded, so that the checks below see only the entries of the written
        // table.
        copy.ClearTable();
        copy.LoadVirtualTable(written);
        Assert.Equal(files.Count, copy.Count);
        // The entry has an md5 but no hash, so a.e1.json shows that the md5 survived the round
        // trip.
        Assert.Equal("data/zh_CN/a.e1.json", copy.GetRealPathByVirtualName("text/a.json"));
        Assert.Equal(5, copy.GetVirtualFileByVirtualName("text/a.json")!.Size);
        Assert.Equal(files.GetRealPathByVirtualName("assetbundles/ui.ab"), copy.GetRealPathByVirtualName("assetbundles/ui.ab"));
    }

    [Fact]
    public void The_build_layout_splits_a_path_into_group_variants_and_name_and_ignores_by_pattern()
    {
        // A path under res/ui also lies under res. The narrower group must win, and it is listed
        // first here.
        var layout = new VirtualFileLayoutConfig
        {
            resolutionSupport = ["hd", "sd"],
            languageSupport = ["zh_CN"],
            layout = [new Path2Category { path = "res/ui", category = "ui" }, new Path2Category { path = "res", category = "misc" }],
            ignore = [@"\.meta$"],
        };
        // hd and zh_CN are cut out as variants because they are in the supported lists.
        Assert.Equal(("res/ui", "ui", "hd", "zh_CN", "a.png"), layout.ParseAttributes("res/ui/hd/zh_CN/a.png"));
        Assert.Equal(("res", "misc", "", "", "b.txt"), layout.ParseAttributes("res/b.txt"));
        // A path outside all groups comes back whole as the name, with the other fields empty.
        Assert.Equal(("", "", "", "", "other/c"), layout.ParseAttributes("other/c"));
        // The pattern is a regular expression tied to the end of the path, so .meta counts only as
        // the last extension.
        Assert.True(layout.IsIgnored("res/a.png.meta"));
        Assert.False(layout.IsIgnored("res/a.png"));
    }

    [Fact]
    public void A_package_without_fingerprint_starts_with_empty_tables_and_reports_each_lookup()
    {
        using var package = new GamePackage();
        var engine = package.Start();

        Assert.Equal(0, engine.FileManager!.Count);
        // This lookup adds the third error expected below; the first two were logged during
        // start-up.
        Assert.Null(GamePackage.Assets.GetTemplate("prefab/ui/panel"));
        Assert.Equal(["fingerprint doesnt exist", "AssetBundle config assetbundles/asset.json not found", "cannot find assetBundleName for prefab/ui/panel"],
            package.Errors);
        // The cache folder is made even when there is no file table to load.
        Assert.True(Directory.Exists(engine.FileManager.CachePath));
    }

    [Fact]
    public void Broken_fingerprint_and_tables_are_reported_and_start_up_goes_on()
    {
        using var package = new GamePackage();
        package.Write("fingerprint.json", "{ not json");
        package.Write("assetbundles/asset.json", "[");
        // The fingerprint and the bundle table are read independently: each failure logs one
        // error, and the first does not keep the second from being tried.
        var engine = package.Start();

        Assert.Equal(0, engine.FileManager!.Count);
        Assert.Equal(2, package.Errors.Count);
        Assert.StartsWith("fingerprint.json cannot be read", package.Errors[0], StringComparison.Ordinal);
        Assert.StartsWith("AssetBundle config assetbundles/asset.json cannot be read", package.Errors[1], StringComparison.Ordinal);
        // With no bundle table loaded, the query answers false and does not throw.
        Assert.False(GamePackage.Assets.HasAsset("audio/click"));
    }

    [Fact]
    public void Writing_files_reports_a_failure_and_lists_what_it_wrote()
    {
        // No engine is started. The constructor already listens to the log, so errors from the
        // static helpers are collected too.
        using var package = new GamePackage();
        var target = Path.Combine(package.Folder, "out", "deep", "a.txt");
        // Neither out nor deep exists yet, so the write has to create the missing folders.
        Assert.True(FileUtility.WriteTextToFile("hello", target));
        Assert.Equal("hello", File.ReadAllText(target));
        var entry = Assert.Single(FileUtility.ListFiles(Path.Combine(package.Folder, "out"), recursive: true));
        Assert.Equal("a.txt", entry.name);
        // Listed paths use forward slashes, whichever separator the target was built with.
        Assert.EndsWith("/out/deep/a.txt", entry.path, StringComparison.Ordinal);

        // A folder where the file should go makes the write fail, reported and logged.
        Assert.False(FileUtility.WriteTextToFile("x", Path.Combine(package.Folder, "out")));
        Assert.Single(package.Errors);
    }
}
