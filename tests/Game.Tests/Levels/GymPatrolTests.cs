/*
 * Runs the gym's patroller on its ground, and checks the terrain patch beside it. The walking test
 * samples position, animation weights and nearness to waypoints on each of 2400 frames and
 * collects them in sets, which are judged after the loop; entering a crate fails at once.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Navigation;
using Engine.Rendering;
using Game.Levels;
using Game.Tests.Core;

namespace Game.Tests.Levels;

public class GymPatrolTests : CoreTest
{
    public GymPatrolTests()
    {
        AudioSystem.Output = new SilentAudioOutput();
        Screen.SetSize(1280, 720);
        Load(() =>
        {
            Gym.Ground();
            GymPatrol.Build();
        });
    }

    [Fact]
    public void The_patroller_walks_and_runs_round_the_crates()
    {
        var patroller = GameObject.Find("Patroller");
        var agent = patroller.GetComponent<NavMeshAgent>();
        var clips = patroller.GetComponent<ClipPlayer>();
        Assert.True(agent.IsOnNavMesh);
        var crates = new[] { "Yard crate A", "Yard crate B", "Yard crate C" }.Select(n => GameObject.Find(n).Transform).ToArray();
        var seen = new HashSet<string>();
        var corners = new HashSet<int>();
        var waypoints = patroller.GetComponent<GymPatroller>().waypoints;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            Step();
            var at = patroller.Transform.Position;
            foreach (var crate in crates)
            {
                // Tests the crate's footprint on X and Z, taking its scale as its full size and
                // its sides as lying along the axes. Height is left out, so standing on top would
                // count as inside too.
                var local = at - crate.Position;
                var half = crate.LocalScale / 2f;
                Assert.False(MathF.Abs(local.X) < half.X && MathF.Abs(local.Z) < half.Z, "inside " + crate.Name + " at " + at);
            }
            // The 0.9 weight passes over clips that are still blending in or out.
            foreach (var state in clips.States)
                if (state.Enabled && state.Weight > 0.9f) seen.Add(state.Name);
            for (int i = 0; i < waypoints.Length; i++)
                if (Vector3.Distance(at, waypoints[i]) < 0.5f) corners.Add(i);
        }
        Assert.Contains("walk", seen);
        Assert.Contains("run", seen);
        // The set holds waypoint indices, so passing one corner repeatedly still counts once; four
        // different ones must be reached.
        Assert.Equal(4, corners.Count);
    }

    [Fact]
    public void The_terrain_patch_is_hilly_and_painted()
    {
        var terrain = Engine.Terrain.Terrain.ActiveTerrain;
        Assert.NotNull(terrain);
        var centre = terrain.Position + terrain.Data.Size / 2f;
        Assert.True(terrain.SampleHeight(centre) > 1.5f);
        Assert.Equal(2, terrain.DominantLayer(centre));
        // Half a unit in from the patch's corner the first layer must dominate, while the raised
        // centre shows the third.
        Assert.Equal(0, terrain.DominantLayer(terrain.Position + new Vector3(0.5f, 0f, 0.5f)));
        Assert.NotNull(terrain.GetComponent<MeshRenderer>().Mesh);
    }
}
