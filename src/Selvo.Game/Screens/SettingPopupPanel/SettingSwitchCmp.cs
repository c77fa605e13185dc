using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>A switch's four sprites, bound by their node names; a plain object around its template's copy.</summary>
public class BaseSettingSwitchCmp(SceneObject resource)
{
    public AtlasSprite? sprite_icon_on;
    public AtlasSprite? sprite_icon_off;
    public AtlasSprite? sprite_bg_off;
    public AtlasSprite? sprite_bg_on;
    public SceneObject resource = resource;
    public Transform resourceTrans = resource.Transform;

    public void bind()
    {
        sprite_icon_on = Sprite(nameof(sprite_icon_on));
        sprite_icon_off = Sprite(nameof(sprite_icon_off));
        sprite_bg_off = Sprite(nameof(sprite_bg_off));
        sprite_bg_on = Sprite(nameof(sprite_bg_on));
    }

    public virtual void onBeforeDestroy()
    {
    }

    public virtual void destroy()
    {
        onBeforeDestroy();
        sprite_icon_on = null;
        sprite_icon_off = null;
        sprite_bg_off = null;
        sprite_bg_on = null;
    }

    private AtlasSprite? Sprite(string name) => resourceTrans.Find(name)?.SceneObject.GetComponent<AtlasSprite>();
}

/// <summary>An on/off switch: the knob at the track's right end on a green track when on, at its left on grey when off.</summary>
public sealed class SettingSwitchCmp(SceneObject resource) : BaseSettingSwitchCmp(resource)
{
    public bool isEnabled;

    /// <summary>The knob's sprite, the same on both sides.</summary>
    public string iconName = "";

    public void initIconName(string value) => iconName = value;

    public void refreshUI(bool enabled) => updateAll(enabled);

    public void updateAll(bool enabled)
    {
        isEnabled = enabled;
        Show(sprite_icon_on, enabled, iconName);
        Show(sprite_icon_off, !enabled, iconName);
        Show(sprite_bg_on, enabled, null);
        Show(sprite_bg_off, !enabled, null);
    }

    private static void Show(AtlasSprite? sprite, bool visible, string? spriteName)
    {
        if (sprite is null) return;
        sprite.SceneObject.SetActive(visible);
        if (!string.IsNullOrEmpty(spriteName)) sprite.SpriteName = spriteName;
    }
}
