using System.Reflection;
using Raylib_cs;
using EngineFont = Engine.UI.Font;

namespace Engine.Desktop.UI;

/// <summary>
/// Raylib fonts rasterised at the exact pixel size they are drawn at, so text is crisp at any size. The default
/// face is the shipped DejaVu Sans (and its bold cut).
/// </summary>
internal sealed class UIFonts : IDisposable
{
    private static readonly int[] codepoints = BuildCodepoints();
    private readonly Dictionary<(EngineFont Font, bool Bold, int Size), Raylib_cs.Font> loaded = new();
    private byte[] regular, bold;

    public Raylib_cs.Font Get(EngineFont font, bool wantBold, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 4, 256);
        font ??= EngineFont.Default;
        var key = (font, wantBold, pixelSize);
        if (loaded.TryGetValue(key, out var f)) return f;
        var data = font.Data ?? (wantBold ? bold ??= Shipped("DejaVuSans-Bold.ttf") : regular ??= Shipped("DejaVuSans.ttf"));
        f = Raylib.LoadFontFromMemory(".ttf", data, pixelSize, codepoints, codepoints.Length);
        if (f.Texture.Id == 0) f = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        loaded.Add(key, f);
        return f;
    }

    internal static byte[] Shipped(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Fonts." + file)
            ?? throw new InvalidOperationException("The shipped font " + file + " is missing from the build.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>Printable ASCII, Latin-1 and the punctuation the interface uses.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665 });
        return list.ToArray();
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var f in loaded.Values)
            if (f.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(f);
        loaded.Clear();
    }
}
