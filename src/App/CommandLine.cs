using System.Globalization;

namespace App;

/// <summary>The App's options: which scene, with or without a window, for how long, and a screenshot.</summary>
public sealed record CommandLine(bool Headless, string Scene, float? Seconds, string Screenshot, string Error, bool Autoplay = false)
{
    public const string DefaultScene = "gym";
    public const string Usage = "usage: App [--headless] [--scene NAME] [--seconds S] [--screenshot PATH] [--autoplay]";

    public static CommandLine Parse(string[] args)
    {
        bool headless = false, autoplay = false;
        string scene = DefaultScene, screenshot = null;
        float? seconds = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--autoplay":
                    autoplay = true;
                    break;
                case "--scene" when i + 1 < args.Length:
                    scene = args[++i];
                    break;
                case "--seconds" when i + 1 < args.Length:
                    if (!float.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0f || float.IsNaN(s))
                        return Fail("--seconds needs a number of seconds, not '" + args[i] + "'.");
                    seconds = s;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                default:
                    return Fail("Unknown or incomplete option '" + arg + "'.");
            }
        }
        return new CommandLine(headless, scene, seconds, screenshot, null, autoplay);
    }

    private static CommandLine Fail(string error) => new(false, DefaultScene, null, null, error);
}
