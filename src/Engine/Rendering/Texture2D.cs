namespace Engine.Rendering;

/// <summary>
/// A texture made at run time: RGBA pixels in rows from the bottom up. Writes take effect on the screen
/// after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private static Texture2D white;
    private readonly byte[] pixels;

    public Texture2D(int width, int height) : base(width, height)
    {
        pixels = new byte[Width * Height * 4];
    }

    /// <summary>A shared 1 x 1 white texture.</summary>
    public static Texture2D WhiteTexture => white ??= FromColor(new Color(1f, 1f, 1f, 1f));

    /// <summary>A 1 x 1 texture of one colour.</summary>
    public static Texture2D FromColor(Color color)
    {
        var texture = new Texture2D(1, 1) { Name = "Colour" };
        texture.SetPixel(0, 0, color);
        texture.Apply();
        return texture;
    }

    /// <summary>Raw RGBA bytes, four per pixel, rows from the bottom up.</summary>
    internal byte[] Pixels => pixels;

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>Bilinear sample at normalised coordinates, wrapping or clamping like the texture does.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = u * Width - 0.5f, y = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.Lerp(bottom, top, fy);
    }

    public void SetPixel(int x, int y, Color color)
    {
        int i = Index(x, y);
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Every pixel, rows from the bottom up; the array must hold Width x Height colours.</summary>
    public void SetPixels(Color[] colors)
    {
        if (colors is null || colors.Length < Width * Height)
            throw new ArgumentException("Expected " + Width * Height + " colours for " + Name, nameof(colors));
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, colors[y * Width + x]);
    }

    public Color[] GetPixels()
    {
        var result = new Color[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) result[y * Width + x] = GetPixel(x, y);
        return result;
    }

    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>Sends the pixel changes to the screen.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if (WrapMode == TextureWrapMode.Repeat)
        {
            x = ((x % Width) + Width) % Width;
            y = ((y % Height) + Height) % Height;
        }
        else
        {
            x = Math.Clamp(x, 0, Width - 1);
            y = Math.Clamp(y, 0, Height - 1);
        }
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
