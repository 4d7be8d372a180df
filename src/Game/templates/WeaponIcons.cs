/*
 * Turns a weapon number into a small white sprite whose alpha forms the gun's outline, and keeps
 * it for later requests. For looks among the sprites already made, then takes the weapon's
 * rectangles from Parts, and Draw tests the pixels against them through Inside. A number without
 * rectangles gives null, so a caller has to cope with having no icon.
 */
using Engine;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>Side-on silhouettes of the guns for the heads-up slots, drawn from rectangles like their models.</summary>
public static class WeaponIcons
{
    /// <summary>
    /// Parts gives its rectangles in these pixels and nothing scales them: a smaller grid would cut
    /// them off. The rifle's barrel already ends at x = 66 + 28 = 94.
    /// </summary>
    private const int Width = 96, Height = 48;
    private static readonly Dictionary<int, Sprite> made = new();

    /// <summary>The icon of a weapon number; null for a weapon without one.</summary>
    public static Sprite For(int weapon)
    {
        if (made.TryGetValue(weapon, out var sprite)) return sprite;
        var parts = Parts(weapon);
        // Leaves before the cache is written, so made never holds a null sprite.
        if (parts is null) return null;
        sprite = Draw(parts);
        made[weapon] = sprite;
        return sprite;
    }

    // Rectangles as (x, y, width, height) on a 96 x 48 grid, y up.
    private static (int X, int Y, int W, int H)[] Parts(int weapon) => weapon switch
    {
        ArsenalTemplates.Pistol => new[] { (30, 26, 40, 10), (34, 8, 10, 20), (44, 18, 8, 8) },
        ArsenalTemplates.Shotgun => new[] { (8, 24, 20, 10), (28, 26, 62, 6), (28, 20, 50, 5), (30, 14, 8, 10) },
        ArsenalTemplates.Smg => new[] { (18, 24, 50, 12), (68, 28, 20, 4), (36, 6, 8, 18), (22, 14, 8, 10) },
        ArsenalTemplates.Rifle => new[] { (2, 20, 18, 12), (20, 22, 46, 12), (66, 27, 28, 4), (40, 6, 9, 16), (26, 12, 7, 10), (34, 34, 20, 4) },
        ArsenalTemplates.Sniper => new[] { (2, 20, 22, 10), (24, 22, 34, 10), (58, 26, 36, 3), (32, 34, 24, 6), (30, 12, 7, 10) },
        ArsenalTemplates.Beam => new[] { (10, 20, 50, 14), (60, 24, 30, 6), (28, 8, 10, 12) },
        _ => null,
    };

    private static Sprite Draw((int X, int Y, int W, int H)[] parts)
    {
        var texture = new Texture2D(Width, Height) { WrapMode = TextureWrapMode.Clamp };
        // The colour is white throughout and only alpha carries the shape: 0.92 inside a
        // rectangle, 0 outside.
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Inside(parts, x, y) ? 0.92f : 0f));
        texture.Apply();
        return Sprite.Create(texture);
    }

    /// <summary>
    /// The far edges are excluded: (30, 26, 40, 10) covers x 30 to 69 and y 26 to 35. Overlapping
    /// rectangles simply merge.
    /// </summary>
    private static bool Inside((int X, int Y, int W, int H)[] parts, int x, int y)
    {
        foreach (var (px, py, w, h) in parts)
            if (x >= px && x < px + w && y >= py && y < py + h) return true;
        return false;
    }
}
