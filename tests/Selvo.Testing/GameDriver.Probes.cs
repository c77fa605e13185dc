using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Testing;

/// <summary>What a run holds at one moment, for leak checks: objects, tweens, callbacks and the managed heap.</summary>
public sealed record RunCounts(int LiveObjects, int Components, int Tweens, int FrameCallbacks, int Routines, int Bodies, long HeapBytes)
{
    public override string ToString() =>
        $"objects {LiveObjects}, components {Components}, tweens {Tweens}, frame callbacks {FrameCallbacks}, routines {Routines}, bodies {Bodies}, heap {HeapBytes / 1024} KiB";
}

/// <summary>The driver's ways to play as a restless player would, and to look inside the run.</summary>
public sealed partial class GameDriver
{
    /// <summary>The window loses focus (the game saves) and, after that many frames, gets it back.</summary>
    public void LoseFocus(int frames = 4)
    {
        Run.SendFocus(false);
        Check();
        Step(frames);
        Run.SendFocus(true);
        Check();
    }

    /// <summary>Two clicks on one pixel as fast as the input allows: press, release, press, release a frame apart.</summary>
    public void DoubleClick(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp(x, y);
        Step();
        PointerDown(x, y);
        Step();
        PointerUp(x, y);
        Step(2);
    }

    /// <summary>The pixel (from the top left, as presses take it) at the middle of a widget, or none when it is off screen.</summary>
    public Vector2? PixelOf(SceneObject node) => Inside<Vector2?>(() =>
    {
        if (node.GetComponentInParent<WidgetRoot>()?.UICamera is not { } camera) return null;
        var screen = camera.WorldToScreenPoint(node.Transform.Position);
        var pixel = new Vector2(screen.X, Height - screen.Y);
        return pixel.X is >= 0 && pixel.X < Width && pixel.Y >= 0 && pixel.Y < Height ? pixel : null;
    });

    /// <summary>
    /// The pixel rectangle (left, top, width, height, from the top left, rounded to whole pixels) that the node's
    /// widget covers on screen, or none when the node has no widget under a UI camera.
    /// </summary>
    public (int Left, int Top, int Width, int Height)? PixelRectOf(SceneObject node) => Inside<(int, int, int, int)?>(() =>
    {
        if (node.GetComponent<Widget>() is not { } widget || node.GetComponentInParent<WidgetRoot>()?.UICamera is not { } camera) return null;
        var corners = widget.WorldCorners;
        var low = camera.WorldToScreenPoint(corners[0]);
        var high = camera.WorldToScreenPoint(corners[2]);
        var left = (int)MathF.Round(low.X);
        var top = (int)MathF.Round(Height - high.Y);
        return (left, top, (int)MathF.Round(high.X) - left, (int)MathF.Round(Height - low.Y) - top);
    });

    /// <summary>The active scene objects whose name satisfies the test, found at run time, in scene order.</summary>
    public List<SceneObject> FindNodes(Func<string, bool> name) => Inside(() =>
    {
        var found = new List<SceneObject>();
        foreach (var root in Run.Scene.Roots) Collect(root.Transform, name, found);
        return found;
    });

    /// <summary>Counts what the run holds now; the heap is measured after a full collection.</summary>
    public RunCounts Counts()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Inside(() => new RunCounts(
            Run.Scene.LiveObjectCount,
            Run.Scene.LiveComponentCount,
            Run.Service<TweenManager>().Count,
            Run.FrameHooks.Count + FrameUpdateManager.Instance.CountOf(FrameUpdateType.UPDATE)
                + FrameUpdateManager.Instance.CountOf(FrameUpdateType.FIXED_UPDATE),
            Run.Routines.Count,
            Run.ServiceIfAny<Physics.PhysicsWorld>()?.BodyCount ?? 0,
            GC.GetTotalMemory(forceFullCollection: false)));
    }

    private static void Collect(Transform at, Func<string, bool> name, List<SceneObject> found)
    {
        if (!at.SceneObject.ActiveInHierarchy) return;
        if (name(at.Name)) found.Add(at.SceneObject);
        foreach (var child in at.Children) Collect(child, name, found);
    }
}
