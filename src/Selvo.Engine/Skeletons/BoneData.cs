namespace Selvo.Skeletons;

/// <summary>
/// A bone's setup pose, relative to its parent: position in skeleton units, rotation in degrees counter-clockwise,
/// scale. A bone's length only matters to tools and debug drawing.
/// </summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    /// <summary>The parent bone; it always comes earlier in <see cref="SkeletonData.Bones"/>. Null for the root.</summary>
    public BoneData? Parent { get; } = parent;

    public float Length { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public override string ToString() => Name;
}

/// <summary>A slot: the place on a bone where one attachment at a time is drawn, with a tint.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData Bone { get; } = bone;

    /// <summary>The attachment shown in the setup pose, or none.</summary>
    public string? AttachmentName { get; set; }

    /// <summary>RGBA, 0 to 1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public override string ToString() => Name;
}

/// <summary>A named event that animations fire, with the default values that its keys start from.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;

    public int Int { get; set; }

    public float Float { get; set; }

    public string String { get; set; } = "";

    public override string ToString() => Name;
}

/// <summary>One firing of an event: its data and the values of the key that fired it.</summary>
public sealed record SkeletonEvent(EventData Data, float Time, int Int, float Float, string String);
