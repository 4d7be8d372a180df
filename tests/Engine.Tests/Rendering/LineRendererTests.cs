/*
 * Checks how a LineRenderer places its points and turns them into a strip of triangles facing the
 * eye. MakeLine puts the line on an object that is moved and turned, so world-space and local
 * points give different results. The strip tests pass BuildStrip a mesh and an eye position, then
 * read the geometry back from that mesh.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class LineRendererTests : EngineTest
{
    private static LineRenderer MakeLine(bool worldSpace, params Vector3[] points)
    {
        var go = new GameObject("Line");
        go.Transform.Position = new Vector3(10f, 0f, 0f);
        go.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = worldSpace;
        line.SetPositions(points);
        return line;
    }

    /// <summary>
    /// A turn of 90 degrees about Y takes local X to world -Z and local Z to world X, so the local
    /// point (0, 2, 1) lands at (10 + 1, 2, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(false, 1f, 0f, 0f, 10f, 0f, -1f)]
    [InlineData(false, 0f, 2f, 1f, 11f, 2f, 0f)]
    public void PointsAreInWorldOrInTheObjectsSpace(bool worldSpace, float x, float y, float z, float wx, float wy, float wz)
    {
        var line = MakeLine(worldSpace, Vector3.Zero, new Vector3(x, y, z));

        var world = line.GetWorldPosition(1);

        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(wz, world.Z, 4);
    }

    [Fact]
    public void StripFacesTheEyeWithWidthsAndColoursBlendedAlongIt()
    {
        var line = MakeLine(true, new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f));
        line.StartWidth = 0.4f;
        line.EndWidth = 0.0f;
        line.StartColor = new Color(1f, 0f, 0f, 1f);
        line.EndColor = new Color(0f, 0f, 1f, 0f);
        var mesh = new Mesh();
        var eye = new Vector3(1f, 0f, -5f);

        line.BuildStrip(mesh, eye);

        // Two vertices per point make 6, and two triangles for each of the 2 segments make 12
        // indices. Vertices 2 and 3 belong to the middle point, halfway from width 0.4 to 0.
        Assert.Equal(6, mesh.VertexCount);
        Assert.Equal(12, mesh.IndexCount);
        Assert.Equal(0.4f, Vector3.Distance(mesh.Vertices[0], mesh.Vertices[1]), 4);
        Assert.Equal(0.2f, Vector3.Distance(mesh.Vertices[2], mesh.Vertices[3]), 4);
        Assert.Equal(0f, mesh.Vertices[0].Z, 4);
        Assert.Equal(0.5f, mesh.Colors[2].R, 3);
        for (int t = 0; t < 12; t += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[t]];
            var b = mesh.Vertices[mesh.Triangles[t + 1]];
            var c = mesh.Vertices[mesh.Triangles[t + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            // The end width of 0 makes the last two vertices coincide, which leaves a triangle
            // with no area and no direction to test.
            if (normal.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(normal, eye - a) > 0f, "triangle " + t / 3 + " turns its back on the eye");
        }
    }

    [Fact]
    public void LoopClosesTheStripAndTooFewPointsDrawNothing()
    {
        var square = MakeLine(true, Vector3.Zero, Vector3.UnitX, new Vector3(1f, 1f, 0f), Vector3.UnitY);
        square.Loop = true;
        var single = MakeLine(true, Vector3.Zero);
        var mesh = new Mesh();

        square.BuildStrip(mesh, new Vector3(0.5f, 0.5f, -3f));
        // The loop repeats the first point's pair after the four corners: 5 pairs, with vertex 8
        // equal to vertex 0.
        Assert.Equal(10, mesh.VertexCount);
        Assert.Equal(mesh.Vertices[0], mesh.Vertices[8]);

        // The mesh still holds the square, so the zero shows that building from one point also
        // empties old content.
        single.BuildStrip(mesh, Vector3.Zero);
        Assert.Equal(0, mesh.IndexCount);
    }

    [Fact]
    public void OutOfRangePointIsLoggedNotThrown()
    {
        var line = MakeLine(true, Vector3.Zero, Vector3.One);

        line.SetPosition(5, Vector3.One);

        // The count is read before GetPosition, so it covers the error from SetPosition alone.
        Assert.Equal(1, Log.ErrorCount);
        Assert.Equal(Vector3.Zero, line.GetPosition(5));
    }
}
