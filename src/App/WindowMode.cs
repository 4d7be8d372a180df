using Engine;
using Engine.Desktop.Hosting;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;
using Game.Levels;

namespace App;

/// <summary>
/// Runs a scene in a window; with a screenshot path, takes one after the given game time and exits. However the
/// run ends (its seconds are up or the window is closed), it prints its frame figures.
/// </summary>
public static class WindowMode
{
    public const float ScreenshotFrameTime = 1f / 60f;
    /// <summary>Seconds a played route's end stays on screen before the window closes.</summary>
    public const float RouteEndSeconds = 3f;

    public static int Run(string scene, float? seconds, string screenshot, (int Width, int Height)? size = null, bool touchControls = false,
        bool autoplay = false)
    {
        if (Display.Problem is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 3;
        }
        bool capturing = screenshot is not null;
        var options = capturing
            ? new DesktopOptions { Title = GameConfiguration.Title, FixedFrameTime = ScreenshotFrameTime, TargetFrameRate = 0 }
            : new DesktopOptions { Title = GameConfiguration.Title };
        if (size is { } s) options = options with { Width = s.Width, Height = s.Height };
        options = options with { TouchControls = touchControls };
        using var host = new DesktopHost(options);
        if (!host.Open()) return 3;

        bool written = false, requested = false;
        host.ScreenshotWritten += path =>
        {
            written = true;
            Console.WriteLine("Screenshot written to " + PrintableText.Of(path));
        };
        var route = autoplay ? Autoplay.Start(scene) : null;
        if (!autoplay) SceneManager.LoadNow(scene);
        float duration = seconds ?? (capturing ? 2f : float.PositiveInfinity);
        float routeEnded = float.NaN;
        // Real seconds: a paused or slowed game (time scale 0 behind a death screen) still ends on time.
        float start = Time.UnscaledTime;
        host.Run(() =>
        {
            if (written) return false;
            if (route is not null && route.Status != RouteStatus.Running)
            {
                if (float.IsNaN(routeEnded)) routeEnded = Time.UnscaledTime;
                if (Time.UnscaledTime - routeEnded > RouteEndSeconds) return false;
            }
            if (Time.UnscaledTime - start + 1e-4f < duration) return true;
            if (!capturing) return false;
            if (!requested)
            {
                ScreenCapture.CaptureScreenshot(screenshot);
                requested = true;
                return true;
            }
            return false;
        });
        Console.WriteLine(host.FrameTimes.Describe());
        if (route is not null) Console.WriteLine(Autoplay.Describe(route));
        Runtime.Quit();
        if (route is not null && route.Status != RouteStatus.Finished) return 1;
        if (capturing && !written)
        {
            Console.Error.WriteLine("The screenshot was not written.");
            return 1;
        }
        return 0;
    }
}
