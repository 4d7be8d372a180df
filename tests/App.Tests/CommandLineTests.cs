/*
 * Checks the command line at three depths. Parsing rules and path checks are called directly,
 * whole runs go through RunMain, which calls Program.Main in this process with the console
 * captured, and the display failure runs in a child process with its own environment. Exit codes
 * are part of what is checked: 0 for help, 2 for refused input and 3 for a display that cannot be
 * opened.
 */
using System.Diagnostics;
using App;
using Engine;

namespace App.Tests;

/// <summary>What a new user typing the command line meets: help, refusals in words, and no raw escapes echoed.</summary>
public class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts from a reset runtime and,
    /// through Dispose, leaves one behind. Log echo is off so that log lines do not mix with the
    /// console text under test.
    /// </summary>
    public CommandLineTests()
    {
        Runtime.Reset();
        Log.EchoToConsole = false;
    }

    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// A null error means the value is accepted. The finite check outranks the sign check, since
    /// -Infinity gets the finite message, and 1e39 gets it too because it exceeds float's largest
    /// value, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("-1", "--seconds must be a positive number of seconds, not '-1'.")]
    [InlineData("0", "--seconds must be a positive number of seconds, not '0'.")]
    [InlineData("Infinity", "--seconds needs a finite number of seconds, not 'Infinity'.")]
    [InlineData("-Infinity", "--seconds needs a finite number of seconds, not '-Infinity'.")]
    [InlineData("1e39", "--seconds needs a finite number of seconds, not '1e39'.")]
    [InlineData("NaN", "--seconds needs a number of seconds, not 'NaN'.")]
    [InlineData("2.5", null)]
    public void Seconds_must_be_a_finite_positive_number(string value, string error)
    {
        var options = CommandLine.Parse(new[] { "--headless", "--seconds", value });
        Assert.Equal(error, options.Error);
        if (error is null) Assert.Equal(2.5f, options.Seconds);
    }

    /// <summary>
    /// The headless and screenshot pair is given in both orders, so the conflict must be found
    /// whichever comes first. 80x60 is well formed but under the 160 pixel minimum, and an escape
    /// character in an unknown option must come back as visible text.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--screenshot", "out.png" }, "--screenshot needs a window: leave out --headless to take one.")]
    [InlineData(new[] { "--screenshot", "out.png", "--headless" }, "--screenshot needs a window: leave out --headless to take one.")]
    [InlineData(new[] { "--size", "800x600" }, null)]
    [InlineData(new[] { "--size", "80x60" }, "--size needs a window size such as 800x600 (each side 160 to 16384 pixels), not '80x60'.")]
    [InlineData(new[] { "--size", "wide" }, "--size needs a window size such as 800x600 (each side 160 to 16384 pixels), not 'wide'.")]
    [InlineData(new[] { "--\u001b[2Jfly" }, "Unknown or incomplete option '--\\u001B[2Jfly'.")]
    public void Options_that_cannot_work_together_or_are_malformed_are_refused(string[] args, string error)
    {
        var options = CommandLine.Parse(args);
        Assert.Equal(error, options.Error);
        if (error is null) Assert.Equal((800, 600), options.WindowSize);
    }

    [Fact]
    public void Help_prints_the_options_and_the_scenes()
    {
        var (code, output, _) = RunMain("--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--scene", "--seconds", "--headless", "--screenshot", "--size", "--help" }) Assert.Contains(option, output);
        // SceneList is read after RunMain because Main is what registers the scenes.
        Assert.Contains("scenes: " + SceneList(), output);
    }

    [Fact]
    public void An_unknown_scene_lists_the_valid_names_and_echoes_no_escape_codes()
    {
        // The name carries terminal escape sequences, a bell and U+202E, which reverses text
        // direction. That last one is a format character, which char.IsControl does not report, so
        // filtering control characters alone would fail here.
        var (code, _, error) = RunMain("--headless", "--scene", "\u001b]0;owned\u0007\u001b[31mgym\u202e");
        Assert.Equal(2, code);
        Assert.DoesNotContain('\u001b', error);
        Assert.DoesNotContain('\u0007', error);
        Assert.DoesNotContain('\u202e', error);
        Assert.Contains("Unknown scene '\\u001B]0;owned\\u0007\\u001B[31mgym\\u202E'. Scenes: " + SceneList() + ".", error);
    }

    [Fact]
    public void An_unwritable_screenshot_path_is_one_clear_line_before_any_window_opens()
    {
        // The temporary path is a file, so no folder can be made beneath it and the write fails
        // whatever rights the user has.
        var blocker = Path.GetTempFileName();
        try
        {
            var (code, output, error) = RunMain("--screenshot", Path.Combine(blocker, "shot.png"), "--seconds", "1");
            Assert.Equal(2, code);
            Assert.Equal("", output);
            var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.StartsWith("Cannot write the screenshot to '" + Path.Combine(blocker, "shot.png") + "': ", lines[0]);
            // Stack trace lines begin this way, so an exception dumped to the console would fail
            // the test.
            Assert.DoesNotContain("   at ", error);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Theory]
    [InlineData("/proc/no-such-folder/shot.png", "Cannot write the screenshot to '/proc/no-such-folder/shot.png': ")]
    [InlineData("shot.jpg", "Screenshots are written as PNG: give a path ending in .png, not 'shot.jpg'.")]
    [InlineData("", "--screenshot needs a file path.")]
    public void Screenshot_paths_that_cannot_be_written_are_told(string path, string start)
    {
        // Only the start is compared, because a reason from the system may follow it; an accepted
        // path gives null and fails.
        Assert.StartsWith(start, ScreenshotPath.Check(path));
    }

    [Fact]
    public void A_writable_screenshot_path_passes_and_leaves_nothing_behind()
    {
        var folder = Path.Combine(Path.GetTempPath(), "shots-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "deep", "shot.png");
        Assert.Null(ScreenshotPath.Check(path));
        Assert.False(File.Exists(path));
        // Also a check: Delete throws if the folder is missing, so Check must have created it
        // while leaving no file in it.
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_display_that_is_named_but_cannot_be_opened_is_told_in_words_not_a_crash()
    {
        // A separate process lets the test change the display variables without touching those of
        // the test run, and a crash would show up as an exit code.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var arg in new[] { "--scene", "gym", "--seconds", "1" }) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = ":7731";
        // Without this, a Wayland session on the test machine could be used in place of the bad X
        // display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        // Reading of standard output starts before the wait on standard error, so the child cannot
        // stall on a full pipe that nobody drains.
        var output = process.StandardOutput.ReadToEndAsync();
        string error = await process.StandardError.ReadToEndAsync();
        await output;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        Assert.Equal(3, process.ExitCode);
        // A machine without libX11 fails earlier and with another message, so the expected text
        // depends on whether the library loads here; both must suggest --headless.
        bool x11Missing = !System.Runtime.InteropServices.NativeLibrary.TryLoad("libX11.so.6", out _);
        Assert.Contains(x11Missing ? "The X11 library (libX11.so.6) could not be loaded" : "The display ':7731' (DISPLAY) could not be opened", error);
        Assert.Contains("--headless", error);
    }

    /// <summary>The scenes in build order, as Main registers them: "gym, core, ...".</summary>
    private static string SceneList()
    {
        var names = Enumerable.Range(0, SceneManager.SceneCountInBuild).Select(SceneManager.NameOf).ToList();
        // Guards the callers: with an empty list their checks for the joined names would prove
        // next to nothing.
        Assert.Contains("gym", names);
        Assert.Contains("core", names);
        return string.Join(", ", names);
    }

    private static (int Code, string Output, string Error) RunMain(params string[] args)
    {
        // The console writers are shared by the whole process, so the old ones are put back in the
        // finally block even when Main throws.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            int code = Program.Main(args);
            return (code, output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
