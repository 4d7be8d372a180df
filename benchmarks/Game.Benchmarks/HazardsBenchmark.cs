/*
 * Measures two loads and prints a line for each. Machinery loads Level03, starts the lift and
 * averages time and bytes over a stretch of its trip. Chain rebuilds a row of barrels for each
 * round, damages the first one and keeps the slowest frame that follows. Both start from
 * Runtime.Reset and end with Runtime.Quit, so a round inherits no scene from the one before.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.World;

namespace Game.Benchmarks;

/// <summary>
/// Level03's machinery running (the lift's trip, the platform and the elevator) with nobody playing: time and
/// bytes per frame; and a chain of 30 barrels set off from one end: the worst frame of each of five rounds.
/// </summary>
public static class HazardsBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Rounds = 5, ChainBarrels = 30, ChainFrames = 240;

    public static void Run()
    {
        Machinery();
        Chain();
    }

    private static void Machinery()
    {
        Runtime.Reset();
        Time.FixedFrameTime = Frame;
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Level03);
        for (int i = 0; i < 180; i++) Runtime.Step(Frame);
        var lift = GameObject.Find("Lift").GetComponent<ElevatorLift>();
        lift.ToggleLift();
        // Past the car leaving the ground, whose contact and trigger exits allocate once.
        for (int i = 0; i < 30; i++) Runtime.Step(Frame);
        // 150 frames are 2.5 s, meant to fall inside the lift's trip. The printed isMoving, read
        // after them, shows whether the lift was still under way; if the trip gets shorter,
        // shorten this too.
        const int frames = 150;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "Level03 lift and platforms running: ms per frame {0:0.000}, bytes per frame {1:0.#}, lift moving {2}",
            clock.Elapsed.TotalMilliseconds / frames, bytes / (double)frames, lift.isMoving));
        Runtime.Quit();
    }

    private static void Chain()
    {
        var worst = new double[Rounds];
        int detonated = 0;
        for (int round = 0; round < Rounds; round++)
        {
            Runtime.Reset();
            Time.FixedFrameTime = Frame;
            // A new list for each round; the scene's builder fills it during LoadNow, so it is
            // empty until then.
            var barrels = new List<ExplosiveObject>();
            SceneManager.AddToBuild("chain-bench", () =>
            {
                Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 20f)).Layer = GameLayers.Ground;
                new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>().objRegistry.Add(new MultiDimensionalPool { prefab = CoreTemplates.TempAudio(), poolSize = 8 });
                // Barrels stand 2 m apart from x = -29 to x = 29, inside the 80 m ground. Index 0
                // is the western end.
                for (int i = 0; i < ChainBarrels; i++)
                    barrels.Add(ProjectileTemplates.Barrel("Barrel " + i, new Vector3(-29f + 2f * i, 0f, 0f)).GetComponent<ExplosiveObject>());
            });
            SceneManager.LoadNow("chain-bench");
            for (int i = 0; i < 30; i++) Runtime.Step(Frame);
            // The first barrel alone is damaged here, so the others go off only if the blast
            // passes along the row.
            barrels[0].ApplyDamage(1000f);
            for (int i = 0; i < ChainFrames; i++)
            {
                var clock = Stopwatch.StartNew();
                Runtime.Step(Frame);
                worst[round] = Math.Max(worst[round], clock.Elapsed.TotalMilliseconds);
            }
            // A destroyed barrel counts as gone off, and is tested first so that detonated is read
            // from living ones. Each round overwrites the count, so the last round's is printed.
            detonated = barrels.Count(b => !b.IsAlive() || b.detonated);
            Runtime.Quit();
        }
        Array.Sort(worst);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} barrels in a chain: worst frame ms min {1:0.000} median {2:0.000} max {3:0.000}; {4} went off",
            ChainBarrels, worst[0], worst[Rounds / 2], worst[^1], detonated));
    }
}
