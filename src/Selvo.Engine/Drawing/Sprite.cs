namespace Selvo.Drawing;

/// <summary>
/// A named picture that widgets and sprite renderers draw: a whole texture or one entry of an atlas. Sizes are in
/// pixels of the source; <see cref="Border"/> holds the 9-slice margins left, top, right, bottom.
/// </summary>
public sealed class Sprite
{
    internal Sprite(string name, SvgImage image, Vector4 border, Vector2 pivot)
    {
        Name = name;
        Image = image;
        Border = border;
        Pivot = pivot;
    }

    public string Name { get; }

    public float Width => Image.Width;

    public float Height => Image.Height;

    /// <summary>Margins that keep their size when the sprite is sliced: left, top, right, bottom, in pixels.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The point that sits at a sprite renderer's origin, (0, 0) lower left to (1, 1) upper right.</summary>
    public Vector2 Pivot { get; }

    /// <summary>True once the asset that holds the sprite was unloaded; it then draws nothing.</summary>
    public bool IsReleased => Image.IsReleased;

    internal SvgImage Image { get; }

    /// <summary>A sprite of the whole texture, pivot at its centre unless told otherwise.</summary>
    public static Sprite FromTexture(Texture texture, Vector2? pivot = null) =>
        new(texture.Name, texture.Image, Vector4.Zero, pivot ?? new Vector2(0.5f, 0.5f));

    public override string ToString() => Name;
}
