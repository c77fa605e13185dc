/*
 * Holds the text reader, the binary reader and the binary writer to one another. The shared
 * fixture is read as text, written as binary and read back, and the two results are compared field
 * by field and pose by pose. Other tests cover scaling, animations kept in a separate binary, and
 * damaged input. Both readers must report bad input as a FormatException, whatever goes wrong
 * inside them.
 */
namespace Selvo.Skeletons;

public sealed class SkeletonFormTests
{
    [Fact]
    public void The_text_and_binary_forms_hold_the_same_skeleton()
    {
        var text = SkeletonFixture.Read();
        var bytes = SkeletonBinaryWriter.Write(text);
        var binary = SkeletonBinaryReader.Read(bytes);
        // Writing the data that was read back must give the same bytes, which also covers fields
        // that the comparisons below leave out.
        Assert.Equal(bytes, SkeletonBinaryWriter.Write(binary));

        Assert.Equal(text.Bones.Select(b => (b.Name, b.Parent?.Name, b.X, b.Rotation, b.ScaleX)), binary.Bones.Select(b => (b.Name, b.Parent?.Name, b.X, b.Rotation, b.ScaleX)));
        Assert.Equal(text.Slots.Select(s => (s.Name, s.Bone.Name, s.AttachmentName, s.Color)), binary.Slots.Select(s => (s.Name, s.Bone.Name, s.AttachmentName, s.Color)));
        Assert.Equal(text.Skins.Select(s => s.Name), binary.Skins.Select(s => s.Name));
        Assert.Equal(text.Animations.Select(a => (a.Name, a.Duration, a.Timelines.Count)), binary.Animations.Select(a => (a.Name, a.Duration, a.Timelines.Count)));
        var fired = Assert.Single(binary.FindAnimation("wave")!.Events!.Values);
        // The key's own integer 3 and the inherited 0.5 and "left" must both survive the binary
        // form.
        Assert.Equal(new SkeletonEvent(binary.FindEvent("step")!, 0.5f, 3, 0.5f, "left"), fired);

        foreach (var animation in text.Animations)
        {
            // The times fall on different sides of the keys in "reach": 0.1 and 0.45 before the
            // switch at 0.5, 0.6 after it, and 0.85 after the draw order returns at 0.8.
            foreach (var time in new[] { 0.1f, 0.45f, 0.6f, 0.85f })
            {
                var a = SkeletonFixture.Posed(text, animation.Name, time);
                var b = SkeletonFixture.Posed(binary, animation.Name, time);
                // Compared without a tolerance: both forms must hold the very same numbers, so the
                // same arithmetic gives the same result.
                Assert.Equal(a.Bones.Select(x => x.World), b.Bones.Select(x => x.World));
                Assert.Equal(a.DrawOrder.Select(x => (x.Name, x.Attachment?.Name, x.Color)), b.DrawOrder.Select(x => (x.Name, x.Attachment?.Name, x.Color)));
            }
        }
    }

    [Fact]
    public void Both_readers_scale_positions_and_sizes_but_not_angles()
    {
        var bytes = SkeletonBinaryWriter.Write(SkeletonFixture.Read());
        foreach (var data in new[] { SkeletonFixture.Read(0.5f), SkeletonBinaryReader.Read(bytes, 0.5f) })
        {
            Assert.Equal(5f, data.FindBone("arm")!.X);
            Assert.Equal(90f, data.FindBone("arm")!.Rotation);
            Assert.Equal(2f, data.FindBone("hand")!.ScaleX);
            // Slot 0 is "body", the first in the fixture, whose 8 by 10 becomes 4 by 5.
            var body = data.DefaultSkin!.Get(0, "body")!;
            Assert.Equal((4f, 5f), (body.Width, body.Height));
            // The translation keys are scaled as well: y runs from 0 to 4 over a second, so it is
            // 1 at 0.25 s and 0.5 after scaling.
            Assert.Equal(0.5f, SkeletonFixture.Posed(data, "reach", 0.25f).FindBone("hand")!.Y - 0f, 3);
        }
    }

    [Fact]
    public void Animations_stored_apart_join_a_binary_skeleton_and_an_empty_place_is_skipped()
    {
        var full = SkeletonFixture.Read();
        // Read a second time because the next line empties its animations, while the full one must
        // keep them for writing.
        var structure = SkeletonFixture.Read();
        structure.Animations.Clear();
        var main = SkeletonBinaryWriter.Write(structure);
        var apart = SkeletonBinaryWriter.WriteAnimations(full, [full.FindAnimation("wave")!, full.FindAnimation("reach")!]);
        // The null stands for an animation file that could not be found; it is passed over and the
        // next one still joins. Its timelines must find the bones of the main file, which the pose
        // at the end proves.
        var data = SkeletonBinaryReader.Read(main, 1f, [null, new AnimationBinary("split_anims", apart, 1f)]);
        Assert.Equal(["wave", "reach"], data.Animations.Select(a => a.Name));
        Assert.Equal(180f, SkeletonFixture.Posed(data, "wave", 1f).FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void A_damaged_binary_file_fails_as_a_format_fault_at_every_length()
    {
        var bytes = SkeletonBinaryWriter.Write(SkeletonFixture.Read());
        // Cuts the file at each possible length, from empty to one byte short. An index or
        // end-of-stream exception would fail the test, as only the exact exception type is
        // accepted.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<FormatException>(() => SkeletonBinaryReader.Read(bytes[..length]));

        var huge = (byte[])bytes.Clone();
        // The index is 6 + 1 + 6 = 13. The count now claims far more bones than the file holds,
        // which must be noticed as a format fault.
        huge[6 + 1 + "puppet".Length] = 0xFF; // the bone count, after the magic, version, kind and the name
        Assert.Throws<FormatException>(() => SkeletonBinaryReader.Read(huge));
        // Bytes left over after a complete skeleton are an error too.
        Assert.Throws<FormatException>(() => SkeletonBinaryReader.Read([.. bytes, 0]));
        Assert.Throws<FormatException>(() => SkeletonBinaryReader.Read("{}"u8.ToArray()));
    }

    /// <summary>
    /// In order: a parent listed after its child, a repeated bone name, an unknown bone, key times
    /// that go backwards, an unknown curve, a slot twice in a draw order, an unknown event, a
    /// position that is no number, text that breaks off, and a root that is no object.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a" } ] }""")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "nope" } ] }""")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } }""")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "rotate": [ { "time": 0, "curve": "wobbly" } ] } } } } }""")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" }, { "name": "t", "bone": "a" } ], "animations": { "x": { "drawOrder": [ { "time": 0, "order": [ "s", "s" ] } ] } } }""")]
    [InlineData("""{ "animations": { "x": { "events": [ { "time": 0, "name": "unknown" } ] } } }""")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "far" } ] }""")]
    [InlineData("""{ "bones": [ """)]
    [InlineData("""[ 1, 2 ]""")]
    public void A_faulty_text_skeleton_fails_as_a_format_fault(string json) =>
        Assert.Throws<FormatException>(() => SkeletonTextReader.Read(json));

    [Fact]
    public void Numbers_may_be_written_as_text_and_unknown_members_are_ignored()
    {
        // The quoted "6" is taken as a number, while "far" in the cases above is refused.
        var data = SkeletonTextReader.Read("""{ "bones": [ { "name": "a", "x": "6", "y": 2, "colour": "red" } ], "extra": true }""");
        Assert.Equal((6f, 2f), (data.Bones[0].X, data.Bones[0].Y));
    }
}
