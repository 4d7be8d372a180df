using Engine.Desktop.Audio;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Desktop.Services;
using Engine.Desktop.UI;
using Engine.Rendering;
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

    public DesktopHost(DesktopOptions options = null) => this.options = options ?? new DesktopOptions();

    public SceneRenderer Renderer { get; } = new();

    /// <summary>Draws the overlay canvases after the scene.</summary>
    public UIRenderer Interface { get; } = new();

    /// <summary>Raised after the scene is drawn, with 2D drawing available (interfaces, debug text).</summary>
    public event Action DrawOverlay;

    /// <summary>Raised after a requested screenshot was written, with its path.</summary>
    public event Action<string> ScreenshotWritten;

    public bool IsOpen => open;

    /// <summary>Opens the window; false (with a message on the error stream) when there is no display.</summary>
    public bool Open()
    {
        if (open) return true;
        if (!Display.IsAvailable)
        {
            Console.Error.WriteLine(Display.MissingMessage);
            return false;
        }
        var flags = ConfigFlags.Msaa4xHint;
        if (!options.Antialiasing) flags = 0;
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
        UpdateScreenSize();
        ApplyFrameRate();
        input.ApplyCursor();
        Engine.Input.AddSource(input);
        float dt = options.FixedFrameTime ?? Raylib.GetFrameTime();
        if (options.FixedFrameTime.HasValue) Time.FixedFrameTime = options.FixedFrameTime;
        Runtime.Update(dt);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Renderer.Render(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        try { Interface.Draw(); }
        catch (Exception e) { Log.Exception(e); }
        try { DrawOverlay?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
        WriteScreenshots();
        Raylib.EndDrawing();

        Runtime.EndFrame();
    }

    public void RequestClose() => closeRequested = true;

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
                    Log.Error("Could not write the screenshot to " + path);
                    continue;
                }
                ScreenCapture.ReportCaptured(path);
                ScreenshotWritten?.Invoke(path);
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
        Renderer.Dispose();
        Interface.Dispose();
        DesktopAudio.Stop();
        Raylib.CloseWindow();
        open = false;
    }
}
