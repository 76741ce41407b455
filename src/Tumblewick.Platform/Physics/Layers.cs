namespace Tumblewick.Platform.Physics;

/// <summary>Layer numbers and masks (32 layers, bit i is layer i).</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    /// <summary>Instant hits pass through this layer.</summary>
    public const int InstantHitIgnored = 14;

    /// <summary>The on-screen controls: touches on them do not aim.</summary>
    public const int Controls = 30;

    public const int All = ~0;

    /// <summary>What an instant hit sees: every layer but 14.</summary>
    public const int InstantHitMask = ~(1 << InstantHitIgnored);

    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            mask |= 1 << layer;
        }
        return mask;
    }
}

/// <summary>Which pairs of layers collide; all do until told otherwise.</summary>
public sealed class LayerCollisionTable
{
    private readonly uint[] _collides = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (ignore)
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
        else
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
    }

    public bool Collides(int a, int b) => (_collides[a & 31] & (1u << (b & 31))) != 0;
}
