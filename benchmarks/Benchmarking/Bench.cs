using System.Diagnostics;
using System.Globalization;

namespace Benchmarking;

/// <summary>
/// The house rules for a figure that tells the truth. Each side first runs for <see cref="WarmUp"/> of its own
/// work, so the runtime has switched hot code to its optimised form before anything counts. Then the sides take
/// turns in short blocks, and the side that goes first swaps every round, so neither measures on colder code or a
/// quieter machine. Ratios are paired round by round and shown as median, min and max.
/// </summary>
public static class Bench
{
    public static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    /// <summary>How long one block of one side lasts, roughly.</summary>
    public static readonly TimeSpan BlockLength = TimeSpan.FromMilliseconds(150);

    public const int Rounds = 12;

    /// <summary>Runs one piece of work alone under the same rules; for figures with no counterpart.</summary>
    public static Measurement Measure(string name, Action work, int rounds = Rounds)
    {
        var side = new Measurement(name);
        int block = Warm(work);
        for (int r = 0; r < rounds; r++) RunBlock(side, work, block);
        return side;
    }

    /// <summary>
    /// Compares <paramref name="subject"/> with its <paramref name="baseline"/>, each a run of the same work.
    /// Both must be built and ready before this is called.
    /// </summary>
    public static Comparison Compare(string baselineName, Action baseline, string subjectName, Action subject, int rounds = Rounds)
    {
        var a = new Measurement(baselineName);
        var b = new Measurement(subjectName);
        // Warm both in turns too, so each side's warm-up sees the other's cache and heap as its rounds will.
        int blockA = 1, blockB = 1;
        var warmA = new Stopwatch();
        var warmB = new Stopwatch();
        while (warmA.Elapsed < WarmUp || warmB.Elapsed < WarmUp)
        {
            blockA = WarmStep(baseline, warmA, blockA);
            blockB = WarmStep(subject, warmB, blockB);
        }
        for (int r = 0; r < rounds; r++)
        {
            if (r % 2 == 0)
            {
                RunBlock(a, baseline, blockA);
                RunBlock(b, subject, blockB);
            }
            else
            {
                RunBlock(b, subject, blockB);
                RunBlock(a, baseline, blockA);
            }
        }
        return new Comparison(a, b);
    }

    /// <summary>Runs the work for the warm-up time and returns how many runs make one block.</summary>
    private static int Warm(Action work)
    {
        var clock = new Stopwatch();
        int block = 1;
        while (clock.Elapsed < WarmUp) block = WarmStep(work, clock, block);
        return block;
    }

    // Runs grow until a warm-up step lasts about a block; a slow run (a whole frame, a scene build) stays at one.
    private static int WarmStep(Action work, Stopwatch clock, int runs)
    {
        var before = clock.Elapsed;
        clock.Start();
        for (int i = 0; i < runs; i++) work();
        clock.Stop();
        return clock.Elapsed - before < BlockLength / 2 ? runs * 2 : runs;
    }

    private static void RunBlock(Measurement side, Action work, int runs)
    {
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < runs; i++) work();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        side.bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        side.runs += runs;
        side.milliseconds.Add(ms / runs);
    }

    public static string Ms(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);
}
