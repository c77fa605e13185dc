namespace Selvo.Skeletons;

/// <summary>Degrees added to a bone's setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex) : KeyedTimeline<float>
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        if (!TrySample(time, out var angle)) return;
        var bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation + angle;
    }

    protected override float Lerp(float from, float to, float amount) => from + (to - from) * amount;
}

/// <summary>Skeleton units added to a bone's setup position.</summary>
public sealed class TranslateTimeline(int boneIndex) : KeyedTimeline<Vector2>
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        if (!TrySample(time, out var offset)) return;
        var bone = skeleton.Bones[BoneIndex];
        bone.X = bone.Data.X + offset.X;
        bone.Y = bone.Data.Y + offset.Y;
    }

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float amount) => Vector2.Lerp(from, to, amount);
}

/// <summary>Factors of a bone's setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex) : KeyedTimeline<Vector2>
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        if (!TrySample(time, out var factor)) return;
        var bone = skeleton.Bones[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX * factor.X;
        bone.ScaleY = bone.Data.ScaleY * factor.Y;
    }

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float amount) => Vector2.Lerp(from, to, amount);
}

/// <summary>A slot's attachment by name; none hides the slot. Always stepped.</summary>
public sealed class AttachmentTimeline(int slotIndex) : KeyedTimeline<string?>
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        if (TrySample(time, out var name)) skeleton.Slots[SlotIndex].SetAttachment(skeleton, name);
    }

    protected override string? Lerp(string? from, string? to, float amount) => amount >= 1f ? to : from;
}

/// <summary>A slot's colour, RGBA 0 to 1.</summary>
public sealed class ColorTimeline(int slotIndex) : KeyedTimeline<Vector4>
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        if (TrySample(time, out var color)) skeleton.Slots[SlotIndex].Color = color;
    }

    protected override Vector4 Lerp(Vector4 from, Vector4 to, float amount) => Vector4.Lerp(from, to, amount);
}

/// <summary>The order slots are drawn in, as slot indices back to front; a key without one restores the setup order.</summary>
public sealed class DrawOrderTimeline : KeyedTimeline<int[]?>
{
    public override void Apply(Skeleton skeleton, float time)
    {
        if (TrySample(time, out var order)) skeleton.SetDrawOrder(order);
    }

    protected override int[]? Lerp(int[]? from, int[]? to, float amount) => amount >= 1f ? to : from;
}

/// <summary>Events fired as an animation's time passes their keys. It changes nothing in the pose.</summary>
public sealed class EventTimeline : KeyedTimeline<SkeletonEvent>
{
    public override void Apply(Skeleton skeleton, float time)
    {
    }

    /// <summary>The events with a time after <paramref name="after"/> and at most <paramref name="upTo"/>, in order.</summary>
    public void Collect(float after, float upTo, Action<SkeletonEvent> fire)
    {
        for (var i = 0; i < KeyCount; i++)
        {
            var t = Times[i];
            if (t > after && t <= upTo) fire(Values[i]);
        }
    }

    protected override SkeletonEvent Lerp(SkeletonEvent from, SkeletonEvent to, float amount) => from;
}
