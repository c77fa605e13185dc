using System.Text;
using Selvo.Content;

namespace Selvo.Drawing;

/// <summary>A single image whose source is an SVG document; its natural size is the document's, in pixels.</summary>
public sealed class Texture : Asset
{
    private Sprite? sprite;

    internal Texture(SvgImage image) => Image = image;

    public int Width => (int)MathF.Ceiling(Image.Width);

    public int Height => (int)MathF.Ceiling(Image.Height);

    /// <summary>The whole texture as a sprite, pivot at its centre.</summary>
    public Sprite Sprite => sprite ??= Sprite.FromTexture(this);

    internal SvgImage Image { get; }

    /// <summary>Reads an SVG document from a bundle.</summary>
    public static Asset Decode(AssetSource source) => new Texture(SvgImage.Parse(Encoding.UTF8.GetString(source.Bytes), source.Path))
    {
        Name = source.Name,
        Path = source.Path,
    };

    /// <summary>A texture made from SVG text, for content built in code.</summary>
    public static Texture FromSvg(string svg, string name = "texture") => new(SvgImage.Parse(svg, name)) { Name = name, Path = name };

    protected override void OnUnloaded() => Image.Release();
}
