using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.Physics;

/// <summary>
/// Finds, after each step, which solid colliders touch and which triggers overlap, compares them with the last step
/// and tells the receivers. The solver's own begin and end events fire in mid-step and too early, so they are not
/// used; a contact counts while its gap is at most <see cref="TouchGap"/> or it carried an impulse.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    public const float TouchGap = 0.03f;

    private readonly Dictionary<long, ContactPair>[] live = [[], []];
    private List<ContactPair>[] current = [[], []];
    private List<ContactPair>[] previous = [[], []];
    private readonly List<(ContactPair Pair, PairPhase Phase)> events = [];
    private readonly List<ContactPair> ended = [];
    private readonly Stack<ContactPair> pool = [];
    private readonly HashSet<int> forgotten = [];
    private long[] sortKeys = [];
    private ShapeGeometry[] shapes = [];
    private float[] starts = [];
    private Span2[] spans = [];
    private int[] order = [];

    /// <summary>A body or collider left the world: its pairs end without an exit.</summary>
    public void Forget(int id) => forgotten.Add(id);

    public void Update(long step, List<Body> bodies, List<Collider> colliders)
    {
        (previous, current) = (current, previous);
        current[0].Clear();
        current[1].Clear();
        FindCollisions(step, bodies);
        FindTriggers(step, colliders);
        events.Clear();
        for (var k = 0; k < 2; k++)
        {
            SortByKey(current[k]);
            foreach (var pair in current[k]) events.Add((pair, pair.IsNew ? PairPhase.Enter : PairPhase.Stay));
            foreach (var pair in previous[k])
            {
                if (pair.SeenStep == step) continue;
                live[k].Remove(pair.Key);
                ended.Add(pair);
                if (IsForgotten(pair)) continue;
                if (pair.ForA is { } forA) forA.ContactCount = pair.ForB!.ContactCount = 0;
                events.Add((pair, PairPhase.Exit));
            }
        }
        forgotten.Clear();
    }

    public void Dispatch(Log log)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            // A callback may have taken a collider of a later event out of the world: that event is dropped.
            if (pair.A.World != world || pair.B.World != world) continue;
            if (pair.Kind == PairKind.Collision)
            {
                Deliver(pair.A, pair.ForA!, phase, log);
                Deliver(pair.B, pair.ForB!, phase, log);
            }
            else
            {
                Deliver(pair.A, pair.B, phase, log);
                Deliver(pair.B, pair.A, phase, log);
            }
        }
        events.Clear();
        foreach (var pair in ended) pool.Push(pair);
        ended.Clear();
    }

    /// <summary>
    /// Puts the pairs in the order of their keys, which are unique in a list; sorting the bare keys beside them costs
    /// no comparer call.
    /// </summary>
    private void SortByKey(List<ContactPair> pairs)
    {
        var count = pairs.Count;
        if (sortKeys.Length < count) sortKeys = new long[Math.Max(count, sortKeys.Length * 2)];
        var items = CollectionsMarshal.AsSpan(pairs);
        var keys = sortKeys.AsSpan(0, count);
        for (var i = 0; i < count; i++) keys[i] = items[i].Key;
        keys.Sort(items);
    }

    private bool IsForgotten(ContactPair pair)
        => forgotten.Count > 0 && (forgotten.Contains(pair.EntityA) || forgotten.Contains(pair.EntityB)
            || forgotten.Contains(pair.A.Id) || forgotten.Contains(pair.B.Id));

    private void FindCollisions(long step, List<Body> bodies)
    {
        var lookup = live[(int)PairKind.Collision];
        var found = current[(int)PairKind.Collision];
        for (var i = 0; i < bodies.Count; i++)
        {
            var handle = bodies[i].Handle!;
            foreach (var arbiter in handle.Contacts)
            {
                // Each contact is seen from both of its bodies: take it from its first, or from ours if that is static.
                if (arbiter.Body1 != handle && arbiter.Body1.MotionType != MotionType.Static) continue;
                ref var data = ref arbiter.Handle.Data;
                if (world.OwnerOf(data.Key.Key1) is not { } first || world.OwnerOf(data.Key.Key2) is not { } second) continue;
                var (a, b) = first.Id < second.Id ? (first, second) : (second, first);
                var key = ContactPair.KeyOf(a.Id, b.Id);
                var known = lookup.GetValueOrDefault(key);
                if (known is not null && known.SeenStep == step) continue;
                if (!Describe(known, key, a, b, arbiter, ref data, out var pair)) continue;
                if (known is null) lookup[key] = pair;
                pair.SeenStep = step;
                pair.IsNew = known is null;
                found.Add(pair);
            }
        }
    }

    /// <summary>
    /// Sweeps the colliders along x and tests the pairs whose spans meet and that hold a trigger. Two bodies make one
    /// pair, however many of their colliders overlap; the pair of colliders with the smallest ids represents it.
    /// </summary>
    private void FindTriggers(long step, List<Collider> colliders)
    {
        var count = colliders.Count;
        if (shapes.Length < count)
        {
            var size = Math.Max(count, shapes.Length * 2);
            shapes = new ShapeGeometry[size];
            starts = new float[size];
            spans = new Span2[size];
            order = new int[size];
        }
        var placed = 0;
        var anyTrigger = false;
        for (var i = 0; i < count; i++)
        {
            var collider = colliders[i];
            if (collider.IsEmpty) continue;
            var shape = shapes[i] = collider.WorldGeometry;
            var reach = Reach(shape);
            spans[i] = new Span2(shape.Centre.X + reach.X, shape.Centre.Y, reach.Y, collider.IsTrigger);
            starts[placed] = shape.Centre.X - reach.X;
            order[placed++] = i;
            anyTrigger |= collider.IsTrigger;
        }
        if (!anyTrigger) return;
        Array.Sort(starts, order, 0, placed);
        for (var p = 0; p < placed; p++)
        {
            var i = order[p];
            var a = spans[i];
            for (var q = p + 1; q < placed && starts[q] <= a.EndX; q++)
            {
                var j = order[q];
                var b = spans[j];
                if (!(a.IsTrigger || b.IsTrigger) || MathF.Abs(a.CentreY - b.CentreY) > a.ReachY + b.ReachY) continue;
                Meet(step, colliders[i], shapes[i], colliders[j], shapes[j]);
            }
        }
    }

    private void Meet(long step, Collider first, in ShapeGeometry firstShape, Collider second, in ShapeGeometry secondShape)
    {
        if (first.Body is null && second.Body is null) return;
        var firstEntity = EntityOf(first);
        var secondEntity = EntityOf(second);
        if (firstEntity == secondEntity) return;
        var ordered = firstEntity < secondEntity;
        var (a, b) = ordered ? (first, second) : (second, first);
        var (ea, eb) = ordered ? (firstEntity, secondEntity) : (secondEntity, firstEntity);
        var key = ContactPair.KeyOf(ea, eb);
        var lookup = live[(int)PairKind.Trigger];
        var pair = lookup.GetValueOrDefault(key);
        // The two already met this step through colliders with smaller ids: this pair of colliders changes nothing.
        var seen = pair is not null && pair.SeenStep == step;
        if (seen && !(a.Id < pair!.A.Id || (a.Id == pair.A.Id && b.Id < pair.B.Id))) return;
        if (!world.LayerMatrix.Meet(first.SceneObject.Layer, second.SceneObject.Layer)) return;
        if (!ShapeGeometry.MayMeet(firstShape, secondShape, 0f) || ShapeGeometry.Gap(firstShape, secondShape) > 0f) return;
        if (seen)
        {
            (pair!.A, pair.B) = (a, b);
            return;
        }
        var isNew = pair is null;
        pair ??= lookup[key] = Rent();
        pair.Reset(PairKind.Trigger, key, ea, eb, a, b);
        pair.SeenStep = step;
        pair.IsNew = isNew;
        current[(int)PairKind.Trigger].Add(pair);
    }

    /// <summary>Half the shape's span along the world x and y axes.</summary>
    private static Vector2 Reach(in ShapeGeometry shape)
    {
        if (shape.Kind == ShapeKind.Sphere) return new Vector2(shape.Radius);
        var m = Matrix4x4.CreateFromQuaternion(shape.Rotation);
        var h = shape.HalfExtents;
        // Rows of the rotation are the box's axes in the world: each reaches that far along x and y.
        return new Vector2(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z);
    }

    private readonly record struct Span2(float EndX, float CentreY, float ReachY, bool IsTrigger);

    /// <summary>Fills both sides of a collision from the solver's contact, or says that the bodies do not touch.</summary>
    private bool Describe(ContactPair? known, long key, Collider a, Collider b, Arbiter arbiter, ref ContactData data, out ContactPair pair)
    {
        pair = known!;
        Span<ContactPoint> points = stackalloc ContactPoint[Collision.MaxContacts];
        var count = 0;
        var total = 0f;
        var normalSum = Vector3.Zero;
        var aIsFirst = arbiter.Body1 == (a.Body?.Handle ?? a.StaticBody);
        // A contact that the solver used and that broke as the bodies moved apart still counts by its impulse.
        var valid = data.UsageMask & 0xF;
        var used = (data.UsageMask >> 4) & 0xF;
        for (var i = 0; i < Collision.MaxContacts; i++)
        {
            if (((valid | used) & (1u << i)) == 0) continue;
            ref var c = ref ContactAt(ref data, i);
            if ((valid & (1u << i)) == 0 && c.Impulse <= 0f) continue;
            Vector3 p1 = arbiter.Body1.Position + c.RelativePosition1;
            Vector3 p2 = arbiter.Body2.Position + c.RelativePosition2;
            Vector3 n = c.Normal;
            var gap = Vector3.Dot(p2 - p1, n);
            if (gap > TouchGap && c.Impulse <= 0f) continue;
            // The solver's normal points from its first body to its second; seen from a it points towards a.
            var towardsA = aIsFirst ? -n : n;
            points[count++] = new ContactPoint((p1 + p2) * 0.5f, towardsA, gap, c.Impulse);
            total += c.Impulse;
            normalSum += towardsA * c.Impulse;
        }
        if (count == 0) return false;
        if (known is null)
        {
            pair = Rent();
            pair.Reset(PairKind.Collision, key, a.Id, b.Id, a, b);
        }
        var forA = pair.ForA!;
        var forB = pair.ForB!;
        forA.ContactCount = forB.ContactCount = count;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            forA.SetContact(i, p);
            forB.SetContact(i, p with { Normal = -p.Normal });
        }
        var va = a.Body?.Velocity ?? Vector3.Zero;
        var vb = b.Body?.Velocity ?? Vector3.Zero;
        forA.RelativeVelocity = va - vb;
        forB.RelativeVelocity = vb - va;
        forA.Impulse = normalSum;
        forB.Impulse = -normalSum;
        return true;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private ContactPair Rent() => pool.Count > 0 ? pool.Pop() : new ContactPair();

    private static int EntityOf(Collider collider) => collider.Body?.Id ?? collider.Id;

    private static void Deliver(Collider self, Collision collision, PairPhase phase, Log log)
    {
        var owner = self.Body?.SceneObject;
        Send(self.SceneObject, collision, phase, log);
        if (owner is not null && owner != self.SceneObject) Send(owner, collision, phase, log);
    }

    private static void Deliver(Collider self, Collider other, PairPhase phase, Log log)
    {
        var owner = self.Body?.SceneObject;
        Send(self.SceneObject, other, phase, log);
        if (owner is not null && owner != self.SceneObject) Send(owner, other, phase, log);
    }

    private static void Send(SceneObject target, Collision collision, PairPhase phase, Log log) =>
        Send(target, collision, phase, log, static (receiver, phase, collision) =>
        {
            switch (phase)
            {
                case PairPhase.Enter: receiver.OnCollisionEnter(collision); break;
                case PairPhase.Stay: receiver.OnCollisionStay(collision); break;
                default: receiver.OnCollisionExit(collision); break;
            }
        });

    private static void Send(SceneObject target, Collider other, PairPhase phase, Log log) =>
        Send(target, other, phase, log, static (receiver, phase, other) =>
        {
            switch (phase)
            {
                case PairPhase.Enter: receiver.OnTriggerEnter(other); break;
                case PairPhase.Stay: receiver.OnTriggerStay(other); break;
                default: receiver.OnTriggerExit(other); break;
            }
        });

    /// <summary>Calls every receiver on the object; one that throws is logged and the others still hear.</summary>
    private static void Send<T>(SceneObject target, T argument, PairPhase phase, Log log, Action<IPhysicsReceiver, PairPhase, T> call)
    {
        if (!target.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IPhysicsReceiver receiver || components[i].IsDestroyed) continue;
            try
            {
                call(receiver, phase, argument);
            }
            catch (Exception e)
            {
                log.Exception(e);
            }
        }
    }
}
