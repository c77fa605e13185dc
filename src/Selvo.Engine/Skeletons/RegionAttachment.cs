namespace Selvo.Skeletons;

/// <summary>
/// An image from an atlas placed on a slot's bone: its centre at (<see cref="X"/>, <see cref="Y"/>) in the bone's
/// units, turned by <see cref="Rotation"/> degrees, <see cref="Width"/> by <see cref="Height"/> skeleton units before
/// its own scale.
/// </summary>
public sealed class RegionAttachment(string name)
{
    public string Name { get; } = name;

    /// <summary>The image's name in the skeleton's atlas; the attachment's name when the file gives none.</summary>
    public string ImageName { get; set; } = name;

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>RGBA, 0 to 1; multiplies the slot's colour.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>The attachment's own transform in its bone's units: scale, then rotation, then translation.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) *
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(X, Y);

    public override string ToString() => Name;
}

/// <summary>A named set of attachments, by slot index and attachment name.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> attachments = [];

    public string Name { get; } = name;

    public int Count => attachments.Count;

    public void Add(int slotIndex, RegionAttachment attachment) => attachments[(slotIndex, attachment.Name)] = attachment;

    public RegionAttachment? Get(int slotIndex, string name) => attachments.GetValueOrDefault((slotIndex, name));

    /// <summary>Every entry, ordered by slot and then by name so that writers give the same bytes every time.</summary>
    public IEnumerable<(int Slot, RegionAttachment Attachment)> Entries => attachments
        .OrderBy(static e => e.Key.Slot).ThenBy(static e => e.Key.Name, StringComparer.Ordinal)
        .Select(static e => (e.Key.Slot, e.Value));

    public override string ToString() => Name;
}
