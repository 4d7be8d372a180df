/*
 * Checks the options step by step, then hands the scene to one of three runners: headless, window
 * or scripted route. Bad input is turned away with exit code 2 before any scene starts; a headless
 * run with errors or an unfinished route gives 1. A quit signal overrides whatever code the run
 * produced.
 */
using Engine;
using Game.Core;
using Game.Levels;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        QuitSignals.Listen();
        int code = Run(args);
        // Ended by the system: the game quit and saved, and the exit code says which signal ended it.
        return QuitSignals.Requested ? QuitSignals.ExitCode : code;
    }

    private static int Run(string[] args)
    {
        var options = CommandLine.Parse(args);
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        // Must come before the help and the scene checks, since both read the list of scenes
        // registered here.
        GameConfiguration.Apply();
        BuildList.Register();
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Describe(SceneNamesInBuild()));
            return 0;
        }
        if (!SceneManager.Exists(options.Scene))
        {
            Console.Error.WriteLine("Unknown scene '" + PrintableText.Of(options.Scene) + "'. Scenes: " + string.Join(", ", SceneNamesInBuild()) + ".");
            return 2;
        }
        if (options.Autoplay && !LevelRoutes.Has(options.Scene))
        {
            Console.Error.WriteLine("The scene '" + PrintableText.Of(options.Scene) + "' has no scripted route.");
            return 2;
        }
        if (options.Headless)
        {
            if (options.Autoplay) return PlayRoute(options);
            var report = HeadlessHost.Run(options.Scene, options.Seconds ?? 10f);
            Console.WriteLine(HeadlessHost.Describe(report));
            return report.Errors == 0 ? 0 : 1;
        }
        // Check returns null when the path can be written, so the pattern matches only when there
        // is a message. It runs ahead of the route too, so a bad path fails before anything is
        // played.
        if (options.Screenshot is not null && ScreenshotPath.Check(options.Screenshot) is { } unwritable)
        {
            Console.Error.WriteLine(unwritable);
            return 2;
        }
        if (options.Autoplay) return PlayRoute(options);
        return WindowMode.Run(options.Scene, options.Seconds, options.Screenshot, options.WindowSize, options.TouchControls);
    }

    /// <summary>The scene's scripted route, headless or in the window, on saves of its own.</summary>
    private static int PlayRoute(CommandLine options)
    {
        string scratch = Autoplay.UseScratchData("quib-autoplay");
        try
        {
            // Returning from inside the try still runs the finally block, so the scratch data
            // stays until the window run is over.
            if (!options.Headless) return WindowMode.Run(options.Scene, options.Seconds, options.Screenshot, options.WindowSize, options.TouchControls, autoplay: true);
            Time.FixedFrameTime = Autoplay.FrameTime;
            var played = Autoplay.Run(options.Scene);
            Console.WriteLine(Autoplay.Describe(played));
            Runtime.Quit();
            // The pattern also fails on null, so a missing result counts as a failure just like an
            // unfinished route.
            return played is { Status: Game.Gameflow.RouteStatus.Finished } ? 0 : 1;
        }
        finally
        {
            Autoplay.DropScratchData(scratch);
        }
    }

    /// <summary>
    /// Reads the list lazily, at the time it is enumerated, so it has to be used after the scenes
    /// are registered.
    /// </summary>
    private static IEnumerable<string> SceneNamesInBuild()
    {
        for (int i = 0; i < SceneManager.SceneCountInBuild; i++) yield return PrintableText.Of(SceneManager.NameOf(i));
    }
}
