using Engine.Desktop.Audio;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Desktop.Services;
using Engine.Desktop.UI;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.Hosting;

/// <summary>
/// The window and the frame loop: devices, then the engine's update (components, physics, after-frame),
/// then drawing (scene, then overlays such as the interface), screenshots, and the engine's end of frame.
/// Escape does not close the window; the window's close button, <see cref="RequestClose"/> and an ending signal do.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopOptions options;
    private readonly RaylibInputSource input = new();
    private bool open;
    private bool closeRequested;
    private int appliedFrameRate = int.MinValue;
    private bool appliedVSync;
    private readonly MultisampleTarget multisample = new();
    private readonly FrameRateReadout readout = new();
    private long lastFrameStart;

    public DesktopHost(DesktopOptions options = null)
    {
        this.options = options ?? new DesktopOptions();
        AllowsAntiAliasing = this.options.Antialiasing;
    }

    /// <summary>False never multisamples, whatever the quality setting says (pixel tests compare exact colours).</summary>
    public bool AllowsAntiAliasing { get; set; }

    public SceneRenderer Renderer { get; } = new();

    /// <summary>Draws the overlay canvases after the scene.</summary>
    public UIRenderer Interface { get; } = new();

    /// <summary>Raised after the scene is drawn, with 2D drawing available (interfaces, debug text).</summary>
    public event Action DrawOverlay;

    /// <summary>Raised after a requested screenshot was written, with its path.</summary>
    public event Action<string> ScreenshotWritten;

    public bool IsOpen => open;

    /// <summary>The wall-clock length of every frame since the window opened.</summary>
    public FrameTimes FrameTimes { get; } = new();

    /// <summary>Whether the frame-rate readout is on screen (its key toggles it).</summary>
    public bool ShowsFrameRate { get => readout.Visible; set => readout.Visible = value; }

    /// <summary>The readout's text, such as "60 fps  16.7 ms" (empty until the first figures are in).</summary>
    public string FrameRateText => readout.Text;

    /// <summary>The OpenGL renderer's name, known once the window is open.</summary>
    public string RendererName { get; private set; } = "";

    /// <summary>True when the renderer draws on the processor (where multisampling is expensive).</summary>
    public bool SoftwareRenderer => GraphicsDevice.IsSoftware(RendererName);

    /// <summary>Samples per pixel the screen is drawn with now; 0 when multisampling is off.</summary>
    public int AntiAliasingSamples => multisample.Samples;

    /// <summary>Opens the window; false (with a message on the error stream) when there is no display to open it on.</summary>
    public bool Open()
    {
        if (open) return true;
        if (Display.Problem is { } problem)
        {
            Console.Error.WriteLine(problem);
            return false;
        }
        // The window itself is never multisampled: the setting is applied per frame (see WantedSamples).
        ConfigFlags flags = 0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened.");
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        open = true;
        RendererName = GraphicsDevice.RendererName();
        // Keyboard, mouse and gamepad players see a clean screen; a finger on a touch screen brings the controls up.
        OnScreenControls.ShowOnTouch = true;
        OnScreenControls.Visible = options.TouchControls;
        if (QualitySettings.TargetFrameRate < 0 && options.TargetFrameRate > 0) QualitySettings.TargetFrameRate = options.TargetFrameRate;
        if (options.VSync) QualitySettings.VSyncCount = 1;
        ApplyFrameRate();
        Renderer.Load();
        Renderer.CameraDrawn += Interface.DrawWorld;
        DesktopAudio.Start();
        DesktopServices.Install();
        Engine.Input.AddSource(input);
        UpdateScreenSize();
        return true;
    }

    /// <summary>Runs frames until the window is closed or <paramref name="keepRunning"/> says stop.</summary>
    public void Run(Func<bool> keepRunning = null)
    {
        if (!open && !Open()) return;
        while (!closeRequested && !QuitSignals.Requested && !Raylib.WindowShouldClose())
        {
            Frame();
            if (keepRunning is not null && !keepRunning()) break;
        }
    }

    /// <summary>One frame: update, draw, end of frame.</summary>
    public void Frame()
    {
        CountFrame();
        UpdateScreenSize();
        ApplyFrameRate();
        input.ApplyCursor();
        Engine.Input.AddSource(input);
        float dt = options.FixedFrameTime ?? Raylib.GetFrameTime();
        if (options.FixedFrameTime.HasValue) Time.FixedFrameTime = options.FixedFrameTime;
        Runtime.Update(dt);
        if (Engine.Input.GetKeyDown(options.FrameRateKey)) readout.Visible = !readout.Visible;

        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        multisample.Prepare(WantedSamples(), width, height);
        Renderer.ScreenFramebuffer = multisample.Framebuffer;
        if (multisample.Framebuffer != 0)
        {
            Rlgl.EnableFramebuffer(multisample.Framebuffer);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        Renderer.Render(width, height);
        try { Interface.Draw(); }
        catch (Exception e) { Log.Exception(e); }
        try { DrawOverlay?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
        readout.Draw(Interface, height);
        multisample.Resolve();
        WriteScreenshots();
        Raylib.EndDrawing();

        Runtime.EndFrame();
    }

    public void RequestClose() => closeRequested = true;

    /// <summary>The quality setting's sample count; automatic means 4 where a graphics card draws and none in software.</summary>
    private int WantedSamples()
    {
        if (!AllowsAntiAliasing) return 0;
        int setting = QualitySettings.AntiAliasing;
        return setting == QualitySettings.AutomaticAntiAliasing ? (SoftwareRenderer ? 0 : 4) : setting;
    }

    private void CountFrame()
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (lastFrameStart != 0)
        {
            double seconds = System.Diagnostics.Stopwatch.GetElapsedTime(lastFrameStart, now).TotalSeconds;
            FrameTimes.Add(seconds);
            readout.Count(seconds);
        }
        lastFrameStart = now;
    }

    private void WriteScreenshots()
    {
        if (ScreenCapture.PendingCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        while (ScreenCapture.TryTakeRequest(out var path))
        {
            try
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                var image = Raylib.LoadImageFromScreen();
                bool written = Raylib.ExportImage(image, path);
                Raylib.UnloadImage(image);
                if (!written)
                {
                    Log.Error("Could not write the screenshot to '" + PrintableText.Of(path) + "'.");
                    continue;
                }
                ScreenCapture.ReportCaptured(path);
                ScreenshotWritten?.Invoke(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error("Could not write the screenshot to '" + PrintableText.Of(path) + "': " + e.Message);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void UpdateScreenSize() => Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private void ApplyFrameRate()
    {
        int rate = QualitySettings.VSyncCount > 0 ? 0 : Math.Max(0, QualitySettings.TargetFrameRate);
        if (rate != appliedFrameRate)
        {
            Raylib.SetTargetFPS(rate);
            appliedFrameRate = rate;
        }
        bool vsync = QualitySettings.VSyncCount > 0;
        if (vsync == appliedVSync) return;
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        appliedVSync = vsync;
    }

    public void Dispose()
    {
        if (!open) return;
        Engine.Input.RemoveSource(input);
        multisample.Dispose();
        Renderer.Dispose();
        Interface.Dispose();
        DesktopAudio.Stop();
        Raylib.CloseWindow();
        open = false;
    }
}
