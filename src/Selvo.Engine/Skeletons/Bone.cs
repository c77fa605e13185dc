namespace Selvo.Skeletons;

/// <summary>
/// A bone of a posed skeleton: its local pose relative to the parent, and the world transform that
/// <see cref="Skeleton.UpdateWorldTransform"/> derives from it, in skeleton space with y up.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>From the bone's units to skeleton space, for row vectors (<c>Vector2.Transform(p, World)</c>).</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => World.Translation;

    /// <summary>The direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(World.M12, World.M11) * 180f / MathF.PI;

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) *
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(X, Y);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, World);

    /// <summary>The parent's world transform must be current; the skeleton updates bones parents first.</summary>
    internal void UpdateWorldTransform(Matrix3x2 root) => World = LocalMatrix * (Parent?.World ?? root);

    public override string ToString() => Name;
}

/// <summary>A slot of a posed skeleton: its bone, its current attachment and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    /// <summary>RGBA, 0 to 1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public RegionAttachment? Attachment { get; private set; }

    /// <summary>Shows the named attachment of the skeleton's skin (or its default skin); none or an unknown name hides the slot.</summary>
    public void SetAttachment(Skeleton skeleton, string? name) =>
        Attachment = name is null ? null : skeleton.GetAttachment(Data.Index, name);

    public void SetToSetupPose(Skeleton skeleton)
    {
        Color = Data.Color;
        SetAttachment(skeleton, Data.AttachmentName);
    }

    public override string ToString() => Name;
}
