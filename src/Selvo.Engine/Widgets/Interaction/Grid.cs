using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>Which way a grid fills its lines.</summary>
public enum GridArrangement
{
    /// <summary>Left to right, then the next row below.</summary>
    Horizontal,

    /// <summary>Top to bottom, then the next column to the right.</summary>
    Vertical,
}

/// <summary>The order a grid or table places its children in.</summary>
public enum LayoutSorting
{
    /// <summary>Child order.</summary>
    None,

    /// <summary>By name, ordinal and case-sensitive.</summary>
    Alphabetic,

    /// <summary>By <see cref="Grid.CustomSort"/>.</summary>
    Custom,
}

/// <summary>
/// Places its children in cells of one size, <see cref="MaxPerLine"/> to a line (0 for a single line). The first cell
/// sits at the grid's origin when the pivot is the top left; another pivot moves the block of cell origins so that
/// that point of it is at the origin. Children keep their own z. It lays out once at start, on
/// <see cref="Reposition"/>, and in the next frame after <see cref="RepositionPending"/> is set.
/// </summary>
public sealed class Grid : Component
{
    public GridArrangement Arrangement { get; set; }

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells in a line before the next line starts; 0 or less puts every child in one line.</summary>
    public int MaxPerLine { get; set; }

    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Leaves inactive children out of the layout and where they are.</summary>
    public bool HideInactive { get; set; } = true;

    public LayoutSorting Sorting { get; set; }

    public Comparison<Transform>? CustomSort { get; set; }

    /// <summary>Set to lay out again in the next frame, once the frame's changes are made.</summary>
    public bool RepositionPending { get; set; }

    /// <summary>Called after every layout.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>The children the layout places, in the order it places them.</summary>
    public List<Transform> GetChildList()
    {
        var list = Transform.Children.Where(c => !HideInactive || c.SceneObject.ActiveSelf).ToList();
        return Sorting switch
        {
            LayoutSorting.Alphabetic => [.. list.OrderBy(static t => t.Name, StringComparer.Ordinal)],
            LayoutSorting.Custom when CustomSort is { } sort => [.. list.Order(Comparer<Transform>.Create(sort))],
            _ => list,
        };
    }

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        RepositionPending = false;
        var children = GetChildList();
        var perLine = MaxPerLine > 0 ? MaxPerLine : int.MaxValue;
        var cells = new (int X, int Y)[children.Count];
        var (maxX, maxY) = (0, 0);
        for (var i = 0; i < children.Count; i++)
        {
            var (line, inLine) = (i / perLine, i % perLine);
            cells[i] = Arrangement == GridArrangement.Horizontal ? (inLine, line) : (line, inLine);
            maxX = Math.Max(maxX, cells[i].X);
            maxY = Math.Max(maxY, cells[i].Y);
        }
        var pivot = Pivot.ToOffset();
        var shiftX = maxX * CellWidth * pivot.X;
        var shiftY = -maxY * CellHeight * (1f - pivot.Y);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var z = child.LocalPosition.Z;
            child.LocalPosition = new Vector3(cells[i].X * CellWidth - shiftX, -cells[i].Y * CellHeight - shiftY, z);
        }
        OnReposition?.Invoke();
    }

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (RepositionPending) Reposition();
    }
}
