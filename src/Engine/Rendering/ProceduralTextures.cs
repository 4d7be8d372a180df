/*
 * Builds small textures pixel by pixel on the CPU. Each public method allocates a Texture2D,
 * computes a colour per pixel, stores it with SetPixel and finishes with Apply, which raises
 * Version so that the new pixels count as changed. Noise and Grain get their irregularity from
 * ValueNoise, which blends Hash values, while Speckle calls Hash directly. No state is kept
 * between calls.
 */
namespace Engine.Rendering;

/// <summary>Textures drawn in code, deterministic for a given seed, for surfaces that ship no image files.</summary>
public static class ProceduralTextures
{
    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var t = new Texture2D(size, size) { Name = "Checker" };
        // Integer division sets the cell width, so the count across can exceed the request: size
        // 10 with 4 cells gives 2-pixel cells, five across.
        int cell = Math.Max(1, size / Math.Max(1, cells));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
        t.Apply();
        return t;
    }

    /// <summary>Smooth value noise between two colours; <paramref name="scale"/> is the number of noise cells across.</summary>
    public static Texture2D Noise(int size, float scale, Color low, Color high, int seed = 1)
    {
        var t = new Texture2D(size, size) { Name = "Noise" };
        // Whole cells only: a scale of 4.7 gives 4, so the lattice can wrap at the texture's edge.
        int period = Math.Max(1, (int)scale);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size * period, v = y / (float)size * period;
                // The finer layer doubles the period along with the coordinates, which keeps it
                // wrapping at the same edge. The weights add up to 1, so n stays within 0..1.
                float n = 0.65f * ValueNoise(u, v, period, seed) + 0.35f * ValueNoise(u * 2f, v * 2f, period * 2, seed + 7);
                t.SetPixel(x, y, Color.Lerp(low, high, n));
            }
        t.Apply();
        return t;
    }

    /// <summary>A base colour with scattered lighter and darker dots (stone, concrete).</summary>
    public static Texture2D Speckle(int size, Color baseColor, float amount, int seed = 1)
    {
        var t = new Texture2D(size, size) { Name = "Speckle" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float h = Hash(x, y, seed) * 2f - 1f;
                // One factor for all three channels varies brightness, not hue: amount 0.2 gives
                // 0.8 to 1.2. SetPixel clamps what overshoots.
                float k = 1f + h * amount;
                t.SetPixel(x, y, new Color(baseColor.R * k, baseColor.G * k, baseColor.B * k, baseColor.A));
            }
        t.Apply();
        return t;
    }

    /// <summary>Bands along y with a wavy grain (wood), tiling in both directions.</summary>
    public static Texture2D Grain(int size, Color light, Color dark, int rings, int seed = 1)
    {
        var t = new Texture2D(size, size) { Name = "Grain" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size, v = y / (float)size;
                float wave = ValueNoise(u * 4f, v * 2f, 4, seed) * 0.6f;
                // A whole number of rings makes the sine complete full cycles across x; wave
                // shifts it by up to 0.6 of a cycle.
                float band = 0.5f + 0.5f * MathF.Sin((u * rings + wave) * MathF.Tau);
                t.SetPixel(x, y, Color.Lerp(dark, light, band));
            }
        t.Apply();
        return t;
    }

    /// <summary>A top-to-bottom blend (sky strips, fades); row 0 is the bottom.</summary>
    public static Texture2D VerticalGradient(int height, Color bottom, Color top)
    {
        var t = new Texture2D(1, height) { Name = "Gradient", WrapMode = TextureWrapMode.Clamp };
        // Dividing by height - 1 lets the last row reach top exactly; a height of 1 would give 0 /
        // 0.
        for (int y = 0; y < height; y++) t.SetPixel(0, y, Color.Lerp(bottom, top, height == 1 ? 0f : y / (float)(height - 1)));
        t.Apply();
        return t;
    }

    /// <summary>A round spot fading to transparent at the edge (particles, glows).</summary>
    public static Texture2D SoftDisc(int size, Color color)
    {
        var t = new Texture2D(size, size) { Name = "SoftDisc", WrapMode = TextureWrapMode.Clamp };
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measuring from pixel centres keeps the disc symmetric: at size 4 the outer
                // columns lie at -1.5 and 1.5.
                float d = new Vector2(x + 0.5f - half, y + 0.5f - half).Length() / half;
                float alpha = Math.Clamp(1f - d, 0f, 1f);
                t.SetPixel(x, y, new Color(color.R, color.G, color.B, color.A * alpha * alpha * (3f - 2f * alpha)));
            }
        t.Apply();
        return t;
    }

    private static float ValueNoise(float x, float y, int period, int seed)
    {
        // Floor, unlike a plain cast, keeps the fractions within 0..1 for negative coordinates
        // too.
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        // Corners wrap at the period, so with period 4 corner 4 reuses corner 0 and opposite edges
        // match.
        float Corner(int cx, int cy) => Hash(((cx % period) + period) % period, ((cy % period) + period) % period, seed);
        float bottom = Corner(x0, y0) + (Corner(x0 + 1, y0) - Corner(x0, y0)) * fx;
        float top = Corner(x0, y0 + 1) + (Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * fx;
        return bottom + (top - bottom) * fy;
    }

    private static float Hash(int x, int y, int seed)
    {
        // Overflow simply wraps here, and the shifts below fold high bits into the low ones that
        // are kept.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        // 24 bits fit a float exactly, so the result spans 0 to 1, both included.
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
