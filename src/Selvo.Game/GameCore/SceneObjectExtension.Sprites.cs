using Selvo.Drawing;
using Selvo.Scene;

namespace Selvo.GameCore;

/// <summary>What a scene object's sprite renderer shows.</summary>
public static partial class SceneObjectExtension
{
    /// <summary>
    /// Shows the sprite asset of a logical path: its sprite named after the path's last part, else its first. None
    /// when the object has no sprite renderer; the renderer keeps its sprite when the asset is missing.
    /// </summary>
    public static SceneObject? ReplaceSprite(this SceneObject go, string spritePath)
    {
        if (go.GetComponent<SpriteRenderer>() is not { } renderer) return null;
        var atlas = GameEngine.Instance.AssetManager?.GetSprite(spritePath);
        var name = spritePath[(spritePath.LastIndexOf('/') + 1)..];
        if ((atlas?.GetSprite(name) ?? atlas?.Sprites.FirstOrDefault()) is { } sprite) renderer.Sprite = sprite;
        return go;
    }

    public static SceneObject ReplaceSprite(this SceneObject go, Sprite? sprite)
    {
        if (go.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        return go;
    }

    /// <summary>A sprite of the whole texture, pivot at its centre; none when the object has no sprite renderer.</summary>
    public static SceneObject? ReplaceTexture(this SceneObject go, Texture tex)
    {
        if (go.GetComponent<SpriteRenderer>() is not { } renderer) return null;
        renderer.Sprite = Sprite.FromTexture(tex, new Vector2(0.5f, 0.5f));
        return go;
    }

    /// <summary>Sets the hide flags on the object and all its descendants; nothing for none.</summary>
    public static void SetHideFlagsRecursively(this SceneObject? go, HideFlags flags)
    {
        if (go is null) return;
        foreach (var t in go.Transform.SelfAndDescendants()) t.SceneObject.HideFlags = flags;
    }
}
