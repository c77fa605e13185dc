using Selvo.Scene;

namespace Selvo.Physics;

/// <summary>Which pairs of layers meet. Every pair meets until told otherwise; the matrix is symmetric.</summary>
public sealed class LayerMatrix
{
    private readonly uint[] meets = new uint[Layers.Count];

    public LayerMatrix() => Array.Fill(meets, uint.MaxValue);

    /// <summary>Increases on every change, so that pairs already in contact are judged again.</summary>
    internal int Version { get; private set; }

    public void Ignore(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        Version++;
        if (ignore)
        {
            meets[a] &= ~(1u << b);
            meets[b] &= ~(1u << a);
        }
        else
        {
            meets[a] |= 1u << b;
            meets[b] |= 1u << a;
        }
    }

    public bool IsIgnored(int a, int b) => !Meet(a, b);

    public bool Meet(int a, int b) => (uint)a < Layers.Count && (uint)b < Layers.Count && (meets[a] & (1u << b)) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
    }
}
