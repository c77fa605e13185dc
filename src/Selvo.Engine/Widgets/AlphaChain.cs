using Selvo.Scene;

namespace Selvo.Widgets;

/// <summary>Opacity inherited down the tree: the product of the alpha of every widget and panel on the way up.</summary>
internal static class AlphaChain
{
    public static float Of(Transform? start)
    {
        var a = 1f;
        for (var t = start; t is not null && a > 0f; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Widget { IsDestroyed: false } w: a *= w.OwnAlpha; break;
                    case Panel { IsDestroyed: false } p: a *= p.Alpha; break;
                }
            }
        }
        return a;
    }
}
