/*
 * Measures the steady cost of many animated UI icons. It builds one canvas of icons directly in a
 * reset runtime, with no scene loaded, steps the engine in blocks of 600 frames, and prints the
 * spread of the per-block mean times with the average bytes allocated per frame.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Gameflow;

namespace Game.Benchmarks;

/// <summary>100 looping, flashing icons on one canvas: milliseconds and bytes per frame once running.</summary>
public static class WidgetsBenchmark
{
    private const int Icons = 100, Rounds = 7, FramesPerRound = 600;
    private const float Frame = 1f / 60f;

    public static void Run()
    {
        Log.EchoToConsole = false;
        Runtime.Reset();
        Time.FixedFrameTime = Frame;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < Icons; i++)
        {
            var icon = new GameObject("Icon " + i.ToString(CultureInfo.InvariantCulture), canvas.Transform);
            // Kept inactive until the size, image and animation settings are in place, so the icon
            // first becomes active fully configured.
            icon.SetActive(false);
            icon.AddComponent<RectTransform>().SizeDelta = new Vector2(32f, 32f);
            icon.AddComponent<Image>();
            // The periods vary with the index: colour 0.3 to 0.7 s in five steps, movement 0.4 to
            // 0.6 s in three. That gives 15 combinations, so the icons do not all run in step.
            var bounce = icon.AddComponent<SpriteBounce>();
            (bounce.animateColor, bounce.colorAnimTime, bounce.animTime) = (true, 0.3f + i % 5 * 0.1f, 0.4f + i % 3 * 0.1f);
            bounce.endAnimColour = new Color32(255, 60, 60, 255);
            icon.SetActive(true);
        }
        Runtime.Steps(120, Frame);
        Console.WriteLine("widgets: " + Icons + " bouncing icons, " + Runtime.RunningRoutines + " routines, " + Rounds + " rounds of " + FramesPerRound + " frames, after a warm-up");
        var times = new List<double>();
        long bytes = 0;
        // One round more than is reported: round 0 runs in full, but its time and bytes are
        // dropped.
        for (int round = 0; round < Rounds + 1; round++)
        {
            var clock = new Stopwatch();
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            Runtime.Steps(FramesPerRound, Frame);
            clock.Stop();
            if (round == 0) continue;
            times.Add(clock.Elapsed.TotalMilliseconds / FramesPerRound);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        times.Sort();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-16} ms/frame min {1:0.000} median {2:0.000} max {3:0.000}   bytes/frame {4:0.0}",
            "100 icons", times[0], times[times.Count / 2], times[^1], bytes / (double)(Rounds * FramesPerRound)));
        Runtime.Reset();
    }
}
