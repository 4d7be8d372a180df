using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The OpenGL entry points raylib loads but does not wrap (renderbuffers, strings), read from its loader's
/// exported function pointers once a window is open, and what they tell about the renderer.
/// </summary>
internal static unsafe class GraphicsDevice
{
    public const int Renderer = 0x1F01, MaxSamples = 0x8D57;

    private static bool loaded;
    private static delegate* unmanaged<int, byte*> getString;
    private static delegate* unmanaged<int, int*, void> getIntegerv;
    private static delegate* unmanaged<int, uint*, void> genRenderbuffers, deleteRenderbuffers;
    private static delegate* unmanaged<int, uint, void> bindRenderbuffer;
    private static delegate* unmanaged<int, int, int, int, int, void> renderbufferStorageMultisample;
    private static delegate* unmanaged<int, int, int, uint, void> framebufferRenderbuffer;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;

    /// <summary>True when every entry point was found (the window must be open).</summary>
    public static bool Load()
    {
        if (loaded) return getString != null;
        // Before a window exists the loader has filled nothing in: try again later.
        if (!Raylib.IsWindowReady()) return false;
        loaded = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return false;
        getString = (delegate* unmanaged<int, byte*>)Pointer(library, "glad_glGetString");
        getIntegerv = (delegate* unmanaged<int, int*, void>)Pointer(library, "glad_glGetIntegerv");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Pointer(library, "glad_glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Pointer(library, "glad_glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<int, uint, void>)Pointer(library, "glad_glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Pointer(library, "glad_glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Pointer(library, "glad_glFramebufferRenderbuffer");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Pointer(library, "glad_glBlitFramebuffer");
        bool all = getString != null && getIntegerv != null && genRenderbuffers != null && deleteRenderbuffers != null &&
                   bindRenderbuffer != null && renderbufferStorageMultisample != null && framebufferRenderbuffer != null && blitFramebuffer != null;
        if (!all) getString = null;
        return all;
    }

    /// <summary>The loader keeps each entry point in an exported variable: read the variable, not its address.</summary>
    private static IntPtr Pointer(IntPtr library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var variable) ? *(IntPtr*)variable : IntPtr.Zero;

    /// <summary>The renderer's name ("llvmpipe (LLVM 19.1.7, 256 bits)", a card's name), or "" when unknown.</summary>
    public static string RendererName()
    {
        if (!Load()) return "";
        var text = getString(Renderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
    }

    /// <summary>True for the renderers that draw on the processor, where multisampling is expensive.</summary>
    public static bool IsSoftware(string renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (var word in new[] { "llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic", "basic render" })
            if (renderer.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static int GetInteger(int name)
    {
        if (!Load()) return 0;
        int value = 0;
        getIntegerv(name, &value);
        return value;
    }

    public static uint CreateMultisampledRenderbuffer(int samples, int format, int width, int height)
    {
        uint id = 0;
        genRenderbuffers(1, &id);
        bindRenderbuffer(RenderbufferTarget, id);
        renderbufferStorageMultisample(RenderbufferTarget, samples, format, width, height);
        bindRenderbuffer(RenderbufferTarget, 0);
        return id;
    }

    public static void AttachRenderbuffer(int attachment, uint renderbuffer) =>
        framebufferRenderbuffer(FramebufferTarget, attachment, RenderbufferTarget, renderbuffer);

    /// <summary>Copies the colour of the bound read framebuffer onto the bound draw framebuffer, same size.</summary>
    public static void BlitColor(int width, int height) => blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);

    public static void DeleteRenderbuffer(uint id)
    {
        if (id != 0) deleteRenderbuffers(1, &id);
    }

    private const int FramebufferTarget = 0x8D40, RenderbufferTarget = 0x8D41, ColorBufferBit = 0x4000, Nearest = 0x2600;
}
