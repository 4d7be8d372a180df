/*
 * Checks antialiasing by counting in-between shades along a tilted box's edges, and checks the
 * frame-rate text that F3 toggles. A change of QualitySettings.AntiAliasing shows in
 * Host.AntiAliasingSamples after the next frame, so each check draws a frame first. The host is
 * shared with other pixel tests through the window fixture, so its AllowsAntiAliasing switch is
 * turned back off in a finally block. EdgeShades and Bright do the counting on captured pictures.
 */
using System.Text.RegularExpressions;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering;

/// <summary>Multisampling as a quality setting, and the frame figures the window keeps.</summary>
public sealed class MultisamplingTests : RenderTest
{
    public MultisamplingTests(WindowFixture window) : base(window) { }

    [WindowFact]
    public void Multisampling_softens_edges_when_on_and_leaves_them_hard_when_off()
    {
        MakeCamera(new Vector3(0f, 0f, -5f));
        // The 20 degree tilt makes the edges cross pixels at a slant. Upright edges could fall on
        // pixel borders and show no in-between shades even with multisampling on.
        MakeBox(Vector3.Zero, new Vector3(2.5f, 2.5f, 1f), Unlit(Color.White)).Transform.Rotation = Rotation.Euler(0f, 0f, 20f);
        Host.AllowsAntiAliasing = true;
        try
        {
            QualitySettings.AntiAliasing = 0;
            int hard = EdgeShades(Shoot());
            Assert.Equal(0, Host.AntiAliasingSamples);

            QualitySettings.AntiAliasing = 4;
            var picture = Shoot();
            int soft = EdgeShades(picture);
            Assert.True(Host.AntiAliasingSamples > 1, "samples: " + Host.AntiAliasingSamples);
            // Two stray shades are allowed when off; when on, the sampled rows must give at least
            // 20.
            Assert.True(hard <= 2 && soft >= 20, "in-between shades along the edges: off " + hard + ", on " + soft);
            // Guards against a picture that is soft because the whole box has turned grey.
            Assert.True(picture.Brightness(Width / 2, Height / 2) > 250, "the box's middle stays white: " + picture.Describe(Width / 2, Height / 2));
        }
        finally
        {
            Host.AllowsAntiAliasing = false;
        }
    }

    [WindowFact]
    public void Automatic_multisampling_is_off_on_a_software_renderer_and_on_with_a_graphics_card()
    {
        MakeCamera(new Vector3(0f, 0f, -5f));
        Host.AllowsAntiAliasing = true;
        try
        {
            // No test code has chosen a level here, so the setting must still hold its automatic
            // value.
            Assert.Equal(QualitySettings.AutomaticAntiAliasing, QualitySettings.AntiAliasing);
            Frame();
            Assert.NotEqual("", Host.RendererName);
            // The right answer depends on the machine, so the test follows what the host found out
            // about its renderer.
            if (Host.SoftwareRenderer) Assert.Equal(0, Host.AntiAliasingSamples);
            else Assert.True(Host.AntiAliasingSamples > 1, Host.RendererName + ": " + Host.AntiAliasingSamples + " samples");
        }
        finally
        {
            Host.AllowsAntiAliasing = false;
        }
    }

    [WindowFact]
    public void F3_shows_and_hides_the_frame_rate_in_a_corner()
    {
        MakeCamera(new Vector3(0f, 0f, -5f));
        var keys = new ScriptedInput();
        Engine.Input.AddSource(keys);
        int before = Host.FrameTimes.Count;
        Assert.False(Host.ShowsFrameRate);
        // Keys are scripted by frame number. The press is set for the frame that the next Frame
        // call will step, and lasts for that frame only.
        keys.PressKey(KeyCode.F3, Time.FrameCount + 1, Time.FrameCount + 1);
        Frame();
        Assert.True(Host.ShowsFrameRate);

        // The text stays empty until the host has figures to show, so frames are run until it
        // appears, for at most five seconds of real time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Host.FrameRateText == "" && clock.Elapsed.TotalSeconds < 5) Frame();
        Assert.Matches(new Regex(@"^\d+ fps  \d+\.\d ms$"), Host.FrameRateText);
        var shown = Shoot();
        // The area covers x 8 to 67 and y from 34 to 9 pixels above the bottom edge. Nothing else
        // is drawn in the scene, so light pixels there can only be the text.
        Assert.True(Bright(shown, 8, Height - 34, 60, 26) > 10, "light text in the bottom-left corner");

        keys.PressKey(KeyCode.F3, Time.FrameCount + 1, Time.FrameCount + 1);
        var hidden = Shoot();
        Assert.False(Host.ShowsFrameRate);
        Assert.Equal(0, Bright(hidden, 8, Height - 34, 60, 26));
        // At least three frames ran since the count was taken: the first F3 press and the two
        // captures.
        Assert.True(Host.FrameTimes.Count - before >= 3, "every frame is timed");
        Engine.Input.RemoveSource(keys);
    }

    /// <summary>Pixels of a row band that are neither the black background nor the white box.</summary>
    private static int EdgeShades(Picture picture)
    {
        int shades = 0;
        // Samples every fourth row of the middle half of the picture, where the tilted box's side
        // edges run.
        for (int y = Height / 4; y < Height * 3 / 4; y += 4)
            for (int x = 0; x < Width; x++)
            {
                float b = picture.Brightness(x, y);
                // The background is near 0 and the box near 255, so the wide margins leave out
                // both, even when slightly off.
                if (b > 30 && b < 225) shades++;
            }
        return shades;
    }

    /// <summary>
    /// Counts pixels brighter than 180 in a rectangle whose top-left corner is (x0, y0). The
    /// rectangle must lie inside the picture.
    /// </summary>
    private static int Bright(Picture picture, int x0, int y0, int w, int h)
    {
        int count = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (picture.Brightness(x, y) > 180) count++;
        return count;
    }
}
