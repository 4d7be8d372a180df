using System.Diagnostics;
using Engine.Characters;
using Engine.Navigation;

namespace Engine.Benchmarks;

/// <summary>Navigation figures on a 200 x 200 m level with 400 scattered obstacles: bake, 1,000 path queries, 50 agents (bare, then carrying walking humanoids).</summary>
public static class NavigationBenchmark
{
    private static readonly HumanoidClips Clips = new(new HumanoidClipNames
    {
        Idle = "idle", Walk = "walk", Run = "run", StrafeLeft = "strafe left", StrafeRight = "strafe right",
        CrouchIdle = "crouch idle", CrouchWalk = "crouch walk", Jump = "jump", Shoot = "shoot", HurtHead = "hurt head",
        HurtChest = "hurt chest", HurtStomach = "hurt stomach", HurtLeft = "hurt left", HurtRight = "hurt right",
        Death = "death", FootstepEvent = "Step", BodyFallEvent = "Fall",
    });

    public static void Run()
    {
        Runtime.Reset();
        Log.EchoToConsole = false;
        Time.FixedFrameTime = 1f / 60f;
        var random = new System.Random(7);
        var input = Level(random);
        var settings = new NavMeshBuildSettings();

        NavMesh.Bake(settings, input);
        var clock = Stopwatch.StartNew();
        var mesh = NavMesh.Bake(settings, input);
        double bakeMs = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine($"navigation bake, 200 x 200 m, {settings.CellSize} m cells: {bakeMs:F1} ms ({mesh.WalkableCellCount:N0} cells, {mesh.PieceCount:N0} pieces)");

        var path = new NavMeshPath();
        var ends = new (Vector3 From, Vector3 To)[1000];
        for (int i = 0; i < ends.Length; i++) ends[i] = (RandomPoint(random), RandomPoint(random));
        // Warm up (the JIT settles on its optimised code), then measure.
        foreach (var (from, to) in ends) mesh.CalculatePath(from, to, path);
        int complete = 0;
        var each = new double[ends.Length];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        for (int i = 0; i < ends.Length; i++)
        {
            long before = Stopwatch.GetTimestamp();
            if (mesh.CalculatePath(ends[i].From, ends[i].To, path)) complete++;
            each[i] = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
        }
        double queryMs = clock.Elapsed.TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(each);
        Console.WriteLine($"1,000 path queries: {queryMs:F1} ms (median {each[500] * 1000:F0} us, 90% under {each[900] * 1000:F0} us, slowest {each[^1]:F2} ms; "
            + $"{complete} complete, {ends.Length - complete} partial; {allocated} B allocated)");

        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("Agent" + i);
            go.Transform.Position = RandomPoint(random);
            var agent = go.AddComponent<NavMeshAgent>();
            agents.Add(agent);
        }
        Runtime.Step(1f / 60f);
        foreach (var agent in agents) agent.SetDestination(RandomPoint(random));
        Runtime.Steps(30, 1f / 60f);
        const int frames = 600;
        double agentMs = 0;
        for (int f = 0; f < frames; f++)
        {
            if (f % 120 == 0)
                foreach (var agent in agents)
                    if (agent.RemainingDistance < 1f) agent.SetDestination(RandomPoint(random));
            clock.Restart();
            Runtime.Step(1f / 60f);
            agentMs += clock.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"50 agents: {agentMs / frames:F3} ms per frame (whole frame, {frames} frames)");

        foreach (var agent in agents) Humanoid.AddClipPlayer(Humanoid.Build("Body", agent.Transform), Clips).CrossFade("walk", 0.2f);
        Runtime.Steps(60, 1f / 60f);
        double bodiesMs = 0;
        for (int f = 0; f < frames; f++)
        {
            clock.Restart();
            Runtime.Step(1f / 60f);
            bodiesMs += clock.Elapsed.TotalMilliseconds;
        }
        Console.WriteLine($"50 agents carrying walking humanoids (16 bones, walk clip): {bodiesMs / frames:F3} ms per frame");
        Runtime.Reset();
        Time.FixedFrameTime = null;
    }

    private static NavMeshInput Level(System.Random random)
    {
        var input = new NavMeshInput();
        input.AddQuad(Vector3.Zero, 200f, 200f);
        for (int i = 0; i < 400; i++)
        {
            var size = new Vector3(1f + (float)random.NextDouble() * 6f, 1f + (float)random.NextDouble() * 3f, 1f + (float)random.NextDouble() * 6f);
            var rotation = Rotation.Euler(0f, (float)random.NextDouble() * 90f, 0f);
            input.AddBox(RandomPoint(random) with { Y = size.Y / 2f }, rotation, size);
        }
        return input;
    }

    private static Vector3 RandomPoint(System.Random random) => new((float)(random.NextDouble() * 190 - 95), 0f, (float)(random.NextDouble() * 190 - 95));
}
