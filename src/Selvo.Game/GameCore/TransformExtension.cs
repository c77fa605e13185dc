using Selvo.Scene;

namespace Selvo.GameCore;

/// <summary>Child look-ups and snapshots on transforms.</summary>
public static class TransformExtension
{
    public static SceneObject? FindSceneObject(this Transform trans, string name) => trans.Find(name)?.SceneObject;

    public static Component? FindComponentInChildren(this Transform trans, string childName, Type t)
        => trans.Find(childName)?.SceneObject.GetComponent(t);

    public static Component? FindComponentInChildren(this Transform trans, string childName, string typeName)
    {
        var child = trans.Find(childName);
        if (child is null) return null;
        foreach (var c in child.SceneObject.Components)
            if (c.GetType().Name == typeName) return c;
        return null;
    }

    /// <summary>The child transform by name or by a path of names separated by '/'.</summary>
    public static Transform? FindChild(this Transform t, string name) => t.Find(name);

    /// <summary>A direct look-up first, then the first match depth first among the children in order.</summary>
    public static Transform? FindRecursively(this Transform t, string path)
    {
        if (t.Find(path) is { } direct) return direct;
        foreach (var child in t.Children)
            if (child.FindRecursively(path) is { } found) return found;
        return null;
    }

    public static TransformCopy Clone(this Transform t) => TransformCopy.Of(t);
}

/// <summary>Look-ups and moves on scene objects.</summary>
public static partial class SceneObjectExtension
{
    /// <summary>The child by name or by a relative path of names; no deep search.</summary>
    public static SceneObject? FindSceneObject(this SceneObject go, string name) => go.Transform.Find(name)?.SceneObject;

    public static Component? FindComponentInChildren(this SceneObject go, string childName, Type t)
        => go.Transform.FindComponentInChildren(childName, t);

    public static Component? FindComponentInChildren(this SceneObject go, string childName, string typeName)
        => go.Transform.FindComponentInChildren(childName, typeName);

    public static SceneObject Move(this SceneObject go, float x, float y)
    {
        go.Transform.Position = new Vector3(x, y, 0);
        return go;
    }

    public static SceneObject Move(this SceneObject go, Vector2 p) => go.Move(p.X, p.Y);

    public static SceneObject LocalMove(this SceneObject go, float x, float y)
    {
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    public static SceneObject LocalMove(this SceneObject go, Vector2 p) => go.LocalMove(p.X, p.Y);
}
