/*
 * Asks for a screenshot at a path that cannot be written and checks that the frame survives it
 * with a single error line in the log. The capture is only requested by CaptureScreenshot and is
 * carried out by the next Frame.
 */
using Engine.Desktop.Tests.Rendering;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Hosting;

public sealed class ScreenshotTests : RenderTest
{
    public ScreenshotTests(WindowFixture window) : base(window) { }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_one_error_line_and_the_frame_goes_on()
    {
        MakeCamera(new Vector3(0f, 0f, -5f));
        // An existing file stands where the path needs a directory, so the write fails on any
        // system and for any user.
        var blocker = Path.GetTempFileName();
        try
        {
            string path = Path.Combine(blocker, "\u001b[31mshot.png");
            ScreenCapture.CaptureScreenshot(path);
            Frame();
            var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
            Assert.StartsWith("Could not write the screenshot to '" + Path.Combine(blocker, "\\u001B[31mshot.png") + "': ", error.Message);
            Assert.DoesNotContain("\n", error.Message);
            // A second frame adds no error, so the failed request was dropped and not kept for
            // another try.
            Frame();
            Assert.Equal(1, Log.ErrorCount);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
