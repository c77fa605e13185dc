/*
 * Drives component callbacks for one run and carries out deferred destruction. Objects and
 * components report themselves: construction adds a root, attaching registers a component, and
 * enabling puts it in a callback list for each pass its type overrides, and in the start queue if
 * it still has a start to run. Pending starts are emptied ahead of the fixed and frame passes.
 * Destruction is queued with a due time, and FlushDestroys hands due targets to DestroyNow or
 * DestroyComponent, which undo that bookkeeping.
 */
using Selvo.Loop;

namespace Selvo.Scene;

/// <summary>
/// The scene of one run: its root objects, the components that take frame callbacks, and the queue of objects to
/// destroy at the end of the frame.
/// </summary>
public sealed class SceneGraph
{
    private readonly Run run;
    private readonly List<SceneObject> roots = [];
    private readonly CallbackList fixedUpdates = new();
    private readonly CallbackList updates = new();
    private readonly CallbackList lateUpdates = new();
    private readonly List<Component> pendingStarts = [];
    private readonly List<(object Target, double At)> pendingDestroys = [];
    private readonly List<Component> all = [];
    /// <summary>
    /// Destroyed components still sitting in the list above; they stay there until FlushDestroys
    /// compacts it, so readers of the list must skip them.
    /// </summary>
    private int allDead;

    internal SceneGraph(Run run) => this.run = run;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Components created in this run and not yet destroyed, for leak checks.</summary>
    public int LiveComponentCount => all.Count - allDead;

    public int LiveObjectCount { get; private set; }

    /// <summary>The first active object of that name, searched depth first from the roots.</summary>
    public SceneObject? FindActive(string name)
    {
        foreach (var root in roots)
            if (FindActive(root, name) is { } found) return found;
        return null;
    }

    /// <summary>Every live component of that kind in the scene, active or not.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in all)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Sends a focus, pause or quit callback to every enabled component.</summary>
    public void Broadcast(Action<Component> callback)
    {
        // Walks a copy because a callback may attach components, which adds to the list.
        foreach (var c in all.ToArray())
            if (c.IsActiveAndEnabled) Invoke(c, callback);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void Register(Component component) => all.Add(component);

    internal void OnComponentEnabled(Component c)
    {
        var traits = ComponentTraits.Of(c.GetType());
        // A type without a start counts as started at once. Enabling twice before the start has
        // run queues the component twice; RunStarts drops the second entry.
        if (!c.Started && traits.HasStart) pendingStarts.Add(c);
        else c.Started = true;
        if (traits.HasFixedUpdate) fixedUpdates.Add(c);
        if (traits.HasUpdate) updates.Add(c);
        if (traits.HasLateUpdate) lateUpdates.Add(c);
    }

    internal void OnComponentDisabled(Component c)
    {
        fixedUpdates.Remove(c);
        updates.Remove(c);
        lateUpdates.Remove(c);
    }

    internal void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        // Taking a snapshot and clearing the queue first lets a start enable further components;
        // those wait for the next RunStarts.
        var batch = pendingStarts.ToArray();
        pendingStarts.Clear();
        foreach (var c in batch)
        {
            if (c.Started || c.IsDestroyed) continue;
            c.Started = true;
            if (c.IsActiveAndEnabled) Invoke(c, static x => x.Start());
        }
    }

    internal void RunFixedUpdate()
    {
        RunStarts();
        fixedUpdates.Run(this, static c => c.FixedUpdate());
    }

    internal void RunUpdate()
    {
        RunStarts();
        updates.Run(this, static c => c.Update());
    }

    internal void RunLateUpdate() => lateUpdates.Run(this, static c => c.LateUpdate());

    internal void Invoke(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            // Catching here keeps one failing callback from ending the pass for the components
            // after it.
            run.Log.Exception(e);
        }
    }

    internal void QueueDestroy(object target, double delaySeconds = 0)
    {
        // The flag is set at once, even when the delay puts the destruction many frames away.
        if (target is SceneObject o) o.IsDestroying = true;
        // A negative delay counts as zero. Queued at time 10 with a delay of 0.5, the target falls
        // due at the first flush from 10.5 on.
        pendingDestroys.Add((target, run.Clock.Time + Math.Max(0, delaySeconds)));
    }

    /// <summary>Carries out the destructions that are due; called at the end of every frame.</summary>
    internal void FlushDestroys()
    {
        if (pendingDestroys.Count == 0) return;
        var now = run.Clock.Time;
        // Due targets are gathered before any is destroyed, so a callback that queues another
        // destruction does not disturb the scan; that one waits for a later flush.
        var due = new List<object>();
        for (var i = 0; i < pendingDestroys.Count; i++)
        {
            if (pendingDestroys[i].At > now + 1e-9) continue;
            due.Add(pendingDestroys[i].Target);
            // Stepping back after the removal makes the next turn look at the entry that moved
            // into this slot.
            pendingDestroys.RemoveAt(i--);
        }
        foreach (var target in due)
        {
            // A target queued twice, or already destroyed along with its parent, matches neither
            // case and is skipped.
            switch (target)
            {
                case SceneObject o when !o.IsDestroyed:
                    DestroyNow(o);
                    break;
                case Component c when !c.IsDestroyed:
                    DestroyComponent(c);
                    break;
            }
        }
        // Compacts once the dead pass 256 and make up over half the list: 300 dead of 500 are
        // cleared out, 300 of 700 are left.
        if (allDead > 256 && allDead > all.Count / 2)
        {
            all.RemoveAll(static c => c.IsDestroyed);
            allDead = 0;
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Descendants go before the object's own components, so a parent's OnDestroy runs after
        // those of its children.
        foreach (var child in obj.Transform.Children.ToArray()) DestroyNow(child.SceneObject);
        // The copy is needed because DestroyComponent removes each component from the live list.
        foreach (var c in obj.Components.ToArray()) DestroyComponent(c);
        obj.MarkDestroyed();
        if (obj.Transform.Parent is { } parent) parent.RemoveChildForDestroy(obj.Transform);
        else roots.Remove(obj);
        LiveObjectCount--;
    }

    internal void CountCreated() => LiveObjectCount++;

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // Deactivating first gives OnDisable before OnDestroy. A component that never awoke gets
        // no OnDestroy.
        c.Deactivate();
        if (c.Awoken) Invoke(c, static x => x.OnDestroy());
        c.MarkDestroyed();
        c.SceneObject.RemoveComponent(c);
        // Deactivate stops routines just for a component that was enabled; this also ends those
        // started while disabled or during OnDestroy.
        run.Routines.StopOwnedBy(c);
        allDead++;
    }

    private static SceneObject? FindActive(SceneObject node, string name)
    {
        // Descendants of an inactive object are inactive too, so the whole branch is skipped.
        if (!node.ActiveInHierarchy) return null;
        if (node.Name == name) return node;
        foreach (var child in node.Transform.Children)
            if (FindActive(child.SceneObject, name) is { } found) return found;
        return null;
    }

    /// <summary>A list that can change while it is being walked: removals leave a hole that is closed after the pass.</summary>
    private sealed class CallbackList
    {
        private readonly List<Component?> items = [];
        /// <summary>
        /// Maps each component to its slot in the list, so removal needs no search.
        /// </summary>
        private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
        private bool holes;

        public void Add(Component c)
        {
            if (index.ContainsKey(c)) return;
            index[c] = items.Count;
            items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!index.Remove(c, out var i)) return;
            // Blanking the slot instead of removing it keeps the other indices, and a walk in
            // progress, valid.
            items[i] = null;
            holes = true;
        }

        public void Run(SceneGraph graph, Action<Component> callback)
        {
            // The count is fixed up front, so a component added by a callback is first called in
            // the next pass.
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = items[i];
                if (c is null || !c.IsActiveAndEnabled) continue;
                graph.Invoke(c, callback);
            }
            if (!holes) return;
            items.RemoveAll(static c => c is null);
            // Closing holes shifts later slots: in A, hole, C, the last moves from 2 to 1, so the
            // index is rebuilt.
            index.Clear();
            for (var i = 0; i < items.Count; i++) index[items[i]!] = i;
            holes = false;
        }
    }
}
