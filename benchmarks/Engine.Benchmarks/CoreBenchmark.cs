/*
 * Holds the engine against PlainWorld in two ways: stepping a populated world, and building one
 * and letting it go. BuildEngine and BuildPlain must create matching contents, object for object,
 * or the ratio stops meaning the engine's overhead. Each comparison resets the runtime, registers
 * its scene builder for the size at hand and passes the plain side to Bench.Compare as the
 * baseline. Run picks the parts and finally restores the runtime and the clock setting.
 */
using System.Collections;
using System.Globalization;
using Benchmarking;
using Engine.Benchmarks.Plain;

namespace Engine.Benchmarks;

/// <summary>
/// The engine's own costs against a plain object model doing the same work: a frame of objects with a per-frame
/// step (one in ten also holding a waiting routine), and building then unloading a scene of plain objects, at
/// sizes that show whether a cost grows with the object count or faster.
/// </summary>
public static class CoreBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int ObjectsPerWaiter = 10;
    /// <summary>
    /// Five times the objects should take about five times as long if the cost grows in step with
    /// the count; clearly more shows a faster growth.
    /// </summary>
    private static readonly int[] FrameSizes = { 10_000, 50_000 };
    private static readonly int[] BuildSizes = { 10_000, 50_000, 100_000 };

    /// <summary>
    /// A single wait object yielded by the routines of both sides, so waiting creates no new ones.
    /// It spans 60,000 frames of 1/60 s, which keeps the routines waiting through the rounds
    /// instead of resuming.
    /// </summary>
    private static readonly WaitSeconds longWait = new(1_000f);

    private sealed class Turner : Behaviour
    {
        public float speed = 30f;

        protected override void Update() => Transform.Rotate(new Vector3(0f, speed * Time.DeltaTime, 0f));
    }

    private sealed class Waiter : Behaviour
    {
        protected override void Start() => StartRoutine(WaitLong());
    }

    /// <summary>
    /// Shared by both sides so that they run the same routine; the endless loop means it never
    /// completes by itself, however long the measurement lasts.
    /// </summary>
    private static IEnumerator WaitLong()
    {
        while (true) yield return longWait;
    }

    /// <summary>Both parts, or only "frame" or "build".</summary>
    public static void Run(string part)
    {
        Log.EchoToConsole = false;
        Console.WriteLine("core: frame and scene build against a plain object model doing the same work");
        // Null runs both parts; a string other than the two names runs neither and prints only the
        // heading.
        if (part is null or "frame")
            foreach (int objects in FrameSizes) CompareFrames(objects);
        if (part is null or "build")
            foreach (int objects in BuildSizes) CompareBuilds(objects);
        // Clears the last scene and hands the clock back, so code run afterwards doesn't inherit
        // the fixed frame time.
        Runtime.Reset();
        Time.FixedFrameTime = null;
    }

    private static void CompareFrames(int objects)
    {
        Runtime.Reset();
        Time.FixedFrameTime = FrameTime;
        SceneManager.AddToBuild("bench", () => BuildEngine(objects));
        SceneManager.LoadNow("bench");
        // Both worlds are complete before Compare starts, so building is not timed, and both stay
        // in memory while either is stepped.
        var plain = BuildPlain(objects);
        var result = Bench.Compare("plain", () => plain.Step(FrameTime), "engine", () => Runtime.Step(FrameTime));
        Console.WriteLine(result.Describe(string.Format(CultureInfo.InvariantCulture,
            "frame, {0:N0} objects, {1:N0} waiting routines", objects, objects / ObjectsPerWaiter)));
    }

    private static void CompareBuilds(int objects)
    {
        Runtime.Reset();
        Time.FixedFrameTime = FrameTime;
        SceneManager.AddToBuild("bench", () => BuildEngine(objects));
        SceneManager.AddToBuild("empty", () => { });
        // Holds the newest plain world. Each run overwrites it, which drops the previous world for
        // the garbage collector; that is the plain side's counterpart to unloading.
        PlainWorld kept = null;
        var result = Bench.Compare(
            "plain", () => kept = BuildPlain(objects),
            "engine", () =>
            {
                // Loading the empty scene straight after makes the unload part of the same run, so
                // each run starts from an empty scene again.
                SceneManager.LoadNow("bench");
                SceneManager.LoadNow("empty");
            }, rounds: 6);
        GC.KeepAlive(kept);
        Console.WriteLine(result.Describe(string.Format(CultureInfo.InvariantCulture,
            "build and unload, {0:N0} objects ({1:0.00} us an object in the engine)", objects,
            result.Subject.Milliseconds.Median * 1000.0 / objects)));
    }

    private static void BuildEngine(int objects)
    {
        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("o" + i);
            go.AddComponent<Turner>();
            // Index 0 counts too, so 10,000 objects give exactly 1,000 waiters, the number
            // CompareFrames prints. BuildPlain uses the same test and the two must change
            // together.
            if (i % ObjectsPerWaiter == 0) go.AddComponent<Waiter>();
        }
    }

    private static PlainWorld BuildPlain(int objects)
    {
        var world = new PlainWorld();
        for (int i = 0; i < objects; i++)
        {
            var o = new PlainObject("o" + i);
            world.Add(o, new PlainTurner(o));
            if (i % ObjectsPerWaiter == 0) world.StartRoutine(WaitLong());
        }
        return world;
    }
}
