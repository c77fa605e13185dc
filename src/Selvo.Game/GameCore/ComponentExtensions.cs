/*
 * Extension methods that let game code move, turn, scale, show, re-parent and search scene objects
 * through any component on them. The single-axis setters read the transform's whole vector,
 * replace one axis with a "with" copy and assign the result back, so the other axes keep their
 * current values. Position and EulerAngles are written by the plain names, their Local
 * counterparts by the names containing Local. The searches share one recursive FindDeep over
 * transforms. Apart from the SetActive extension, the methods expect a component that is not null.
 */
using Selvo.Scene;

namespace Selvo.GameCore;

/// <summary>Shortcuts on a component and its transform: one axis at a time, activity, deep search.</summary>
public static class ComponentExtensions
{
    /// <summary>
    /// Can be called on a null reference, since an extension method is a static call; a null or
    /// destroyed component, or one whose object is no longer alive, is ignored without an error.
    /// </summary>
    public static void SetActive(this Component? self, bool value)
    {
        if (self is null || self.IsDestroyed || !self.SceneObject.IsAlive) return;
        self.SceneObject.SetActive(value);
    }

    /// <summary>
    /// Goes straight to the object without the checks of the SetActive extension above, so the
    /// component must exist.
    /// </summary>
    public static void SafeActive(this Component self) => self.SceneObject.SetActive(true);

    public static void SafeDeactive(this Component self) => self.SceneObject.SetActive(false);

    public static void SetLocalPositionX(this Component self, float x) => self.Transform.LocalPosition = self.Transform.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Component self, float y) => self.Transform.LocalPosition = self.Transform.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Component self, float z) => self.Transform.SetLocalPositionZ(z);

    /// <summary>
    /// The Component overload forwards here, so code that already holds a transform gets the same
    /// result.
    /// </summary>
    public static void SetLocalPositionZ(this Transform self, float z) => self.LocalPosition = self.LocalPosition with { Z = z };

    public static void SetPositionX(this Component self, float x) => self.Transform.Position = self.Transform.Position with { X = x };

    public static void SetPositionY(this Component self, float y) => self.Transform.Position = self.Transform.Position with { Y = y };

    public static void SetPositionZ(this Component self, float z) => self.Transform.SetPositionZ(z);

    public static void SetPositionZ(this Transform self, float z) => self.Position = self.Position with { Z = z };

    public static void SetEulerAngleX(this Component self, float x) => self.Transform.EulerAngles = self.Transform.EulerAngles with { X = x };

    public static void SetEulerAngleY(this Component self, float y) => self.Transform.EulerAngles = self.Transform.EulerAngles with { Y = y };

    public static void SetEulerAngleZ(this Component self, float z) => self.Transform.EulerAngles = self.Transform.EulerAngles with { Z = z };

    public static void SetLocalEulerAngleX(this Component self, float x)
        => self.Transform.LocalEulerAngles = self.Transform.LocalEulerAngles with { X = x };

    /// <summary>
    /// Sets the Y entry of LocalEulerAngles, an angle and not a quaternion part, and writes X and Z
    /// back as they were read.
    /// </summary>
    public static void SetLocalRotationY(this Component self, float y)
        => self.Transform.LocalEulerAngles = self.Transform.LocalEulerAngles with { Y = y };

    public static void SetLocalPosition(this Component self, Vector2 v) => self.SetLocalPosition(v.X, v.Y);

    /// <summary>
    /// Keeps the current Z, so a 2D move does not change depth: (5, 6) on (1, 2, 9) gives (5, 6,
    /// 9). The Vector3 and three-number overloads replace all three axes.
    /// </summary>
    public static void SetLocalPosition(this Component self, float x, float y)
        => self.Transform.LocalPosition = self.Transform.LocalPosition with { X = x, Y = y };

    public static void SetLocalPosition(this Component self, Vector3 v) => self.Transform.LocalPosition = v;

    public static void SetLocalPosition(this Component self, float x, float y, float z) => self.Transform.LocalPosition = new Vector3(x, y, z);

    public static void SetLocalScale(this Component self, Vector2 v) => self.SetLocalScale(v.X, v.Y);

    /// <summary>
    /// Leaves the Z scale as it is: (2, 3) on (1, 1, 5) gives (2, 3, 5).
    /// </summary>
    public static void SetLocalScale(this Component self, float x, float y)
        => self.Transform.LocalScale = self.Transform.LocalScale with { X = x, Y = y };

    public static void SetLocalScale(this Component self, Vector3 v) => self.Transform.LocalScale = v;

    public static void SetLocalScale(this Component self, float x, float y, float z) => self.Transform.LocalScale = new Vector3(x, y, z);

    public static Vector3 GetLocalPosition(this Component self) => self.Transform.LocalPosition;

    public static Vector3 GetPosition(this Component self) => self.Transform.Position;

    public static float GetLocalPositionX(this Component self) => self.Transform.LocalPosition.X;

    public static float GetLocalScaleY(this Component self) => self.Transform.LocalScale.Y;

    public static float GetPositionZ(this Component self) => self.Transform.Position.Z;

    /// <summary>The parent's transform becomes this one's parent; none detaches.</summary>
    public static void SetParent(this Component self, Component? parent) => self.Transform.SetParent(parent?.Transform);

    public static void SetParent(this Component self, SceneObject? parent) => self.Transform.SetParent(parent?.Transform);

    public static bool HasChild(this Component self) => self.Transform.ChildCount > 0;

    /// <summary>The first object, depth first from this component's own, with that name; inactive ones only when asked.</summary>
    public static SceneObject? FindDeep(this Component self, string name, bool includeInactive = false)
        => FindDeep(self.Transform, name, includeInactive);

    /// <summary>
    /// Runs the same search as FindDeep with the same result; a miss shows only as a null return.
    /// </summary>
    public static SceneObject? FindDeepWithLog(this Component self, string name, bool includeInactive = false)
        => FindDeep(self.Transform, name, includeInactive);

    /// <summary>The rectangle the UI lays the object out by: its widget, or none for an object of the world.</summary>
    public static Selvo.Widgets.Widget? GetLayoutRect(this Component self) => self.GetComponent<Selvo.Widgets.Widget>();

    /// <summary>
    /// Maps linearly from one range to the other: 5 from 0..10 to 100..200 gives 100 + 0.5 * 100 =
    /// 150. Nothing is clamped, so 15 gives 250. The source range must not be empty: from1 equal to
    /// to1 divides by zero, which in floats yields infinity or NaN and not an exception.
    /// </summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2)
        => from2 + (value - from1) / (to1 - from1) * (to2 - from2);

    internal static SceneObject? FindDeep(Transform node, string name, bool includeInactive)
    {
        // Ends the whole branch, so nothing below an inactive object is found either, and an
        // inactive starting object gives null at once.
        if (!includeInactive && !node.SceneObject.ActiveInHierarchy) return null;
        // Tested before the children, so the starting object itself can be the result; the name
        // must match exactly, including case.
        if (node.Name == name) return node.SceneObject;
        // A child's whole subtree is searched before its next sibling, so a deep match under the
        // first child wins over a direct match in the second.
        foreach (var child in node.Children)
            if (FindDeep(child, name, includeInactive) is { } found) return found;
        return null;
    }
}
