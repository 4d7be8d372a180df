/*
 * Bakes levels made of quads, boxes and triangles, then asks the mesh for paths and nearest
 * points. The answers are judged by the returned flag, the path status and the corners. A path
 * object is passed in and filled by the call, so one can serve several queries in a test. Some
 * tests query the mesh that Bake returns, others go through the static NavMesh calls, which answer
 * from the mesh just baked.
 */
using Engine.Navigation;
using static Engine.Tests.Navigation.NavigationFixture;

namespace Engine.Tests.Navigation;

public class NavMeshTests : EngineTest
{
    [Fact]
    public void PathGoesAroundAWallCloseToTheShortestWay()
    {
        var mesh = NavMesh.Bake(Settings, Floor().Wall(-5f, 5f));
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 5f), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.False(PathCrosses(path, -5.2f, 5.2f, -0.2f, 0.2f));
        // Around an end of the wall, keeping the agent radius: about 2 x sqrt(5.7^2 + 5^2) = 15.2 m.
        Assert.InRange(path.Length, 14.5f, 16f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 5f), path.Corners[^1]) < 0.002f);
        // Three corners are the least possible: the start, a turn at one end of the wall and the
        // goal.
        Assert.True(path.Corners.Count is >= 3 and <= 6, string.Join(" ", path.Corners));
    }

    /// <summary>
    /// After the 0.5 m radius is taken off both sides, 0.6 m of the 1.6 m opening stays walkable.
    /// </summary>
    [Fact]
    public void PathTakesTheDoorway()
    {
        // A wall across the whole floor with a 1.6 m opening between x = 2.2 and x = 3.8.
        var mesh = NavMesh.Bake(Settings, Floor().Wall(-10f, 2.2f).Wall(3.8f, 10f));
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new Vector3(-6f, 0f, -4f), new Vector3(-6f, 0f, 4f), path));
        Assert.False(PathCrosses(path, -10f, 2.2f, -0.2f, 0.2f));
        Assert.False(PathCrosses(path, 3.8f, 10f, -0.2f, 0.2f));
        // Shows positively that the path runs through the opening, which the two checks for the
        // wall pieces do not prove by themselves.
        Assert.True(PathCrosses(path, 2.2f, 3.8f, -0.2f, 0.2f));
    }

    /// <summary>
    /// The opening is 3.4 - 2.6 = 0.8 m wide, less than the agent's 1 m diameter, so the far side
    /// cannot be reached and the path is only partial.
    /// </summary>
    [Fact]
    public void OpeningsNarrowerThanTheAgentAreClosed()
    {
        var mesh = NavMesh.Bake(Settings, Floor().Wall(-10f, 2.6f).Wall(3.4f, 10f));
        var path = new NavMeshPath();
        Assert.False(mesh.CalculatePath(new Vector3(-6f, 0f, -4f), new Vector3(-6f, 0f, 4f), path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
    }

    [Fact]
    public void NoPathToAnIslandButAPartialOneToItsNearestPoint()
    {
        var input = Floor();
        input.AddQuad(new Vector3(20f, 0f, 0f), 6f, 6f);
        var mesh = NavMesh.Bake(Settings, input);
        var path = new NavMeshPath();
        Assert.False(mesh.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(20f, 0f, 0f), path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        // The main floor ends at x = 10; eroded by the agent radius.
        Assert.InRange(end.X, 9.2f, 9.6f);
        // Start and island both lie around z = 0, so the nearest point of the main floor is
        // straight across the gap.
        Assert.InRange(end.Z, -0.3f, 0.3f);
        // Both points lie on the island. A complete path here shows that it was baked and is
        // merely unconnected.
        Assert.True(mesh.CalculatePath(new Vector3(19f, 0f, 1f), new Vector3(21f, 0f, -1f), path));
    }

    [Fact]
    public void StepsAreClimbedAndLedgesAreNot()
    {
        var input = Floor();
        // The top of this box is at 0.15 + 0.3 / 2 = 0.3 m, under the step height of 0.4 m. The
        // next one's top is at 1 m, too high to climb.
        input.AddBox(new Vector3(0f, 0.15f, 5f), new Vector3(6f, 0.3f, 4f));
        input.AddBox(new Vector3(0f, 0.5f, -5f), new Vector3(6f, 1f, 4f));
        var mesh = NavMesh.Bake(Settings, input);
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.3f, 5f), path));
        Assert.Equal(0.3f, path.Corners[^1].Y, 3);
        Assert.False(mesh.CalculatePath(new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, -5f), path));
    }

    /// <summary>
    /// The fixture sets no maximum slope, so the default of the build settings applies; the cases
    /// place it between 40 and 55 degrees.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    public void RampsSteeperThanTheMaximumSlopeAreNotWalked(float degrees, bool walkable)
    {
        // A ramp climbing 2.5 m northward from z = 2 to a platform; the only way up.
        var input = Floor();
        // The height stays fixed and the length follows from the angle: about 4.3 m at 30 degrees,
        // 3.0 m at 40 and 1.8 m at 55.
        float rise = 2.5f, run = rise / MathF.Tan(degrees * Rotation.Deg2Rad);
        var a = new Vector3(-2f, 0f, 2f);
        var b = new Vector3(2f, 0f, 2f);
        var c = new Vector3(2f, rise, 2f + run);
        var d = new Vector3(-2f, rise, 2f + run);
        // Both triangles are wound so that (second - first) x (third - first) points upward; keep
        // the same order when changing the corners.
        input.AddTriangle(a, d, c);
        input.AddTriangle(a, c, b);
        // The platform begins where the ramp ends, and its top is level with the ramp's upper
        // edge, so there is no step between them.
        input.AddBox(new Vector3(0f, rise / 2f, 2f + run + 2f), new Vector3(4f, rise, 4f));
        var mesh = NavMesh.Bake(Settings, input);
        var path = new NavMeshPath();
        Assert.Equal(walkable, mesh.CalculatePath(new Vector3(0f, 0f, -3f), new Vector3(0f, rise, 2f + run + 2f), path));
    }

    [Fact]
    public void SamplingFindsTheNearestWalkablePoint()
    {
        NavMesh.Bake(Settings, Floor().Wall(-5f, 5f));
        // The query point is 1 m straight above open floor, so the hit lies below it and the
        // distance is 1.
        Assert.True(NavMesh.SamplePosition(new Vector3(2f, 1f, 3f), out var hit, 2f));
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 3f), hit.Position) < 0.002f);
        Assert.Equal(1f, hit.Distance, 2);

        // Inside the wall: pushed out to the eroded edge.
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 0f, 0.1f), out hit, 2f));
        // The wall's face is at z = 0.2 and the radius adds 0.5, so the edge is near 0.7. The
        // point at z = 0.1 is closer to this side than to the other.
        Assert.InRange(hit.Position.Z, 0.6f, 1f);
        Assert.False(NavMesh.SamplePosition(new Vector3(40f, 0f, 0f), out _, 2f));
    }

    /// <summary>
    /// Unlike an unreachable goal, which gives a partial path, a start with no mesh near it gives
    /// an invalid one without corners.
    /// </summary>
    [Fact]
    public void StartOffTheMeshGivesNoPath()
    {
        NavMesh.Bake(Settings, Floor());
        var path = new NavMeshPath();
        Assert.False(NavMesh.CalculatePath(new Vector3(50f, 0f, 0f), Vector3.Zero, path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void StackedFloorsAreSeparateWalkableLayers()
    {
        // A bridge 3 m up over the floor, reached by nothing: walking under it is fine, on it is an island.
        var input = Floor();
        // The slab reaches from y = 2.9 to 3.1, which leaves more than the 2 m agent height
        // beneath it.
        input.AddBox(new Vector3(0f, 3f, 0f), new Vector3(4f, 0.2f, 16f));
        var mesh = NavMesh.Bake(Settings, input);
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), path));
        // A route between x = -5 and 5 passes below the slab, and no corner may be lifted onto it.
        Assert.True(path.Corners.All(c => c.Y < 0.01f));
        Assert.True(mesh.CalculatePath(new Vector3(0f, 3.1f, -5f), new Vector3(0f, 3.1f, 5f), path));
        Assert.True(path.Corners.All(c => MathF.Abs(c.Y - 3.1f) < 0.01f));
        Assert.False(mesh.CalculatePath(new Vector3(0f, 3.1f, -5f), new Vector3(5f, 0f, 0f), path));
    }
}
