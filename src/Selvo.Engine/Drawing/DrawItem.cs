using Selvo.Widgets;

namespace Selvo.Drawing;

/// <summary>One thing a camera draws: a world drawable or a panel, with the keys it is ordered by.</summary>
/// <param name="Key">Twice the render queue for a panel; for a drawable one less or one more (see the renderer).</param>
internal readonly record struct DrawItem(int Key, Panel? Panel, WorldDrawable? Drawable, int SortingOrder, float Distance, long Order)
{
    /// <summary>Key first; then panels by depth, drawables by sorting order, then far to near.</summary>
    public static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Key != b.Key) return a.Key.CompareTo(b.Key);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        return a.Order.CompareTo(b.Order);
    }
}
