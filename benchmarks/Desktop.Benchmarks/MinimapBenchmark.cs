using System.Globalization;
using Benchmarking;
using Engine;
using Engine.Desktop.Hosting;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;

namespace Desktop.Benchmarks;

/// <summary>
/// "Level01" in the window with the minimap camera drawing and with its camera switched off, in alternating rounds:
/// what the second view of the level costs a frame.
/// </summary>
internal static class MinimapBenchmark
{
    public const string CaseName = "minimap";

    public static int Run(DesktopHost host)
    {
        SceneManager.LoadNow(SceneNames.Level01);
        // The player brings the minimap camera in when it starts: a few frames in, it is there.
        for (int i = 0; i < 5; i++) host.Frame();
        var follower = GameObject.FindFirst<MiniMApCamFollower>();
        var camera = follower?.GetComponent<Camera>();
        if (camera is null)
        {
            Console.Error.WriteLine("Level01 has no minimap camera to switch.");
            return 1;
        }

        void Without()
        {
            camera.Enabled = false;
            host.Frame();
        }
        void With()
        {
            camera.Enabled = true;
            host.Frame();
        }

        Console.WriteLine("Minimap benchmark, 1280x720, Level01 with and without the minimap camera");
        var result = Bench.Compare("without", Without, "with", With, rounds: 16);
        camera.Enabled = true;
        Console.WriteLine("  " + result.Describe("frame time"));
        // Frame rate goes as the inverse of frame time, so its ratio per round is the time ratio turned over.
        var ratio = result.Ratio;
        Console.WriteLine("  frame rate with over without: " + new Spread(1 / ratio.Max, 1 / ratio.Median, 1 / ratio.Min).Format("0.00", "x"));
        Console.WriteLine("  without " + Fps(result.Baseline.Milliseconds) + ", with " + Fps(result.Subject.Milliseconds));
        return 0;
    }

    public static string Fps(Spread ms) => (1000.0 / ms.Median).ToString("0.0", CultureInfo.InvariantCulture) + " fps (" +
        (1000.0 / ms.Max).ToString("0.0", CultureInfo.InvariantCulture) + " to " + (1000.0 / ms.Min).ToString("0.0", CultureInfo.InvariantCulture) + ")";
}
