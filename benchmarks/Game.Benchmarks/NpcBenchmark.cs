using System.Diagnostics;
using Engine;
using Engine.Audio;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Player;
using Game.Templates;

namespace Game.Benchmarks;

/// <summary>
/// The NPCs at work in the creature pen: its cast plus eight more crawlers, all hunting an invulnerable player
/// who walks a circle round the pen's centre, so the chase never settles. Frames of 1/60 s with no window: logic
/// and physics time per frame over five rounds of 600 after a warm-up long enough for the compiler to settle,
/// bytes per frame, and the overlap scans and path queries they cost.
/// </summary>
public static class NpcBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Rounds = 5, FramesPerRound = 600, WarmUpFrames = 900, ExtraCrawlers = 8;

    public static void Run()
    {
        Runtime.Reset();
        Log.EchoToConsole = false;
        AudioSystem.Output = new SilentAudioOutput();
        Screen.SetSize(1280, 720);
        Time.FixedFrameTime = Frame;
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Creatures);
        int creatures = Cast();

        var player = GameObject.FindWithTag(GameTags.Player).Transform;
        for (int f = 0; f < WarmUpFrames; f++) Step(player);
        var medians = new double[Rounds];
        var frame = new double[FramesPerRound];
        double worst = 0;
        long bytes = 0, scans = Physics.OverlapQueries, paths = NavMesh.PathQueries;
        for (int round = 0; round < Rounds; round++)
        {
            for (int f = 0; f < FramesPerRound; f++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                Step(player);
                frame[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                worst = Math.Max(worst, frame[f]);
            }
            Array.Sort(frame);
            medians[round] = frame[FramesPerRound / 2];
        }
        Array.Sort(medians);
        double seconds = Rounds * FramesPerRound * Frame;
        int frames = Rounds * FramesPerRound;
        Console.WriteLine($"creature pen, {creatures} creatures hunting an invulnerable player walking a {CircleRadius} m circle, {Rounds} rounds of {FramesPerRound} frames at 1/60 s after {WarmUpFrames * Frame:F0} s:");
        Console.WriteLine($"  logic + physics per frame: median of rounds {medians[Rounds / 2]:F3} ms (rounds min {medians[0]:F3}, max {medians[^1]:F3}; worst frame {worst:F2} ms)");
        Console.WriteLine($"  allocated: {(double)bytes / frames:F1} B per frame");
        Console.WriteLine($"  overlap scans: {(Physics.OverlapQueries - scans) / seconds:F0} per second; path queries: {(NavMesh.PathQueries - paths) / seconds:F0} per second");
        Console.WriteLine($"  errors logged: {Log.ErrorCount}");
        Runtime.Quit();
    }

    private const float CircleRadius = 4f, WalkSpeed = 2.5f;

    /// <summary>Moves the player one frame along its circle, then runs the frame.</summary>
    private static void Step(Transform player)
    {
        float angle = Time.TimeSinceLevelLoad * WalkSpeed / CircleRadius;
        player.Position = Creatures.PenCentre + new Vector3(MathF.Cos(angle) * CircleRadius, PlayerSetup.BodyCentreHeight, MathF.Sin(angle) * CircleRadius);
        Runtime.Step(Frame);
    }

    /// <summary>Puts the player, made invulnerable, at the pen's centre and adds the extra crawlers round it; the number of creatures in the scene.</summary>
    private static int Cast()
    {
        var player = GameObject.FindWithTag(GameTags.Player);
        player.GetComponent<FPSPlayer>().invulnerable = true;
        player.Transform.Position = Creatures.PenCentre + new Vector3(0f, PlayerSetup.BodyCentreHeight, 0f);
        var crawler = CreatureTemplates.Crawler();
        for (int i = 0; i < ExtraCrawlers; i++)
        {
            float angle = i * MathF.Tau / ExtraCrawlers;
            var at = Creatures.PenCentre + new Vector3(MathF.Cos(angle) * 11f, 0f, MathF.Sin(angle) * 11f);
            CreatureTemplates.Spawn(crawler, at, 0f).Name = "Crawler " + i;
        }
        return GameObject.FindAll<Npcs.Brains.Character>().Count();
    }
}
