/*
 * Packs a small temporary content folder and checks the package written, the errors reported and
 * the refusal to write. The first test reads a package back as the game would, going from the
 * fingerprint to the file table, from there to the bundle table, and then loading templates and
 * atlases from the bundles. Others check that equal content gives equal bytes and that faulty
 * content is refused with exact messages. The last one packs the project's own content, so a
 * mistake there fails here.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Selvo.Content;
using Selvo.Loop;

namespace Selvo.Packer;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so content changed by one test does not reach
    /// another.
    /// </summary>
    private readonly TempContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_package_is_read_back_from_its_fingerprint_to_its_bundles_and_their_dependency()
    {
        var result = content.Pack();
        Assert.Equal([], result.Errors);
        var root = content.Output("package");
        using var run = new Run(new RunOptions { DataFolder = "", Seed = 1, PackagePath = root });
        using var scope = run.Enter();
        var package = Package.Current;

        using var fingerprint = JsonDocument.Parse(package.ReadText("fingerprint.json"));
        var md5 = fingerprint.RootElement.GetProperty("md5").GetString()!;
        Assert.Equal(3, fingerprint.RootElement.GetProperty("resVersion").GetInt32());
        var tableBytes = package.ReadBytes($"file.{md5}.json");
        // The hash in the fingerprint both names the table file and must match its bytes, which
        // ties the two files together.
        Assert.Equal(md5, Convert.ToHexStringLower(MD5.HashData(tableBytes)));

        using var table = JsonDocument.Parse(tableBytes);
        var group = table.RootElement.GetProperty("layout")[0];
        Assert.Equal("assetbundles", group.GetProperty("category").GetString());
        var files = group.GetProperty("file").EnumerateArray().ToDictionary(
            static f => f.GetProperty("filename").GetString()!, static f => f.GetProperty("hash").GetString()!);
        Assert.Equal(["asset.json", "common.ab", "ui.ab"], files.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("", files["asset.json"]);

        // The bundle table is opened by its plain name, whereas the bundles themselves carry their
        // hash in the file name.
        using var bundles = JsonDocument.Parse(package.ReadText("assetbundles/asset.json"));
        var entries = bundles.RootElement.GetProperty("bundle").EnumerateArray().ToDictionary(
            static b => b.GetProperty("filename").GetString()!, static b => b);
        // Builds the name under which the package stores the bundle: common.ab with hash h becomes
        // assetbundles/common.h.ab.
        var common = $"assetbundles/common.{files["common.ab"]}.ab";
        var ui = $"assetbundles/ui.{files["ui.ab"]}.ab";
        Assert.Equal([common, ui], entries.Keys.Order(StringComparer.Ordinal));
        // An atlas is listed with each of its sprites, as the game names single sprites.
        Assert.Equal(["prefab/common/badge/badge", "sprite/common/icons", "sprite/common/icons/panel", "sprite/common/icons/star"],
            entries[common].GetProperty("asset").EnumerateArray().Select(static a => a.GetString()));
        // The ui bundle names common by its full hashed name, so a change in common also changes
        // this table.
        Assert.Equal([common], entries[ui].GetProperty("depend").EnumerateArray().Select(static d => d.GetString()));
        Assert.Empty(entries[common].GetProperty("depend").EnumerateArray());

        // Loading the dependency first lets the panel reach the common atlas and include the common badge.
        Bundle.LoadFromFile(common);
        var panel = Bundle.LoadFromFile(ui)!.LoadAsset<Template>("mainpanel")!.Instantiate();
        var back = panel.Transform.Find("Back")!.SceneObject.GetComponent<PackedIcon>()!;
        var level = panel.Transform.Find("Level")!.SceneObject.GetComponent<PackedIcon>()!;
        Assert.Equal(("panel", "star"), (back.sprite, level.sprite));
        // Both icons must share one atlas object; two equal copies would fail here.
        Assert.Same(back.atlas, level.atlas);
        var atlas = Assert.IsType<Selvo.Drawing.Atlas>(back.atlas);
        // Asking for a single sprite's path yields the whole atlas, the same object the icons
        // hold.
        Assert.Same(atlas, AssetRegistry.Current.BundleOf("sprite/common/icons")!.LoadAsset<Selvo.Drawing.Atlas>("sprite/common/icons/star"));
        Assert.Equal(["panel", "star"], atlas.Sprites.Select(static s => s.Name));
        Assert.True(atlas.GetSprite("panel")!.HasBorder);

        Assert.Contains("\"exp\": 0", Resources.Load<TextAsset>("Meta/level_exp")!.Text);
        Assert.Equal("Main", SceneLoader.Load()!.Name);
        // Catches exceptions that were logged during loading instead of being thrown to the test.
        Assert.Equal(0, run.Log.ExceptionCount);
    }

    [Fact]
    public void The_same_content_gives_the_same_bytes()
    {
        Assert.True(content.Pack("first").Succeeded);
        Assert.True(content.Pack("second").Succeeded);
        var first = Snapshot(content.Output("first"));
        var second = Snapshot(content.Output("second"));
        // File names carry hashes, so differing bundle contents already show up as differing
        // names; the bytes are then compared file by file.
        Assert.Equal(first.Keys, second.Keys);
        foreach (var (path, bytes) in first) Assert.True(bytes.SequenceEqual(second[path]), path);

        // A changed sprite changes the common bundle's name and, through the dependency, the bundle table.
        content.Write("assets/sprite/Common/icons.atlas/star.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"7\" height=\"7\"/>");
        // Packs over the package already in that folder, which is accepted, unlike a folder
        // holding other files.
        Assert.True(content.Pack("second").Succeeded);
        // Keeps only the names absent from the first package, so files whose names did not change
        // drop out.
        var changed = Snapshot(content.Output("second")).Keys.Except(first.Keys).ToList();
        Assert.Contains(changed, static p => p.StartsWith("assetbundles/common.", StringComparison.Ordinal));
        // The file table lists the hash of common.ab, so its own hash, and with it its name,
        // changes as well.
        Assert.Contains(changed, static p => p.StartsWith("file.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Paths are made relative, given forward slashes and sorted ordinally, so that packages in
    /// different folders can be compared on any platform.
    /// </summary>
    private static SortedDictionary<string, byte[]> Snapshot(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            f => Path.GetRelativePath(folder, f).Replace('\\', '/'), File.ReadAllBytes),
        StringComparer.Ordinal);

    [Fact]
    public void Invalid_templates_fail_the_pack_naming_the_file_and_the_node_and_nothing_is_written()
    {
        // Puts six faults in one template to show that the packer goes on after the first and
        // reports them together.
        content.Write("assets/prefab/UI/Broken/Broken.template.json", """
            {"name": "Broken", "children": [
              {"name": "Row", "children": [
                {"name": "Cell", "components": [
                  {"type": "Sprite"},
                  {"type": "PackedIcon", "atlas": "asset:sprite/Common/icons", "sprite": "moon", "size": 3},
                  {"type": "PackedIcon", "atlas": "asset:sprite/Common/missing", "order": "first"}
                ]},
                {"name": "Badge", "include": "prefab/Common/Nothing"}
              ]}
            ]}
            """);
        var result = content.Pack();
        const string file = "assets/prefab/UI/Broken/Broken.template.json";
        // Joining the errors into one text pins their number and order as well as their wording.
        // Asset paths appear in lower case, so sprite/Common/missing is reported as
        // sprite/common/missing.
        Assert.Equal(string.Join('\n',
            $"{file}: Broken/Row/Badge: the included template \"prefab/common/nothing\" is unknown",
            $"{file}: Broken/Row/Cell: unknown component \"Sprite\"",
            $"{file}: Broken/Row/Cell: PackedIcon.sprite: the atlas \"sprite/common/icons\" has no sprite \"moon\"",
            $"{file}: Broken/Row/Cell: PackedIcon has no field \"size\"",
            $"{file}: Broken/Row/Cell: PackedIcon.atlas: unknown asset \"sprite/common/missing\"",
            $"{file}: Broken/Row/Cell: PackedIcon.order: string cannot be read as Int32"), string.Join('\n', result.Errors));
        // A failed pack must not even create the output folder.
        Assert.False(Directory.Exists(content.Output("package")));
    }

    [Fact]
    public void Content_outside_every_bundle_and_a_folder_that_holds_no_package_are_refused()
    {
        content.Write("assets/texture/Loose/loose.svg", "<svg/>");
        // The asset's name drops the assets folder and the extension and is put in lower case:
        // assets/texture/Loose/loose.svg becomes texture/loose/loose.
        Assert.Equal(["assets/texture/Loose/loose.svg: no bundle in bundles.json takes the folder of \"texture/loose/loose\""], content.Pack().Errors);

        // The loose file has to go first, or its error would remain and the refusal of the folder
        // would not be tested on its own.
        File.Delete(Path.Combine(content.Content, "assets/texture/Loose/loose.svg"));
        var other = content.Output("documents");
        Directory.CreateDirectory(other);
        File.WriteAllText(Path.Combine(other, "notes.txt"), "keep me");
        var result = ContentPacker.Pack(content.Content, other, TempContent.Types);
        Assert.Single(result.Errors, static e => e.Contains("holds files but no package"));
        // The refused pack must leave the foreign file as it was.
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(other, "notes.txt")));
    }

    [Fact]
    public void Bundles_that_need_each_other_fail_the_pack()
    {
        // The ui bundle already depends on common. A common template that includes the main panel
        // closes the circle, and the message spells out the whole loop.
        content.Write("assets/prefab/Common/Back/Back.template.json", "{\"name\": \"Back\", \"include\": \"prefab/ui/mainpanel/mainpanel\"}");
        Assert.Contains("bundles.json: the bundles common -> ui -> common need each other", content.Pack().Errors);
    }

    [Fact]
    public void The_project_content_packs_cleanly()
    {
        // Climbs from the test's output folder to the one holding the solution file, so the test
        // has to run from somewhere beneath it.
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Selvo.slnx"))) folder = Path.GetDirectoryName(folder)!;
        var result = ContentPacker.Pack(Path.Combine(folder, "content"), content.Output("project"));
        Assert.Equal([], result.Errors);
        // Checks that the ui bundle still leans on common; the dot after the name matches the
        // hashed file name, such as common.h.ab.
        Assert.Contains(result.Bundles, static b => b.Name == "ui" && b.Depends.Any(static d => d.Contains("common.")));
    }
}
