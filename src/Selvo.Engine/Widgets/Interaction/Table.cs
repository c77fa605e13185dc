using Selvo.Drawing;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>Which way a table adds its rows.</summary>
public enum TableDirection
{
    Down,
    Up,
}

/// <summary>
/// Places its children in rows and columns sized by what each child's widgets cover: a column is as wide as its
/// widest cell and a row as tall as its tallest, and every cell has <see cref="Padding"/> on each side. Cells sit at
/// the top left of their slot, the first at the table's origin. It lays out at start, on <see cref="Reposition"/>,
/// and in the next frame after <see cref="RepositionPending"/> is set.
/// </summary>
public sealed class Table : Component
{
    /// <summary>Cells in a row before the next row starts; 0 or less puts every child in one row.</summary>
    public int Columns { get; set; }

    public TableDirection Direction { get; set; }

    /// <summary>Space on the left and right, and above and below, each cell.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Leaves inactive children out of the layout and where they are.</summary>
    public bool HideInactive { get; set; } = true;

    public bool RepositionPending { get; set; }

    /// <summary>Called after every layout.</summary>
    public Action? OnReposition { get; set; }

    public List<Transform> GetChildList() => [.. Transform.Children.Where(c => !HideInactive || c.SceneObject.ActiveSelf)];

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        RepositionPending = false;
        var children = GetChildList();
        var columns = Columns > 0 ? Columns : Math.Max(1, children.Count);
        var rows = (children.Count + columns - 1) / columns;
        var cells = new Rect[children.Count];
        var widths = new float[columns];
        var heights = new float[rows];
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // The child's box relative to its own position, so moving it moves the box by as much.
            var box = WidgetBounds.Relative(Transform, child) ?? new Rect(child.LocalPosition.X, child.LocalPosition.Y, 0, 0);
            cells[i] = box with { X = box.X - child.LocalPosition.X, Y = box.Y - child.LocalPosition.Y };
            widths[i % columns] = MathF.Max(widths[i % columns], box.Width);
            heights[i / columns] = MathF.Max(heights[i / columns], box.Height);
        }
        var x = 0f;
        var y = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var (column, row) = (i % columns, i / columns);
            var cell = cells[i];
            var left = x + Padding.X;
            var posY = Direction == TableDirection.Down ? -(y + Padding.Y) - cell.YMax : y + Padding.Y - cell.YMin;
            children[i].LocalPosition = new Vector3(left - cell.XMin, posY, children[i].LocalPosition.Z);
            x += widths[column] + Padding.X * 2f;
            if (column != columns - 1) continue;
            x = 0f;
            y += heights[row] + Padding.Y * 2f;
        }
        OnReposition?.Invoke();
    }

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (RepositionPending) Reposition();
    }
}
