/*
 * Builds a small game on disk for a packing test and packs it. The constructor fills a content
 * folder below a uniquely named temp folder; a test may then change files through Write and call
 * Pack, which works on what is on disk at that moment. By default the package lands beside the
 * content rather than in it, so one pack does not become input to the next. Dispose removes both.
 */
using Selvo.Content;
using Selvo.Scene;

namespace Selvo.Packer;

/// <summary>Shows a sprite of an atlas; the packer checks that the atlas has the sprite.</summary>
public sealed class PackedIcon : Component
{
    public Asset? atlas;

    /// <summary>
    /// Refers to its sibling by nameof, so a rename of atlas carries over here; the JSON templates
    /// below spell the field names as keys and must be changed by hand.
    /// </summary>
    [SpriteName(nameof(atlas))]
    public string sprite = "";

    public int order;
}

/// <summary>A content folder of its own for one test, filled with a small valid game, and folders to pack into.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Folder = Path.Combine(Path.GetTempPath(), "selvo-content-" + Guid.NewGuid().ToString("N"));
        Write("bundles.json", """
            {"resVersion": 3, "bundles": [
              {"name": "common", "folders": ["sprite/Common", "prefab/Common"]},
              {"name": "ui", "folders": ["prefab/UI"]}
            ]}
            """);
        Write("assets/sprite/Common/icons.atlas/star.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"/>");
        Write("assets/sprite/Common/icons.atlas/panel.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"9\" height=\"9\"/>");
        Write("assets/sprite/Common/icons.atlas/borders.json", "{\"panel\": [2, 2, 2, 2]}");
        Write("assets/prefab/Common/Badge/Badge.template.json", """
            {"name": "Badge", "components": [{"type": "PackedIcon", "atlas": "asset:sprite/Common/icons", "sprite": "star"}]}
            """);
        // Belongs to bundle ui but uses the atlas and the Badge of bundle common, so the content
        // holds references across bundles. The atlas path differs from Badge's in case alone
        // (common, Common).
        Write("assets/prefab/UI/MainPanel/MainPanel.template.json", """
            {"name": "MainPanel", "children": [
              {"name": "Back", "components": [{"type": "PackedIcon", "atlas": "asset:sprite/common/icons", "sprite": "panel"}]},
              {"name": "Level", "include": "prefab/Common/Badge/Badge"}
            ]}
            """);
        Write("resources/Meta/level_exp.json", "{\"level_exp\": [{\"id\": 1, \"player_level\": 1, \"exp\": 0}]}");
        Write("resources/Scenes/Main.template.json", "{\"name\": \"Main\"}");
    }

    public string Folder { get; }

    public string Content => Path.Combine(Folder, "content");

    public string Output(string name) => Path.Combine(Folder, name);

    /// <summary>The engine's components and this assembly's.</summary>
    public static ComponentTypes Types { get; } = ComponentTypes.Build([typeof(Component).Assembly, typeof(PackedIcon).Assembly]);

    public PackResult Pack(string output = "package") => ContentPacker.Pack(Content, Output(output), Types);

    public void Write(string path, string text)
    {
        // The path is relative to the content folder; a rooted one would make Path.Combine drop
        // Content. An existing file is overwritten, so a test can replace a default.
        var full = Path.Combine(Content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
