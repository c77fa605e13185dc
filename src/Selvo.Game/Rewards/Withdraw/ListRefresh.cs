using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The reward lists' redraw: a list whose length changed starts again at its top.</summary>
public static class ListRefresh
{
    public static void Show<T>(BaseList? list, IReadOnlyList<T> rows)
    {
        if (list is null) return;
        var before = list.itemList?.Count;
        list.SetActive(true);
        list.refreshUI(rows);
        if (before != rows.Count) ToTop(list);
    }

    /// <summary>
    /// Moves the scroll view back to where its template placed it, where the first row shows. Done by its own
    /// offset rather than by measuring: a redraw may come during a pop-in, while the panel is scaled to nothing and
    /// the view's own spring measures nothing either; the popups call this again once they stand.
    /// </summary>
    public static void ToTop(BaseList? list)
    {
        if (list?.scrollView is not { } view) return;
        var at = view.Transform.LocalPosition;
        view.MoveRelative(new Vector2(-at.X, -at.Y));
    }
}
