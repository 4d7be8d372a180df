/*
 * Builds three independent pieces of the gym: a crate yard with a navigation surface, a humanoid
 * that circles it, and a hill of terrain. The yard and the patroller are tied together only by
 * numbers: the agent's size repeats the size given to the navigation bake, and the waypoints must
 * lie on the yard floor and clear of the crates. The terrain is computed in two passes, heights
 * first and then paint, because the paint is chosen from the finished heights.
 */
using Engine;
using Engine.Characters;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Terrain;
using Game.Npcs;

namespace Game.Levels;

/// <summary>
/// The gym's navigation corner: a yard with crates that a humanoid patrols (walking, then running, round them),
/// and beside it a small hilly terrain patch painted grass, dirt and stone.
/// </summary>
public static class GymPatrol
{
    /// <summary>
    /// With a side of 12 m round this centre the floor runs from 5 to 17 in x and z, so waypoints
    /// between 6 and 16 stay at least 1 m inside it.
    /// </summary>
    private static readonly Vector3 YardCentre = new(11f, 0f, 11f);
    private const float YardSize = 12f;

    public static void Build()
    {
        Yard();
        Patroller();
        TerrainPatch();
    }

    private static void Yard()
    {
        var crate = new Material(MaterialShader.Lit, "Yard crate") { Color = new Color(0.55f, 0.42f, 0.3f) };
        // Crates A and B sit across the straight lines between waypoints (z = 6 and x = 15.5),
        // which forces the agent to steer round them.
        Crate("Yard crate A", new Vector3(11f, 0.6f, 6f), new Vector3(2f, 1.2f, 2.5f), crate);
        Crate("Yard crate B", new Vector3(15.5f, 0.8f, 11f), new Vector3(2.5f, 1.6f, 2f), crate);
        Crate("Yard crate C", new Vector3(10f, 0.5f, 12.5f), new Vector3(1.5f, 1f, 1.5f), crate);

        // The yard's floor is the gym ground; it is given to the bake directly, the crates come from their colliders.
        var floor = new NavMeshInput();
        floor.AddQuad(YardCentre, YardSize, YardSize);
        var surface = new GameObject("Yard navigation").AddComponent<NavMeshSurface>();
        surface.ExtraInput = floor;
        surface.Settings = new NavMeshBuildSettings { AgentRadius = 0.35f, AgentHeight = 1.8f };
    }

    /// <summary>
    /// The position is the centre of the box, so its y must be half the height for the crate to
    /// rest on the ground, as 0.6 does for a height of 1.2.
    /// </summary>
    private static void Crate(string name, Vector3 at, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.LocalScale = size;
        go.AddComponent<BoxCollider>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Box);
        renderer.SharedMaterial = material;
    }

    private static void Patroller()
    {
        var uniform = new Material(MaterialShader.Lit, "Patroller") { Color = new Color(0.3f, 0.36f, 0.26f) };
        var body = Humanoid.Build("Patroller", material: uniform);
        body.Transform.Position = new Vector3(7f, 0f, 6f);
        Humanoid.AddClipPlayer(body, NpcClips.Standard);
        var agent = body.AddComponent<NavMeshAgent>();
        // Radius and height repeat the bake settings in Yard; change them together, or the paths
        // will keep the wrong clearance from the crates.
        agent.Radius = 0.35f;
        agent.Height = 1.8f;
        agent.AngularSpeed = 360f;
        var patrol = body.AddComponent<GymPatroller>();
        // GymPatroller walks to even indices and runs to odd ones. Four points keep that
        // alternating over the wrap; with three, indices 2 and 0 would both be walked.
        patrol.waypoints = new[]
        {
            new Vector3(15.5f, 0f, 6f), new Vector3(15.5f, 0f, 16f), new Vector3(6.5f, 0f, 16f), new Vector3(6.5f, 0f, 6f),
        };
    }

    private static void TerrainPatch()
    {
        const int samples = 33;
        var data = new TerrainData(samples, new Vector3(12f, 2.5f, 12f), alphamapResolution: 32);
        // The order of adding sets the layer index used in the weights below: 0 grass, 1 dirt, 2
        // stone.
        data.AddLayer(new TerrainLayer("grass", new Color(0.36f, 0.52f, 0.24f)));
        data.AddLayer(new TerrainLayer("dirt", new Color(0.5f, 0.38f, 0.24f)));
        data.AddLayer(new TerrainLayer("stone", new Color(0.55f, 0.55f, 0.56f)));
        var heights = new float[samples, samples];
        for (int z = 0; z < samples; z++)
            for (int x = 0; x < samples; x++)
            {
                // Both run from -0.5 to 0.5, so sample 16 is the centre, where the hill term is
                // exp(0) = 1; in a corner it is exp(-4.5), about 0.01.
                float u = x / (samples - 1f) - 0.5f, v = z / (samples - 1f) - 0.5f;
                float hill = MathF.Exp(-(u * u + v * v) * 9f);
                // Rises from 0 on the border to 1 four samples in, which brings the rim down to
                // ground level instead of ending in a cliff.
                float edge = MathF.Min(MathF.Min(x, samples - 1 - x), MathF.Min(z, samples - 1 - z)) / 4f;
                // The sine ripple can take the sum below 0 near the corners, hence the clamp.
                // Heights are fractions of the 2.5 m vertical size.
                heights[z, x] = Math.Clamp(hill * 0.9f + 0.08f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.5f), 0f, 1f) * MathF.Min(1f, edge);
            }
        data.SetHeights(0, 0, heights);

        // Stone on the summit, dirt on the slopes, grass below.
        var weights = new float[data.AlphamapHeight, data.AlphamapWidth, 3];
        for (int z = 0; z < data.AlphamapHeight; z++)
            for (int x = 0; x < data.AlphamapWidth; x++)
            {
                // Samples the middle of each paint cell and divides by the vertical size to get
                // back to 0..1. This needs SetHeights to have run.
                float h = data.GetInterpolatedHeight((x + 0.5f) / data.AlphamapWidth, (z + 0.5f) / data.AlphamapHeight) / data.Size.Y;
                // Stone starts at h = 0.6 and is full at 0.8.
                float stone = Math.Clamp((h - 0.6f) * 5f, 0f, 1f);
                // Dirt peaks at h = 0.4 and is gone at 0.15 and 0.65; scaling by what stone leaves
                // keeps the sum within 1.
                float dirt = Math.Clamp(1f - MathF.Abs(h - 0.4f) * 4f, 0f, 1f) * (1f - stone);
                // Grass takes the remainder, so the three weights add up to 1: h = 0.5 gives dirt
                // 0.6 and grass 0.4, h = 0.7 gives stone 0.5 and grass 0.5.
                weights[z, x, 0] = MathF.Max(0f, 1f - stone - dirt);
                weights[z, x, 1] = dirt;
                weights[z, x, 2] = stone;
            }
        data.SetAlphamaps(0, 0, weights);

        var patch = new GameObject("Terrain patch");
        // The rim has height 0, so this small lift keeps it out of the plane of the floor at y =
        // 0.
        patch.Transform.Position = new Vector3(-17f, 0.01f, 7f);
        patch.AddComponent<Engine.Terrain.Terrain>().Data = data;
        patch.AddComponent<TerrainCollider>();
        patch.AddComponent<TerrainRenderer>();
    }
}
