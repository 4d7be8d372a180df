/*
 * Measures what one raise of a shared message costs when 500 triggers listen and half of them
 * match it. Run creates the triggers, steps one frame, then times batches of Raise on the static
 * collectableTrigger. No frames are stepped between raises, so the figures are those of the
 * broadcast and its listeners alone.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.World;

namespace Game.Benchmarks;

/// <summary>One collectable message heard by 500 triggers, raised over and over: microseconds and bytes per raise.</summary>
public static class InteractivesBenchmark
{
    private const int Listeners = 500, Rounds = 7, RaisesPerRound = 2000;

    public static void Run()
    {
        Log.EchoToConsole = false;
        Runtime.Reset();
        Time.FixedFrameTime = 1f / 60f;
        for (int i = 0; i < Listeners; i++)
        {
            var trigger = new GameObject("Trigger " + i.ToString(CultureInfo.InvariantCulture)).AddComponent<InteractiveTrigger>();
            // Half count the message, none ever reaches its action.
            trigger.trigger = i % 2 == 0 ? "intel" : "other";
            trigger.countersToTrigger = int.MaxValue;
        }
        Runtime.Step(1f / 60f);
        var broadcast = InteractiveCollectable.collectableTrigger;
        // The live count is printed rather than the constant, so a trigger that failed to
        // subscribe shows up.
        Console.WriteLine("interactives: " + broadcast.Count + " listeners, " + Rounds + " rounds of " + RaisesPerRound + " raises, after a warm-up");
        var times = new List<double>();
        long bytes = 0;
        for (int round = 0; round < Rounds + 1; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < RaisesPerRound; i++) broadcast.Raise("intel", 1);
            clock.Stop();
            // The first round warms up and is left out of times and bytes alike, so bytes are
            // shared among 7 x 2000 raises.
            if (round == 0) continue;
            // Milliseconds to microseconds per raise: a round of 5 ms gives 5 x 1000 / 2000 = 2.5.
            times.Add(clock.Elapsed.TotalMilliseconds * 1000.0 / RaisesPerRound);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        times.Sort();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-16} us/raise min {1:0.00} median {2:0.00} max {3:0.00}   bytes/raise {4:0.0}",
            "raise to 500", times[0], times[times.Count / 2], times[^1], bytes / (double)(Rounds * RaisesPerRound)));
        Runtime.Reset();
    }
}
