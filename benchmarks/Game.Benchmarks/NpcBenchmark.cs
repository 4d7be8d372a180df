using System.Diagnostics;
using Engine;
using Engine.Animation;
using Engine.Navigation;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Player;
using Game.Templates;

namespace Game.Benchmarks;

/// <summary>
/// 15 rust against 15 rebel soldiers fighting in the arena yard, the player invulnerable in cover, beside 30
/// brainless walking humanoids as the baseline and a round after everyone died; then the same fight beside the
/// creature pen, whose creatures (and eight more crawlers) hunt the invulnerable player walking a circle in it:
/// logic and physics time per 1/60 s frame, bytes per frame, and sight casts, shot rays, overlap scans and path
/// queries per second.
/// </summary>
public static class NpcBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 600, Rounds = 5, RoundFrames = 600;

    public static void Run()
    {
        Log.EchoToConsole = false;
        Time.FixedFrameTime = FrameTime;
        Engine.Random.InitState(15);
        Measure("30 walking humanoids, no brains (baseline)", Baseline);
        Measure("15 rust vs 15 rebel soldiers fighting (damage, bars and labels on)", Fight);
        Measure("the same after everyone died (30 corpses lying)", Fight, KillEveryone);
        Measure("the soldiers' fight beside the creature pen, 13 creatures hunting the player", FightBesideThePen);
        Runtime.Reset();
        Time.FixedFrameTime = null;
    }

    private static void Scene()
    {
        ArenaYard.Build();
        var player = PlayerSetup.Spawn(new Vector3(0f, 0f, -40f));
        player.GetComponentInChildren<FPSPlayer>().invulnerable = true;
        // Cover: the fight cannot see the player.
        Blocks.Box("Cover", new Vector3(0f, 1.5f, -37f), new Vector3(6f, 3f, 0.6f));
        NpcTemplates.Manager();
    }

    private static void Fight()
    {
        Scene();
        for (int i = 0; i < 15; i++)
        {
            float z = -14f + 2f * i;
            NpcTemplates.Soldier(new Vector3(-14f, 0f, z), 2, watch: true, yaw: 90f).GetComponent<CharacterDamage>().hitPoints = 1e9f;
            NpcTemplates.Soldier(new Vector3(14f, 0f, z), 3, watch: true, yaw: -90f).GetComponent<CharacterDamage>().hitPoints = 1e9f;
        }
    }

    private static readonly Vector3 PenCentre = new(0f, 0f, 80f);
    private const int ExtraCrawlers = 8;

    /// <summary>The fight, and north of the arena the creature pen on a floor of its own, the player walking round inside it.</summary>
    private static void FightBesideThePen()
    {
        Fight();
        CreaturePen.Floor(PenCentre);
        CreaturePen.Build(PenCentre);
        var crawler = CreatureTemplates.Crawler();
        for (int i = 0; i < ExtraCrawlers; i++)
        {
            float angle = i * MathF.Tau / ExtraCrawlers;
            CreatureTemplates.Spawn(crawler, PenCentre + new Vector3(MathF.Cos(angle) * 11f, 0f, MathF.Sin(angle) * 11f)).Name = "Crawler " + i;
        }
        GameObject.FindWithTag(GameTags.Player).AddComponent<CircleWalk>();
    }

    /// <summary>Walks the player round a 4 m circle at the pen's centre, so the hunt never settles.</summary>
    private sealed class CircleWalk : Behaviour
    {
        private const float Radius = 4f, Speed = 2.5f;

        protected override void Update()
        {
            float angle = Time.TimeSinceLevelLoad * Speed / Radius;
            Transform.Position = PenCentre + new Vector3(MathF.Cos(angle) * Radius, PlayerSetup.BodyCentreHeight, MathF.Sin(angle) * Radius);
        }
    }

    private static void Baseline()
    {
        Scene();
        for (int i = 0; i < 30; i++)
        {
            var body = NpcBodies.Soldier("Walker " + i, i % 2 == 0 ? 2 : 3);
            body.Transform.Position = new Vector3(i < 15 ? -14f : 14f, 0f, -14f + 2f * (i % 15));
            body.AddComponent<NavMeshAgent>().Radius = 0.35f;
            body.AddComponent<Walker>();
            Engine.Characters.Humanoid.AddClipPlayer(body, NpcClips.Standard);
        }
    }

    /// <summary>Walks to and fro across the yard with the walk clip: the body and agent cost without a brain.</summary>
    private sealed class Walker : Behaviour
    {
        private NavMeshAgent agent;
        private float x;

        protected override void Start()
        {
            agent = GetComponent<NavMeshAgent>();
            agent.Speed = 1.6f;
            x = -Transform.Position.X;
            GetComponent<ClipPlayer>().CrossFade("walk", 0.2f);
        }

        protected override void Update()
        {
            if (agent.HasPath && agent.RemainingDistance > 0.5f) return;
            agent.SetDestination(new Vector3(x, 0f, Transform.Position.Z));
            x = -x;
        }
    }

    /// <summary>Every fighter dies where it stands and its body stays: soldiers as ragdoll copies, rebels in place.</summary>
    private static void KillEveryone()
    {
        foreach (var npc in ServiceLocator.npcRegistry.Npcs.ToArray())
        {
            var damage = npc.CharacterDamageComponent;
            damage.removeBody = false;
            damage.ApplyDamage(2e9f, Vector3.UnitX, npc.Transform.Position - Vector3.UnitX, null, false, false, null, 0f);
        }
        // Long enough for the bodies to come to rest and sleep.
        Runtime.Steps(300, FrameTime);
    }

    private static void Measure(string title, Action build, Action prepare = null)
    {
        Runtime.Reset();
        SceneManager.AddToBuild("bench " + title, build);
        SceneManager.LoadNow("bench " + title);
        Runtime.Steps(WarmUpFrames, FrameTime);
        prepare?.Invoke();

        long sightBefore = AI.SightCasts, raysBefore = NPCAttack.ShotRays, pathsBefore = AI.PathQueries;
        long overlapsBefore = Engine.Physics.Physics.OverlapQueries, plansBefore = NavMesh.PathQueries;
        var medians = new double[Rounds];
        var frame = new double[RoundFrames];
        double worst = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int r = 0; r < Rounds; r++)
        {
            for (int f = 0; f < RoundFrames; f++)
            {
                long start = Stopwatch.GetTimestamp();
                Runtime.Step(FrameTime);
                frame[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            worst = Math.Max(worst, frame.Max());
            Array.Sort(frame);
            medians[r] = frame[RoundFrames / 2];
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(medians);
        float seconds = Rounds * RoundFrames * FrameTime;
        int fighting = ServiceLocator.npcRegistry?.Npcs.Count(n => n.Attacking) ?? 0;
        Console.WriteLine(title + ":");
        Console.WriteLine($"  logic + physics per frame: median {medians[Rounds / 2]:F3} ms (round medians {medians[0]:F3} to {medians[^1]:F3}), worst frame {worst:F2} ms");
        Console.WriteLine($"  allocated: {allocated / (double)(Rounds * RoundFrames):F1} bytes per frame");
        int bodies = GameObject.FindAll<Engine.Physics.Rigidbody>().Count(b => !b.IsKinematic);
        Console.WriteLine($"  per second: {(AI.SightCasts - sightBefore) / seconds:F1} sight casts, {(NPCAttack.ShotRays - raysBefore) / seconds:F1} shot rays, "
            + $"{(AI.PathQueries - pathsBefore) / seconds:F1} path queries; {fighting} NPCs fighting, {bodies} loose ragdoll bodies at the end");
        Console.WriteLine($"  engine, per second: {(Engine.Physics.Physics.OverlapQueries - overlapsBefore) / seconds:F1} overlap scans, "
            + $"{(NavMesh.PathQueries - plansBefore) / seconds:F1} paths planned (soldiers and creatures)");
    }
}
