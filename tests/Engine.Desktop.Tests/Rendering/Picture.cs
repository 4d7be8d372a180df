/*
 * Loads a saved screenshot and copies its pixels into an array, so that tests can read colours
 * after both the file and the native image are gone. Pixels are stored row by row from the top,
 * and the other members read them through the indexer.
 */
using Raylib_cs;

namespace Engine.Desktop.Tests.Rendering;

/// <summary>A captured frame: colours by pixel from the top-left corner.</summary>
public sealed class Picture
{
    private readonly Raylib_cs.Color[] pixels;

    public Picture(string path)
    {
        var image = Raylib.LoadImage(path);
        Width = image.Width;
        Height = image.Height;
        pixels = new Raylib_cs.Color[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) pixels[y * Width + x] = Raylib.GetImageColor(image, x, y);
        // The image lives in native memory that the garbage collector does not free.
        Raylib.UnloadImage(image);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Only the array's own bounds are checked: an x equal to Width reads the first pixel of the
    /// next row.
    /// </summary>
    public Raylib_cs.Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>Mean of red, green and blue, 0..255.</summary>
    public float Brightness(int x, int y)
    {
        var c = this[x, y];
        // Pure red, for example, gives 255 / 3 = 85.
        return (c.R + c.G + c.B) / 3f;
    }

    public string Describe(int x, int y)
    {
        var c = this[x, y];
        return "(" + x + ", " + y + ") = rgb(" + c.R + ", " + c.G + ", " + c.B + ")";
    }
}
