using System.Diagnostics;
using Engine;
using Game.Core;
using Game.Levels;
using Game.Npcs.Bosses;
using Game.Player;

namespace Game.Benchmarks;

/// <summary>
/// The bosses' scene with both bosses fighting an invulnerable player at the pit's gate: the tank lobbing shells
/// from the yard, the brute walking up and striking. Logic and physics time per 1/60 s frame (min, median and max
/// of five round medians) and bytes per frame after warm-up.
/// </summary>
public static class BossesBenchmark
{
    private const float FrameTime = 1f / 60f;
    // Past the tank's intro, so it drives and fires throughout.
    private const int WarmUpFrames = 900, Rounds = 5, RoundFrames = 600;

    public static void Run()
    {
        Log.EchoToConsole = false;
        Time.FixedFrameTime = FrameTime;
        Engine.Random.InitState(28);
        Runtime.Reset();
        SceneManager.AddToBuild("bench bosses", Bosses.Build);
        SceneManager.LoadNow("bench bosses");
        var player = ServiceLocator.fpsPlayer;
        player.invulnerable = true;
        ServiceLocator.fpsRigidBodyWalker.Teleport(Bosses.PitCentre + new Vector3(0f, 1f, -14f));
        var brute = GameObject.FindFirst<MeleeBoss>();
        brute.hp = 1e9f;
        brute.BossState = MeleeBossState.Attacking;
        var tank = GameObject.FindFirst<TankFatLady>();
        Runtime.Steps(WarmUpFrames, FrameTime);

        var medians = new double[Rounds];
        var frame = new double[RoundFrames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int r = 0; r < Rounds; r++)
        {
            for (int f = 0; f < RoundFrames; f++)
            {
                long start = Stopwatch.GetTimestamp();
                Runtime.Step(FrameTime);
                frame[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(frame);
            medians[r] = frame[RoundFrames / 2];
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(medians);
        Console.WriteLine("both bosses fighting an invulnerable player:");
        Console.WriteLine($"  logic + physics per frame: round medians min {medians[0]:F3} ms, median {medians[Rounds / 2]:F3} ms, max {medians[^1]:F3} ms");
        Console.WriteLine($"  allocated: {allocated / (double)(Rounds * RoundFrames):F1} bytes per frame");
        Console.WriteLine($"  tank {tank.FatLadystate}, brute {brute.BossState}, brute {Vector3.Distance(brute.Transform.Position, player.Transform.Position):F1} m from the player");
        Runtime.Reset();
        Time.FixedFrameTime = null;
    }
}
