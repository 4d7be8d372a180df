/*
 * Paints sprites pixel by pixel into new textures. LevelPicture draws an opaque landscape, while
 * Marker and Lock hand an alpha function to Shape, which samples it over a square from -1 to 1 and
 * writes white pixels that a tint can colour. Edge turns a distance into soft coverage for both.
 * Nothing is cached, so each call creates another texture.
 */
using Engine;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>The level select's pictures, drawn in code: a postcard per level and the map's markers.</summary>
public static class MenuArt
{
    private const int PictureWidth = 160, PictureHeight = 90;

    /// <summary>Sky, ground and a skyline of blocks in the level's own colours.</summary>
    public static Sprite LevelPicture(int index, Color sky, Color ground)
    {
        var texture = new Texture2D(PictureWidth, PictureHeight) { WrapMode = TextureWrapMode.Clamp };
        // Seeding from the index gives a level the same skyline each time it is drawn.
        var random = new System.Random(101 + index);
        var heights = new int[PictureWidth];
        // The inner loop advances x by 8 to 21 columns per block, and its bounds check cuts the
        // last block at the right edge.
        for (int x = 0; x < PictureWidth;)
        {
            int width = random.Next(8, 22), height = random.Next(8, 34);
            for (int i = 0; i < width && x < PictureWidth; i++, x++) heights[x] = height;
        }
        int horizon = PictureHeight / 3;
        var block = Color.Lerp(ground, new Color(0.1f, 0.1f, 0.12f), 0.55f);
        for (int y = 0; y < PictureHeight; y++)
            for (int x = 0; x < PictureWidth; x++)
            {
                float up = (y - horizon) / (float)(PictureHeight - horizon);
                // The ground darkens downwards, from nearly full colour at row 29 to 0.7 of it at
                // row 0.
                var colour = y < horizon ? Color.Lerp(ground, ground * 0.7f, 1f - y / (float)horizon)
                    : y < horizon + heights[x] ? block
                    : Color.Lerp(Color.Lerp(sky, Color.White, 0.35f), sky, up);
                // Scaling and blending colours also change alpha, so it is set back to opaque.
                colour.A = 1f;
                texture.SetPixel(x, y, colour);
            }
        texture.Apply();
        return Sprite.Create(texture);
    }

    /// <summary>A map marker: a filled disc for a discovered level, a hollow ring for one still to find.</summary>
    public static Sprite Marker(bool discovered) => Shape(48, r => discovered ? Edge(0.9f - r) : MathF.Min(Edge(0.9f - r), Edge(r - 0.6f)));

    /// <summary>A padlock: a shackle over a body.</summary>
    public static Sprite Lock() => Shape(48, (u, v) =>
    {
        float body = MathF.Min(Edge(0.62f - MathF.Abs(u)), Edge(0.1f - v) * Edge(v + 0.8f));
        float ring = MathF.Sqrt(u * u + (v - 0.1f) * (v - 0.1f));
        // The upper half of a ring with radii 0.3 to 0.48, centred on the body's top edge at v =
        // 0.1.
        float shackle = v > 0.1f ? MathF.Min(Edge(0.48f - ring), Edge(ring - 0.3f)) : 0f;
        return MathF.Max(body, shackle);
    });

    /// <summary>
    /// Reaches 1 at a distance of 1/24, about one pixel of a 48-pixel shape, which smooths the
    /// outline.
    /// </summary>
    private static float Edge(float distance) => Mathf.Clamp01(distance * 24f);

    private static Sprite Shape(int size, Func<float, float> radial) => Shape(size, (u, v) => radial(MathF.Sqrt(u * u + v * v)));

    private static Sprite Shape(int size, Func<float, float, float> alpha)
    {
        var texture = new Texture2D(size, size) { WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01(alpha(u, v))));
            }
        texture.Apply();
        return Sprite.Create(texture);
    }
}
