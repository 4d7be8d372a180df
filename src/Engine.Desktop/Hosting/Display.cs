using System.Runtime.InteropServices;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened. Raylib's window library crashes the process (SIGSEGV) when it cannot reach a
/// display, so the display is opened and closed once here, before any window is made, and a failure is told in
/// words with a way to run otherwise. This build's window library speaks X11 only: Wayland needs XWayland.
/// </summary>
public static class Display
{
    public const string RunOtherwise =
        "Run under a desktop session or a virtual screen (xvfb-run -a dotnet run -c Release --project src/App), or use --headless.";

    public const string MissingMessage = "No display found (DISPLAY and WAYLAND_DISPLAY are not set). " + RunOtherwise;

    private const string X11Library = "libX11.so.6";

    private static readonly Lazy<string> problem = new(() =>
        Check(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")));

    /// <summary>Null when a window can be opened here; otherwise why not, with a way to run otherwise.</summary>
    public static string Problem => problem.Value;

    public static bool IsAvailable => Problem is null;

    /// <summary>The problem with the given X11 and Wayland display names, trying the X11 one for real.</summary>
    public static string Check(string x11Display, string waylandDisplay)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(x11Display))
            return string.IsNullOrEmpty(waylandDisplay)
                ? MissingMessage
                : "DISPLAY is not set: the window opens through X11, so a Wayland session (WAYLAND_DISPLAY '" + PrintableText.Of(waylandDisplay) +
                  "') needs XWayland running and DISPLAY set. " + RunOtherwise;
        return CanOpen(x11Display) switch
        {
            true => null,
            false => "The display '" + PrintableText.Of(x11Display) + "' (DISPLAY) could not be opened: is its X server running, " +
                     "and may this user connect to it? " + RunOtherwise,
            null => "The X11 library (" + X11Library + ") could not be loaded: install it (apt-get install libx11-6). " + RunOtherwise,
        };
    }

    /// <summary>True when the X11 display opens, false when it does not, null when X11 itself is missing.</summary>
    private static unsafe bool? CanOpen(string name)
    {
        if (!NativeLibrary.TryLoad(X11Library, out var library)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return null;
            var utf8 = Marshal.StringToCoTaskMemUTF8(name);
            try
            {
                var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(utf8);
                if (display == IntPtr.Zero) return false;
                ((delegate* unmanaged<IntPtr, int>)close)(display);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(utf8);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
