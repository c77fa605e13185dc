/*
 * Checks where bones, slots and attachments end up once a skeleton is posed, against values worked
 * out by hand from the fixture. One parsed skeleton serves all tests, and each makes its own
 * instance to pose, so changes to a pose do not leak. World positions are right only after the
 * world transforms are updated, so that call follows each change.
 */
namespace Selvo.Skeletons;

public sealed class SkeletonPoseTests
{
    private static readonly SkeletonData Data = SkeletonFixture.Read();

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_bone_turns_and_scales_with_its_parent()
    {
        var skeleton = new Skeleton(Data) { X = 1, Y = 2 };
        skeleton.UpdateWorldTransform();
        var arm = skeleton.FindBone("arm")!;
        var hand = skeleton.FindBone("hand")!;
        // The arm sits 10 along the root and points up; the hand lies 5 along the arm, so 5 above it.
        Near(new Vector2(11, 2), arm.WorldPosition);
        // The hand's x of 5 is turned by the arm's 90 degrees and so points up: 2 + 5 = 7.
        Near(new Vector2(11, 7), hand.WorldPosition);
        Assert.Equal(90f, hand.WorldRotation, 3);
        // The hand's own scale stretches its x axis, which points up the screen.
        Near(new Vector2(11, 9), hand.LocalToWorld(Vector2.UnitX));

        arm.Rotation = 180f;
        skeleton.UpdateWorldTransform();
        // At 180 degrees the arm points left, so the hand lies at 11 - 5 = 6.
        Near(new Vector2(6, 2), hand.WorldPosition);

        skeleton.ScaleX = -1f;
        skeleton.UpdateWorldTransform();
        // The mirror acts on what hangs on the skeleton, not on its own position: 1 - 10 = -9.
        Near(new Vector2(-9, 2), arm.WorldPosition);
    }

    /// <summary>
    /// A time past the last key holds its value, and a stepped key holds until the next one is
    /// reached. For "ease" the curve is solved for time first: 0.25 falls at a parameter of about
    /// 0.2, where the value is near 0.106 and the turn about 9.5 degrees.
    /// </summary>
    [Theory]
    [InlineData("wave", 0.25f, 22.5f)]
    [InlineData("wave", 1f, 90f)]
    [InlineData("wave", 3f, 90f)]
    [InlineData("tick", 0.25f, 0f)]
    [InlineData("tick", 0.999f, 0f)]
    [InlineData("tick", 1f, 90f)]
    [InlineData("ease", 0.5f, 45f)]
    [InlineData("ease", 0.25f, 9.58f)]
    public void An_animation_is_sampled_between_its_keys_along_their_curve(string animation, float time, float expectedTurn)
    {
        var arm = SkeletonFixture.Posed(Data, animation, time).FindBone("arm")!;
        // The last argument is a tolerance in degrees, not a number of decimals, which leaves room
        // for a curve that is only approximated.
        Assert.Equal(90f + expectedTurn, arm.Rotation, 0.6f);
    }

    [Fact]
    public void A_looping_animation_wraps_and_a_single_pass_holds_its_end()
    {
        // 1.25 s wraps to 0.25 s of a one second animation, a quarter of 90 degrees.
        Assert.Equal(90f + 22.5f, SkeletonFixture.Posed(Data, "wave", 1.25f, loop: true).FindBone("arm")!.Rotation, 3);
        Assert.Equal(180f, SkeletonFixture.Posed(Data, "wave", 1.25f, loop: false).FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Slot_timelines_switch_attachments_tint_and_draw_order()
    {
        var early = SkeletonFixture.Posed(Data, "reach", 0.25f);
        Assert.Equal("open", early.FindSlot("hand")!.Attachment!.Name);
        Assert.Equal(["body", "arm", "hand"], early.DrawOrder.Select(s => s.Name));
        Assert.Equal(0.75f, early.FindSlot("arm")!.Color.X, 3);
        var hand = early.FindBone("hand")!;
        // A quarter of the way, the translation (0.5, 1) is added to the setup position (5, 0),
        // while the scale of 0.875 multiplies the setup scale of 2.
        Assert.Equal(5.5f, hand.X, 3);
        Assert.Equal(1f, hand.Y, 3);
        Assert.Equal(2f * 0.875f, hand.ScaleX, 3);

        var middle = SkeletonFixture.Posed(Data, "reach", 0.6f);
        Assert.Equal("fist", middle.FindSlot("hand")!.Attachment!.Name);
        Assert.Equal(["hand", "arm", "body"], middle.DrawOrder.Select(s => s.Name));

        var late = SkeletonFixture.Posed(Data, "reach", 0.95f);
        Assert.Null(late.FindSlot("hand")!.Attachment);
        Assert.Equal(["body", "arm", "hand"], late.DrawOrder.Select(s => s.Name));

        // The hand's slot has no attachment in the setup pose, so it stays empty, while the arm's
        // faded colour returns to its red.
        late.SetToSetupPose();
        Assert.Null(late.FindSlot("hand")!.Attachment);
        Assert.Equal(new Vector4(1, 0, 0, 1), late.FindSlot("arm")!.Color);
    }

    [Fact]
    public void A_skin_replaces_attachments_and_falls_back_to_the_default_skin()
    {
        var skeleton = new Skeleton(Data);
        // This attachment names no image in the fixture, so its own name serves as the image name.
        Assert.Equal("body", skeleton.FindSlot("body")!.Attachment!.ImageName);
        Assert.True(skeleton.SetSkin("gold"));
        Assert.Equal("body_gold", skeleton.FindSlot("body")!.Attachment!.ImageName);
        // The "gold" skin has an entry for the body only, so the arm still takes its attachment
        // from the default skin.
        Assert.Equal("arm_01", skeleton.FindSlot("arm")!.Attachment!.ImageName);
        Assert.False(skeleton.SetSkin("silver"));
    }
}
