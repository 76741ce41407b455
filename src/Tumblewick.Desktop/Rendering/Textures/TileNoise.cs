namespace Tumblewick.Desktop.Rendering.Textures;

/// <summary>
/// Smooth value noise that wraps around a whole number of cells, so textures painted from it tile
/// without seams. Values are in 0–1; the same inputs give the same picture on every run.
/// </summary>
internal static class TileNoise
{
    /// <summary>One octave: <paramref name="cells"/> noise cells across the unit square.</summary>
    public static float Sample(float u, float v, int cells, int seed) => Sample(u, v, cells, cells, seed);

    /// <summary>One octave with a different cell count across and down (streaks, grain).</summary>
    public static float Sample(float u, float v, int cellsX, int cellsY, int seed)
    {
        float x = u * cellsX, y = v * cellsY;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float a = Lattice(x0, y0, cellsX, cellsY, seed), b = Lattice(x0 + 1, y0, cellsX, cellsY, seed);
        float c = Lattice(x0, y0 + 1, cellsX, cellsY, seed), d = Lattice(x0 + 1, y0 + 1, cellsX, cellsY, seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Several octaves, each twice as fine and half as strong.</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Sample(u, v, cells << i, seed + i * 101) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Lattice(int x, int y, int cellsX, int cellsY, int seed)
    {
        x = ((x % cellsX) + cellsX) % cellsX;
        y = ((y % cellsY) + cellsY) % cellsY;
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xffffff) / (float)0xffffff;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
