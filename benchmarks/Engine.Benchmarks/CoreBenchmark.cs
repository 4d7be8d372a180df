using System.Collections;
using System.Diagnostics;
using System.Globalization;

namespace Engine.Benchmarks;

/// <summary>The engine's own frame cost: 10,000 objects with a per-frame step and 1,000 waiting routines.</summary>
public static class CoreBenchmark
{
    private const int Objects = 10_000;
    private const int WaitingRoutines = 1_000;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    private sealed class Turner : Behaviour
    {
        public float speed = 30f;

        protected override void Update() => Transform.Rotate(new Vector3(0f, speed * Time.DeltaTime, 0f));
    }

    private sealed class Waiter : Behaviour
    {
        private static readonly WaitSeconds longWait = new(1_000f);

        protected override void Start() => StartRoutine(WaitLong());

        private static IEnumerator WaitLong()
        {
            while (true) yield return longWait;
        }
    }

    public static void Run()
    {
        Log.EchoToConsole = false;
        Runtime.Reset();
        Time.FixedFrameTime = 1f / 60f;
        SceneManager.AddToBuild("bench", () =>
        {
            for (int i = 0; i < Objects; i++)
            {
                var go = new GameObject("o" + i);
                go.AddComponent<Turner>();
                if (i < WaitingRoutines) go.AddComponent<Waiter>();
            }
        });
        SceneManager.LoadNow("bench");
        Runtime.Steps(WarmUpFrames, 1f / 60f);

        var clock = new Stopwatch();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        Runtime.Steps(MeasuredFrames, 1f / 60f);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "core: {0} objects with a per-frame step, {1} waiting routines: {2:0.000} ms per frame, {3:0.#} bytes allocated per frame",
            Objects, WaitingRoutines, clock.Elapsed.TotalMilliseconds / MeasuredFrames, (double)allocated / MeasuredFrames));
    }
}
