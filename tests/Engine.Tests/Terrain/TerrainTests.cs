/*
 * Checks terrain heights, the collider built from them, layer weights and the choice of active
 * terrain. The tests share Patch, which places the same small terrain away from the origin, so
 * that a mix-up of world and local coordinates shows. Heights are stored as shares of the 8 m
 * maximum, and the arrays are indexed by z first, then x. Tests with physics call Step between a
 * change and the ray that looks for it.
 */
using Engine;
using Engine.Physics;
using Engine.Terrain;
using TerrainComponent = Engine.Terrain.Terrain;
using PhysicsQueries = Engine.Physics.Physics;

namespace Engine.Tests.Terrain;

public class TerrainTests : EngineTest
{
    /// <summary>A 32 x 32 m terrain at (10, 2, 10), 33 samples a side (one per metre), up to 8 m high, with dirt, grass and stone.</summary>
    private static TerrainComponent Patch(string name = "Ground")
    {
        // 33 samples enclose 32 gaps of 1 m, while 16 alphamap cells over the same 32 m are 2 m
        // wide.
        var data = new TerrainData(33, new Vector3(32f, 8f, 32f), alphamapResolution: 16);
        data.AddLayer(new TerrainLayer("dirt", new Color(0.4f, 0.3f, 0.2f)));
        data.AddLayer(new TerrainLayer("grass", new Color(0.2f, 0.6f, 0.2f)));
        data.AddLayer(new TerrainLayer("stone", new Color(0.5f, 0.5f, 0.5f)));
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(10f, 2f, 10f);
        var terrain = go.AddComponent<TerrainComponent>();
        terrain.Data = data;
        return terrain;
    }

    [Fact]
    public void HeightsWrittenAreReadBackBetweenSamples()
    {
        var terrain = Patch();
        var data = terrain.Data;
        int changes = 0;
        data.HeightsChanged += _ => changes++;
        // The first index is z: block[1, 0] lands on sample (4, 7) and block[0, 1] on (5, 6). The
        // 1.5 is above the range and is stored as 1.
        var block = new float[2, 2];
        block[0, 0] = 0.5f;
        block[0, 1] = 0.5f;
        block[1, 0] = 0.25f;
        block[1, 1] = 1.5f;
        data.SetHeights(4, 6, block);
        Assert.Equal(1, changes);
        Assert.Equal(0.5f, data.GetHeight(4, 6));
        Assert.Equal(1f, data.GetHeight(5, 7));

        // Sample (4, 6) is 4 m east and 6 m north of the corner; half-way to (5, 6) is still 0.5 * 8 m.
        Assert.Equal(4f, terrain.SampleHeight(new Vector3(14.5f, 0f, 16f)), 4);
        // SurfaceY adds the terrain's own height to the sample: 0.5 * 8 + 2 = 6. The point's Y of
        // 100 plays no part.
        Assert.Equal(6f, terrain.SurfaceY(new Vector3(14f, 100f, 16f)), 4);
        // Centre of the four samples: (0.5 + 0.5 + 0.25 + 1) / 4 * 8 m.
        Assert.Equal(4.5f, terrain.SampleHeight(new Vector3(14.5f, 0f, 16.5f)), 4);
        Assert.Equal(0.25f, data.GetHeights(4, 6, 2, 2)[1, 0]);
        Assert.Empty(data.GetHeights(0, 0, 0, 0));

        // Refresh raises HeightsChanged although no height was written.
        terrain.Refresh();
        Assert.Equal(2, changes);
    }

    [Fact]
    public void TheColliderFollowsTheHeightsAfterARefresh()
    {
        var terrain = Patch();
        terrain.GameObject.AddComponent<TerrainCollider>();
        Step();
        var down = -Vector3.UnitY;
        // Off the sample grid: a ray through a vertex can slip between the triangles meeting there.
        var above = new Vector3(20.3f, 50f, 22.6f);
        Assert.True(PhysicsQueries.Raycast(above, down, out var hit, 100f, QueryTriggers.Ignore));
        // The heights are still zero, so the surface lies at the terrain's Y of 2.
        Assert.Equal(2f, hit.Point.Y, 3);

        var raised = new float[33, 33];
        for (int z = 0; z < 33; z++)
            for (int x = 0; x < 33; x++) raised[z, x] = 0.5f;
        // Each sample becomes 0.5, which puts the surface at 0.5 * 8 + 2 = 6 for the ray, while
        // SampleHeight leaves out the terrain's position and gives 4.
        terrain.Data.SetHeights(0, 0, raised);
        Step();
        Assert.True(PhysicsQueries.Raycast(above, down, out hit, 100f, QueryTriggers.Ignore));
        Assert.Equal(6f, hit.Point.Y, 3);
        Assert.Equal(4f, terrain.SampleHeight(hit.Point), 4);
    }

    [Fact]
    public void LayerWeightsAtAWorldPoint()
    {
        var terrain = Patch();
        var data = terrain.Data;
        Assert.Equal((16, 16, 3), (data.AlphamapWidth, data.AlphamapHeight, data.AlphamapLayers));
        // Cells are 2 m: the point (10 + 7, 10 + 9) lies in cell (3, 4).
        var point = new Vector3(17f, 0f, 19f);
        Assert.Equal((3, 4), terrain.AlphamapCell(point));
        Span<float> weights = stackalloc float[3];
        terrain.GetLayerWeights(point, weights);
        // A cell nobody has painted belongs wholly to the first layer.
        Assert.Equal(new[] { 1f, 0f, 0f }, weights.ToArray());

        // Indexed by z, x and layer; this is a single cell with three weights, of which grass has
        // the largest.
        var mix = new float[1, 1, 3];
        mix[0, 0, 0] = 0.2f;
        mix[0, 0, 1] = 0.5f;
        mix[0, 0, 2] = 0.3f;
        data.SetAlphamaps(3, 4, mix);
        terrain.GetLayerWeights(point, weights);
        Assert.Equal(new[] { 0.2f, 0.5f, 0.3f }, weights.ToArray());
        Assert.Equal(1, terrain.DominantLayer(point));
        // One metre in from the corner is cell (0, 0), which was not painted, so dirt still leads
        // there.
        Assert.Equal(0, terrain.DominantLayer(new Vector3(11f, 0f, 11f)));
        Assert.Equal(0.5f, data.GetAlphamaps(3, 4, 1, 1)[0, 0, 1]);

        // All weights zero: the first layer.
        data.SetAlphamaps(3, 4, new float[1, 1, 3]);
        Assert.Equal(0, terrain.DominantLayer(point));
    }

    [Fact]
    public void TheActiveTerrainIsTheLastOneEnabled()
    {
        Assert.Null(TerrainComponent.ActiveTerrain);
        var first = Patch("First");
        var second = Patch("Second");
        Assert.Same(second, TerrainComponent.ActiveTerrain);
        // Switching off the latest terrain hands the role back to the earlier one, so it is not
        // enough to remember a single terrain.
        second.GameObject.SetActive(false);
        Assert.Same(first, TerrainComponent.ActiveTerrain);
        Runtime.Reset();
        Assert.Null(TerrainComponent.ActiveTerrain);
    }
}
