using Selvo.Drawing;
using SkiaSharp;

namespace Selvo.Skeletons;

/// <summary>
/// Draws a posed skeleton in the canvas's current units, which are skeleton units: each slot's image from the
/// asset's atlases, placed by its bone and its attachment, tinted by the skeleton's, the slot's and the
/// attachment's colours.
/// </summary>
internal sealed class SkeletonDrawing : IDisposable
{
    private TintFilter[] filters = [];

    public void Draw(DrawContext context, Skeleton skeleton, SkeletonDataAsset asset, float alpha)
    {
        if (asset.IsUnloaded) return;
        alpha *= skeleton.Color.W;
        if (alpha <= 0f) return;
        if (filters.Length != skeleton.Slots.Count)
        {
            Dispose();
            filters = new TintFilter[skeleton.Slots.Count];
            for (var i = 0; i < filters.Length; i++) filters[i] = new TintFilter();
        }
        var canvas = context.Canvas;
        var baseMatrix = canvas.TotalMatrix;
        foreach (var slot in skeleton.DrawOrder)
        {
            if (slot.Attachment is not { } attachment || asset.FindSprite(attachment.ImageName) is not { IsReleased: false } sprite) continue;
            var color = skeleton.Color * slot.Color * attachment.Color;
            var a = alpha * slot.Color.W * attachment.Color.W;
            if (a <= 0f) continue;
            var m = attachment.LocalMatrix * slot.Bone.World;
            canvas.SetMatrix(baseMatrix.PreConcat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1)));
            var tint = SkeletonColor.ToArgb(color) | 0xFF000000;
            var paint = context.ImagePaint(a, filters[slot.Data.Index].Get(tint, default));
            SpriteDrawing.DrawSimple(context, sprite, new Rect(-attachment.Width / 2f, -attachment.Height / 2f, attachment.Width, attachment.Height), paint);
        }
        canvas.SetMatrix(baseMatrix);
    }

    public void Dispose()
    {
        foreach (var f in filters) f.Dispose();
        filters = [];
    }
}
