/*
 * Draws the system's live particles with a single atlas call. Draw chooses the space, PictureFor
 * supplies the one image the batch shares, and Fill turns the first count particles into parallel
 * arrays of source, placement and tint. Those arrays are rebuilt at each draw from the
 * simulation's state, which drawing only reads.
 */
using Selvo.Scene;
using SkiaSharp;

namespace Selvo.Drawing.Effects;

public sealed partial class ParticleSystem
{
    [NotCopied] private SKRect[] sources = [];
    [NotCopied] private SKRotationScaleMatrix[] placements = [];
    [NotCopied] private SKColor[] tints = [];

    /// <summary>Draws every particle in one batch, oldest first; the colour tints the white picture.</summary>
    protected internal override void Draw(DrawContext context)
    {
        var alpha = Math.Clamp(Alpha, 0f, 1f) * context.Alpha;
        if (count == 0 || alpha <= 0f) return;
        var canvas = context.Canvas;
        canvas.Save();
        try
        {
            // World-space particles already hold world positions, so the object's own matrix is
            // replaced; Restore brings it back.
            if (SimulationSpace == SimulationSpace.World) canvas.SetMatrix(context.WorldToPixels);
            var image = PictureFor(context);
            if (image is null) return;
            Fill(image, alpha);
            // Pictures run top to bottom and the units bottom to top: draw mirrored, with y and angles negated.
            canvas.Scale(1f, -1f);
            var paint = context.ScratchPaint;
            paint.Reset();
            paint.IsAntialias = false;
            paint.BlendMode = Blend == ParticleBlend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            canvas.DrawAtlas(image, sources, placements, tints, SKBlendMode.Modulate, ImageCache.Linear, paint);
        }
        finally
        {
            canvas.Restore();
        }
    }

    private SKImage? PictureFor(DrawContext context)
    {
        if (Texture is not { } sprite) return ParticleLooks.Get(Look);
        if (sprite.IsReleased) return null;
        var largest = 0f;
        for (var i = 0; i < count; i++) largest = MathF.Max(largest, particles[i].Size);
        // Sized for the largest start size, before any curve: 0.5 units at 100 pixels per unit
        // asks for 50 pixels.
        var pixels = largest * MathF.Max(context.PixelScale.X, context.PixelScale.Y);
        var aspect = sprite.Height / MathF.Max(sprite.Width, 1e-3f);
        return context.Images.Get(sprite.Image, pixels, pixels * aspect);
    }

    private void Fill(SKImage image, float alpha)
    {
        // The atlas call draws whole arrays, so their length must equal count; a spare slot would
        // draw a stale particle.
        if (sources.Length != count)
        {
            sources = new SKRect[count];
            placements = new SKRotationScaleMatrix[count];
            tints = new SKColor[count];
        }
        var whole = new SKRect(0, 0, image.Width, image.Height);
        var spark = Texture is null && Look == ParticleLook.Spark;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            var color = p.Color * (ColorOverLifetime?.Evaluate(life) ?? Vector4.One);
            var angle = spark ? MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI : p.Rotation;
            sources[i] = whole;
            // Dividing by the image's width makes the result independent of the raster's
            // resolution: 0.5 units from 64 pixels scales by 1/128. The anchor is the image's
            // centre, so particles turn about their position.
            placements[i] = SKRotationScaleMatrix.CreateDegrees(size / image.Width, -angle, p.Position.X, -p.Position.Y, image.Width / 2f, image.Height / 2f);
            tints[i] = new SKColor(Byte(color.X), Byte(color.Y), Byte(color.Z), Byte(color.W * alpha));
        }
    }

    /// <summary>
    /// Channels above 1 saturate instead of wrapping: 1.2 gives 306, then 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
