/*
 * Tests the gym's boundary on a bare floor of 40 by 40 units centred on the origin. Floor lays the
 * ground and the edge, and LoadRig puts a player on it at a chosen place and heading.
 */
using Engine;
using Game.Core;
using Game.Levels;
using Game.Tests.Player;

namespace Game.Tests.Levels;

/// <summary>The gym has an edge: a wall that stops a walk and a net that returns a fall to the start.</summary>
public class GymEdgeTests : PlayerTest
{
    private const float Ground = 40f;
    private static readonly Vector3 Start = new(0f, 0f, -6f);

    private static void Floor()
    {
        Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(Ground, 1f, Ground), tag: GameTags.Dirt);
        GymEdge.Build(Ground, Start);
    }

    [Theory]
    [InlineData(0f, 16f, 0f)]
    [InlineData(90f, 0f, 16f)]
    [InlineData(180f, -16f, 0f)]
    [InlineData(270f, 0f, -16f)]
    public void Walking_at_the_edge_is_stopped_by_the_wall(float yaw, float x, float z)
    {
        var rig = LoadRig(Floor, new Vector3(x, 0f, z), yaw);
        RunSeconds(0.5f);
        var before = rig.Body.Position;
        Hold(InputNames.Forward);
        Hold(InputNames.Sprint);
        RunSeconds(4f);
        var after = rig.Body.Position;
        // The larger of the two distances from the centre serves whichever side is walked at. The
        // floor ends at 20, so the player must stop between 18.5 and 20.
        float reached = MathF.Max(MathF.Abs(after.X), MathF.Abs(after.Z));
        Assert.True(Vector3.Distance(before, after) > 2f, "the player walked: " + before + " -> " + after);
        Assert.InRange(reached, Ground / 2f - 1.5f, Ground / 2f);
        Assert.True(rig.Walker.grounded);
    }

    [Fact]
    public void Falling_off_the_edge_returns_the_player_to_the_start_unhurt()
    {
        // At x = 40 the player begins 20 units beyond the floor's edge, with nothing underfoot.
        var rig = LoadRig(Floor, new Vector3(Ground, 0f, 0f));
        float health = rig.Player.hitPoints;
        RunSeconds(4f);
        // The body is compared with a point one unit above the start, within 0.6 units, because it
        // may still be settling.
        Assert.InRange(Vector3.Distance(rig.Body.Position, Start + Vector3.UnitY), 0f, 0.6f);
        RunSeconds(1f);
        Assert.True(rig.Walker.grounded);
        Assert.Equal(health, rig.Player.hitPoints);
        Assert.Equal(0, Log.ErrorCount);
    }
}
