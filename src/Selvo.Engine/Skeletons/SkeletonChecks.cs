namespace Selvo.Skeletons;

/// <summary>Checks that both readers make of what a file claims, so that a bad file fails as it is read, not as it plays.</summary>
internal static class SkeletonChecks
{
    /// <summary>A draw order must name every slot exactly once.</summary>
    public static int[] DrawOrder(int[] indices, SkeletonData data)
    {
        if (indices.Length != data.Slots.Count) throw new FormatException($"A draw order names {indices.Length} of {data.Slots.Count} slots.");
        var seen = new bool[indices.Length];
        foreach (var i in indices)
        {
            if (i < 0 || i >= seen.Length || seen[i]) throw new FormatException("A draw order must name every slot once.");
            seen[i] = true;
        }
        return indices;
    }

    public static T Index<T>(IReadOnlyList<T> items, int index, string what) =>
        index >= 0 && index < items.Count ? items[index] : throw new FormatException($"No {what} has index {index}.");
}
