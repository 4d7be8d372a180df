using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;
using EngineTexture2D = Engine.Rendering.Texture2D;
using EngineRenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures, made on first use and refreshed when their pixels change. Both kinds
/// hold rows from the bottom up, so 2D drawing (interfaces) takes them with a negative source height, as
/// raylib does for render textures.
/// </summary>
public static unsafe class DesktopTextures
{
    private static readonly Dictionary<EngineTexture2D, (Raylib_cs.Texture2D Gpu, int Version)> images = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU texture of any engine texture (a render texture gives its colour buffer); id 0 when there is none.</summary>
    public static Raylib_cs.Texture2D Get(EngineTexture texture) => texture switch
    {
        EngineTexture2D image => Image(image),
        EngineRenderTexture target => Target(target).Texture,
        _ => default,
    };

    internal static Raylib_cs.Texture2D Image(EngineTexture2D texture)
    {
        if (images.TryGetValue(texture, out var entry) && entry.Version == texture.Version) return entry.Gpu;
        var pixels = texture.Pixels;
        if (entry.Gpu.Id == 0)
        {
            uint id;
            fixed (byte* p = pixels) id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            entry.Gpu = new Raylib_cs.Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        else
        {
            fixed (byte* p = pixels) Rlgl.UpdateTexture(entry.Gpu.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, p);
        }
        Raylib.SetTextureFilter(entry.Gpu, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Gpu, texture.WrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        entry.Version = texture.Version;
        images[texture] = entry;
        return entry.Gpu;
    }

    internal static RenderTexture2D Target(EngineRenderTexture texture)
    {
        if (targets.TryGetValue(texture, out var target)) return target;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        targets[texture] = target;
        return target;
    }

    /// <summary>Reads a render texture's pixels back, rows from the top (tests, tools).</summary>
    public static Raylib_cs.Color[,] ReadPixels(EngineRenderTexture texture)
    {
        var image = Raylib.LoadImageFromTexture(Target(texture).Texture);
        var result = new Raylib_cs.Color[texture.Height, texture.Width];
        var colours = Raylib.LoadImageColors(image);
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                result[texture.Height - 1 - y, x] = colours[y * texture.Width + x];
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        return result;
    }

    /// <summary>Frees every GPU texture (window closing).</summary>
    internal static void Release()
    {
        foreach (var entry in images.Values) Rlgl.UnloadTexture(entry.Gpu.Id);
        foreach (var target in targets.Values) Raylib.UnloadRenderTexture(target);
        images.Clear();
        targets.Clear();
    }
}
