namespace Valdrune.Game.Art;

/// <summary>
/// Smooth value noise on a lattice that wraps, so any texture built from it tiles seamlessly: a field of
/// w × h samples with a whole number of lattice cells across repeats exactly at its edges.
/// </summary>
internal static class TerrainNoise
{
    /// <summary>
    /// Fractal noise in 0..1 for every pixel of a w × h tile; <paramref name="cellsX"/> × <paramref name="cellsY"/>
    /// lattice cells at the coarsest octave, doubling with each further octave.
    /// </summary>
    public static float[] Field(int w, int h, int cellsX, int cellsY, int octaves, int seed)
    {
        var field = new float[w * h];
        var total = 0f;
        var amplitude = 1f;
        for (var o = 0; o < octaves; o++)
        {
            var cx = cellsX << o;
            var cy = cellsY << o;
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                field[y * w + x] += amplitude * Value((x + 0.5f) * cx / w, (y + 0.5f) * cy / h, cx, cy, seed + o * 101);
            total += amplitude;
            amplitude *= 0.5f;
        }
        for (var i = 0; i < field.Length; i++) field[i] /= total;
        return field;
    }

    /// <summary>Value noise at (x, y) in lattice units, repeating every periodX × periodY cells.</summary>
    public static float Value(float x, float y, int periodX, int periodY, int seed)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = Smooth(x - ix);
        var fy = Smooth(y - iy);
        float Corner(int dx, int dy) => Hash(Wrap(ix + dx, periodX), Wrap(iy + dy, periodY), seed);
        var top = Lerp(Corner(0, 0), Corner(1, 0), fx);
        var bottom = Lerp(Corner(0, 1), Corner(1, 1), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>A repeatable pseudo-random number in 0..1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 974634211);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
