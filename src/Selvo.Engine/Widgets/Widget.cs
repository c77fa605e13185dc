using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.Widgets;

/// <summary>
/// Something of the UI with a size: a sprite, a texture, a label, or an empty box that only takes input. Its units
/// are layout units of the UI root (1080 x 1920 for the whole layout), y up. The nearest <see cref="Panel"/> above it
/// draws it, ordered by <see cref="Depth"/>; its opacity is its own alpha times that of every widget and panel above.
/// </summary>
public abstract class Widget : Component, IHasAlpha
{
    private readonly Vector3[] worldCorners = new Vector3[4];
    private int width = 100;
    private int height = 100;
    private Pivot pivot = Pivot.Center;
    private uint color = 0xFFFFFFFF;
    private float alpha = 1f;
    private WidgetMaterial material;

    /// <summary>Width in layout units; never negative.</summary>
    public int Width
    {
        get => width;
        set => Set(ref width, Math.Max(0, value));
    }

    /// <summary>Height in layout units; never negative.</summary>
    public int Height
    {
        get => height;
        set => Set(ref height, Math.Max(0, value));
    }

    public Pivot Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Drawing order inside the panel: a higher depth draws over a lower one.</summary>
    public int Depth { get; set; }

    /// <summary>Tint as 0xAARRGGBB; its alpha multiplies <see cref="Alpha"/>.</summary>
    public uint Color
    {
        get => color;
        set => Set(ref color, value);
    }

    /// <summary>Opacity from 0 to 1, clamped.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>How the widget's pixels are recoloured: normal, grey, lightened or one pure colour.</summary>
    public WidgetMaterial Material
    {
        get => material;
        set => Set(ref material, value);
    }

    public Vector2 PivotOffset => pivot.ToOffset();

    /// <summary>The widget's box in its own units, placed so that the pivot is at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var offset = PivotOffset;
            return new Rect(-offset.X * width, -offset.Y * height, width, height);
        }
    }

    /// <summary>
    /// Corners in world space: lower left, upper left, upper right, lower right. The array is the widget's own and is
    /// overwritten by the next call.
    /// </summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var r = LocalRect;
            var m = Transform.LocalToWorld;
            worldCorners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
            worldCorners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
            worldCorners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
            worldCorners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
            return worldCorners;
        }
    }

    /// <summary>Raises on every change that alters what the widget draws; widgets rebuild cached shapes when it moves.</summary>
    public int ChangeVersion { get; private set; }

    /// <summary>The batch this widget was drawn in during the last frame, or none when it was not drawn.</summary>
    public DrawCall? DrawCall { get; internal set; }

    /// <summary>The panel that draws this widget: the nearest one on this object or above it.</summary>
    public Panel? Panel => Panel.Find(Transform);

    /// <summary>The opacity the widget is drawn with: its own, its colour's, and that of every widget and panel above.</summary>
    public float CalculateFinalAlpha()
    {
        var a = OwnAlpha;
        var parent = Transform.Parent;
        return parent is null ? a : a * AlphaChain.Of(parent);
    }

    /// <summary>Tells the widget that something it draws from has changed, so cached shapes are rebuilt.</summary>
    public void MarkAsChanged() => ChangeVersion++;

    /// <summary>Marks this widget changed and, when asked, every widget below it.</summary>
    public void Invalidate(bool includeChildren)
    {
        MarkAsChanged();
        if (!includeChildren) return;
        foreach (var child in Transform.Children)
            foreach (var w in child.SceneObject.GetComponentsInChildren<Widget>(includeInactive: true)) w.MarkAsChanged();
    }

    public void SetDimensions(int newWidth, int newHeight)
    {
        Width = newWidth;
        Height = newHeight;
    }

    /// <summary>Breaks ties of equal depth: the widget enabled first draws first.</summary>
    internal long EnableOrder { get; set; }

    internal float OwnAlpha => alpha * ((color >> 24) / 255f);

    /// <summary>Draws the widget in its local units, y up, after the canvas was set to its transform.</summary>
    protected internal virtual void Draw(DrawContext context)
    {
    }

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable()
    {
        Live.Remove(this);
        DrawCall = null;
    }

    protected internal override void OnCloned(Component original) => DrawCall = null;

    /// <summary>Sets a field and marks the widget changed when the value differs.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkAsChanged();
    }

    internal static WidgetRegistry Live => WidgetRegistry.Current;
}
