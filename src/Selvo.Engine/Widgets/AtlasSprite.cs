using Selvo.Drawing;

namespace Selvo.Widgets;

/// <summary>A widget that shows one named sprite of an atlas.</summary>
public sealed class AtlasSprite : SpriteWidget
{
    private Atlas? atlas;
    private string spriteName = "";
    private Sprite? sprite;

    public Atlas? Atlas
    {
        get => atlas;
        set
        {
            if (atlas == value) return;
            atlas = value;
            Resolve();
        }
    }

    /// <summary>The sprite's name in the atlas; an unknown name draws nothing.</summary>
    public string SpriteName
    {
        get => spriteName;
        set
        {
            value ??= "";
            if (spriteName == value) return;
            spriteName = value;
            Resolve();
        }
    }

    public override Sprite? CurrentSprite => sprite;

    private void Resolve()
    {
        sprite = atlas?.GetSprite(spriteName);
        MarkAsChanged();
    }
}
