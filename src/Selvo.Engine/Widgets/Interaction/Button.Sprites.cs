namespace Selvo.Widgets.Interaction;

public partial class Button
{
    /// <summary>The sprite of the normal state; taken from an atlas sprite target when the button first needs it.</summary>
    public string? NormalSprite { get; set; }

    /// <summary>The sprite shown while hovered; none keeps the normal one.</summary>
    public string? HoverSprite { get; set; }

    public string? PressedSprite { get; set; }

    public string? DisabledSprite { get; set; }

    /// <summary>The sprite a state shows: its own when it has one, else the normal one.</summary>
    public string? SpriteOf(ButtonState state)
    {
        var own = state switch
        {
            ButtonState.Hover => HoverSprite,
            ButtonState.Pressed => PressedSprite,
            ButtonState.Disabled => DisabledSprite,
            _ => NormalSprite,
        };
        return string.IsNullOrEmpty(own) ? NormalSprite : own;
    }

    /// <summary>Sprites change at once: an image cannot glide into another.</summary>
    private void UpdateSprite()
    {
        if (Target is not AtlasSprite sprite || SpriteOf(State) is not { Length: > 0 } name) return;
        if (sprite.SpriteName != name) sprite.SpriteName = name;
    }
}
