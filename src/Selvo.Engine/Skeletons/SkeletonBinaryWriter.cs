/*
 * Serialises a skeleton, or animations alone, into a byte array that SkeletonBinaryReader can read
 * back. Both entry points write a header with a different kind byte and share the code for
 * animations. Timeline picks the kind, the target and a value writer for each timeline type, and
 * Keys lays them out in one common form. References are stored as indices into the skeleton's
 * lists, so the order of those lists is part of the result.
 */
using System.Text;
using static Selvo.Skeletons.SkeletonBinaryFormat;

namespace Selvo.Skeletons;

/// <summary>Writes skeleton data in the binary form (see <see cref="SkeletonBinaryFormat"/>); the same data gives the same bytes.</summary>
public static class SkeletonBinaryWriter
{
    public static byte[] Write(SkeletonData data)
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the bytes are taken, and leaveOpen keeps that from closing
        // the stream as well.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            Header(w, SkeletonKind);
            w.Write(data.Name);
            w.Write7BitEncodedInt(data.Bones.Count);
            foreach (var b in data.Bones)
            {
                w.Write(b.Name);
                // Shifting the index by one frees 0 to mean no parent: bone 2 as parent is written
                // as 3, and the root bone 0 as 1.
                w.Write7BitEncodedInt(b.Parent is null ? 0 : b.Parent.Index + 1);
                Floats(w, b.Length, b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY);
            }
            w.Write7BitEncodedInt(data.Slots.Count);
            foreach (var s in data.Slots)
            {
                w.Write(s.Name);
                w.Write7BitEncodedInt(s.Bone.Index);
                OptionalText(w, s.AttachmentName);
                w.Write(SkeletonColor.Pack(s.Color));
            }
            w.Write7BitEncodedInt(data.Events.Count);
            foreach (var e in data.Events)
            {
                w.Write(e.Name);
                // Written as a fixed four bytes, unlike counts and indices, because the reader
                // takes it with ReadInt32.
                w.Write(e.Int);
                w.Write(e.Float);
                w.Write(e.String);
            }
            w.Write7BitEncodedInt(data.Skins.Count);
            foreach (var skin in data.Skins)
            {
                w.Write(skin.Name);
                w.Write7BitEncodedInt(skin.Count);
                // Entries sorts by slot and then by name, so the order in which attachments were
                // added does not affect the bytes.
                foreach (var (slot, a) in skin.Entries)
                {
                    w.Write7BitEncodedInt(slot);
                    w.Write(a.Name);
                    w.Write(a.ImageName);
                    Floats(w, a.X, a.Y, a.Rotation, a.ScaleX, a.ScaleY, a.Width, a.Height);
                    w.Write(SkeletonColor.Pack(a.Color));
                }
            }
            Animations(w, data, data.Animations);
        }
        return stream.ToArray();
    }

    /// <summary>A file of animations alone, for a skeleton whose bones, slots and events they use by index.</summary>
    public static byte[] WriteAnimations(SkeletonData data, IReadOnlyCollection<Animation> animations)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            Header(w, AnimationsKind);
            Animations(w, data, animations);
        }
        return stream.ToArray();
    }

    private static void Header(BinaryWriter w, byte kind)
    {
        // A span of bytes is written raw, without a length in front, so the header is exactly the
        // six bytes the reader expects.
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(kind);
    }

    /// <summary>
    /// The data is passed along only for event keys, which need the position of their event in its
    /// list.
    /// </summary>
    private static void Animations(BinaryWriter w, SkeletonData data, IReadOnlyCollection<Animation> animations)
    {
        w.Write7BitEncodedInt(animations.Count);
        foreach (var animation in animations)
        {
            w.Write(animation.Name);
            w.Write7BitEncodedInt(animation.Timelines.Count);
            foreach (var timeline in animation.Timelines) Timeline(w, data, timeline);
        }
    }

    private static void Timeline(BinaryWriter w, SkeletonData data, Timeline timeline)
    {
        // Each case must match the reader's arm for the same kind in target, value layout and use
        // of curves. A new timeline type needs a case here, an enum value and an arm there.
        switch (timeline)
        {
            case RotateTimeline t:
                Keys(w, TimelineKind.Rotate, t.BoneIndex, t, v => w.Write(v));
                break;
            case TranslateTimeline t:
                Keys(w, TimelineKind.Translate, t.BoneIndex, t, v => Floats(w, v.X, v.Y));
                break;
            case ScaleTimeline t:
                Keys(w, TimelineKind.Scale, t.BoneIndex, t, v => Floats(w, v.X, v.Y));
                break;
            case AttachmentTimeline t:
                Keys(w, TimelineKind.Attachment, t.SlotIndex, t, v => OptionalText(w, v), curves: false);
                break;
            case ColorTimeline t:
                Keys(w, TimelineKind.Color, t.SlotIndex, t, v => w.Write(SkeletonColor.Pack(v)));
                break;
            case DrawOrderTimeline t:
                // The -1 says that the timeline has no target. The indices follow without a count,
                // since the reader takes one per slot of the skeleton; the array must therefore
                // have that length.
                Keys(w, TimelineKind.DrawOrder, -1, t, v =>
                {
                    w.Write(v is not null);
                    if (v is null) return;
                    foreach (var i in v) w.Write7BitEncodedInt(i);
                }, curves: false);
                break;
            case EventTimeline t:
                // The event is stored by index and its time is left out, because the key's own
                // time already holds it and the reader passes that on.
                Keys(w, TimelineKind.Event, -1, t, v =>
                {
                    w.Write7BitEncodedInt(data.Events.IndexOf(v.Data));
                    w.Write(v.Int);
                    w.Write(v.Float);
                    w.Write(v.String);
                }, curves: false);
                break;
            default:
                // An unsupported type stops the whole write, so no array with a timeline left out
                // is returned.
                throw new NotSupportedException($"The binary form has no timeline of kind {timeline.GetType().Name}.");
        }
    }

    private static void Keys<T>(BinaryWriter w, TimelineKind kind, int target, KeyedTimeline<T> timeline, Action<T> value, bool curves = true)
    {
        w.Write((byte)kind);
        // The reader expects no index for draw order and event timelines, so the -1 must not reach
        // the file.
        if (target >= 0) w.Write7BitEncodedInt(target);
        w.Write7BitEncodedInt(timeline.KeyCount);
        for (var i = 0; i < timeline.KeyCount; i++)
        {
            w.Write(timeline.Times[i]);
            value(timeline.Values[i]);
            // Kinds without easing drop their curves here, and the reader gives those keys a
            // linear one.
            if (curves) CurveOf(w, timeline.Curves[i]);
        }
    }

    /// <summary>
    /// A linear or stepped curve takes one byte; a bezier takes 17, the kind and four floats of
    /// four bytes.
    /// </summary>
    private static void CurveOf(BinaryWriter w, Curve c)
    {
        w.Write((byte)c.Kind);
        if (c.Kind == CurveKind.Bezier) Floats(w, c.X1, c.Y1, c.X2, c.Y2);
    }

    private static void OptionalText(BinaryWriter w, string? text)
    {
        w.Write(text is not null);
        if (text is not null) w.Write(text);
    }

    /// <summary>
    /// Writes the values in argument order, four bytes each and without a count, so each call must
    /// list them as the reader consumes them.
    /// </summary>
    private static void Floats(BinaryWriter w, params ReadOnlySpan<float> values)
    {
        foreach (var v in values) w.Write(v);
    }
}
