/*
 * Rebuilds skeleton data from bytes laid out by SkeletonBinaryWriter. Read parses the skeleton
 * first, then merges separate animation files into the same data, whose bones, slots and events
 * they refer to by index. Parse checks the header, hands a Reader to the body and insists that the
 * body uses up the bytes exactly. The bytes carry no field names or section offsets, so the reads
 * must follow the writer's order step for step. Any change to the layout has to be made on both
 * sides.
 */
using System.Text;
using static Selvo.Skeletons.SkeletonBinaryFormat;

namespace Selvo.Skeletons;

/// <summary>A file of animations stored apart from its skeleton; its bytes are in the binary form's animations kind.</summary>
public sealed record AnimationBinary(string Name, byte[] Bytes, float Scale);

/// <summary>
/// Reads the binary form (see <see cref="SkeletonBinaryFormat"/>). A damaged or foreign file fails with a
/// <see cref="FormatException"/> and never allocates more than its own length promises.
/// </summary>
public static class SkeletonBinaryReader
{
    /// <summary>
    /// Reads a skeleton and then the animations stored apart from it, in order. A missing element of
    /// <paramref name="animationFiles"/> is skipped; an animation in a later file replaces one of the same name.
    /// </summary>
    public static SkeletonData Read(byte[] bytes, float scale = 1f, IEnumerable<AnimationBinary?>? animationFiles = null)
    {
        var data = Parse(bytes, SkeletonKind, "skeleton", r => Skeleton(r, scale));
        foreach (var file in animationFiles ?? [])
        {
            if (file is null) continue;
            // An animation file brings its own scale, which is applied to its translate keys only.
            // It has to agree with the skeleton's scale for movements to stay in proportion to the
            // bones.
            var animations = Parse(file.Bytes, AnimationsKind, file.Name, r => Animations(r, data, file.Scale));
            foreach (var animation in animations)
            {
                // Removing before adding moves a replaced animation to the end of the list. It
                // also means that the last of two equal names within one file wins.
                data.Animations.RemoveAll(a => a.Name == animation.Name);
                data.Animations.Add(animation);
            }
        }
        return data;
    }

    /// <summary>
    /// Runs a body between the header checks and the end check; the text given as what appears only
    /// in the error messages.
    /// </summary>
    private static T Parse<T>(byte[] bytes, byte kind, string what, Func<Reader, T> body)
    {
        try
        {
            using var r = new Reader(bytes);
            // Six bytes are the whole header: four of magic, one of version and one of kind. The
            // length test comes first so that the slice of four cannot go out of range.
            if (bytes.Length < 6 || !bytes.AsSpan(0, 4).SequenceEqual(Magic)) throw new FormatException($"'{what}' is not a binary skeleton file.");
            // The magic was compared in the array, not through the reader, so the reader still has
            // to step over it.
            r.ReadBytes(4);
            if (r.ReadByte() != FormatVersion) throw new FormatException($"'{what}' has an unknown version.");
            if (r.ReadByte() != kind) throw new FormatException($"'{what}' is not a file of the expected kind.");
            var result = body(r);
            // Leftover bytes mean that the body and the file disagree about the layout, even if
            // each single read succeeded.
            if (r.BaseStream.Position != bytes.Length) throw new FormatException($"'{what}' has bytes after its end.");
            return result;
        }
        catch (Exception e) when (e is EndOfStreamException or DecoderFallbackException or IOException)
        {
            // Running out of bytes or meeting an invalid string length becomes a FormatException,
            // so callers have one exception type for a bad file; the cause is kept as the inner
            // exception.
            throw new FormatException($"'{what}' is cut short or damaged.", e);
        }
    }

    /// <summary>
    /// Reads the sections in dependency order: slots look up bones, skins look up slots, and
    /// timelines look up bones, slots and events. Lengths, positions and sizes are multiplied by
    /// the scale, while rotations and scale factors are not: at scale 0.01 an x of 250 becomes 2.5
    /// and a rotation of 90 stays 90.
    /// </summary>
    private static SkeletonData Skeleton(Reader r, float scale)
    {
        var data = new SkeletonData { Name = r.ReadString() };
        for (int i = 0, n = r.Count(); i < n; i++)
        {
            var name = r.ReadString();
            var parent = r.Read7BitEncodedInt();
            // The stored number is the parent's index plus one, so 3 means bone 2 and 0 means no
            // parent. The lookup sees only the bones added so far, which keeps parents ahead of
            // their children, as the Skeleton constructor and its world transform pass need.
            var bone = data.AddBone(name, parent == 0 ? null : SkeletonChecks.Index(data.Bones, parent - 1, "earlier bone"));
            bone.Length = r.Float() * scale;
            bone.X = r.Float() * scale;
            bone.Y = r.Float() * scale;
            bone.Rotation = r.Float();
            bone.ScaleX = r.Float();
            bone.ScaleY = r.Float();
        }
        for (int i = 0, n = r.Count(); i < n; i++)
        {
            var slot = data.AddSlot(r.ReadString(), SkeletonChecks.Index(data.Bones, r.Read7BitEncodedInt(), "bone"));
            slot.AttachmentName = r.OptionalText();
            slot.Color = SkeletonColor.FromPacked(r.ReadUInt32());
        }
        // Initialisers run in the order they are written, so Int, Float and String must stay in
        // the file's order here.
        for (int i = 0, n = r.Count(); i < n; i++)
            data.Events.Add(new EventData(r.ReadString()) { Int = r.ReadInt32(), Float = r.Float(), String = r.ReadString() });
        for (int i = 0, n = r.Count(); i < n; i++)
        {
            var skin = new Skin(r.ReadString());
            for (int j = 0, m = r.Count(); j < m; j++)
            {
                var slot = SkeletonChecks.Index(data.Slots, r.Read7BitEncodedInt(), "slot");
                // The order of these initialisers is the order of the reads; moving a line would
                // assign the wrong bytes to a property without any compile error.
                skin.Add(slot.Index, new RegionAttachment(r.ReadString())
                {
                    ImageName = r.ReadString(),
                    X = r.Float() * scale,
                    Y = r.Float() * scale,
                    Rotation = r.Float(),
                    ScaleX = r.Float(),
                    ScaleY = r.Float(),
                    Width = r.Float() * scale,
                    Height = r.Float() * scale,
                    Color = SkeletonColor.FromPacked(r.ReadUInt32()),
                });
            }
            data.Skins.Add(skin);
        }
        data.Animations.AddRange(Animations(r, data, scale));
        return data;
    }

    private static List<Animation> Animations(Reader r, SkeletonData data, float scale)
    {
        var list = new List<Animation>();
        for (int i = 0, n = r.Count(); i < n; i++)
        {
            var animation = new Animation(r.ReadString());
            for (int j = 0, m = r.Count(); j < m; j++) animation.Timelines.Add(Timeline(r, data, scale));
            list.Add(animation);
        }
        return list;
    }

    private static Timeline Timeline(Reader r, SkeletonData data, float scale)
    {
        // An unknown byte survives the cast to the enum and is refused by the last arm of the
        // switch.
        var kind = (TimelineKind)r.ReadByte();
        // These local functions read from the file when called. They run while the timeline is
        // being constructed, before Keys starts, so the target index is consumed ahead of the key
        // count.
        int Bone() => SkeletonChecks.Index(data.Bones, r.Read7BitEncodedInt(), "bone").Index;
        int Slot() => SkeletonChecks.Index(data.Slots, r.Read7BitEncodedInt(), "slot").Index;
        return kind switch
        {
            TimelineKind.Rotate => Keys(r, new RotateTimeline(Bone()), _ => r.Float()),
            TimelineKind.Translate => Keys(r, new TranslateTimeline(Bone()), _ => new Vector2(r.Float(), r.Float()) * scale),
            TimelineKind.Scale => Keys(r, new ScaleTimeline(Bone()), _ => new Vector2(r.Float(), r.Float())),
            TimelineKind.Attachment => Keys(r, new AttachmentTimeline(Slot()), _ => r.OptionalText(), curves: false),
            TimelineKind.Color => Keys(r, new ColorTimeline(Slot()), _ => SkeletonColor.FromPacked(r.ReadUInt32())),
            TimelineKind.DrawOrder => Keys(r, new DrawOrderTimeline(), _ => DrawOrder(r, data), curves: false),
            TimelineKind.Event => Keys(r, new EventTimeline(), time => Event(r, data, time), curves: false),
            _ => throw new FormatException($"Unknown timeline kind {(byte)kind}."),
        };
    }

    /// <summary>
    /// Reads the key count, then time, value and, where the kind has one, the curve of each key.
    /// The value reader receives the time because an event stores it within its value; the other
    /// kinds ignore it.
    /// </summary>
    private static TTimeline Keys<TTimeline, T>(Reader r, TTimeline timeline, Func<float, T> value, bool curves = true)
        where TTimeline : KeyedTimeline<T>
    {
        for (int i = 0, n = r.Count(); i < n; i++)
        {
            var time = r.Float();
            var v = value(time);
            // Attachment, draw order and event keys have no curve byte in the file, so reading one
            // would swallow the start of the next key.
            timeline.AddKey(time, v, curves ? CurveOf(r) : Curve.Linear);
        }
        return timeline;
    }

    /// <summary>
    /// Only a bezier is followed by its four numbers. Curve.Bezier clamps both x values to 0 to 1,
    /// which the bisection in Curve relies on.
    /// </summary>
    private static Curve CurveOf(Reader r) => (CurveKind)r.ReadByte() switch
    {
        CurveKind.Linear => Curve.Linear,
        CurveKind.Stepped => Curve.Stepped,
        CurveKind.Bezier => Curve.Bezier(r.Float(), r.Float(), r.Float(), r.Float()),
        var other => throw new FormatException($"Unknown curve kind {(byte)other}."),
    };

    private static int[]? DrawOrder(Reader r, SkeletonData data)
    {
        // A zero byte stands for the setup order, which Skeleton.SetDrawOrder restores when given
        // null.
        if (!r.ReadBoolean()) return null;
        // No count is stored, so the skeleton's slot count decides how many indices are read; an
        // animation file must therefore belong to a skeleton with the same slots.
        var order = new int[data.Slots.Count];
        for (var i = 0; i < order.Length; i++) order[i] = r.Read7BitEncodedInt();
        return SkeletonChecks.DrawOrder(order, data);
    }

    private static SkeletonEvent Event(Reader r, SkeletonData data, float time)
    {
        var e = SkeletonChecks.Index(data.Events, r.Read7BitEncodedInt(), "event");
        return new SkeletonEvent(e, time, r.ReadInt32(), r.Float(), r.ReadString());
    }

    /// <summary>A reader that refuses counts larger than the bytes left and numbers that are not finite.</summary>
    private sealed class Reader(byte[] bytes) : BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8)
    {
        public int Count()
        {
            // Each counted element takes at least one byte, so a count above the bytes left cannot
            // be right: with 10 bytes left, 11 is refused before any loop starts.
            var n = Read7BitEncodedInt();
            if (n < 0 || n > BaseStream.Length - BaseStream.Position) throw new FormatException($"A count of {n} is more than the file holds.");
            return n;
        }

        public float Float()
        {
            var v = ReadSingle();
            return float.IsFinite(v) ? v : throw new FormatException("A number in the file is not finite.");
        }

        public string? OptionalText() => ReadBoolean() ? ReadString() : null;
    }
}
