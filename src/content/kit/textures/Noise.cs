namespace Morvantic.Content;

/// <summary>
/// Seeded, repeatable noise over one tile: coordinates run from 0 to 1 across a texture, and every lattice
/// wraps at the tile's edge, so whatever is painted from it tiles without a seam.
/// </summary>
public static class Noise
{
    /// <summary>A hash of a lattice point, from 0 to 1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        var h = (uint)x * 0x27D4EB2Du ^ (uint)y * 0x165667B1u ^ (uint)seed * 0x9E3779B9u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        h *= 0xC2B2AE3Du;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>Smoothly interpolated lattice values, <paramref name="period"/> cells across the tile; 0 to 1.</summary>
    public static float Value(float u, float v, int period, int seed)
    {
        var x = u * period;
        var y = v * period;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        float At(int i, int j) => Hash(Wrap(i, period), Wrap(j, period), seed);
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and <paramref name="gain"/> times as strong; 0 to 1.</summary>
    public static float Fbm(float u, float v, int period, int octaves, int seed, float gain = 0.5f)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(u, v, period << i, seed + i * 131) * weight;
            total += weight;
            weight *= gain;
        }
        return sum / total;
    }

    /// <summary>
    /// Jittered cells, <paramref name="period"/> across the tile: the distances (in cells) to the nearest and
    /// second-nearest cell point, and a number that names the nearest cell.
    /// </summary>
    public static (float nearest, float second, int cell) Cells(float u, float v, int period, int seed, float jitter = 0.8f)
    {
        var x = u * period;
        var y = v * period;
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        var (f1, f2, id) = (float.MaxValue, float.MaxValue, 0);
        // Two cells each way: with strong jitter the nearest point can lie beyond the next cell.
        for (var j = -2; j <= 2; j++)
        {
            for (var i = -2; i <= 2; i++)
            {
                var (gx, gy) = (Wrap(cx + i, period), Wrap(cy + j, period));
                var px = cx + i + 0.5f + (Hash(gx, gy, seed) - 0.5f) * jitter;
                var py = cy + j + 0.5f + (Hash(gx, gy, seed + 1) - 0.5f) * jitter;
                var d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
                if (d < f1)
                {
                    (f2, f1, id) = (f1, d, gy * period + gx);
                }
                else if (d < f2)
                {
                    f2 = d;
                }
            }
        }
        return (f1, f2, id);
    }

    public static int Wrap(int i, int period) => ((i % period) + period) % period;

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
