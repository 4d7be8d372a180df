/*
 * Runs the player's walker through scripted input and checks speed, sprint modes, stamina,
 * stances, jumping, falls, breath, obstacles and leaning. StandingRig builds the floor with
 * optional extra blocks and waits a second, so a test starts with a player at rest; tests that
 * need another start height or an early setting call LoadRig themselves. Hold, Tap and Release
 * give the input, while Step and RunSeconds advance the game, so the order and length of the waits
 * are part of what is checked. Some states, such as held breath or a recent landing, are written
 * straight into the walker's fields to save playing up to them.
 */
using Engine;
using Game.Levels;
using Game.Player;

namespace Game.Tests.Player;

public class WalkerTests : PlayerTest
{
    private static void Ground() => Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));

    /// <summary>
    /// Extra blocks are built in the same callback as the floor, so they are there before the
    /// player settles. Null means the bare floor.
    /// </summary>
    private static Rig StandingRig(Action extra = null)
    {
        var rig = LoadRig(() =>
        {
            Ground();
            extra?.Invoke();
        });
        RunSeconds(1f);
        return rig;
    }

    [Fact]
    public void StandsOnTheGroundAndWalksForwardAtWalkingSpeed()
    {
        var rig = StandingRig();
        Assert.True(rig.Walker.grounded);
        // The body's position is near the middle of the 2-unit standing capsule, so it rests about
        // 1 above the floor.
        Assert.InRange(rig.Body.Position.Y, 0.95f, 1.1f);

        Hold("Forward");
        RunSeconds(2f);
        Assert.InRange(rig.Walker.RigidbodyComponent.Velocity.Z, 3.8f, 4.1f);
        // Two seconds at about 4 a second would be 8 units; the lower bound leaves room for
        // speeding up.
        Assert.InRange(rig.Body.Position.Z, 6f, 8.5f);
        Assert.Equal(0f, rig.Body.Position.X, 1);
    }

    [Fact]
    public void TheBodyTurnsWithTheViewAndWalksWhereItLooks()
    {
        var rig = StandingRig();
        rig.Look.rotationX = 90f;
        rig.Look.playerMovedTime = Time.TimeSinceStart;
        Hold("Forward");
        RunSeconds(1f);

        Assert.Equal(90f, rig.Body.EulerAngles.Y, 0);
        // A yaw of 90 points along +X, so forward speed has to appear on X instead of Z.
        Assert.InRange(rig.Walker.RigidbodyComponent.Velocity.X, 3.5f, 4.1f);
    }

    /// <summary>
    /// A press of 0.1 seconds stands for a tap and one of 0.6 for a hold. In the mode "both", the
    /// tap stays on after release and the hold does not; "hold" drops both, and "toggle" keeps even
    /// the long press.
    /// </summary>
    [Theory]
    [InlineData(FPSRigidBodyWalker.sprintType.both, 0.1f, true)]
    [InlineData(FPSRigidBodyWalker.sprintType.both, 0.6f, false)]
    [InlineData(FPSRigidBodyWalker.sprintType.hold, 0.1f, false)]
    [InlineData(FPSRigidBodyWalker.sprintType.hold, 0.6f, false)]
    [InlineData(FPSRigidBodyWalker.sprintType.toggle, 0.6f, true)]
    public void SprintModesTellATapFromAHold(FPSRigidBodyWalker.sprintType mode, float held, bool onAfterRelease)
    {
        var rig = LoadRig(Ground);
        rig.Walker.sprintMode = mode;
        RunSeconds(1f);
        Hold("Forward");
        RunSeconds(0.3f);

        Hold("Sprint");
        RunSeconds(held);
        // Sprint runs in each mode while the button is down. The modes differ only after the
        // release.
        Assert.True(rig.Walker.sprintActive);
        Assert.True(rig.Walker.canRun);
        Release("Sprint");
        RunSeconds(0.5f);
        Assert.Equal(onAfterRelease, rig.Walker.sprintActive);

        // Where the sprint stayed on, a second tap has to switch it off; the other rows have
        // nothing left to check.
        if (!onAfterRelease) return;
        Tap("Sprint");
        RunSeconds(0.2f);
        Assert.False(rig.Walker.sprintActive);
    }

    [Fact]
    public void SprintingReachesSprintSpeedInAboutFourTenthsOfASecond()
    {
        var rig = StandingRig();
        Hold("Forward");
        RunSeconds(0.5f);
        Tap("Sprint");
        RunSeconds(0.44f);
        // The walker's target speed is checked first. The rigidbody's real speed gets another half
        // second to follow it.
        Assert.InRange(rig.Walker.speed, 8.8f, 9f);
        RunSeconds(0.5f);
        Assert.InRange(rig.Walker.RigidbodyComponent.Velocity.Z, 8.5f, 9.1f);
    }

    [Fact]
    public void StaminaRunsOutAfterFiveSecondsAndRefillsAtOnceThreeSecondsLater()
    {
        var rig = StandingRig();
        Hold("Forward");
        Tap("Sprint");
        RunSeconds(2f);
        // Stamina starts at 5 and falls by 1 a second, so about 3 is left after two seconds.
        Assert.InRange(rig.Walker.staminaForSprintAmt, 2.9f, 3.1f);

        // This brings the sprint to about 5.2 seconds, just past the point where stamina runs out.
        RunSeconds(3.2f);
        Assert.False(rig.Walker.sprintActive);
        Assert.False(rig.Walker.canRun);
        Assert.True(rig.Walker.staminaDepleted);
        Assert.Equal(0f, rig.Walker.staminaForSprintAmt);

        // Only about 2.7 seconds have passed since it ran out, so nothing may have come back yet.
        // The next 0.7 crosses the three-second mark, and the value goes straight from 0 to 5.
        RunSeconds(2.5f);
        Assert.Equal(0f, rig.Walker.staminaForSprintAmt);
        RunSeconds(0.7f);
        Assert.Equal(5f, rig.Walker.staminaForSprintAmt);
        Assert.False(rig.Walker.staminaDepleted);
    }

    [Fact]
    public void StoppingASprintEarlyRefillsOnePerSecond()
    {
        var rig = StandingRig();
        Hold("Forward");
        Tap("Sprint");
        RunSeconds(2f);
        Tap("Sprint");
        RunSeconds(1f);

        Assert.False(rig.Walker.canRun);
        // Two seconds of sprint leave about 3 and one second of rest adds 1, so about 4. The
        // three-second wait applies only to stamina that was used up.
        Assert.InRange(rig.Walker.staminaForSprintAmt, 3.8f, 4.1f);
    }

    [Theory]
    [InlineData("Back")]
    [InlineData("Left")]
    public void ForwardOnlySprintEndsWhenThePlayerStopsGoingForward(string control)
    {
        var rig = StandingRig();
        Hold("Forward");
        Tap("Sprint");
        RunSeconds(0.5f);
        Assert.True(rig.Walker.canRun);

        Release("Forward");
        Hold(control);
        // A short wait is enough: the sprint must end by itself, with no second press of Sprint.
        RunSeconds(0.2f);
        Assert.False(rig.Walker.sprintActive);
        Assert.False(rig.Walker.canRun);
    }

    [Fact]
    public void CrouchAndProneChangeTheCapsuleAndTheCameraHeight()
    {
        var rig = StandingRig();
        Tap("Crouch");
        RunSeconds(1f);
        Assert.True(rig.Walker.crouched);
        Assert.Equal(1.25f, rig.Walker.capsule.Height, 3);
        Assert.Equal(0.45f, rig.Walker.midPos);
        Assert.True(rig.Walker.grounded);

        Tap("Prone");
        // A single frame suffices, since the capsule height changes at once and is not eased.
        Step();
        Assert.True(rig.Walker.prone);
        Assert.False(rig.Walker.crouched);
        Assert.Equal(1.25f / 1.15f, rig.Walker.capsule.Height, 3);

        // A second press of Prone goes back to standing, not to the crouch that came before it.
        Tap("Prone");
        RunSeconds(1f);
        Assert.False(rig.Walker.prone);
        Assert.Equal(2f, rig.Walker.capsule.Height, 3);
    }

    /// <summary>
    /// One sprint press has to do two things from either stance: stand the player up and start the
    /// run.
    /// </summary>
    [Theory]
    [InlineData("Crouch")]
    [InlineData("Prone")]
    public void ASprintPressWhileDownStandsUpAndRuns(string stance)
    {
        var rig = StandingRig();
        Tap(stance);
        RunSeconds(0.5f);
        Hold("Forward");
        RunSeconds(0.3f);
        Tap("Sprint");
        RunSeconds(0.5f);

        Assert.False(rig.Walker.crouched);
        Assert.False(rig.Walker.prone);
        Assert.True(rig.Walker.canRun);
    }

    [Fact]
    public void ALowCeilingKeepsThePlayerDown()
    {
        // Crouch fits under 1.6 but standing does not; prone fits under 1.2 but crouching does not.
        var rig = StandingRig(() =>
        {
            // The centre lies half the block's thickness above the wanted underside: 1.6 + 0.25 =
            // 1.85. The capsule is 1.25 high when crouched and 2 when standing, so only the crouch
            // fits.
            Blocks.Box("Crouch Ceiling", new Vector3(0f, 1.6f + 0.25f, 5f), new Vector3(4f, 0.5f, 4f));
            Blocks.Box("Prone Ceiling", new Vector3(0f, 1.2f + 0.25f, 15f), new Vector3(4f, 0.5f, 4f));
        });

        Tap("Crouch");
        RunSeconds(1f);
        Assert.True(rig.Walker.crouched);
        // The first block covers z from 3 to 7, so this is under its middle. The player must
        // crouch before being put here.
        rig.Walker.Teleport(new Vector3(0f, 0.7f, 5f));
        RunSeconds(0.5f);
        Tap("Crouch");
        RunSeconds(0.5f);
        Assert.True(rig.Walker.crouched);
        // Jump is another way to ask for standing up, and the ceiling has to refuse it too.
        Hold("Jump");
        RunSeconds(0.3f);
        Release("Jump");
        Assert.True(rig.Walker.crouched);

        Tap("Prone");
        RunSeconds(0.5f);
        Assert.True(rig.Walker.prone);
        rig.Walker.Teleport(new Vector3(0f, 0.6f, 15f));
        RunSeconds(0.5f);
        // The prone capsule is about 1.09 high and the crouched one 1.25, so under 1.2 even the
        // step up to a crouch is refused.
        Tap("Crouch");
        RunSeconds(0.5f);
        Assert.True(rig.Walker.prone);
        Assert.False(rig.Walker.crouched);
    }

    [Fact]
    public void AProneVictimLookingUpCannotCrawl()
    {
        var rig = StandingRig();
        Tap("Prone");
        RunSeconds(0.5f);
        rig.Look.rotationY = 40f;
        Hold("Forward");
        RunSeconds(1f);

        // The input itself is held at zero, so the body does not creep; the position check allows
        // only settling noise.
        Assert.Equal(0f, rig.Walker.inputY);
        Assert.InRange(rig.Body.Position.Z, -0.05f, 0.05f);
    }

    [Fact]
    public void HoldingJumpJumpsOnceAndALandingBlocksTheNextJumpBriefly()
    {
        var rig = StandingRig();
        int jumps = 0;
        bool wasJumping = false;
        Hold("Jump");
        for (int i = 0; i < (int)(3f / Frame); i++)
        {
            Step();
            // Counts the changes from not jumping to jumping. A held button that jumped again
            // after landing would raise the count to 2.
            if (rig.Walker.jumping && !wasJumping) jumps++;
            wasJumping = rig.Walker.jumping;
        }
        Assert.Equal(1, jumps);

        Release("Jump");
        Step();
        // Writing the landing time makes the walker treat this moment as a fresh landing. The tap
        // right after it is refused, and the one 0.4 seconds later works.
        rig.Walker.landStartTime = Time.TimeSinceStart;
        Tap("Jump");
        Assert.False(rig.Walker.jumping);
        RunSeconds(0.4f);
        Tap("Jump");
        Assert.True(rig.Walker.jumping);
    }

    /// <summary>
    /// Past the threshold the damage is 2 for each unit of the whole height: 6 gives 12 and 8 gives
    /// 16. A fall of 5.5 still costs nothing.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 0f)]
    [InlineData(6f, 12f)]
    [InlineData(8f, 16f)]
    [InlineData(1.5f, 0f)]
    public void FallDamageCountsTheWholeHeightPastTheThreshold(float height, float damage)
    {
        var rig = LoadRig(Ground, feet: new Vector3(0f, height, 0f));
        RunSeconds(3f);

        Assert.True(rig.Walker.grounded);
        Assert.False(rig.Walker.falling);
        Assert.Equal(damage, 100f - rig.Player.hitPoints, 0);
    }

    [Fact]
    public void ATeleportInTheAirResetsTheFall()
    {
        var rig = LoadRig(Ground, feet: new Vector3(0f, 30f, 0f));
        RunSeconds(0.5f);
        Assert.True(rig.Walker.falling);

        // A fall from 30 would hurt if its start height were kept. After the reset only the short
        // drop from 1.5 counts, so no hit points are lost.
        rig.Walker.Teleport(new Vector3(5f, 1.5f, 5f));
        RunSeconds(2f);

        Assert.Equal(100f, rig.Player.hitPoints);
        Assert.Equal(5f, rig.Body.Position.X, 1);
    }

    [Fact]
    public void HoldingBreathDrownsAfterTenSecondsAndHurtsFromFifteen()
    {
        var rig = StandingRig();
        // Both fields are set on dry land, with no water zone in the scene to change them, so the
        // times below count from here.
        rig.Walker.holdingBreath = true;
        rig.Walker.diveStartTime = Time.TimeSinceStart;

        RunSeconds(9.9f);
        Assert.False(rig.Walker.drowning);
        RunSeconds(0.2f);
        Assert.True(rig.Walker.drowning);

        // The waits add up to 14.9 seconds, then 15.1, 16.7 and 16.8. The first loss of 7 falls
        // just after 15 and the second between the last two readings.
        RunSeconds(4.8f);
        Assert.Equal(100f, rig.Player.hitPoints);
        RunSeconds(0.2f);
        Assert.Equal(93f, rig.Player.hitPoints);
        RunSeconds(1.6f);
        Assert.Equal(93f, rig.Player.hitPoints);
        RunSeconds(0.1f);
        Assert.Equal(86f, rig.Player.hitPoints);

        rig.Walker.holdingBreath = false;
        Step(2);
        Assert.False(rig.Walker.drowning);
    }

    [Fact]
    public void AnInvulnerablePlayerDoesNotDrown()
    {
        var rig = StandingRig();
        rig.Player.invulnerable = true;
        rig.Walker.holdingBreath = true;
        rig.Walker.diveStartTime = Time.TimeSinceStart;
        // Sixteen seconds pass both the drowning mark at 10 and the first damage at 15.
        RunSeconds(16f);

        Assert.False(rig.Walker.drowning);
        Assert.Equal(100f, rig.Player.hitPoints);
    }

    [Fact]
    public void AWallStopsTheForwardPushAtOnceButBackingAwayWorks()
    {
        var rig = StandingRig(() => Blocks.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 1f)));
        Hold("Forward");
        RunSeconds(2f);
        Assert.Equal(0f, rig.Walker.inputY);
        // This high rate is in force while the way ahead is blocked, so the forward input drops to
        // zero without a slow fade.
        Assert.Equal(128f, rig.Walker.InputYLerpSpeed);
        // The wall's near face is at z = 2.5, and the capsule's width keeps the body's centre
        // short of it.
        Assert.InRange(rig.Body.Position.Z, 1.5f, 2.1f);

        Release("Forward");
        Hold("Back");
        RunSeconds(1f);
        Assert.InRange(rig.Body.Position.Z, -1f, 1.4f);
    }

    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(20f, 0.75f)]
    public void LeaningNeedsRoomToTheSide(float wallDistance, float lean)
    {
        // The wall is 1 thick, so at distance 1.5 its near face is only 1 unit from the player; at
        // 20 it is out of the way.
        var rig = StandingRig(() => Blocks.Box("Wall", new Vector3(wallDistance, 1.5f, 0f), new Vector3(1f, 3f, 6f)));
        Hold("Lean Right");
        RunSeconds(1f);

        Assert.Equal(lean, rig.Walker.leanAmt, 3);
        Assert.InRange(rig.Walker.leanPos, lean - 0.01f, lean + 0.01f);
        Assert.Equal(lean > 0f, rig.Walker.leanCol.Enabled);
    }

    /// <summary>
    /// 0.7071 is one over the square root of two, which keeps a diagonal from being faster than a
    /// straight walk. An input of 0.4 is too small to count, so the second row stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f, 0.7071f)]
    [InlineData(1f, 0.4f, 1f)]
    public void DiagonalMovementIsScaledOnlyWhenBothInputsAreLarge(float x, float y, float limit)
    {
        var rig = StandingRig();
        // Without a dead zone the walker gets the axis values as the rows give them.
        rig.Input.deadzone = 0f;
        SetAxis("Joystick Move X", x);
        SetAxis("Joystick Move Y", y);
        RunSeconds(0.2f);

        Assert.Equal(limit, rig.Walker.limitStrafeSpeed);
    }

    [Fact]
    public void ADeadPlayerDropsToProneHeightAndCannotMove()
    {
        var rig = StandingRig();
        // Health is set directly, so the walker has to notice the death from the hit points alone.
        rig.Player.hitPoints = 0f;
        Hold("Forward");
        RunSeconds(1f);

        Assert.Equal(1.25f / 1.15f, rig.Walker.capsule.Height, 3);
        Assert.InRange(rig.Body.Position.Z, -0.05f, 0.05f);
        Assert.False(rig.Look.Enabled);
    }

    [Fact]
    public void AJumpPlaysTheCameraClipsThatLiftAndDipTheView()
    {
        var rig = StandingRig();
        // Both extremes start at zero, so the ranges below pass only if the view really moved down
        // and up.
        float lowest = 0f, highest = 0f;
        Tap("Jump");
        for (int i = 0; i < (int)(2f / Frame); i++)
        {
            Step();
            lowest = MathF.Min(lowest, rig.Camera.CameraPitchAmt);
            highest = MathF.Max(highest, rig.Camera.CameraPitchAmt);
        }

        Assert.InRange(lowest, -1.6f, -0.5f);
        Assert.InRange(highest, 0.5f, 3.1f);
        // After two seconds the clip must have ended and left no pitch behind, or the view would
        // stay tilted.
        Assert.False(rig.Camera.AnimationComponent.IsPlaying);
        Assert.Equal(0f, rig.Camera.CameraPitchAmt);
    }
}
