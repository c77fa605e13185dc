/*
 * Checks the JSON mapper in both directions: reading into objects, filling an existing object,
 * writing, and reading loose nodes. The nested types are its targets, from Reply with its many
 * kinds of member to small types that refuse values, differ only in case or point to themselves.
 * Failures come in two sorts. A value that does not fit is noted in an optional JsonReport and
 * reading goes on, while text that is not JSON, or that nests too deep, throws
 * JsonMapperException.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Selvo.Json;

public sealed class JsonMapperTests
{
    public enum Tier
    {
        None,
        Newbie,
        Normal,
    }

    public sealed class Reply
    {
        /// <summary>
        /// Starting at -1 lets a test tell a value that was read as 0 from a member that was left
        /// alone.
        /// </summary>
        public int code = -1;
        public float value;
        public long big;
        public string? msg;
        public bool closeable;
        public Tier tier;
        /// <summary>
        /// An unreadable value leaves null here, where a plain int gets 0.
        /// </summary>
        public int? maybe;
        public uint tint;
        public Vector3 position;
        public Quaternion turn;
        /// <summary>
        /// The type holds itself, so JSON of any depth can be aimed at it.
        /// </summary>
        public Reply? inner;
        public List<int> counts = [];
        public string[] names = [];
        public Dictionary<string, float> weights = [];
        public double Ratio { get; set; }
    }

    /// <summary>
    /// Reading has to pass the positional values to the constructor, while Offset is set through
    /// its init accessor.
    /// </summary>
    public sealed record Car(int Level, string Name, List<Car> Children)
    {
        public Vector2 Offset { get; init; }
    }

    /// <summary>
    /// Fields are written in the order declared here. The round trip compares the start and end of
    /// the text, so moving a field breaks that test.
    /// </summary>
    public sealed class Board
    {
        public string title = "";
        public List<Car> cars = [];
        public Dictionary<string, List<int>> spawns = [];
        public Tier tier;
        public float gravity;
        public HashSet<string> tags = [];
        public DateTime opened;
    }

    /// <summary>
    /// Each row is a member, its raw JSON and the value expected. A fraction is not rounded into an
    /// int: "6.0" gives 6 but "6.5" gives 0. The big value is 2^53 + 1, which a double cannot hold,
    /// so passing through one would change it. Colors become alpha-first numbers: six digits get FF
    /// in front, and in #4A2A2B80 the last pair moves to the front as 0x804A2A2B. Three digits are
    /// refused.
    /// </summary>
    public static TheoryData<string, string, object?> Leniency => new()
    {
        { "code", "6", 6 },
        { "code", "\" 6 \"", 6 },
        { "code", "6.0", 6 },
        { "code", "6.5", 0 },
        { "code", "\"six\"", 0 },
        { "code", "true", 1 },
        { "code", "null", 0 },
        { "code", "{\"a\":1}", 0 },
        { "code", "[6]", 0 },
        { "code", "1e3", 1000 },
        { "big", "\"9007199254740993\"", 9007199254740993L },
        { "value", "\"0.25\"", 0.25f },
        { "value", "3", 3f },
        { "value", "\"NaN\"", float.NaN },
        { "msg", "0", "0" },
        { "msg", "0.5", "0.5" },
        { "msg", "true", "true" },
        { "msg", "null", null },
        { "msg", "{\"a\":1}", null },
        { "closeable", "\"True\"", true },
        { "closeable", "\"true\"", true },
        { "closeable", "1", true },
        { "closeable", "0", false },
        { "closeable", "\"0\"", false },
        { "closeable", "\"yes\"", false },
        { "tier", "\"Normal\"", Tier.Normal },
        { "tier", "\"newbie\"", Tier.Newbie },
        { "tier", "2", Tier.Normal },
        { "tier", "\"1\"", Tier.Newbie },
        { "tier", "\"Gold\"", Tier.None },
        { "maybe", "7", 7 },
        { "maybe", "null", null },
        { "maybe", "\"x\"", null },
        { "tint", "\"#F0434F\"", 0xFFF0434Fu },
        { "tint", "\"#4A2A2B80\"", 0x804A2A2Bu },
        { "tint", "\"#F04\"", 0u },
        { "tint", "16", 16u },
        { "position", "[1, 2.5, \"3\"]", new Vector3(1, 2.5f, 3) },
        { "position", "[1, 2]", new Vector3(1, 2, 0) },
        { "position", "{\"x\": 4, \"Z\": 5}", new Vector3(4, 0, 5) },
        { "position", "7", Vector3.Zero },
        { "turn", "[0, 0, 0, 1]", Quaternion.Identity },
        { "Ratio", "\"0.5\"", 0.5 },
        { "ratio", "2", 2.0 },
    };

    [Theory]
    [MemberData(nameof(Leniency))]
    public void Reads_values_of_the_wrong_kind_leniently(string member, string json, object? expected)
    {
        var reply = JsonMapper.ToObject<Reply>($"{{\"{member}\": {json}}}")!;
        var model = JsonMembers.Of(typeof(Reply));
        // The value is fetched through the mapper's own member model, whose lookup also has to
        // find Ratio for the row that spells it "ratio".
        Assert.Equal(expected, model.Find(member)!.Get(reply));
    }

    [Fact]
    public void Reports_wrong_kinds_and_unknown_members_but_keeps_what_it_could_read()
    {
        var report = new JsonReport();
        var reply = JsonMapper.ToObject<Reply>("""{"code": "x", "msg": "ok", "colour": 3, "inner": {"cdoe": 1}, "counts": [1, "2", {}]}""", report)!;

        Assert.Equal(0, reply.code);
        Assert.Equal("ok", reply.msg);
        // The unreadable {} becomes 0 and keeps its place, so later items would not shift. The "2"
        // converts and is not reported.
        Assert.Equal([1, 2, 0], reply.counts);
        // Paths name the place from the root, with a dot for a nested member and brackets for a
        // list index.
        Assert.Equal(["code", "counts[2]"], report.Of(JsonProblemKind.WrongKind).Select(p => p.Path));
        Assert.Equal(["colour", "inner.cdoe"], report.Of(JsonProblemKind.UnknownMember).Select(p => p.Path));
    }

    [Fact]
    public void Matches_the_exact_name_before_a_name_in_another_case()
    {
        // The two fields differ only in case, so a lookup that ignored case from the start would
        // put both values in one of them.
        var target = JsonMapper.ToObject<Cased>("""{"value": 1, "VALUE": 2}""")!;
        Assert.Equal((1, 2), (target.value, target.VALUE));
    }

    [Fact]
    public void Populate_sets_only_the_named_members()
    {
        // Both members start with values of their own: msg is not named and survives, while code
        // is overwritten.
        var reply = new Reply { msg = "kept", code = 3 };
        JsonMapper.Populate(reply, (JsonObject)JsonNode.Parse("""{"code": "9", "weights": {"a": "1.5"}}""")!);

        Assert.Equal((9, "kept", 1.5f), (reply.code, reply.msg, reply.weights["a"]));
    }

    /// <summary>
    /// Leniency ends at the syntax: an unclosed object, an unquoted name, empty text and text after
    /// the value are all refused.
    /// </summary>
    [Theory]
    [InlineData("{\"code\": 1")]
    [InlineData("{code: 1}")]
    [InlineData("")]
    [InlineData("{\"code\": 1} trailing")]
    public void Refuses_text_that_is_not_json(string json) =>
        Assert.Throws<JsonMapperException>(() => JsonMapper.ToObject<Reply>(json));

    [Fact]
    public void Refuses_nesting_deeper_than_the_limit_when_reading_and_writing()
    {
        // Wraps an empty object depth times, which makes depth + 1 levels: Nested(1) is
        // {"inner":{}}. The calls below stay one level under the limit and go two over it, so the
        // exact boundary is not pinned.
        string Nested(int depth) => string.Concat(Enumerable.Repeat("{\"inner\":", depth)) + "{}" + new string('}', depth);

        Assert.NotNull(JsonMapper.ToObject<Reply>(Nested(JsonMapper.MaxDepth - 2)));
        Assert.Throws<JsonMapperException>(() => JsonMapper.ToObject<Reply>(Nested(JsonMapper.MaxDepth + 1)));
        // This many open brackets must end in the mapper's exception and not in an exhausted
        // stack.
        Assert.Throws<JsonMapperException>(() => JsonMapper.ToObject<Reply>(new string('[', 10_000)));

        // The node points to itself, so writing it would never end without a limit.
        var cycle = new Node();
        cycle.next = cycle;
        Assert.Throws<JsonMapperException>(() => JsonMapper.ToJson(cycle));
    }

    [Fact]
    public void Round_trips_records_with_lists_dictionaries_and_nested_records()
    {
        var board = new Board
        {
            title = "well \"A\" 井",
            tier = Tier.Normal,
            gravity = 0.1f + 0.2f,
            cars = [new Car(4, "chick", [new Car(8, "frog", [])]) { Offset = new Vector2(-5.2f, 1.2f) }],
            spawns = { ["left"] = [2, 3], ["right"] = [] },
            tags = ["night"],
            opened = new DateTime(2026, 12, 29, 16, 2, 0, DateTimeKind.Utc),
        };

        var json = JsonMapper.ToJson(board);
        var back = JsonMapper.ToObject<Board>(json)!;

        // Board has no equality of its own, so writing the copy again and comparing the texts
        // covers all of its written members at once.
        Assert.Equal(json, JsonMapper.ToJson(back));
        Assert.Equal(board.gravity, back.gravity);
        Assert.Equal("frog", back.cars[0].Children[0].Name);
        Assert.Equal(new Vector2(-5.2f, 1.2f), back.cars[0].Offset);
        Assert.Equal([2, 3], back.spawns["left"]);
        Assert.Equal(board.opened, back.opened);
        Assert.Contains("night", back.tags);
        Assert.StartsWith("{\"title\":\"well \\\"A\\\" 井\",\"cars\":[{\"Level\":4,\"Name\":\"chick\",\"Children\"", json);
        Assert.Contains("\"Offset\":[-5.2,1.2]", json);
        // The float sum is written as 0.3 and still reads back as the same float. The trailing Z
        // keeps the date in UTC.
        Assert.EndsWith("\"tier\":\"Normal\",\"gravity\":0.3,\"tags\":[\"night\"],\"opened\":\"2026-12-29T16:02:00.0000000Z\"}", json);
    }

    [Fact]
    public void Writes_numbers_in_the_invariant_culture_under_any_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, which would break the JSON if the current culture
            // were used. The finally block restores the old culture, so that it does not leak into
            // other tests.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var json = JsonMapper.ToJson(new Reply { value = 1.5f, Ratio = 0.25, names = ["x"] });
            Assert.Contains("\"value\":1.5,", json);
            Assert.Contains("\"Ratio\":0.25", json);
            Assert.Equal(1.5f, JsonMapper.ToObject<Reply>("{\"value\": \"1.5\"}")!.value);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void The_view_reads_members_leniently_with_fallbacks()
    {
        var node = JsonMapper.Parse("""{"action": "redpacket_got", "jsonData": {"code": "0", "amount": 0.88, "ok": "True"}}""");
        // Lookup by name ignores case here too.
        var data = node.Member("JSONDATA");

        Assert.Equal("redpacket_got", node.Text("action"));
        // The fallback is -1, so the 0 shows that the text "0" was converted and not replaced.
        Assert.Equal((0, "0.88", true), (data.Int("code", -1), data.Text("amount"), data.Bool("ok")));
        Assert.Equal(-1, data.Int("missing", -1));
        // An object cannot be read as a number, so the fallback is returned, just as for a missing
        // member.
        Assert.Equal(-1, node.Int("jsonData", -1));
        Assert.Null(JsonMapper.Parse("null").Member("x"));
    }

    [Fact]
    public void A_setter_or_constructor_that_refuses_a_value_is_reported_not_thrown()
    {
        var report = new JsonReport();
        var guarded = JsonMapper.ToObject<Guarded>("""{"Count": -1, "Name": "ok", "Checked": {"Level": -2}}""", report)!;

        Assert.Equal((0, "ok"), (guarded.Count, guarded.Name));
        Assert.Null(guarded.Checked);
        // When a constructor refuses its argument, the whole object is given up: Checked stays
        // null, and the path names it and not its Level.
        Assert.Equal(["Count", "Checked"], report.Of(JsonProblemKind.WrongKind).Select(p => p.Path));
    }

    public sealed class Guarded
    {
        private int count;

        public int Count
        {
            get => count;
            set => count = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
        }

        public string Name { get; set; } = "";

        public Checked? Checked { get; set; }
    }

    /// <summary>
    /// Level has no setter, so the value can only come in through the constructor, whose parameter
    /// differs from the JSON name in case.
    /// </summary>
    public sealed record Checked
    {
        public Checked(int level) => Level = level >= 0 ? level : throw new ArgumentOutOfRangeException(nameof(level));

        public int Level { get; }
    }

    public sealed class Cased
    {
        public int value;
        public int VALUE;
    }

    public sealed class Node
    {
        public Node? next;
    }
}
