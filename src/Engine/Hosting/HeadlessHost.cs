using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>Runs the frame loop with no window at a fixed frame time and reports what happened; an ending signal stops it early, quitting as usual.</summary>
public static class HeadlessHost
{
    public readonly record struct Report(int Frames, float SimulatedSeconds, double WallMillisecondsPerFrame, int Errors);

    public static Report Run(string scene, float seconds, float frameTime = 1f / 60f)
    {
        Time.FixedFrameTime = frameTime;
        int errorsBefore = Log.ErrorCount;
        SceneManager.LoadNow(scene);
        int frames = (int)MathF.Ceiling(seconds / frameTime - 1e-4f);
        var clock = Stopwatch.StartNew();
        int ran = 0;
        for (; ran < frames && !QuitSignals.Requested; ran++) Runtime.Step(frameTime);
        clock.Stop();
        Runtime.Quit();
        return new Report(ran, ran * frameTime, ran == 0 ? 0 : clock.Elapsed.TotalMilliseconds / ran, Log.ErrorCount - errorsBefore);
    }

    public static string Describe(Report report) => string.Format(CultureInfo.InvariantCulture,
        "frames: {0}, simulated seconds: {1:0.###}, wall time per frame: {2:0.###} ms, errors logged: {3}",
        report.Frames, report.SimulatedSeconds, report.WallMillisecondsPerFrame, report.Errors);
}
