using Selvo.Drawing;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>
/// A picture of the board drawn in the world: the texture at <see cref="size"/> world units, its <see cref="pivot"/> on the object,
/// laid <see cref="repeatX"/> by <see cref="repeatY"/> times side by side for dashes and poles. The main camera
/// looks back along z, so the picture is flipped across x to read the right way.
/// </summary>
public sealed class WorldArt : Component
{
    public Texture? texture;

    /// <summary>One copy's size in world units.</summary>
    public Vector2 size = Vector2.One;

    public int repeatX = 1;
    public int repeatY = 1;

    /// <summary>Higher draws later, over lower.</summary>
    public int sortingOrder;

    /// <summary>The point of the picture on the object, (0, 0) lower left to (1, 1) upper right: what it turns and scales about.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    protected override void Awake()
    {
        if (texture is null) return;
        var countX = Math.Max(1, repeatX);
        var countY = Math.Max(1, repeatY);
        for (var ix = 0; ix < countX; ix++)
        {
            for (var iy = 0; iy < countY; iy++)
            {
                var tile = countX * countY == 1 ? SceneObject : new SceneObject("tile");
                if (tile != SceneObject)
                {
                    tile.Layer = SceneObject.Layer;
                    tile.Transform.SetParent(Transform, false);
                    tile.Transform.LocalPosition = new Vector3((ix - (countX - 1) / 2f) * size.X, (iy - (countY - 1) / 2f) * size.Y, 0);
                }
                var renderer = tile.GetComponent<SpriteRenderer>() ?? tile.AddComponent<SpriteRenderer>();
                renderer.Sprite = pivot == new Vector2(0.5f, 0.5f) ? texture.Sprite : Sprite.FromTexture(texture, pivot);
                renderer.Size = size;
                renderer.SortingOrder = sortingOrder;
                // Turned so that the mirrored camera shows the picture as drawn.
                renderer.FlipX = true;
            }
        }
    }
}
