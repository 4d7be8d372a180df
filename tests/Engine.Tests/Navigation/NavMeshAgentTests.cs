/*
 * Bakes small levels with the navigation fixture, puts agents on them and steps the engine frame
 * by frame to see where they end up. The geometry has to be baked before an agent is given a
 * destination, and movement happens only while frames are stepped. Frame counts are written as 60
 * per second, so 60 * 6 means six seconds. Positions are compared with tolerances, except where an
 * agent must not move at all.
 */
using Engine;
using Engine.Navigation;
using static Engine.Tests.Navigation.NavigationFixture;

namespace Engine.Tests.Navigation;

public class NavMeshAgentTests : EngineTest
{
    /// <summary>
    /// Sets the position before adding the component, so the agent already stands at its starting
    /// point when it comes into being.
    /// </summary>
    private static NavMeshAgent Agent(Vector3 at, string name = "Agent")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    /// <summary>
    /// Drops Y from both points, so a small difference in height does not count as distance left to
    /// walk.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector3.Distance(new Vector3(a.X, 0f, a.Z), new Vector3(b.X, 0f, b.Z));

    /// <summary>
    /// Start and goal share x = -6 on opposite sides of a wall spanning the floor, so the agent
    /// must walk to the opening between x = 2.2 and 3.8 and back again.
    /// </summary>
    [Fact]
    public void AgentWalksThroughTheDoorwayAndNeverThroughTheWall()
    {
        NavMesh.Bake(Settings, Floor().Wall(-10f, 2.2f).Wall(3.8f, 10f));
        var agent = Agent(new Vector3(-6f, 0f, -4f));
        var goal = new Vector3(-6f, 0f, 4f);
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        var previous = agent.Transform.Position;
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            Step();
            var now = agent.Transform.Position;
            // Tests the whole move since the last frame and not just the new position, so a jump
            // across the 0.4 m wall in a single frame is caught too.
            Assert.False(Crosses(previous, now, -10f, 2.2f, -0.2f, 0.2f), $"through the wall at {now}");
            Assert.False(Crosses(previous, now, 3.8f, 10f, -0.2f, 0.2f), $"through the wall at {now}");
            previous = now;
        }
        Assert.True(Flat(agent.Transform.Position, goal) < 0.05f, agent.Transform.Position + " " + string.Join(" ", agent.Path.Corners));
        Assert.Equal(0f, agent.Velocity.Length(), 3);
        Assert.True(agent.RemainingDistance < 0.05f);
    }

    /// <summary>
    /// The goal is 10 m away and the agent must halt 2 m short, near x = 2, with RemainingDistance
    /// still counting those 2 m.
    /// </summary>
    [Fact]
    public void StoppingDistanceIsHonoured()
    {
        NavMesh.Bake(Settings, Floor());
        var agent = Agent(new Vector3(-6f, 0f, 0f));
        agent.StoppingDistance = 2f;
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        Step(60 * 6);
        float left = Flat(agent.Transform.Position, new Vector3(4f, 0f, 0f));
        Assert.InRange(left, 1.95f, 2.05f);
        Assert.Equal(0f, agent.Velocity.Length(), 3);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance + 0.05f);
    }

    [Fact]
    public void MovesAtItsSpeedAfterAccelerating()
    {
        NavMesh.Bake(Settings, Floor());
        var agent = Agent(new Vector3(-8f, 0f, 0f));
        agent.Speed = 2f;
        agent.Acceleration = 4f;
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        // 15 frames are 0.25 s, and 4 m/s² for 0.25 s gives 1 m/s.
        Step(15);
        Assert.Equal(1f, agent.Velocity.Length(), 1);
        // Full speed is due after 30 frames. By frame 75 the agent has covered about 2 m of 16, so
        // it is not yet braking for the goal.
        Step(60);
        Assert.Equal(2f, agent.Velocity.Length(), 3);
        Assert.True(agent.Transform.Forward.X > 0.99f);
    }

    /// <summary>
    /// The second quad spans x = 17 to 23, leaving a 7 m gap after the floor. CalculatePath answers
    /// false for a partial path, while SetDestination accepts it and walks to its end.
    /// </summary>
    [Fact]
    public void AnUnreachableDestinationLeadsToTheNearestPoint()
    {
        var input = Floor();
        input.AddQuad(new Vector3(20f, 0f, 0f), 6f, 6f);
        NavMesh.Bake(Settings, input);
        var agent = Agent(new Vector3(0f, 0f, 0f));
        var path = new NavMeshPath();
        Assert.False(agent.CalculatePath(new Vector3(20f, 0f, 0f), path));
        Assert.True(agent.SetDestination(new Vector3(20f, 0f, 0f)));
        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        Step(60 * 6);
        // The floor ends at x = 10 and the 0.5 m radius takes that back to 9.5; the range leaves
        // room for the 0.25 m cells.
        Assert.InRange(agent.Transform.Position.X, 9.2f, 9.6f);
        Assert.Equal(0f, agent.Velocity.Length(), 3);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void StopResumeResetAndWarp()
    {
        NavMesh.Bake(Settings, Floor());
        var agent = Agent(new Vector3(-8f, 0f, 0f));
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        Step(60);
        agent.IsStopped = true;
        // Gives the agent time to brake. Only then is its position taken and compared exactly over
        // another 30 frames.
        Step(90);
        var held = agent.Transform.Position;
        Step(30);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        Step(30);
        Assert.True(agent.Transform.Position.X > held.X);

        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);

        // The target floats 0.5 m above the floor, and the warp must set the agent down on the
        // mesh at y = 0.
        Assert.True(agent.Warp(new Vector3(3f, 0.5f, 3f)));
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 3f), agent.Transform.Position) < 0.002f);
        var warped = agent.Transform.Position;
        // A warp to a point far off the mesh returns false and must leave the agent exactly where
        // it was.
        Assert.False(agent.Warp(new Vector3(60f, 0f, 0f)));
        Assert.Equal(warped, agent.Transform.Position);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void AgentsOffTheMeshReportItAndStandStill()
    {
        NavMesh.Bake(Settings, Floor());
        var agent = Agent(new Vector3(40f, 0f, 0f));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
        Step(10);
        Assert.Equal(new Vector3(40f, 0f, 0f), agent.Transform.Position);

        // Moved onto the mesh by something else: the agent finds itself there.
        agent.Transform.Position = new Vector3(1f, 0f, 1f);
        // No frame is stepped between the move and this check, so the answer has to follow the new
        // position at once.
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(2f, 0f, 1f)));
    }

    /// <summary>
    /// Four agents start 1 m apart in a row and share one goal. At the end each of the six pairs
    /// must be more than 0.7 m apart, so they cannot all stand on the point itself.
    /// </summary>
    [Fact]
    public void AgentsSentToOnePointDoNotStack()
    {
        NavMesh.Bake(Settings, Floor());
        var agents = Enumerable.Range(0, 4).Select(i => Agent(new Vector3(-6f + i, 0f, -6f), "Agent" + i)).ToArray();
        foreach (var a in agents) a.SetDestination(new Vector3(3f, 0f, 3f));
        Step(60 * 8);
        for (int i = 0; i < agents.Length; i++)
            for (int j = i + 1; j < agents.Length; j++)
                Assert.True(Flat(agents[i].Transform.Position, agents[j].Transform.Position) > 0.7f);
    }

    /// <summary>
    /// Nothing here calls Bake: the mesh must come from the surface component while the scene
    /// loads, using the geometry source registered first. The source checks the scene's name, so it
    /// adds its quad only for "nav".
    /// </summary>
    [Fact]
    public void SurfaceBakesWhenItsSceneLoads()
    {
        NavMeshGeometry.Register("test floor", (scene, settings, input) =>
        {
            if (scene.Name == "nav") input.AddQuad(Vector3.Zero, 10f, 10f);
        });
        NavMeshAgent agent = null;
        LoadScene(() =>
        {
            new GameObject("Navigation").AddComponent<NavMeshSurface>().Settings = Settings;
            agent = Agent(new Vector3(-3f, 0f, 0f));
        }, "nav");
        Assert.NotNull(NavMesh.Active);
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(3f, 0f, 0f)));
        Step(60 * 4);
        Assert.True(Flat(agent.Transform.Position, new Vector3(3f, 0f, 0f)) < 0.05f);
        // Registers a source that adds nothing under the same name, as the registration is static
        // and outlives this test.
        NavMeshGeometry.Register("test floor", (_, _, _) => { });
    }
}
