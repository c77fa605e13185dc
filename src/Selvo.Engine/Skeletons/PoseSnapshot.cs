namespace Selvo.Skeletons;

/// <summary>
/// A copy of a skeleton's local pose, so that a crossfade can blend the pose of the animation it leaves with that of
/// the one it enters. Bones and colours blend; attachments and draw order switch halfway through the fade.
/// </summary>
internal sealed class PoseSnapshot
{
    private BoneState[] bones = [];
    private SlotState[] slots = [];
    private int[] drawOrder = [];

    public void Capture(Skeleton skeleton)
    {
        Fit(skeleton);
        for (var i = 0; i < bones.Length; i++)
        {
            var b = skeleton.Bones[i];
            bones[i] = new BoneState(b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY);
        }
        for (var i = 0; i < slots.Length; i++)
        {
            var s = skeleton.Slots[i];
            slots[i] = new SlotState(s.Color, s.Attachment?.Name);
        }
        for (var i = 0; i < drawOrder.Length; i++) drawOrder[i] = skeleton.DrawOrder[i].Data.Index;
    }

    public void Restore(Skeleton skeleton) => BlendInto(skeleton, 0f);

    /// <summary>Sets the skeleton's pose to this snapshot's at <paramref name="amount"/> 0 and leaves it at 1.</summary>
    public void BlendInto(Skeleton skeleton, float amount)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var b = skeleton.Bones[i];
            var from = bones[i];
            b.X = from.X + (b.X - from.X) * amount;
            b.Y = from.Y + (b.Y - from.Y) * amount;
            b.Rotation = from.Rotation + ShortestTurn(from.Rotation, b.Rotation) * amount;
            b.ScaleX = from.ScaleX + (b.ScaleX - from.ScaleX) * amount;
            b.ScaleY = from.ScaleY + (b.ScaleY - from.ScaleY) * amount;
        }
        var switchOver = amount >= 0.5f;
        for (var i = 0; i < slots.Length; i++)
        {
            var s = skeleton.Slots[i];
            s.Color = Vector4.Lerp(slots[i].Color, s.Color, amount);
            if (!switchOver) s.SetAttachment(skeleton, slots[i].Attachment);
        }
        if (!switchOver) skeleton.SetDrawOrder(drawOrder);
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> the short way round, -180 to 180.</summary>
    internal static float ShortestTurn(float from, float to)
    {
        var turn = (to - from) % 360f;
        if (turn > 180f) turn -= 360f;
        else if (turn < -180f) turn += 360f;
        return turn;
    }

    private void Fit(Skeleton skeleton)
    {
        if (bones.Length != skeleton.Bones.Count) bones = new BoneState[skeleton.Bones.Count];
        if (slots.Length != skeleton.Slots.Count) slots = new SlotState[skeleton.Slots.Count];
        if (drawOrder.Length != skeleton.DrawOrder.Count) drawOrder = new int[skeleton.DrawOrder.Count];
    }

    private readonly record struct BoneState(float X, float Y, float Rotation, float ScaleX, float ScaleY);

    private readonly record struct SlotState(Vector4 Color, string? Attachment);
}
