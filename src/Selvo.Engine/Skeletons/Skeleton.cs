namespace Selvo.Skeletons;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>. Animations change the local poses of its bones and slots;
/// <see cref="UpdateWorldTransform"/> then derives every bone's world transform, parents first.
/// </summary>
public sealed class Skeleton
{
    private readonly List<Slot> drawOrder;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        var bones = new List<Bone>(data.Bones.Count);
        foreach (var b in data.Bones) bones.Add(new Bone(b, b.Parent is null ? null : bones[b.Parent.Index]));
        Bones = bones;
        var slots = new List<Slot>(data.Slots.Count);
        foreach (var s in data.Slots) slots.Add(new Slot(s, bones[s.Bone.Index]));
        Slots = slots;
        drawOrder = [.. slots];
        Skin = data.DefaultSkin;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones { get; }

    public IReadOnlyList<Slot> Slots { get; }

    /// <summary>The slots back to front as they are drawn now.</summary>
    public IReadOnlyList<Slot> DrawOrder => drawOrder;

    public Skin? Skin { get; private set; }

    /// <summary>A tint over every slot, RGBA 0 to 1; fades set its alpha.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>A negative scale mirrors the whole skeleton.</summary>
    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public Bone? RootBone => Bones.Count == 0 ? null : Bones[0];

    public Bone? FindBone(string name) => Bones.FirstOrDefault(b => b.Data.Name == name);

    public Slot? FindSlot(string name) => Slots.FirstOrDefault(s => s.Data.Name == name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in Bones) bone.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        SetDrawOrder(null);
        foreach (var slot in Slots) slot.SetToSetupPose(this);
    }

    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateTranslation(X, Y);
        foreach (var bone in Bones) bone.UpdateWorldTransform(root);
    }

    /// <summary>Switches to the named skin; false and no change when there is none of that name.</summary>
    public bool SetSkin(string name)
    {
        if (Data.FindSkin(name) is not { } skin) return false;
        Skin = skin;
        SetSlotsToSetupPose();
        return true;
    }

    /// <summary>The attachment of that name for a slot in the current skin, falling back to the default skin.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.Get(slotIndex, name) ?? Data.DefaultSkin?.Get(slotIndex, name);

    /// <summary>Shows an attachment on a slot by name; false when there is no such slot.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        if (FindSlot(slotName) is not { } slot) return false;
        slot.SetAttachment(this, attachmentName);
        return true;
    }

    /// <summary>Sets the draw order from slot indices back to front; none restores the setup order.</summary>
    internal void SetDrawOrder(int[]? order)
    {
        drawOrder.Clear();
        if (order is null || order.Length != Slots.Count)
        {
            drawOrder.AddRange(Slots);
            return;
        }
        foreach (var index in order) drawOrder.Add(Slots[index]);
    }
}
