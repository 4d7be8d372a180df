/*
 * Opens the App's real window on the gym scene for half a second and checks the exit code, the
 * screenshot, the printed frame figures and the error log. WindowRunFactAttribute decides
 * beforehand whether the test can run at all on this machine. The engine's state is static, so the
 * constructor and Dispose reset it around the test.
 */
using App;
using Engine;
using Engine.Desktop.Hosting;
using Engine.UI;
using Game.Levels;

namespace App.Tests;

/// <summary>A test that opens the App's window: skipped, with the reason shown, when there is no display.</summary>
public sealed class WindowRunFactAttribute : FactAttribute
{
    public WindowRunFactAttribute()
    {
        if (!Display.IsAvailable) Skip = "No display: run the window tests under a virtual screen (xvfb-run -a dotnet test).";
    }
}

public class WindowRunTests : IDisposable
{
    public WindowRunTests()
    {
        Runtime.Reset();
        Log.Clear();
        Log.EchoToConsole = false;
    }

    public void Dispose()
    {
        Runtime.Reset();
        // The fixed frame time is static too, and a value left by the run would set the pace of
        // later tests.
        Time.FixedFrameTime = null;
    }

    [WindowRunFact]
    public void A_window_run_of_the_gym_shows_no_touch_controls_writes_its_screenshot_and_prints_its_frame_figures()
    {
        BuildList.Register();
        var path = Path.Combine(Path.GetTempPath(), "window-run-" + Guid.NewGuid().ToString("N") + ".png");
        var oldOut = Console.Out;
        using var output = new StringWriter();
        // Console.Out belongs to the whole process, so it is put back in the finally block before
        // any assertion can throw.
        Console.SetOut(output);
        int code;
        try
        {
            code = WindowMode.Run("gym", 0.5f, path, (640, 360));
        }
        finally
        {
            Console.SetOut(oldOut);
        }
        try
        {
            Assert.Equal(0, code);
            Assert.False(OnScreenControls.Visible, "keyboard and mouse players see no on-screen sticks");
            Assert.Equal((640, 360), PngSize(path));
            Assert.Matches(@"frames: \d+, seconds: [\d.]+, median frame time: [\d.]+ ms, 99th percentile frame time: [\d.]+ ms, frames per second: [\d.]+", output.ToString());
            Assert.Equal(0, Log.ErrorCount);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static (int, int) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // PNG stores its numbers with the highest byte first: 640 is 00 00 02 80, read as 2 << 8 |
        // 128.
        int Read(int at) => bytes[at] << 24 | bytes[at + 1] << 16 | bytes[at + 2] << 8 | bytes[at + 3];
        // A PNG starts with 8 signature bytes, then the header chunk's 4-byte length and 4-byte
        // type, so the width lies at byte 16 and the height at byte 20.
        return (Read(16), Read(20));
    }
}
