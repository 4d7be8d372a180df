/*
 * Times one pile of boxes and capsules in two worlds and prints the results. BuildRaw fills a
 * Jitter2 World directly, while BuildEngine registers a scene of the same layout and loads it into
 * the engine's own physics. Both take their places from the shared position helpers, and Run feeds
 * both the same rays, so a layout change belongs in the helpers. Run hands Bench.Compare a raw and
 * an engine delegate, first for stepping and then for raycasts, so the casts meet the piles as the
 * steps left them.
 */
using System.Globalization;
using Benchmarking;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Benchmarks;

/// <summary>
/// The same scene twice, side by side: a raw Jitter2 world and the engine's physics layer. 300 static boxes,
/// 200 dynamic boxes and 30 capsules, all kept awake: a step and 1000 raycasts, measured by the shared rules.
/// </summary>
public static class PhysicsBenchmark
{
    private const float StepTime = 0.02f;
    private const int StaticBoxes = 300, DynamicBoxes = 200, Capsules = 30, Rays = 1000;

    public static void Run()
    {
        Log.EchoToConsole = false;
        var rays = MakeRays();
        var raw = BuildRaw();
        BuildEngine();

        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "physics: {0} static boxes, {1} dynamic boxes, {2} capsules, all awake, step {3} s; raw Jitter2 against the engine layer",
            StaticBoxes, DynamicBoxes, Capsules, StepTime));
        // The false keeps the raw step on the calling thread. The engine side is given the same
        // step length outright, whatever its frame time is.
        var steps = Bench.Compare("raw", () => raw.Step(StepTime, false), "engine", () => Engine.Physics.Physics.Simulate(StepTime));
        Console.WriteLine(steps.Describe("step"));

        int rawHits = 0, engineHits = 0;
        var casts = Bench.Compare(
            "raw", () =>
            {
                // Zeroed inside the delegate, so however often it is run the count left over is
                // that of one pass of 1000 rays. The printed hit counts then show whether the two
                // sides did comparable work.
                rawHits = 0;
                foreach (var (origin, direction) in rays)
                    if (raw.DynamicTree.RayCast(origin, direction, 100f, null, null, out _, out _, out _)) rawHits++;
            },
            "engine", () =>
            {
                engineHits = 0;
                foreach (var (origin, direction) in rays)
                    if (Engine.Physics.Physics.Raycast(origin, direction, out _, 100f, QueryTriggers.Collide)) engineHits++;
            });
        Console.WriteLine(casts.Describe(Rays + " raycasts"));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "ray hits: raw {0}, engine {1}", rawHits, engineHits));
        Runtime.Reset();
    }

    private static (Vector3 Origin, Vector3 Direction)[] MakeRays()
    {
        // The fixed seed gives the same rays on every run. Origins lie 1 to 7 m up over the 40 x
        // 30 m floor, and the Y part of a direction is never positive, so rays point down into the
        // pile.
        var random = new System.Random(7);
        var rays = new (Vector3, Vector3)[Rays];
        for (int i = 0; i < Rays; i++)
        {
            var origin = new Vector3(random.NextSingle() * 40f - 20f, 1f + random.NextSingle() * 6f, random.NextSingle() * 30f - 15f);
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, -random.NextSingle(), random.NextSingle() - 0.5f));
            rays[i] = (origin, direction);
        }
        return rays;
    }

    // Static tiles on a 20 x 15 grid, dynamic boxes in a 10 x 20 block above them, capsules standing in a row.
    private static Vector3 TilePosition(int i) => new(-19f + 2f * (i % 20), -0.5f, -14f + 2f * (i / 20));
    /// <summary>
    /// Ten by ten boxes in two layers: i = 137 gives x = 5, y = 1.7 and z = -3.5. The lower layer
    /// rests on the tiles' top at y = 0, and the upper starts 0.2 m clear of it.
    /// </summary>
    private static Vector3 BoxPosition(int i) => new(-9f + 2f * (i % 10), 0.5f + 1.2f * (i / 100), -9.5f + (i / 10 % 10) * 2f);
    private static Vector3 CapsulePosition(int i) => new(-14.5f + i, 1f, 12f);

    private static World BuildRaw()
    {
        var world = new World { AllowDeactivation = false };
        // The engine scene sets no gravity of its own here, so this value has to agree with the
        // engine's for the piles to move alike.
        world.Gravity = new JVector(0f, -9.81f, 0f);
        for (int i = 0; i < StaticBoxes; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(2f, 1f, 2f));
            body.Position = TilePosition(i);
            body.MotionType = MotionType.Static;
        }
        for (int i = 0; i < DynamicBoxes; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1f));
            body.Position = BoxPosition(i);
        }
        for (int i = 0; i < Capsules; i++)
        {
            var body = world.CreateRigidBody();
            // The length is that of the cylinder without its caps: 1.2 + 2 x 0.4 = 2, which
            // matches the engine capsule's Height of 2.
            body.AddShape(new CapsuleShape(0.4f, 1.2f));
            body.Position = CapsulePosition(i);
            // Linear motion alone keeps the capsules upright, the counterpart of FreezeRotation in
            // BuildEngine.
            body.AllowedMotion = MotionAxes.Linear;
        }
        return world;
    }

    private static void BuildEngine()
    {
        Runtime.Reset();
        Time.FixedFrameTime = 1f / 60f;
        SceneManager.AddToBuild("physics-bench", () =>
        {
            for (int i = 0; i < StaticBoxes; i++)
            {
                // A tile gets a collider and no Rigidbody, which stands for the static bodies of
                // the raw world.
                var tile = new GameObject("Tile" + i);
                tile.Transform.Position = TilePosition(i);
                tile.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
            }
            for (int i = 0; i < DynamicBoxes; i++)
            {
                var box = new GameObject("Box" + i);
                box.Transform.Position = BoxPosition(i);
                box.AddComponent<BoxCollider>();
                box.AddComponent<Engine.Physics.Rigidbody>();
            }
            for (int i = 0; i < Capsules; i++)
            {
                var capsule = new GameObject("Capsule" + i);
                capsule.Transform.Position = CapsulePosition(i);
                var shape = capsule.AddComponent<CapsuleCollider>();
                shape.Radius = 0.4f;
                shape.Height = 2f;
                capsule.AddComponent<Engine.Physics.Rigidbody>().FreezeRotation = true;
            }
        });
        SceneManager.LoadNow("physics-bench");
        // Set after the load, on the system then current, to match the raw world: sleeping bodies
        // would make the engine's step look cheaper.
        PhysicsSystem.Current.world.AllowDeactivation = false;
    }
}
