/*
 * Runs scenes without a window, prints a line of frame cost for each and turns failures into an
 * exit code. Run goes through the menus with Idle, the levels with Play, then the hazards and the
 * survival crowd. Each helper resets the runtime, registers the scenes, warms up, measures with a
 * stopwatch and the thread's allocation counter, and quits. Averaging over rounds is left to Run,
 * which sums bytes and frames but sorts the rounds' mean times.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Levels;

namespace Game.Benchmarks;

/// <summary>
/// Plays each level's scripted route headless, five rounds, at 1/60 s frames: frames played, milliseconds per
/// frame (minimum, median and maximum of the rounds' means) and bytes allocated per frame after a warm-up.
/// </summary>
public static class LevelsBenchmark
{
    public static readonly string[] Levels = { SceneNames.Tutorial, SceneNames.Level01, SceneNames.Level02, SceneNames.Level03, SceneNames.Level04, SceneNames.Level05, SceneNames.Survival, SceneNames.Waves, SceneNames.Squad, SceneNames.TwoTeams };
    /// <summary>The survival held at this many living enemies, all spawned, for the crowd figure.</summary>
    public const int Crowd = 20;
    private const float CrowdSeconds = 10f;
    /// <summary>Scenes without a route: they idle for a while, nobody touching them.</summary>
    public static readonly string[] Menus = { SceneNames.LevelSelect };
    private const float IdleSeconds = 20f;
    private const int Rounds = 5;
    // Past the level's start-up fade, whose end allocates once.
    private const float WarmUpSeconds = 3f;

    /// <summary>
    /// An empty array means everything; otherwise only the named scenes run. Returns 1 if a route
    /// did not finish or a crowd fell short, and 0 otherwise.
    /// </summary>
    public static int Run(string[] only)
    {
        Log.EchoToConsole = false;
        GameConfiguration.Apply();
        // Saved data goes to a scratch place for the whole run, which has to be dropped at the end
        // with the same handle.
        string scratch = Autoplay.UseScratchData("levels-benchmark");
        var levels = only.Length > 0 ? only : Levels;
        int failures = 0;
        foreach (var scene in Menus)
        {
            if (only.Length > 0 && !only.Contains(scene)) continue;
            var (mean, bytes, measured) = Idle(scene);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} idling: {1} frames, ms per frame {2:0.000}, bytes per frame after warm-up {3:0.#}",
                scene, measured, mean, measured == 0 ? 0.0 : (double)bytes / measured));
        }
        // Menus were idled above and have no route to play, so they are taken out even when named.
        foreach (var scene in levels.Where(l => !Menus.Contains(l)))
        {
            var means = new double[Rounds];
            long bytes = 0;
            int measured = 0, frames = 0;
            string outcome = "";
            for (int round = 0; round < Rounds; round++)
            {
                var (mean, roundBytes, roundMeasured, roundFrames, player) = Play(scene);
                means[round] = mean;
                bytes += roundBytes;
                measured += roundMeasured;
                // Frames and outcome are overwritten by each round, so the line shows the last
                // round's, while failures counts them all.
                frames = roundFrames;
                outcome = Autoplay.Describe(player);
                // The pattern also rejects null, so a scene for which no player could be started
                // counts as a failure.
                if (player is not { Status: RouteStatus.Finished }) failures++;
            }
            Array.Sort(means);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0}: {1} frames, ms per frame min {2:0.000} median {3:0.000} max {4:0.000}, bytes per frame after warm-up {5:0.#}; {6}",
                scene, frames, means[0], means[Rounds / 2], means[^1], measured == 0 ? 0.0 : (double)bytes / measured, outcome));
        }
        // Looks at levels, not only, so the hazards run both by default and when Level03 is named.
        // Their results do not touch the failure count.
        if (levels.Contains(SceneNames.Level03)) HazardsBenchmark.Run();
        if (only.Length == 0 || only.Contains(SceneNames.Survival))
        {
            var means = new double[Rounds];
            long bytes = 0;
            int measured = 0, alive = 0;
            for (int round = 0; round < Rounds; round++)
            {
                var (mean, roundBytes, roundMeasured, roundAlive) = SurvivalCrowd();
                (means[round], alive) = (mean, roundAlive);
                bytes += roundBytes;
                measured += roundMeasured;
                // Fewer than 20 left at the end means the figure is for a smaller crowd than it
                // claims, so the round fails.
                if (roundAlive < Crowd) failures++;
            }
            Array.Sort(means);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0} with {1} enemies alive: ms per frame min {2:0.000} median {3:0.000} max {4:0.000}, bytes per frame between spawns {5:0.#}",
                SceneNames.Survival, alive, means[0], means[Rounds / 2], means[^1], measured == 0 ? 0.0 : (double)bytes / measured));
        }
        Autoplay.DropScratchData(scratch);
        return failures == 0 ? 0 : 1;
    }

    private static (double Mean, long Bytes, int Measured) Idle(string scene)
    {
        Runtime.Reset();
        Time.FixedFrameTime = Autoplay.FrameTime;
        BuildList.Register();
        SceneManager.LoadNow(scene);
        for (int frame = 0; frame < WarmUpSeconds / Autoplay.FrameTime; frame++) Runtime.Step(Autoplay.FrameTime);
        int frames = (int)(IdleSeconds / Autoplay.FrameTime);
        var clock = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++) Runtime.Step(Autoplay.FrameTime);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        clock.Stop();
        Runtime.Quit();
        return (clock.Elapsed.TotalMilliseconds / frames, bytes, frames);
    }

    /// <summary>
    /// The survival with one wave of <see cref="Crowd"/> riflemen, a tenth of a second apart, hunting a player who
    /// cannot be hurt; timed once every one of them has stepped out and none is left to spawn.
    /// </summary>
    private static (double Mean, long Bytes, int Measured, int Alive) SurvivalCrowd()
    {
        Runtime.Reset();
        Time.FixedFrameTime = Autoplay.FrameTime;
        BuildList.Register();
        // Seeded before the load, so that every round draws the same random numbers.
        Engine.Random.InitState(Autoplay.Seed);
        SceneManager.LoadNow(SceneNames.Survival);
        var survival = ServiceLocator.waveSurvival;
        // The level's waves are replaced before the first frame is stepped, so the single wave
        // added next is the one that spawns. Its equal minimum and maximum rates leave no
        // randomness in the spacing.
        survival.wavesToSurvive.Clear();
        survival.wavesToSurvive.Add(new WaveSurvival.WavesToSurvive { minEnemySpawnRate = 0.1f, maxEnemySpawnRate = 0.1f, randomRankAenemies = Crowd });
        ServiceLocator.fpsPlayer.invulnerable = true;
        var objective = ServiceLocator.killAllEnemies;
        // Waits until the whole crowd is counted and nobody is left to spawn, for at most 60 s of
        // game time. If the limit is reached the measurement still goes ahead, and the low count
        // returned makes Run record a failure.
        for (int frame = 0; frame < 60f / Autoplay.FrameTime && (objective.EnemyCounter < Crowd || survival.HasEnemiesToSpawn); frame++) Runtime.Step(Autoplay.FrameTime);
        // One more second, so that the last arrivals' spawning stays out of the measured frames.
        for (int frame = 0; frame < 1f / Autoplay.FrameTime; frame++) Runtime.Step(Autoplay.FrameTime);
        int frames = (int)(CrowdSeconds / Autoplay.FrameTime);
        var clock = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++) Runtime.Step(Autoplay.FrameTime);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        clock.Stop();
        // Read before Quit, while the scene still exists.
        int alive = objective.EnemyCounter;
        Runtime.Quit();
        return (clock.Elapsed.TotalMilliseconds / frames, bytes, frames, alive);
    }

    private static (double Mean, long Bytes, int Measured, int Frames, ScriptedPlayer Player) Play(string scene)
    {
        Runtime.Reset();
        Time.FixedFrameTime = Autoplay.FrameTime;
        BuildList.Register();
        var player = Autoplay.Start(scene);
        // Zero frames and a null player tell Run that nothing was played; it prints zero bytes and
        // counts a failure.
        if (player is null) return (0, 0, 0, 0, null);
        int cap = Autoplay.MaxFrames(player, Autoplay.FrameTime);
        int warmUp = (int)(WarmUpSeconds / Autoplay.FrameTime), frame = 0;
        // The warm-up uses the same frame counter as the measured loop, so it counts towards cap
        // and the reported frames. A route that ends this early leaves measured at 0.
        for (; frame < warmUp && player.Status == RouteStatus.Running; frame++) Runtime.Step(Autoplay.FrameTime);
        var clock = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread(), lastFrameStart = before;
        int measured = 0;
        // Ends when the route is over, the cap is reached or the player object is destroyed,
        // whichever comes first.
        for (; frame < cap && player.IsAlive() && player.Status == RouteStatus.Running; frame++, measured++)
        {
            // Noted before each step, so after the loop it marks where the last frame began. With
            // 500 measured frames the time covers 500 and the bytes cover 499.
            lastFrameStart = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Step(Autoplay.FrameTime);
        }
        clock.Stop();
        // The route's last frame (its outcome written) is timed but not counted in the bytes.
        long bytes = lastFrameStart - before;
        // Kept at zero when no frame was measured, so that Run's division guard works.
        int counted = Math.Max(0, measured - 1);
        Runtime.Quit();
        return (measured == 0 ? 0 : clock.Elapsed.TotalMilliseconds / measured, bytes, counted, frame, player);
    }
}
