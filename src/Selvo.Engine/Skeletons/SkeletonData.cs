namespace Selvo.Skeletons;

/// <summary>
/// Everything a skeleton file holds, shared by every <see cref="Skeleton"/> made from it: bones (parents before
/// children), slots in setup draw order, skins, events and animations. Read-only once a reader has built it.
/// </summary>
public sealed class SkeletonData
{
    public string Name { get; set; } = "";

    public List<BoneData> Bones { get; } = [];

    /// <summary>Slots in their setup draw order, back to front.</summary>
    public List<SlotData> Slots { get; } = [];

    public List<Skin> Skins { get; } = [];

    public List<EventData> Events { get; } = [];

    public List<Animation> Animations { get; } = [];

    /// <summary>The skin named "default", which holds the attachments that every other skin falls back to.</summary>
    public Skin? DefaultSkin => FindSkin("default");

    public BoneData? FindBone(string name) => Bones.Find(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.Find(s => s.Name == name);

    public Skin? FindSkin(string name) => Skins.Find(s => s.Name == name);

    public EventData? FindEvent(string name) => Events.Find(e => e.Name == name);

    public Animation? FindAnimation(string name) => Animations.Find(a => a.Name == name);

    public BoneData AddBone(string name, BoneData? parent)
    {
        if (FindBone(name) is not null) throw new FormatException($"Bone '{name}' is defined twice.");
        var bone = new BoneData(Bones.Count, name, parent);
        Bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, BoneData bone)
    {
        if (FindSlot(name) is not null) throw new FormatException($"Slot '{name}' is defined twice.");
        var slot = new SlotData(Slots.Count, name, bone);
        Slots.Add(slot);
        return slot;
    }

    public override string ToString() => Name;
}
