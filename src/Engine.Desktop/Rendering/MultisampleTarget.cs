using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// A multisampled stand-in for the window's framebuffer: the frame is drawn into it and resolved onto the
/// window before the screen is read or shown. Made at run time, so multisampling is a setting that can change
/// while the window is open, unlike the window's own sample count.
/// </summary>
internal sealed class MultisampleTarget : IDisposable
{
    private const int ColorFormat = 0x8058, DepthFormat = 0x88F0;
    private const int ColorAttachment = 0x8CE0, DepthStencilAttachment = 0x821A;
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;

    private uint color, depth;
    private int width, height;
    private (int, int, int) refused;

    /// <summary>The framebuffer to draw the frame into; 0 (the window) when multisampling is off.</summary>
    public uint Framebuffer { get; private set; }

    public int Samples { get; private set; }

    /// <summary>Makes (or remakes) the target for this many samples and this size; 0 or 1 sample releases it.</summary>
    public void Prepare(int samples, int screenWidth, int screenHeight)
    {
        if (samples <= 1 || screenWidth <= 0 || screenHeight <= 0 || !GraphicsDevice.Load()) samples = 0;
        else samples = Math.Min(samples, Math.Max(1, GraphicsDevice.GetInteger(GraphicsDevice.MaxSamples)));
        if (samples <= 1) samples = 0;
        var wanted = (samples, screenWidth, screenHeight);
        if (wanted == (Samples, width, height) || wanted == refused) return;
        Release();
        if (samples == 0) return;
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return;
        Rlgl.EnableFramebuffer(framebuffer);
        color = GraphicsDevice.CreateMultisampledRenderbuffer(samples, ColorFormat, screenWidth, screenHeight);
        depth = GraphicsDevice.CreateMultisampledRenderbuffer(samples, DepthFormat, screenWidth, screenHeight);
        GraphicsDevice.AttachRenderbuffer(ColorAttachment, color);
        GraphicsDevice.AttachRenderbuffer(DepthStencilAttachment, depth);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        (Framebuffer, Samples, width, height) = (framebuffer, samples, screenWidth, screenHeight);
        if (complete) return;
        Log.Warning("Multisampling: the graphics driver refused a " + samples + "-sample screen; drawing without it.");
        Release();
        refused = wanted;
    }

    /// <summary>Copies the drawn frame onto the window, averaging the samples, and leaves the window bound.</summary>
    public void Resolve()
    {
        if (Framebuffer == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        GraphicsDevice.BlitColor(width, height);
        Rlgl.DisableFramebuffer();
    }

    private void Release()
    {
        if (Framebuffer != 0) Rlgl.UnloadFramebuffer(Framebuffer);
        GraphicsDevice.DeleteRenderbuffer(color);
        GraphicsDevice.DeleteRenderbuffer(depth);
        (Framebuffer, color, depth, Samples, width, height) = (0, 0, 0, 0, 0, 0);
    }

    public void Dispose() => Release();
}
