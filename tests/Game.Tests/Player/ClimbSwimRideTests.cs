/*
 * Tests the ways a player moves other than walking: ladders, edge triggers, moving platforms and
 * water. Each test builds a small scene from blocks and triggers while the rig loads, then lets
 * physics run until contact has taken effect. Entering is checked through the walker's state flags
 * and velocity. Leaving, by walking back or by teleport, has to clear those flags again.
 */
using Engine;
using Engine.Physics;
using Game.Levels;
using Game.Player;
using Game.World;

namespace Game.Tests.Player;

public class ClimbSwimRideTests : PlayerTest
{
    /// <summary>
    /// One unit thick and centred at -0.5, so the walking surface lies at height 0.
    /// </summary>
    private static void Ground() => Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));

    private static Ladder LadderAhead()
    {
        // The wall's near face is at Z 2.0 and the trigger spans 0.9 to 2.1. The player therefore
        // enters the trigger before the wall stops the advance, and stays inside it while pressed
        // against the wall.
        Blocks.Box("Ladder Wall", new Vector3(0f, 5f, 2.2f), new Vector3(2f, 10f, 0.4f));
        return Blocks.Trigger("Ladder", new Vector3(0f, 5f, 1.5f), new Vector3(1.5f, 10f, 1.2f)).AddComponent<Ladder>();
    }

    /// <summary>
    /// Looking level still climbs slowly at 0.2, while looking up by 48 raises the speed to 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(48f, 1.2f)]
    public void OnALadderTheLookPitchSetsTheClimbSpeed(float pitch, float speed)
    {
        var rig = LoadRig(() => { Ground(); LadderAhead(); });
        RunSeconds(0.5f);
        // The pitch is written straight into the look component after the player has settled, with
        // no mouse input to change it.
        rig.Look.rotationY = pitch;
        Hold("Forward");
        RunSeconds(1f);

        Assert.True(rig.Walker.climbing);
        Assert.True(rig.Walker.noClimbingSfx);
        Assert.Equal(speed, rig.Walker.verticalSpeedAmt, 3);
        // The body's real vertical velocity is checked as well, because the computed speed alone
        // would not prove that the player rises.
        Assert.InRange(rig.Walker.RigidbodyComponent.Velocity.Y, speed - 0.05f, speed + 0.05f);
        Assert.True(rig.Walker.hideWeapon);
    }

    [Fact]
    public void LeavingTheLadderEndsTheClimbWithAGrace()
    {
        var rig = LoadRig(() => { Ground(); LadderAhead(); });
        RunSeconds(0.5f);
        Hold("Forward");
        RunSeconds(0.3f);
        Assert.True(rig.Walker.climbing);

        // Forward is released first so the two keys do not cancel each other out.
        Release("Forward");
        Hold("Back");
        // A full second leaves room for the short delay before the climb ends.
        RunSeconds(1f);
        Assert.False(rig.Walker.climbing);
        Assert.False(rig.Walker.noClimbingSfx);
    }

    [Fact]
    public void AnEdgeTriggerLiftsThePlayerAndSwitchesOffWhenLeft()
    {
        GameObject edge = null;
        var rig = LoadRig(() =>
        {
            Ground();
            // The box reaches from the ground to height 2 around the starting point, so the player
            // is inside it from the beginning.
            edge = Blocks.Trigger("Edge", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
            edge.AddComponent<EdgeClimbTrigger>();
        });
        RunSeconds(0.2f);
        Assert.True(rig.Walker.climbing);
        // No key is held, so the forward input of 1 comes from the trigger.
        Assert.Equal(1f, rig.Walker.inputY);

        rig.Walker.Teleport(new Vector3(10f, 1f, 0f));
        RunSeconds(0.2f);
        Assert.False(rig.Walker.climbing);
        // The collider is switched off on leaving, so the same edge cannot lift the player again
        // while it stays off.
        Assert.False(edge.GetComponent<Collider>().Enabled);
    }

    [Fact]
    public void AMovingPlatformCarriesThePlayerStandingOnIt()
    {
        GameObject platform = null;
        var rig = LoadRig(() =>
        {
            Ground();
            platform = Blocks.Box("Platform", new Vector3(0f, 0.25f, 0f), new Vector3(4f, 0.5f, 4f));
            platform.AddComponent<Rigidbody>().IsKinematic = true;
            // The end points lie 100 units to either side, far enough that the platform does not
            // turn round during the test.
            var a = new GameObject("A");
            a.Transform.Position = new Vector3(0f, 0f, -100f);
            var b = new GameObject("B");
            b.Transform.Position = new Vector3(0f, 0f, 100f);
            var mover = platform.AddComponent<MovingPlatform>();
            mover.pointA = a.Transform;
            mover.pointB = b.Transform;
            mover.speed = 0.02f;
        }, feet: new Vector3(0f, 0.6f, 0f));
        RunSeconds(1f);
        Assert.True(rig.Walker.playerParented);
        // The offset from the platform is recorded once the player has landed from 0.6 onto its
        // top at 0.5; comparing offsets cancels out the platform's own travel.
        var before = rig.Body.Position - platform.Transform.Position;
        RunSeconds(2f);
        var after = rig.Body.Position - platform.Transform.Position;

        Assert.InRange(platform.Transform.Position.Z, 2.5f, 4f);
        // Height is ignored, and a drift of 0.3 is small beside the distance the platform covers
        // between the two samples.
        Assert.InRange(Vector3.Distance(before with { Y = 0f }, after with { Y = 0f }), 0f, 0.3f);

        rig.Walker.Teleport(new Vector3(20f, 1f, 20f));
        RunSeconds(0.2f);
        Assert.False(rig.Walker.playerParented);
    }

    [Fact]
    public void DeepWaterMakesThePlayerSwimAndHoldBreathUnderTheSurface()
    {
        var rig = LoadRig(() =>
        {
            Ground();
            // The water reaches from the ground to height 4, deep enough to cover a player
            // standing on the bottom.
            Blocks.Trigger("Pool", new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 6f)).AddComponent<WaterZone>();
        });
        RunSeconds(1.5f);
        Assert.True(rig.Walker.inWater);
        Assert.True(rig.Walker.swimming);
        Assert.True(rig.Walker.holdingBreath);
        Assert.False(rig.Walker.RigidbodyComponent.UseGravity);

        rig.Walker.Teleport(new Vector3(20f, 1f, 0f));
        RunSeconds(0.5f);
        // Joining the flags with "or" makes the check fail if even one of them outlasts the exit.
        Assert.False(rig.Walker.inWater || rig.Walker.swimming || rig.Walker.holdingBreath);
    }

    [Fact]
    public void UnderWaterWithoutInputThePlayerSinksSlowly()
    {
        var rig = LoadRig(() =>
        {
            Ground();
            // The pool is 10 deep and the player starts halfway down. Sinking at no more than 0.3
            // a second covers about 0.6 in two seconds, so neither the surface nor the floor
            // affects the measured speed.
            Blocks.Trigger("Pool", new Vector3(0f, 5f, 0f), new Vector3(6f, 10f, 6f)).AddComponent<WaterZone>();
        }, feet: new Vector3(0f, 5f, 0f));
        RunSeconds(2f);

        Assert.True(rig.Walker.belowWater);
        Assert.InRange(rig.Walker.RigidbodyComponent.Velocity.Y, -0.3f, -0.1f);
    }
}
