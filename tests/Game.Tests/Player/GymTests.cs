/*
 * Sends the real player through the gym with simulated input and checks where he, or the crate he
 * carries, ends up. LoadGym loads the whole gym or a single station and collects the player's
 * components from the scene. A test then usually teleports the walker to the station, turns him
 * with Face and holds a button for a fixed time. Start points, durations and expected ranges
 * therefore depend on the gym's geometry and the player's speed, and must change with them.
 */
using Engine;
using Game.Levels;
using Game.Tests.Levels;

namespace Game.Tests.Player;

/// <summary>The gym level's stations work with the real player set-up: the whole gym, or one station of it.</summary>
public class GymTests : PlayerTest
{
    private static Rig LoadGym(Action build = null)
    {
        Load(build ?? Gym.Build);
        var walker = GameObject.FindFirst<Game.Player.FPSRigidBodyWalker>();
        var rig = new Rig(null, GameObject.FindFirst<Game.Player.FPSPlayer>(), GameObject.FindFirst<Game.Player.InputControl>(), walker,
            GameObject.FindFirst<Game.Player.SmoothMouseLook>(), GameObject.FindFirst<Game.Player.CameraControl>(),
            GameObject.FindFirst<Game.Player.VerticalBob>(), GameObject.FindFirst<Game.Player.HorizontalBob>());
        RunSeconds(1f);
        return rig;
    }

    /// <summary>
    /// Yaw 0 looks along +Z and 180 along -Z.
    /// </summary>
    private static void Face(Rig rig, float yaw)
    {
        rig.Look.rotationX = yaw;
        rig.Look.playerMovedTime = Time.TimeSinceStart;
    }

    [Fact]
    public void TheGymLoadsWithoutErrorsAndThePlayerWalksIt()
    {
        var rig = LoadGym();
        Hold("Forward");
        RunSeconds(2f);

        Assert.Equal(0, Log.ErrorCount);
        Assert.True(rig.Walker.grounded);
        // Two seconds of walking must cover 6 to 9 m, an average of 3 to 4.5 m/s.
        Assert.InRange(rig.Body.Position.Z, Gym.PlayerStart.Z + 6f, Gym.PlayerStart.Z + 9f);
    }

    [Fact]
    public void AGymCrateIsPickedUpWithAHeldUseAndLiftedWithTheView()
    {
        var rig = LoadGym(GymPieces.With(GymDrag.Build));
        var crate = GameObject.Find("Crate").GetComponent<Engine.Physics.Rigidbody>();
        // Puts the player 1.4 m short of the crate in z and level with it in x, so that only the
        // pitch is left to aim.
        rig.Walker.Teleport(crate.Position with { Y = 1f } - new Vector3(0f, 0f, 1.4f));
        Face(rig, 0f);
        RunSeconds(0.3f);
        var toCrate = crate.Position - rig.Player.mainCamTransform.Position;
        // A negative pitch looks down. With the crate 1.4 m ahead and 1.4 m below the eye, this
        // gives -atan2(1.4, 1.4), or -45 degrees.
        rig.Look.rotationY = -MathF.Atan2(-toCrate.Y, toCrate.Z) * 180f / MathF.PI;
        RunSeconds(0.3f);
        Hold("Use");
        RunSeconds(0.5f);
        var drag = rig.Player.GetComponent<Game.Player.DragRigidbody>();
        Assert.True(drag.dragState);

        rig.Look.rotationY = 0f;
        RunSeconds(1f);
        Assert.True(crate.Position.Y > 1.2f, "carried up in front of the view");
        Release("Use");
        RunSeconds(1f);
        Assert.False(drag.dragState);
        // After the release the crate must be back at its resting height of about 0.3 m.
        Assert.InRange(crate.Position.Y, 0.25f, 0.35f);
    }

    [Fact]
    public void TheLadderLeadsUpTheTowerAndTheDropHurts()
    {
        var rig = LoadGym(GymPieces.With(Gym.Tower));
        rig.Walker.Teleport(new Vector3(-8f, 1f, -18.5f));
        Face(rig, 180f);
        RunSeconds(0.2f);
        // Looking up while walking forward takes the player up the ladder.
        rig.Look.rotationY = 60f;
        Hold("Forward");
        RunSeconds(5f);
        Release("Forward");
        RunSeconds(1f);
        Assert.False(rig.Walker.climbing);
        Assert.InRange(rig.Body.Position.Y, 7.5f, 8.6f);
        Assert.InRange(rig.Body.Position.Z, -24f, -20f);

        rig.Look.rotationY = 0f;
        Hold("Forward");
        RunSeconds(4f);
        Assert.InRange(rig.Body.Position.Y, 0.9f, 1.1f);
        // The drop must cost between 13.4 and 14.6 points, leaving 85.4 to 86.6.
        Assert.InRange(rig.Player.hitPoints, 100f - 2f * 7.3f, 100f - 2f * 6.7f);
    }

    [Fact]
    public void TheJumpPadThrowsThePlayerOntoItsLanding()
    {
        var rig = LoadGym(GymPieces.With(Gym.JumpPad));
        rig.Walker.Teleport(new Vector3(0f, 1f, -10f));
        Face(rig, 180f);
        Hold("Forward");
        RunSeconds(1.5f);
        Release("Forward");
        RunSeconds(1.5f);

        // The landing lies about 3 m above the start at y = 1, out of reach by walking alone.
        Assert.InRange(rig.Body.Position.Y, 3.9f, 4.2f);
        Assert.InRange(rig.Body.Position.Z, -28f, -24f);
        Assert.Equal(100f, rig.Player.hitPoints);
    }

    [Fact]
    public void ThePoolIsDeepEnoughToSwim()
    {
        var rig = LoadGym(GymPieces.With(Gym.Pool));
        rig.Walker.Teleport(new Vector3(-24f, 1f, 8f));
        RunSeconds(1f);

        Assert.True(rig.Walker.swimming);
        Assert.True(rig.Walker.holdingBreath);
    }
}
