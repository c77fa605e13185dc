/*
 * Tests building scene objects from JSON templates: includes, field values, references between
 * nodes, references to assets and the order of waking. The constructor writes two bundles, where
 * the panel in ui includes and refers to assets in common, so a test chooses by what it loads
 * whether those references can resolve. TemplateMarker and TemplateGauge are the components the
 * templates name; the marker records each awake in Awakened. Faults must end up in the package's
 * error list without stopping the build.
 */
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Content;

public enum GaugeMood
{
    Calm,
    /// <summary>
    /// Not the enum's default value, so the test can tell a field that was set from one left alone.
    /// </summary>
    Cheerful,
}

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Kept per run, because several tests wake markers and one compares the whole list.
    /// </summary>
    private static readonly RunLocal<List<string>> Awakened = new(() => []);
    private readonly TempPackage package = new();

    public TemplateTests()
    {
        package.WriteBundle("assetbundles/common.ab",
            ("prefab/common/badge", ".template", """
                {"name": "Badge", "scale": 2, "children": [
                  {"name": "Back"},
                  {"name": "Icon", "position": [1, 2, 3], "components": [{"type": "TemplateMarker", "note": "base", "size": 1}]}
                ]}
                """),
            ("meta/table", ".txt", "rows"));
        package.WriteBundle("assetbundles/ui.ab", ("prefab/ui/panel", ".template", """
            {"name": "Panel", "layer": "UI", "tag": "Finish", "children": [
              {"name": "Title", "rotation": [0, 0, 90], "components": [{"type": "TemplateMarker", "note": "title"}]},
              {"name": "Slot", "include": "prefab/common/badge", "position": [5, 0, 0], "active": false, "children": [
                {"name": "Icon", "components": [{"type": "TemplateMarker", "note": "over"}]},
                {"name": "Extra"}
              ]},
              {"name": "Gauge", "components": [{
                "type": "TemplateGauge", "count": "6", "speed": 2.5, "title": 7, "visible": "True",
                "offset": [1, 2, 3], "tint": "#FF800080", "mood": "Cheerful", "steps": [1, 2, 3], "Label": "gauge",
                "target": "@Title", "root": "@", "marker": "@Slot/Icon", "points": ["@Title", "@Slot/Extra"],
                "table": "asset:Meta/Table", "item": "asset:prefab/common/badge", "enabled": false
              }]}
            ]}
            """));
    }

    public void Dispose() => package.Dispose();

    /// <summary>
    /// Templates name this class and its fields as text, so renaming either means changing the JSON
    /// too. The class name must also stay unique among components, as a shared name is a conflict.
    /// </summary>
    public sealed class TemplateMarker : Component
    {
        public string note = "";
        public float size;

        protected internal override void Awake() => Awakened.Value.Add($"{Name}:{note}");
    }

    /// <summary>
    /// Has a member for each kind of value a template can set: numbers, text, flags, vectors,
    /// enums, lists, a property, nodes, components and assets.
    /// </summary>
    public sealed class TemplateGauge : Component
    {
        public int count;
        public float speed;
        public string title = "";
        public bool visible;
        public Vector3 offset;
        public uint tint;
        public GaugeMood mood;
        public List<int> steps = [];
        public Transform? target;
        public SceneObject? root;
        public TemplateMarker? marker;
        public List<Transform> points = [];
        public TextAsset? table;
        public Template? item;
        public string? sawTarget;

        public string Label { get; set; } = "";

        // References are resolved before any awake runs, so awake may use them.
        protected internal override void Awake() => sawTarget = target?.Name;
    }

    [Fact]
    public void Instantiating_expands_includes_sets_every_kind_of_field_and_awakes_in_tree_order()
    {
        // Common has to be loaded before the panel is instantiated, since the include and the
        // asset references look in loaded bundles.
        Bundle.LoadFromFile("assetbundles/common.ab");
        var ui = Bundle.LoadFromFile("assetbundles/ui.ab")!;
        var panel = ui.LoadAsset<Template>("panel")!.Instantiate();
        Assert.Equal([], package.Errors);

        Assert.Equal("Panel", panel.Name);
        Assert.Equal(Layers.Current.NameToLayer("UI"), panel.Layer);
        Assert.Equal("Finish", panel.Tag);
        Assert.Equal(90f, panel.Transform.Find("Title")!.LocalEulerAngles.Z, 3);

        var slot = panel.Transform.Find("Slot")!;
        Assert.False(slot.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 0), slot.LocalPosition);
        // The slot says nothing about scale, so the badge's 2 applies to all three axes, while the
        // slot's own position and name win.
        Assert.Equal(new Vector3(2, 2, 2), slot.LocalScale);
        // Children are matched by name: Icon merges into the badge's Icon, and Extra, which has no
        // match, goes to the end.
        Assert.Equal(["Back", "Icon", "Extra"], slot.Children.Select(static c => c.Name));
        var icon = slot.Find("Icon")!;
        Assert.Equal(new Vector3(1, 2, 3), icon.LocalPosition);
        var marker = icon.SceneObject.GetComponent<TemplateMarker>()!;
        // The components merge by type, so the note comes from the panel and the size from the
        // badge.
        Assert.Equal(("over", 1f), (marker.note, marker.size));
        Assert.Single(icon.SceneObject.Components);

        var gauge = panel.Transform.Find("Gauge")!.SceneObject.GetComponent<TemplateGauge>()!;
        // Values convert to the type of the field: the text "6" becomes a number, the number 7
        // text, and "True" a bool.
        Assert.Equal((6, 2.5f, "7", true), (gauge.count, gauge.speed, gauge.title, gauge.visible));
        Assert.Equal((new Vector3(1, 2, 3), GaugeMood.Cheerful, "gauge"), (gauge.offset, gauge.mood, gauge.Label));
        // The last two digits of the text become the top byte: #FF800080 gives 0x80FF8000.
        Assert.Equal(0x80FF8000u, gauge.tint);
        Assert.Equal([1, 2, 3], gauge.steps);
        Assert.Same(panel.Transform.Find("Title"), gauge.target);
        Assert.Same(panel, gauge.root);
        // The same kind of node path gives a Transform, a SceneObject or a component, depending on
        // the type of the field; "@" alone is the root.
        Assert.Same(marker, gauge.marker);
        Assert.Equal(["Title", "Extra"], gauge.points.Select(static p => p.Name));
        Assert.Equal("rows", gauge.table!.Text);
        Assert.Equal("Badge", gauge.item!.Root.Name);
        Assert.False(gauge.Enabled);
        // Awake ran although the gauge is disabled, and it found its target already set.
        Assert.Equal("Title", gauge.sawTarget);

        // The inactive slot's marker has not woken.
        Assert.Equal(["Title:title"], Awakened.Value);
        slot.SceneObject.SetActive(true);
        Assert.Equal(["Title:title", "Icon:over"], Awakened.Value);
    }

    [Fact]
    public void References_to_unloaded_bundles_resolve_to_nothing_and_are_reported_once()
    {
        // Only ui is loaded here, so all that the panel wants from common is missing.
        var ui = Bundle.LoadFromFile("assetbundles/ui.ab")!;
        var template = ui.LoadAsset<Template>("panel")!;
        var first = template.Instantiate();
        var second = template.Instantiate(first.Transform);

        Assert.Same(first.Transform, second.Transform.Parent);
        var gauge = second.Transform.Find("Gauge")!.SceneObject.GetComponent<TemplateGauge>()!;
        Assert.Null(gauge.table);
        Assert.Null(gauge.item);
        // The include is missing as well, so the slot keeps only what the panel itself says.
        Assert.Equal(["Icon", "Extra"], second.Transform.Find("Slot")!.Children.Select(static c => c.Name));
        // The panel was built twice, yet each missing path is logged once, in lower case although
        // the template says Meta/Table.
        Assert.Single(package.Errors, static e => e.Contains("\"meta/table\" is in no loaded bundle"));
        // The badge is wanted both by the include and by the gauge's item field, and still gives a
        // single error.
        Assert.Single(package.Errors, static e => e.Contains("\"prefab/common/badge\" is in no loaded bundle"));
    }

    [Fact]
    public void Faults_in_a_template_are_logged_with_the_node_path_and_the_rest_is_built()
    {
        var template = Template.Parse("prefab/broken", "broken", """
            {"name": "Root", "postion": [1, 2], "children": [
              {"name": "A", "components": [
                {"type": "NoSuchComponent"},
                {"type": "TemplateMarker", "colour": 3, "size": "big"},
                {"type": "TemplateGauge", "target": "@Nowhere"}
              ]}
            ]}
            """u8.ToArray());
        var root = template.Instantiate();
        // The marker is there although neither of its two fields could be set.
        Assert.NotNull(root.Transform.Find("A")!.SceneObject.GetComponent<TemplateMarker>());
        // Collection also fixes the count and the order, so an extra, missing or moved error fails
        // the test.
        Assert.Collection(package.Errors,
            static e => Assert.Contains("Root: unknown property \"postion\"", e),
            static e => Assert.Contains("Root/A: unknown component \"NoSuchComponent\"", e),
            static e => Assert.Contains("Root/A: TemplateMarker has no field \"colour\"", e),
            static e => Assert.Contains("Root/A: TemplateMarker.size", e),
            static e => Assert.Contains("Root/A: TemplateGauge.target: no node \"@Nowhere\"", e));
    }
}
