using System.Runtime.CompilerServices;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.GamePlay;

/// <summary>A number for each transform, unique in the run and given on first request, by which notices name a car.</summary>
public static class InstanceIds
{
    private sealed class Table
    {
        public readonly ConditionalWeakTable<Transform, object> ids = new();
        public int next;
    }

    private static readonly RunLocal<Table> table = new(() => new Table());

    public static int GetInstanceID(this Transform transform)
    {
        var t = table.Value;
        return (int)t.ids.GetValue(transform, _ => ++t.next);
    }
}
