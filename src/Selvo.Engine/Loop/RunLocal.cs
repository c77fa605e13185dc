namespace Selvo.Loop;

/// <summary>
/// A value that looks static to the game but belongs to the current run. Game singletons keep their
/// <c>Instance</c> properties and back them with one of these, so a fresh run starts from a clean slate.
/// </summary>
public sealed class RunLocal<T>(Func<T> create) where T : class
{
    private readonly int slot = RunLocalSlots.Next();

    public RunLocal() : this(() => throw new InvalidOperationException($"{typeof(T).Name} has no value in this run."))
    {
    }

    /// <summary>The value in the current run, created on first use.</summary>
    public T Value
    {
        get
        {
            ref var cell = ref Run.Current.LocalSlot(slot);
            if (cell is T found) return found;
            var made = create();
            cell ??= made;
            return (T)cell;
        }
        set => Run.Current.LocalSlot(slot) = value;
    }

    /// <summary>The value if the current run has one; never creates.</summary>
    public T? ValueOrNull => Run.CurrentOrNull is { } run ? run.LocalSlot(slot) as T : null;

    public void Reset() => Run.Current.LocalSlot(slot) = null;
}

/// <summary>A plain value of the current run, such as a static counter or flag.</summary>
public sealed class RunValue<T>(T initial)
{
    private readonly RunLocal<Box> box = new(() => new Box { Value = initial });

    public T Value
    {
        get => box.Value.Value;
        set => box.Value.Value = value;
    }

    private sealed class Box
    {
        public T Value = default!;
    }
}

internal static class RunLocalSlots
{
    public const int Capacity = 4096;
    private static int next = -1;

    public static int Next()
    {
        var slot = Interlocked.Increment(ref next);
        if (slot >= Capacity) throw new InvalidOperationException("Too many run-local values.");
        return slot;
    }

    public static int SlotOf<T>() => Holder<T>.Slot;

    private static class Holder<T>
    {
        public static readonly int Slot = Next();
    }
}
