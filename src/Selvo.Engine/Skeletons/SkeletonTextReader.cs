using System.Text.Json;

namespace Selvo.Skeletons;

/// <summary>
/// Reads the text form of a skeleton, a JSON object:
/// <code>
/// {
///   "name": "loading",
///   "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "length": 40, "x": 0, "y": 12,
///              "rotation": 30, "scaleX": 1, "scaleY": 1 } ],                       (parents first)
///   "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm", "color": "FFFFFFFF" } ],  (back to front)
///   "skins": { "default": { "arm": { "arm": { "image": "arm_01", "x": 20, "y": 0, "rotation": 0,
///              "scaleX": 1, "scaleY": 1, "width": 48, "height": 16, "color": "FFFFFFFF" } } } },
///   "events": { "step": { "int": 0, "float": 0, "string": "" } },
///   "animations": { "wave": {
///     "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "curve": [0.25, 0, 0.75, 1] }, { "time": 0.5, "angle": 40 } ],
///                         "translate": [ { "time": 0, "x": 0, "y": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///     "slots": { "arm": { "attachment": [ { "time": 0.2, "name": null } ],
///                         "color": [ { "time": 0, "color": "FFFFFF00", "curve": "stepped" } ] } },
///     "drawOrder": [ { "time": 0.1, "order": [ "arm", "body" ] }, { "time": 0.3 } ],
///     "events": [ { "time": 0.25, "name": "step", "int": 1, "float": 0.5, "string": "left" } ] } }
/// }
/// </code>
/// Positions, lengths and sizes are skeleton units and are multiplied by the reader's scale; rotations are degrees
/// counter-clockwise with y up. Rotate keys add to the setup rotation, translate keys to the setup position, scale
/// keys multiply the setup scale. A key's curve leads to the next key: "linear" (the default), "stepped", or the two
/// control points of a cubic from (0, 0) to (1, 1). A draw-order key without "order" restores the setup order.
/// Unknown members are ignored; numbers may be written as text.
/// </summary>
public static class SkeletonTextReader
{
    public static SkeletonData Read(string json, float scale = 1f)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("A skeleton must be a JSON object.");
            var data = new SkeletonData { Name = root.String("name") ?? "" };
            ReadBones(root, data, scale);
            ReadSlots(root, data);
            ReadSkins(root, data, scale);
            foreach (var e in root.Members("events"))
                data.Events.Add(new EventData(e.Name) { Int = e.Value.Int("int"), Float = e.Value.Float("float"), String = e.Value.String("string") ?? "" });
            foreach (var a in root.Members("animations")) data.Animations.Add(ReadAnimation(a.Name, a.Value, data, scale));
            return data;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new FormatException($"The skeleton text is malformed: {e.Message}", e);
        }
    }

    private static void ReadBones(JsonElement root, SkeletonData data, float scale)
    {
        foreach (var b in root.Items("bones"))
        {
            var parentName = b.String("parent");
            var parent = parentName is null ? null : data.FindBone(parentName)
                ?? throw new FormatException($"Bone '{parentName}' must come before its children.");
            var bone = data.AddBone(b.Required("name"), parent);
            bone.Length = b.Float("length") * scale;
            bone.X = b.Float("x") * scale;
            bone.Y = b.Float("y") * scale;
            bone.Rotation = b.Float("rotation");
            bone.ScaleX = b.Float("scaleX", 1f);
            bone.ScaleY = b.Float("scaleY", 1f);
        }
    }

    private static void ReadSlots(JsonElement root, SkeletonData data)
    {
        foreach (var s in root.Items("slots"))
        {
            var slot = data.AddSlot(s.Required("name"), Bone(data, s.Required("bone")));
            slot.AttachmentName = s.String("attachment");
            slot.Color = s.Color("color");
        }
    }

    private static void ReadSkins(JsonElement root, SkeletonData data, float scale)
    {
        foreach (var skinMember in root.Members("skins"))
        {
            var skin = new Skin(skinMember.Name);
            foreach (var slotMember in skinMember.Value.EnumerateObject())
            {
                var slot = Slot(data, slotMember.Name);
                foreach (var a in slotMember.Value.EnumerateObject())
                {
                    var v = a.Value;
                    skin.Add(slot.Index, new RegionAttachment(a.Name)
                    {
                        ImageName = v.String("image") ?? a.Name,
                        X = v.Float("x") * scale,
                        Y = v.Float("y") * scale,
                        Rotation = v.Float("rotation"),
                        ScaleX = v.Float("scaleX", 1f),
                        ScaleY = v.Float("scaleY", 1f),
                        Width = v.Float("width") * scale,
                        Height = v.Float("height") * scale,
                        Color = v.Color("color"),
                    });
                }
            }
            data.Skins.Add(skin);
        }
    }

    private static Animation ReadAnimation(string name, JsonElement a, SkeletonData data, float scale)
    {
        var animation = new Animation(name);
        foreach (var boneMember in a.Members("bones"))
        {
            var bone = Bone(data, boneMember.Name).Index;
            if (Keys(boneMember.Value, "rotate", new RotateTimeline(bone), k => k.Float("angle")) is { } rotate) animation.Timelines.Add(rotate);
            if (Keys(boneMember.Value, "translate", new TranslateTimeline(bone), k => new Vector2(k.Float("x"), k.Float("y")) * scale) is { } move) animation.Timelines.Add(move);
            if (Keys(boneMember.Value, "scale", new ScaleTimeline(bone), k => new Vector2(k.Float("x", 1f), k.Float("y", 1f))) is { } size) animation.Timelines.Add(size);
        }
        foreach (var slotMember in a.Members("slots"))
        {
            var slot = Slot(data, slotMember.Name).Index;
            if (Keys(slotMember.Value, "attachment", new AttachmentTimeline(slot), k => k.String("name")) is { } show) animation.Timelines.Add(show);
            if (Keys(slotMember.Value, "color", new ColorTimeline(slot), k => k.Color("color")) is { } tint) animation.Timelines.Add(tint);
        }
        if (Keys(a, "drawOrder", new DrawOrderTimeline(), k => DrawOrder(k, data)) is { } order) animation.Timelines.Add(order);
        if (Keys(a, "events", new EventTimeline(), k => Event(k, data)) is { } events) animation.Timelines.Add(events);
        return animation;
    }

    private static TTimeline? Keys<TTimeline, T>(JsonElement owner, string name, TTimeline timeline, Func<JsonElement, T> value)
        where TTimeline : KeyedTimeline<T>
    {
        foreach (var k in owner.Items(name)) timeline.AddKey(k.Float("time"), value(k), ReadCurve(k));
        return timeline.KeyCount == 0 ? null : timeline;
    }

    private static Curve ReadCurve(JsonElement key)
    {
        if (!key.TryGetProperty("curve", out var c)) return Curve.Linear;
        if (c.ValueKind == JsonValueKind.String)
        {
            return c.GetString() switch
            {
                "stepped" => Curve.Stepped,
                "linear" => Curve.Linear,
                var other => throw new FormatException($"Unknown curve '{other}'."),
            };
        }
        if (c.ValueKind != JsonValueKind.Array || c.GetArrayLength() != 4) throw new FormatException("A bezier curve has four numbers.");
        var p = c.EnumerateArray().Select(static v => v.GetSingle()).ToArray();
        return Curve.Bezier(p[0], p[1], p[2], p[3]);
    }

    private static int[]? DrawOrder(JsonElement key, SkeletonData data)
    {
        if (!key.TryGetProperty("order", out var order) || order.ValueKind == JsonValueKind.Null) return null;
        var indices = order.EnumerateArray().Select(s => Slot(data, s.GetString() ?? "").Index).ToArray();
        return SkeletonChecks.DrawOrder(indices, data);
    }

    private static SkeletonEvent Event(JsonElement key, SkeletonData data)
    {
        var name = key.Required("name");
        var e = data.FindEvent(name) ?? throw new FormatException($"Unknown event '{name}'.");
        return new SkeletonEvent(e, key.Float("time"), key.Int("int", e.Int), key.Float("float", e.Float), key.String("string") ?? e.String);
    }

    private static BoneData Bone(SkeletonData data, string name) => data.FindBone(name) ?? throw new FormatException($"Unknown bone '{name}'.");

    private static SlotData Slot(SkeletonData data, string name) => data.FindSlot(name) ?? throw new FormatException($"Unknown slot '{name}'.");
}
