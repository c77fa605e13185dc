using Selvo.Widgets;

namespace Selvo.Drawing;

/// <summary>One thing a camera draws: a world drawable or a panel, with the keys it is ordered by.</summary>
internal readonly record struct DrawItem(int Queue, Panel? Panel, WorldDrawable? Drawable, int SortingOrder, float Distance, long Order)
{
    /// <summary>Render queue first; at one queue panels before drawables, panels by depth, drawables by sorting order, then far to near.</summary>
    public static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        var aPanel = a.Panel is not null;
        if (aPanel != (b.Panel is not null)) return aPanel ? -1 : 1;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        return a.Order.CompareTo(b.Order);
    }
}
