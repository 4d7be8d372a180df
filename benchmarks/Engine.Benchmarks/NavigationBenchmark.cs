/*
 * Builds one random level and takes its figures in a fixed sequence, each stage using what the one
 * before left. The last mesh baked answers the path queries; then 50 agents are stepped bare, and
 * the same agents are stepped again with bodies attached. One seeded random generator feeds level,
 * query ends, agent positions and destinations in that order, so an extra draw anywhere shifts all
 * that follow. Runtime and clock are reset at the end.
 */
using System.Diagnostics;
using Benchmarking;
using Engine.Characters;
using Engine.Navigation;

namespace Engine.Benchmarks;

/// <summary>
/// Navigation figures on a 200 x 200 m level with 400 scattered obstacles: bake, 1,000 path queries, 50 agents (bare,
/// then carrying walking humanoids). The navigation is the engine's own, so there is no raw library to hold it to: each
/// figure follows the shared rules and shows its spread over rounds.
/// </summary>
public static class NavigationBenchmark
{
    /// <summary>
    /// The clip played further down is asked for as "walk", which has to match the Walk name given
    /// here.
    /// </summary>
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
        // The fixed seed gives the same obstacles, query ends and starting positions on each run
        // of the program, so their figures can be compared between runs.
        var random = new System.Random(7);
        var input = Level(random);
        var settings = new NavMeshBuildSettings();

        NavMeshData mesh = null;
        // Each run bakes the same input afresh and overwrites mesh, so the variable is set once
        // Measure returns and holds the last bake.
        var bake = Bench.Measure("bake", () => mesh = NavMesh.Bake(settings, input), rounds: 5);
        Console.WriteLine($"navigation bake, 200 x 200 m, {settings.CellSize} m cells ({mesh.WalkableCellCount:N0} cells, {mesh.PieceCount:N0} pieces): "
            + $"{bake.Milliseconds.Format("0.0", " ms")}");

        var path = new NavMeshPath();
        var ends = new (Vector3 From, Vector3 To)[1000];
        // Drawn before timing starts, so the queries are the same in each run and the random
        // generator costs them nothing. The ends are not checked against the obstacles, so one may
        // fall inside a box.
        for (int i = 0; i < ends.Length; i++) ends[i] = (RandomPoint(random), RandomPoint(random));
        int complete = 0;
        var queries = Bench.Measure("queries", () =>
        {
            // Set back on each run, so the printed count belongs to one pass over the 1,000 pairs
            // and not to the sum of all passes.
            complete = 0;
            foreach (var (from, to) in ends)
                if (mesh.CalculatePath(from, to, path)) complete++;
        });
        // A separate pass that times each query by itself, because Bench only gives the time of a
        // whole batch. It follows the batch measurement, so the query code is already warm.
        var each = new double[ends.Length];
        for (int i = 0; i < ends.Length; i++)
        {
            long before = Stopwatch.GetTimestamp();
            mesh.CalculatePath(ends[i].From, ends[i].To, path);
            each[i] = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
        }
        // Sorting turns positions into percentiles: entry 500 is the median and entry 900 has nine
        // tenths of the times before it. These indices assume 1,000 pairs and must change with the
        // array's length.
        Array.Sort(each);
        Console.WriteLine($"1,000 path queries: {queries.Milliseconds.Format("0.0", " ms")} (one by one: median {each[500] * 1000:F0} us, "
            + $"90% under {each[900] * 1000:F0} us, slowest {each[^1]:F2} ms; {complete} complete, {ends.Length - complete} partial; "
            + $"{queries.BytesPerRun:0} B allocated)");

        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("Agent" + i);
            go.Transform.Position = RandomPoint(random);
            agents.Add(go.AddComponent<NavMeshAgent>());
        }
        // Gives the new agents one frame before Frame first reads their remaining distance.
        Runtime.Step(1f / 60f);
        // Counts on through both agent measurements, warm-up included, so the second does not
        // start again at zero.
        int frame = 0;
        void Frame()
        {
            // Looks at the agents every 120 frames, two seconds of game time, and gives a new
            // destination only to those with less than 1 m left. An agent that arrives between
            // checks waits for the next one, so the number moving varies.
            if (frame++ % 120 == 0)
                foreach (var agent in agents)
                    if (agent.RemainingDistance < 1f) agent.SetDestination(RandomPoint(random));
            Runtime.Step(1f / 60f);
        }
        var bare = Bench.Measure("agents", Frame);
        Console.WriteLine($"50 agents: {bare.Milliseconds.Format("0.000", " ms")} per frame (whole frame), {bare.BytesPerRun:0} B a frame");

        // The bodies go onto the agents already measured, so the second figure contains the first
        // one's work plus the humanoids. The printed factor divides the medians of two
        // measurements made one after the other, not paired rounds.
        foreach (var agent in agents) Humanoid.AddClipPlayer(Humanoid.Build("Body", agent.Transform), Clips).CrossFade("walk", 0.2f);
        var bodies = Bench.Measure("bodies", Frame);
        Console.WriteLine($"50 agents carrying walking humanoids (16 bones, walk clip): {bodies.Milliseconds.Format("0.000", " ms")} per frame, "
            + $"{bodies.Milliseconds.Median / bare.Milliseconds.Median:0.00}x the bare agents, {bodies.BytesPerRun:0} B a frame");
        Runtime.Reset();
        Time.FixedFrameTime = null;
    }

    private static NavMeshInput Level(System.Random random)
    {
        var input = new NavMeshInput();
        input.AddQuad(Vector3.Zero, 200f, 200f);
        for (int i = 0; i < 400; i++)
        {
            // Width and depth range from 1 to 7 m, height from 1 to 4 m.
            var size = new Vector3(1f + (float)random.NextDouble() * 6f, 1f + (float)random.NextDouble() * 3f, 1f + (float)random.NextDouble() * 6f);
            var rotation = Rotation.Euler(0f, (float)random.NextDouble() * 90f, 0f);
            // Lifts the centre by half the height so the box stands on the ground: one 3 m high is
            // centred at y 1.5.
            input.AddBox(RandomPoint(random) with { Y = size.Y / 2f }, rotation, size);
        }
        return input;
    }

    /// <summary>
    /// Gives x and z from -95 up to 95 at ground height, which keeps points 5 m inside the edge of
    /// a 200 m level centred on the origin.
    /// </summary>
    private static Vector3 RandomPoint(System.Random random) => new((float)(random.NextDouble() * 190 - 95), 0f, (float)(random.NextDouble() * 190 - 95));
}
