/*
 * Hashes the four grid corners around a point through a shuffled table, then blends their gradient
 * contributions into one value. The table is built once from a fixed seed and only read
 * afterwards. The pattern repeats every 256 units on both axes.
 */
namespace Tumblewick.Platform.Mathematics;

/// <summary>2D gradient noise in [0, 1], smooth and the same for the same input on every run.</summary>
public static class Perlin
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Noise(float x, float y)
    {
        // The mask also wraps negatives: x = -0.25 gives cell 255 with xf = 0.75.
        int xi = (int)MathF.Floor(x) & 255, yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x), yf = y - MathF.Floor(y);
        float u = Fade(xf), v = Fade(yf);
        // The largest index is 255 + 255 + 1 = 511, hence 512 entries.
        int aa = Permutation[Permutation[xi] + yi], ab = Permutation[Permutation[xi] + yi + 1];
        int ba = Permutation[Permutation[xi + 1] + yi], bb = Permutation[Permutation[xi + 1] + yi + 1];
        float x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        float x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        // At whole-number coordinates every contribution used is 0, so the result is 0.5.
        return Math.Clamp((Lerp(x1, x2, v) + 1f) * 0.5f, 0f, 1f);
    }

    /// <summary>
    /// Its slope is 0 at both ends, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Grad(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    private static byte[] BuildPermutation()
    {
        var p = new byte[512];
        var source = new RandomSource(1337);
        var baseTable = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        for (int i = 255; i > 0; i--)
        {
            // Range excludes its upper bound, so i + 1 lets an entry stay put.
            int j = source.Range(0, i + 1);
            (baseTable[i], baseTable[j]) = (baseTable[j], baseTable[i]);
        }
        for (int i = 0; i < 512; i++)
        {
            p[i] = baseTable[i & 255];
        }
        return p;
    }
}
