using Engine;
using Game.Core;
using Game.Levels;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args);
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        GameConfiguration.Apply();
        BuildList.Register();
        if (!SceneManager.Exists(options.Scene))
        {
            Console.Error.WriteLine("Unknown scene '" + options.Scene + "'.");
            return 2;
        }
        if (options.Headless)
        {
            var report = HeadlessHost.Run(options.Scene, options.Seconds ?? 10f);
            Console.WriteLine(HeadlessHost.Describe(report));
            return report.Errors == 0 ? 0 : 1;
        }
        return WindowMode.Run(options.Scene, options.Seconds, options.Screenshot);
    }
}
