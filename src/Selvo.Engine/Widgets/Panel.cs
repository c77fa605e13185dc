using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.Widgets;

/// <summary>
/// Draws the widgets below it (down to the next panel) as one batch. Panels draw in increasing <see cref="Depth"/>,
/// each with its widgets in increasing widget depth. A panel can cut its content to a region of its own units; a
/// nested panel is cut by every clipping panel above it too, and its alpha multiplies down the chain.
/// </summary>
public sealed class Panel : Component, IHasAlpha
{
    private float alpha = 1f;
    [NotCopied] private List<Widget>? drawn;
    [NotCopied] private SoftClipMask? softMask;

    public Panel() => DrawCall = new DrawCall(this);

    /// <summary>Order among panels: a higher depth draws over a lower one.</summary>
    public int Depth { get; set; }

    /// <summary>Opacity from 0 to 1, clamped; multiplies every widget and panel below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public PanelClipping Clipping { get; set; }

    /// <summary>The clip region as centre x, centre y, width, height in the panel's units.</summary>
    public Vector4 BaseClipRegion { get; set; }

    /// <summary>Moves the clip region; a scroll view shifts it against the panel's own movement.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>Width of the fade at the region's left and right, and at its top and bottom, for soft clipping.</summary>
    public Vector2 ClipSoftness { get; set; }

    public RenderQueueMode RenderQueueMode { get; set; }

    public int StartingRenderQueue { get; set; } = 3000;

    /// <summary>The single batch this panel draws its widgets in.</summary>
    public DrawCall DrawCall { get; private set; }

    /// <summary>The render queue of this panel's batch as of the last frame drawn.</summary>
    public int RenderQueue => DrawCall.RenderQueue;

    public bool HasClipping => Clipping != PanelClipping.None;

    /// <summary>The region that is kept, in the panel's units, offset applied.</summary>
    public Rect FinalClipRegion
    {
        get
        {
            var r = BaseClipRegion;
            return Rect.FromCenter(new Vector2(r.X + ClipOffset.X, r.Y + ClipOffset.Y), new Vector2(r.Z, r.W));
        }
    }

    /// <summary>The nearest panel above this one, or none.</summary>
    public Panel? ParentPanel => Find(Transform.Parent);

    /// <summary>The opacity of the panel itself: its alpha times that of every widget and panel above.</summary>
    public float CalculateFinalAlpha() => alpha * AlphaChain.Of(Transform.Parent);

    /// <summary>False when a clipping panel on the way up cuts the world point away; input uses it to skip hidden widgets.</summary>
    public bool IsVisible(Vector3 worldPoint)
    {
        for (var p = this; p is not null; p = p.ParentPanel)
        {
            if (!p.HasClipping) continue;
            var local = p.Transform.InverseTransformPoint(worldPoint);
            if (!p.FinalClipRegion.Contains(new Vector2(local.X, local.Y))) return false;
        }
        return true;
    }

    /// <summary>The nearest panel on <paramref name="start"/> or above it.</summary>
    public static Panel? Find(Transform? start)
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Panel { IsDestroyed: false } p) return p;
        }
        return null;
    }

    internal long EnableOrder { get; set; }

    /// <summary>The widgets collected for the frame being drawn.</summary>
    internal List<Widget> Drawn => drawn ??= [];

    /// <summary>The renderer pass that last collected this panel.</summary>
    internal int CollectedPass { get; set; }

    internal SoftClipMask SoftMask => softMask ??= new SoftClipMask();

    protected internal override void OnEnable() => WidgetRegistry.Current.Add(this);

    protected internal override void OnDisable() => WidgetRegistry.Current.Remove(this);

    protected internal override void OnCloned(Component original) => DrawCall = new DrawCall(this);

    protected internal override void OnDestroy() => softMask?.Dispose();
}
