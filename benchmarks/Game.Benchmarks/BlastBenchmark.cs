/*
 * Measures what rocket blasts cost a frame by running one yard twice, at rest and under fire.
 * Measure builds the scene afresh, warms it up, then times rounds of Runtime.Step, with Launch
 * called from inside the timed frames and PlaceBarrels before the clock starts. Rockets and
 * barrels both come from the QuibObjectPool that Build fills, addressed by their index in its
 * registry.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.Weapons;

namespace Game.Benchmarks;

/// <summary>
/// Ten rockets a second into a yard of 100 crates and 20 pooled barrels (set back at their places each round),
/// beside the same yard at rest: time and bytes per frame after a warm-up.
/// </summary>
public static class BlastBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Rounds = 7, FramesPerRound = 240, FramesPerRocket = 6;
    /// <summary>
    /// This index has to equal the barrel entry's place in objRegistry. Build appends that entry
    /// straight after WeaponPools.Fill, so it holds while HomingMissiles is the last pool Fill
    /// adds.
    /// </summary>
    private const int BarrelPool = WeaponPools.HomingMissiles + 1, Barrels = 20;
    private static readonly Vector3 Yard = new(0f, 0f, 20f);

    public static void Run()
    {
        Log.EchoToConsole = false;
        Console.WriteLine("blasts: " + Rounds + " rounds of " + FramesPerRound + " frames at 60 fps, after a warm-up");
        Measure("yard at rest", rockets: false);
        Measure("10 rockets/s", rockets: true);
    }

    private static void Measure(string name, bool rockets)
    {
        Build();
        // Fetched after Build, because each build makes a new pool.
        var pool = QuibObjectPool.instance;
        int shot = 0;
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // The count restarts with each call, but 180 and 240 are both multiples of 6, so
                // the rhythm of ten a second carries over between calls. A full run fires 30 + 8 x
                // 40 = 350 rockets, and the printed figure includes those of the warm-up.
                if (rockets && i % FramesPerRocket == 0) Launch(pool, shot++);
                Runtime.Step(Frame);
            }
        }
        PlaceBarrels(pool);
        Frames(180);
        var times = new List<double>();
        long bytes = 0;
        for (int round = 0; round < Rounds + 1; round++)
        {
            PlaceBarrels(pool);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            Frames(FramesPerRound);
            clock.Stop();
            // Round 0 is more warm-up and is dropped from both times and bytes, which is why the
            // totals are divided by Rounds and not by Rounds + 1.
            if (round == 0) continue;
            times.Add(clock.Elapsed.TotalMilliseconds / FramesPerRound);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        times.Sort();
        // Crates start at y = 0.5 with z from 11 to 29. One counts as thrown if it ends above 1.5
        // or south of z = 10; crates pushed sideways or north along the ground are not counted.
        // Taken before the reset, while the scene still stands.
        int thrown = GameObject.FindAll<Rigidbody>().Count(b => b.Name == "Crate" && b.Transform.Position.Y > 1.5f || b.Name == "Crate" && b.Transform.Position.Z < Yard.Z - 10f);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-16} ms/frame min {1:0.000} median {2:0.000} max {3:0.000}   bytes/frame {4:0.0}   rockets {5}, crates off the grid {6}",
            name, times[0], times[times.Count / 2], times[^1], bytes / (double)(Rounds * FramesPerRound), shot, thrown));
        Runtime.Reset();
    }

    /// <summary>Rockets from a line of launch points south of the yard, each at a crate of the first rows.</summary>
    private static void Launch(QuibObjectPool pool, int shot)
    {
        // The remainder sweeps the launch points over 16 m: shot 5 gives 18.5 % 16 = 2.5, so x =
        // -5.5. The target's z runs from 11 to 14 with shot % 4.
        float x = -8f + shot * 3.7f % 16f;
        var rocket = pool.SpawnPooledObj(WeaponPools.Rockets, new Vector3(x, 1f, 4f), Quaternion.Identity);
        rocket?.GetComponent<Missile>().InitializeMovement(Yard + new Vector3(x, 0.5f, -9f + shot % 4), 30f);
    }

    /// <summary>The barrels back at their places, from their pool.</summary>
    private static void PlaceBarrels(QuibObjectPool pool)
    {
        // One barrel per metre of x, alternating between z = 15 and z = 25. The pool's size is
        // also Barrels, so a call asks for as many as the pool holds.
        for (int i = 0; i < Barrels; i++)
            pool.SpawnPooledObj(BarrelPool, Yard + new Vector3(-9.5f + i, 0.6f, -5f + 10f * (i % 2)), Quaternion.Identity);
    }

    private static void Build()
    {
        Runtime.Reset();
        Time.FixedFrameTime = Frame;
        SceneManager.AddToBuild("blast-bench", () =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 15f), new Vector3(80f, 1f, 80f), tag: GameTags.Dirt);
            var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
            pool.Transform.Position = new Vector3(0f, -30f, 0f);
            WeaponPools.Fill(pool);
            var barrel = ProjectileTemplates.Barrel("Barrel", Vector3.Zero);
            // The template itself stays inactive and out of the yard; the pool takes it as its
            // prefab.
            barrel.SetActive(false);
            barrel.GetComponent<World.ExplosiveObject>().objectPoolIndex = BarrelPool;
            pool.objRegistry.Add(new MultiDimensionalPool { prefab = barrel, poolSize = Barrels });
            LevelHub.Build();
            var setUp = PlayerSetup.Spawn(Vector3.Zero);
            var inventory = ArsenalTemplates.Equip(setUp, ArsenalTemplates.Rifle, 1, 2, 3, 4, 5, 6, 7, 8);
            EffectTemplates.Dress(inventory.GetComponent<WeaponEffects>());
            ProjectileTemplates.DressExplosion(inventory.GetComponent<WeaponEffects>());
            for (int row = 0; row < 10; row++)
                for (int i = 0; i < 10; i++)
                {
                    var crate = Blocks.Box("Crate", Yard + new Vector3(-9f + 2f * i, 0.5f, -9f + 2f * row), Vector3.One, tag: GameTags.Wood);
                    crate.Layer = GameLayers.Props;
                    crate.AddComponent<Rigidbody>().Mass = 15f;
                }
        });
        SceneManager.LoadNow("blast-bench");
    }
}
