using Engine;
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
        QuitSignals.Listen();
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
            if (QuitSignals.Requested) return QuitSignals.ExitCode;
            return report.Errors == 0 ? 0 : 1;
        }
        int code = WindowMode.Run(options.Scene, options.Seconds, options.Screenshot);
        return QuitSignals.Requested ? QuitSignals.ExitCode : code;
    }
}
