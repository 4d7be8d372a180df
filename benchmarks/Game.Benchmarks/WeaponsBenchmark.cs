/*
 * Measures what firing costs per frame by stepping the engine by hand through one scene: ground, a
 * wall, the effect pools and a player holding the chosen weapon. Each case rebuilds that scene
 * from a reset runtime, lets it settle, warms up with the firing pattern it then measures, and
 * prints one line. The idle case takes the same steps with the button up, so it is the baseline to
 * subtract.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.Weapons;

namespace Game.Benchmarks;

/// <summary>The rifle on automatic (without and with its cases) and the shotgun at a wall that takes marks, beside the same scene idle: time and bytes per frame.</summary>
public static class WeaponsBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Rounds = 8, FramesPerRound = 225, WarmUpFrames = 240 * 60;

    public static void Run()
    {
        Log.EchoToConsole = false;
        Console.WriteLine("weapons: " + Rounds + " rounds of " + FramesPerRound + " frames at 60 fps, after " + WarmUpFrames / 60 + " s of the same warm-up");
        Measure("idle", ArsenalTemplates.Rifle, fire: false);
        Measure("rifle automatic", ArsenalTemplates.Rifle, fire: true, shells: false);
        Measure("rifle + shells", ArsenalTemplates.Rifle, fire: true);
        Measure("shotgun", ArsenalTemplates.Shotgun, fire: true);
    }

    private static void Measure(string name, int weapon, bool fire, bool shells = true)
    {
        var inventory = Build(weapon);
        var held = inventory.BehaviourAt(weapon);
        // Can only switch the cases off: with shells true the weapon keeps its own setting.
        held.spawnShell &= shells;
        held.semiAuto = weapon != ArsenalTemplates.Rifle && held.semiAuto;
        held.ammo = 100000;
        // A case runs 16,380 frames (180 + 14,400 + 1,800), so even at one round a frame the clip
        // outlasts it and no reload breaks up the firing.
        held.bulletsPerClip = held.bulletsToReload = held.bulletsLeft = 100000;
        for (int i = 0; i < 180; i++) Runtime.Step(Frame);
        // Warm until every pooled mark has been lent once and the impact copies have grown to what steady fire needs.
        for (int i = 0; i < WarmUpFrames; i++) FireFrame(held, fire, i);
        var times = new List<double>();
        long bytes = 0;
        int shots = 0;
        // Subscribed after the warm-up, so the count covers the 1,800 measured frames alone.
        held.weaponFired += _ => shots++;
        for (int round = 0; round < Rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // A timestamp, not a stopwatch object, so the measurement allocates nothing itself.
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < FramesPerRound; i++) FireFrame(held, fire, i);
            var elapsed = Stopwatch.GetElapsedTime(start);
            // Read before the time goes into the list, so the list's growth is not counted.
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(elapsed.TotalMilliseconds / FramesPerRound);
        }
        // Once sorted, the ends are the extremes; with 8 rounds, index 4 is the upper of the two
        // middle values.
        times.Sort();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-16} ms/frame min {1:0.000} median {2:0.000} max {3:0.000}   bytes/frame {4:0.0}   shots {5}",
            name, times[0], times[times.Count / 2], times[^1], bytes / (double)(Rounds * FramesPerRound), shots));
        Input.SetVirtualButton(InputNames.Fire, false);
        Runtime.Reset();
    }

    /// <summary>
    /// A semi-automatic weapon has the button down for frames 0 to 14 of every 30 and up for 15 to
    /// 29: two presses a second at 60 fps.
    /// </summary>
    private static void FireFrame(WeaponBehavior held, bool fire, int frame)
    {
        // A semi-automatic weapon needs the key let go between shots.
        Input.SetVirtualButton(InputNames.Fire, fire && (!held.semiAuto || frame % 30 < 15));
        Runtime.Step(Frame);
    }

    /// <summary>
    /// The inventory is created inside the scene's build callback, so the result depends on LoadNow
    /// running that callback before it returns.
    /// </summary>
    private static PlayerWeapons Build(int weapon)
    {
        Runtime.Reset();
        Time.FixedFrameTime = Frame;
        PlayerWeapons inventory = null;
        SceneManager.AddToBuild("weapons-bench", () =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), tag: GameTags.Dirt);
            Blocks.Box("Mark Wall", new Vector3(0f, 1.9f, 8f), new Vector3(10f, 4f, 0.3f), tag: GameTags.Stone);
            var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
            pool.Transform.Position = new Vector3(0f, -30f, 0f);
            WeaponPools.Fill(pool);
            LevelHub.Build();
            var setUp = PlayerSetup.Spawn(Vector3.Zero);
            inventory = ArsenalTemplates.Equip(setUp, weapon, 1, 2, 3, 4, 5, 6, 7, 8);
            EffectTemplates.Dress(inventory.GetComponent<WeaponEffects>());
        });
        SceneManager.LoadNow("weapons-bench");
        return inventory;
    }
}
