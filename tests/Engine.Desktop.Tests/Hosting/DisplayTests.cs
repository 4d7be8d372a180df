/*
 * Checks what Display.Check says when a display cannot be opened, and how
 * GraphicsDevice.IsSoftware judges a renderer by its name. Display.Check returns null when the
 * display opens and otherwise a message that ends with a way to run without one. Except for the
 * test of the real display, these need no window.
 */
using System.Runtime.InteropServices;
using Engine.Desktop.Hosting;
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests.Hosting;

public class DisplayTests
{
    [Theory]
    [InlineData(null, null, "No display found")]
    [InlineData("", "wayland-0", "needs XWayland running and DISPLAY set")]
    [InlineData(":7731", null, "The display ':7731' (DISPLAY) could not be opened")]
    [InlineData(":7731", "wayland-0", "The display ':7731' (DISPLAY) could not be opened")]
    [InlineData("\u001b[31m:1", null, "The display '\\u001B[31m:1' (DISPLAY) could not be opened")]
    public void A_display_that_cannot_be_opened_is_told_with_a_way_to_run_otherwise(string x11, string wayland, string says)
    {
        var problem = Display.Check(x11, wayland);
        // Without the X11 library no named display can be tried, so another message is right. With
        // no name given the library does not matter.
        bool x11Missing = !string.IsNullOrEmpty(x11) && !NativeLibrary.TryLoad("libX11.so.6", out _);
        Assert.Contains(x11Missing ? "The X11 library (libX11.so.6) could not be loaded" : says, problem);
        Assert.EndsWith(Display.RunOtherwise, problem);
    }

    [WindowFact]
    public void The_display_the_tests_run_on_opens()
    {
        Assert.Null(Display.Check(Environment.GetEnvironmentVariable("DISPLAY"), null));
    }

    /// <summary>
    /// The AMD row contains "LLVM" and is still a graphics card, so a match on that word alone
    /// would be wrong. An empty name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("", false)]
    public void Software_renderers_are_told_apart_from_graphics_cards(string renderer, bool software)
    {
        Assert.Equal(software, GraphicsDevice.IsSoftware(renderer));
    }
}
