using Selvo.Drawing;

namespace Selvo.Widgets;

/// <summary>A widget that shows a whole single texture.</summary>
public sealed class TextureSprite : SpriteWidget
{
    private Texture? texture;

    public Texture? Texture
    {
        get => texture;
        set => Set(ref texture, value);
    }

    public override Sprite? CurrentSprite => texture?.Sprite;
}
