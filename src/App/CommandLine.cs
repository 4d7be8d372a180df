/*
 * Turns the argument array into one immutable record that the program's entry point acts on.
 * Parsing does not throw for bad input: the first problem found ends it and comes back as a record
 * whose Error is set, so callers must check Error before reading anything else. Values the user
 * left out stay null, which leaves the choice of default to the code that runs the scene. Whether
 * the scene exists is not checked here.
 */
using System.Globalization;
using Engine;

namespace App;

/// <summary>The App's options: which scene, with or without a window, for how long, and a screenshot.</summary>
public sealed record CommandLine(bool Headless, string Scene, float? Seconds, string Screenshot, string Error)
{
    public const string DefaultScene = Game.Core.SceneNames.Startup;
    public const string Usage = "usage: App [--headless] [--scene NAME] [--seconds S] [--screenshot PATH] [--size WxH] [--touch-controls] [--autoplay] [--help]";
    /// <summary>
    /// Both limits are inclusive and hold for each side separately.
    /// </summary>
    public const int MinimumWindowSide = 160, MaximumWindowSide = 16384;

    /// <summary>
    /// The defaults quoted here are plain text. The 10 seconds for headless runs and the 2 for
    /// screenshots are set where those modes run, so change them together.
    /// </summary>
    public const string Options =
        "  --scene NAME       the scene to run (default " + DefaultScene + ")\n" +
        "  --seconds S        stop after S seconds (a positive number); a window otherwise runs until it is closed\n" +
        "  --headless         run with no window at a fixed frame time (10 seconds unless --seconds says otherwise)\n" +
        "  --screenshot PATH  write a PNG of the window after --seconds (default 2) and exit\n" +
        "  --size WxH         the window's size in pixels (default 1280x720)\n" +
        "  --touch-controls   show the on-screen sticks and buttons from the start (a touch screen shows them at the first touch)\n" +
        "  --autoplay         play the scene's scripted route; exit 0 once its last step is reached, else name the failed step\n" +
        "  --help             print this help";

    /// <summary>Asked for the help text: nothing runs.</summary>
    public bool Help { get; init; }

    /// <summary>The scene's scripted route plays it.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The on-screen controls are shown from the start.</summary>
    public bool TouchControls { get; init; }

    /// <summary>The window's size in pixels, when given.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// Reads from left to right; when an option is repeated, the last value wins.
    /// </summary>
    public static CommandLine Parse(string[] args)
    {
        bool headless = false, help = false, touch = false, autoplay = false;
        string scene = DefaultScene, screenshot = null;
        float? seconds = null;
        (int, int)? size = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                // Does not end the parsing, so a bad option after it is still reported instead of
                // the help.
                case "--help" or "-h":
                    help = true;
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--touch-controls":
                    touch = true;
                    break;
                case "--autoplay":
                    autoplay = true;
                    break;
                // The guard asks for a following argument; without one, the option falls through
                // to the default case as incomplete. Whatever follows is taken as the value, so
                // "--scene --headless" names a scene "--headless".
                case "--scene" when i + 1 < args.Length:
                    scene = args[++i];
                    break;
                case "--seconds" when i + 1 < args.Length:
                    string error = ParseSeconds(args[++i], out var s);
                    if (error is not null) return Fail(error);
                    seconds = s;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--size" when i + 1 < args.Length:
                    // The index has already moved to the value, so args[i] in the message shows
                    // the size, not the option.
                    if (!TryParseSize(args[++i], out var parsed))
                        return Fail("--size needs a window size such as 800x600 (each side " + MinimumWindowSide + " to " + MaximumWindowSide +
                                    " pixels), not '" + PrintableText.Of(args[i]) + "'.");
                    size = parsed;
                    break;
                default:
                    return Fail("Unknown or incomplete option '" + PrintableText.Of(arg) + "'.");
            }
        }
        // Checked after the loop, so the order in which the two options were given does not
        // matter.
        if (headless && screenshot is not null) return Fail("--screenshot needs a window: leave out --headless to take one.");
        return new CommandLine(headless, scene, seconds, screenshot, null) { Help = help, WindowSize = size, TouchControls = touch, Autoplay = autoplay };
    }

    /// <summary>The help text: the options and the scenes that can be run.</summary>
    public static string Describe(IEnumerable<string> scenes) =>
        Usage + "\n\n" + Options + "\n\nscenes: " + string.Join(", ", scenes);

    /// <summary>
    /// Returns null on success, otherwise the message to show. NaN has to be refused by name,
    /// because every comparison with it is false and it would pass the test for positive numbers.
    /// </summary>
    private static string ParseSeconds(string text, out float seconds)
    {
        string shown = "'" + PrintableText.Of(text) + "'";
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || float.IsNaN(seconds))
            return "--seconds needs a number of seconds, not " + shown + ".";
        // Catches written infinities and also numbers too large for a float: "1e39" parses to
        // infinity.
        if (float.IsInfinity(seconds)) return "--seconds needs a finite number of seconds, not " + shown + ".";
        if (seconds <= 0f) return "--seconds must be a positive number of seconds, not " + shown + ".";
        return null;
    }

    /// <summary>
    /// Accepts exactly two numbers around one x: "800x600" passes, while "800", "800x" and "1x2x3"
    /// fail.
    /// </summary>
    private static bool TryParseSize(string text, out (int, int) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return false;
        // NumberStyles.None allows digits alone, so signs and spaces are refused, as is a number
        // too big for an int.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < MinimumWindowSide || h < MinimumWindowSide || w > MaximumWindowSide || h > MaximumWindowSide) return false;
        size = (w, h);
        return true;
    }

    /// <summary>
    /// Drops whatever was parsed before the error and fills in defaults, so Error is the one field
    /// that carries information.
    /// </summary>
    private static CommandLine Fail(string error) => new(false, DefaultScene, null, null, error);
}
