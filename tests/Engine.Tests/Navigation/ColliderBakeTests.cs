/*
 * Checks that a NavMeshSurface bakes walkable ground from physics colliders when a scene loads,
 * for boxes and for terrain. The objects are created in the LoadScene callback, and paths, samples
 * and agents are tried after it returns. One test shows which colliders count as obstacles, the
 * other that an agent follows uneven ground.
 */
using Engine;
using Engine.Navigation;
using Engine.Physics;
using Engine.Terrain;
using static Engine.Tests.Navigation.NavigationFixture;

namespace Engine.Tests.Navigation;

public class ColliderBakeTests : EngineTest
{
    private static GameObject Box(string name, Vector3 at, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    [Fact]
    public void StaticCollidersOnWalkableLayersAreBakedAtSceneLoad()
    {
        LoadScene(() =>
        {
            // A box one unit high centred at -0.5 puts the floor's top at height 0, the level the
            // queries use.
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            Box("Wall", new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 0.4f));
            // A box that can move, a trigger and a box on a layer left out: none of them blocks.
            Box("Crate", new Vector3(-7f, 1f, 0f), new Vector3(6f, 2f, 1f)).AddComponent<Rigidbody>().IsKinematic = true;
            // The wall spans x from -5 to 5, the crate -10 to -4 and this zone 4 to 10. If both
            // counted as obstacles, they would close the ways round the wall on a floor that ends
            // at 10.
            Box("Zone", new Vector3(7f, 1f, 0f), new Vector3(6f, 2f, 1f)).GetComponent<BoxCollider>().IsTrigger = true;
            Box("Decoration", new Vector3(0f, 1f, 6f), new Vector3(20f, 2f, 0.4f), layer: 5);
            // The mask has all bits set except 5, the layer of the decoration. That box is as wide
            // as the floor and would otherwise cut off the goal at z = 8.
            new GameObject("Navigation").AddComponent<NavMeshSurface>().Settings = Settings with { WalkableLayers = ~(1 << 5) };
        }, "colliders");

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(0f, 0f, -4f), new Vector3(0f, 0f, 8f), path));
        Assert.False(PathCrosses(path, -5.2f, 5.2f, -0.2f, 0.2f));
        // The straight line is 12 long, so a length above 16.5 shows the detour round one end of
        // the wall.
        Assert.InRange(path.Length, 16.5f, 18f);
        // This point is in the middle of the crate's footprint; finding floor at height 0 there
        // shows the crate left no hole.
        Assert.True(NavMesh.SamplePosition(new Vector3(-7f, 0f, 0f), out var hit, 0.1f));
        Assert.Equal(0f, hit.Position.Y, 3);
    }

    [Fact]
    public void AgentsWalkOverATerrainWithACollider()
    {
        NavMeshAgent agent = null;
        LoadScene(() =>
        {
            // 17 samples across 16 units put one sample at each whole unit.
            var data = new TerrainData(17, new Vector3(16f, 2f, 16f));
            var heights = new float[17, 17];
            // The array is indexed z first, then x, and the sine product keeps the heights between
            // 0 and 1.
            for (int z = 0; z < 17; z++)
                for (int x = 0; x < 17; x++) heights[z, x] = 0.5f + 0.5f * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.4f);
            data.SetHeights(0, 0, heights);
            var ground = new GameObject("Ground");
            // The name is written in full because Terrain is both a namespace and a type here.
            ground.AddComponent<Engine.Terrain.Terrain>().Data = data;
            ground.AddComponent<TerrainCollider>();
            new GameObject("Navigation").AddComponent<NavMeshSurface>().Settings = Settings;
            agent = new GameObject("Walker").AddComponent<NavMeshAgent>();
            agent.Transform.Position = new Vector3(3f, 1f, 3f);
        }, "hills");

        var terrain = Engine.Terrain.Terrain.ActiveTerrain;
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(13f, 0f, 12f)));
        Step(60 * 8);
        var at = agent.Transform.Position;
        // Height is left out, because the destination was given at y = 0 and the ground there is
        // higher.
        Assert.True(Vector3.Distance(new Vector3(at.X, 0f, at.Z), new Vector3(13f, 0f, 12f)) < 0.1f, at.ToString());
        Assert.Equal(terrain.SampleHeight(at), at.Y, 1);
    }
}
