/*
 * Runs two independent measurements one after the other, each in its own freshly loaded scene. The
 * first steps the menu backdrop through 60 simulated minutes and compares object counts, so that
 * objects piling up over time would show. The second steps a string of lights and a constantly
 * redrawn curve for five rounds of 600 frames. Both drive the engine by hand at a fixed frame time
 * and reset it when done.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Rendering;
using Game.Levels;
using Game.Templates;
using Game.World;

namespace Game.Benchmarks;

/// <summary>
/// The menu backdrop over one simulated hour (objects after one and after sixty minutes, time per frame by
/// minute), and a 300-bulb light string beside a curve redrawn every physics step (time and bytes per frame).
/// </summary>
public static class WorldBenchmark
{
    private const float Frame = 1f / 60f;
    private const int FramesPerMinute = 3600;

    public static void Run()
    {
        Log.EchoToConsole = false;
        Backdrop();
        LightsAndCurve();
    }

    /// <summary>
    /// Steps 216,000 frames (60 × 3,600) without a warm-up, so the first minute's start-up work is
    /// part of both the times and the bytes.
    /// </summary>
    private static void Backdrop()
    {
        Load("backdrop-bench", () => MenuBackdrop.Place());
        var minutes = new List<double>();
        int afterOne = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int minute = 1; minute <= 60; minute++)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < FramesPerMinute; i++) Runtime.Step(Frame);
            minutes.Add(clock.Elapsed.TotalMilliseconds / FramesPerMinute);
            // Counted after the minute's time is taken, so the search through the objects does not
            // lengthen it. The matching count after minute 60 is made while the report is
            // formatted, before the reset.
            if (minute == 1) afterOne = Objects();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Each entry is already the mean of a whole minute, so a single slow frame is spread over
        // 3,600. Index 30 of the 60 sorted entries is the upper middle one.
        minutes.Sort();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "backdrop, one hour: objects after 1 min {0}, after 60 min {1}; ms/frame min {2:0.000} median {3:0.000} max {4:0.000} (per-minute means); bytes/frame {5:0.0} (the spawns)",
            afterOne, Objects(), minutes[0], minutes[minutes.Count / 2], minutes[^1], bytes / (60.0 * FramesPerMinute)));
        Runtime.Reset();
    }

    private static void LightsAndCurve()
    {
        Load("lights-bench", () =>
        {
            var end = new GameObject("End").Transform;
            end.Position = new Vector3(60f, 0f, 0f);
            Strings.Hang("Bench Lights", Vector3.Zero, end, 10, 30, 1f);
            var curve = new GameObject("Bench Curve").AddComponent<Bezier>();
            (curve.bezierType, curve.drawUpdate, curve.resolution) = (BezierType.Cubic, true, 50);
            curve.lineRend = curve.GameObject.AddComponent<LineRenderer>();
            curve.origin = new GameObject("Origin").Transform;
            curve.destination = new GameObject("Destination").Transform;
            curve.destination.Position = new Vector3(10f, 0f, 0f);
            curve.quadraticBezier = new GameObject("Control").Transform;
            curve.cubicBezier = new GameObject("Control 2").Transform;
            curve.cubicBezier.GameObject.AddComponent<rotateItem>();
        });
        // Two simulated seconds let the scene start up and create its bulbs before they are
        // counted and timed.
        for (int i = 0; i < 120; i++) Runtime.Step(Frame);
        // The count comes from the drawer's own list, so the report shows what was really created.
        // It needs at least one drawer in the scene: the index fails on an empty result.
        int bulbs = GameObject.FindAll<MultipleBezierDrawer>()[0].instancedObjs.Count;
        var times = new List<double>();
        long bytes = 0;
        const int Rounds = 5, FramesPerRound = 600;
        var clock = new Stopwatch();
        for (int round = 0; round < Rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // One stopwatch is reused for all rounds, so none is allocated inside the measured
            // span.
            clock.Restart();
            for (int i = 0; i < FramesPerRound; i++) Runtime.Step(Frame);
            times.Add(clock.Elapsed.TotalMilliseconds / FramesPerRound);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        times.Sort();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "light string of {0} bulbs + curve redrawn each physics step: ms/frame min {1:0.000} median {2:0.000} max {3:0.000}; bytes/frame {4:0.0}",
            bulbs, times[0], times[Rounds / 2], times[^1], bytes / (double)(Rounds * FramesPerRound)));
        Runtime.Reset();
    }

    private static int Objects() => GameObject.FindAll<Transform>(true).Length;

    /// <summary>
    /// Clears the previous measurement, then registers and loads the scene by name. The frame time
    /// is set after the configuration is applied, so the benchmark's value holds whatever the
    /// configuration chose.
    /// </summary>
    private static void Load(string name, Action build)
    {
        Runtime.Reset();
        Game.Core.GameConfiguration.Apply();
        Time.FixedFrameTime = Frame;
        SceneManager.AddToBuild(name, build);
        SceneManager.LoadNow(name);
    }
}
