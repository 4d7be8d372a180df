/*
 * Tests the player's camera rig: head bob, footsteps, third-person view, zoom, landing dip and
 * following after a teleport. Tests of bob and landing disable the walker and write its state by
 * hand, so the camera code sees fixed input. The view tests send taps, holds and scroll instead,
 * and let frames pass before reading the camera. Because most values ease over time, the number of
 * steps before a check is part of what it proves.
 */
using Engine;

namespace Game.Tests.Player;

public class CameraRigTests : PlayerTest
{
    /// <summary>Walks in place (the walker's flags set by hand) and returns the peak-to-peak vertical bob.</summary>
    private static float BobRange(float frameTime, float inputX, float inputY)
    {
        // Callers run this twice within one test, so the world is rebuilt to keep bob phase and
        // damping from carrying over.
        Runtime.Reset();
        Time.FixedFrameTime = frameTime;
        var rig = LoadRig();
        // With the walker disabled, its update cannot overwrite the movement flags and input set
        // below.
        rig.Walker.Enabled = false;
        rig.Walker.moving = rig.Walker.grounded = true;
        rig.Walker.inputX = inputX;
        rig.Walker.inputY = inputY;
        rig.Walker.camDampSpeed = 0.1f;

        // About one second passes unmeasured so the bob can reach its steady swing; the two
        // seconds after it supply the extremes.
        Runtime.Steps((int)(1f / frameTime), frameTime);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < (int)(2f / frameTime); i++)
        {
            Runtime.Step(frameTime);
            low = MathF.Min(low, rig.Camera.dampOriginY);
            high = MathF.Max(high, rig.Camera.dampOriginY);
        }
        return high - low;
    }

    [Fact]
    public void BobAmplitudeDoesNotDependOnTheFrameRate()
    {
        float at30 = BobRange(1f / 30f, 0f, 1f);
        float at144 = BobRange(1f / 144f, 0f, 1f);

        Assert.InRange(at30, 0.03f, 0.2f);
        // Comparison to one decimal accepts a ratio within about 5 percent of 1. The range check
        // before it keeps two flat bobs from passing as equal.
        Assert.Equal(1f, at144 / at30, 1);
    }

    [Fact]
    public void DiagonalWalkingBobsNoMoreThanStraight()
    {
        float straight = BobRange(1f / 60f, 0f, 1f);
        // Full input on both axes has a length of about 1.41, which would enlarge the bob if it
        // were used without a limit.
        float diagonal = BobRange(1f / 60f, 1f, 1f);

        Assert.Equal(straight, diagonal, 3);
    }

    [Fact]
    public void StandingStillResetsThePhasesAndOnlyTheIdleBobMoves()
    {
        var rig = LoadRig();
        rig.Walker.Enabled = false;
        rig.Walker.moving = rig.Walker.grounded = true;
        rig.Walker.inputY = 1f;
        // Walking first gives the phases a value other than zero, so the reset that follows can be
        // seen.
        RunSeconds(0.3f);
        Assert.NotEqual(0f, rig.VerticalBob.timer);

        rig.Walker.moving = false;
        Step();
        Assert.Equal(0f, rig.VerticalBob.timer);
        Assert.Equal(0f, rig.VerticalBob.timerRoll);
        Assert.Equal(0f, rig.HorizontalBob.timer);

        // The walking bob is damped and fades gradually, so three seconds go by before the idle
        // bob is measured alone.
        RunSeconds(3f);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            Step();
            // The resting eye height is subtracted, leaving just the idle swing, which should peak
            // near 0.015 to either side.
            low = MathF.Min(low, rig.Camera.dampOriginY - rig.Walker.midPos);
            high = MathF.Max(high, rig.Camera.dampOriginY - rig.Walker.midPos);
        }
        Assert.InRange(low, -0.0151f, -0.01f);
        Assert.InRange(high, 0.01f, 0.0151f);
    }

    [Fact]
    public void FootstepsSoundOncePerBobCycle()
    {
        var rig = LoadRig();
        rig.Walker.Enabled = false;
        rig.Walker.moving = rig.Walker.grounded = true;
        rig.Walker.inputY = 1f;
        rig.Walker.canRun = false;
        int steps = 0;
        rig.VerticalBob.Footstep += () => steps++;
        // Two seconds cover 24 radians, or 24 / 6.28 = 3.8 cycles, so three or four steps sound
        // depending on where in the cycle a step falls.
        RunSeconds(2f);

        // Twelve radians a second at full input: one step every 2 pi / 12 seconds.
        Assert.InRange(steps, 3, 4);
    }

    [Fact]
    public void ATapTogglesThirdPersonAndAnotherTapComesBack()
    {
        var rig = LoadRig();
        Step(5);
        Tap("Toggle Camera");
        Step(30);
        Assert.True(rig.Camera.thirdPersonActive);
        Assert.True(rig.Look.thirdPerson);
        // The distance may still be easing towards 3 after 30 steps, hence the wide lower bound.
        Assert.InRange(rig.Camera.currentDistance, 2.5f, 3.01f);
        float behind = Vector3.Distance(rig.Camera.Transform.Position, rig.Pivot.Position);
        // The camera's real distance from the pivot has to match the reported one, so the view has
        // moved and not just its state.
        Assert.Equal(rig.Camera.currentDistance, behind, 2);

        Tap("Toggle Camera");
        Step(60);
        Assert.False(rig.Camera.thirdPersonActive);
        Assert.False(rig.Look.thirdPerson);
        Assert.Equal(0f, rig.Camera.currentDistance);
        Assert.Equal(0f, rig.Camera.zoomDistance);
    }

    [Fact]
    public void HoldingTheToggleOrbitsInsteadOfSwitching()
    {
        var rig = LoadRig();
        Step(5);
        // A tap enters third person first; the later press is held, which has to orbit the camera
        // rather than switch the view back.
        Tap("Toggle Camera");
        Step(10);
        Hold("Toggle Camera");
        RunSeconds(0.5f);
        Assert.True(rig.Camera.rotating);

        Release("Toggle Camera");
        Step(10);
        Assert.False(rig.Camera.rotating);
        Assert.True(rig.Camera.rotated);
        // Letting go after an orbit must not count as a tap, or the view would return to first
        // person.
        Assert.True(rig.Camera.thirdPersonActive);
    }

    /// <summary>
    /// Positive scroll zooms in to 1.45 and negative scroll zooms out to 10. Holding the axis for
    /// two seconds is long enough to run into either limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.45f)]
    [InlineData(-1f, 10f)]
    public void ScrollingKeepsTheZoomInRange(float scroll, float limit)
    {
        var rig = LoadRig();
        Step(5);
        Tap("Toggle Camera");
        SetAxis("Mouse Scroll Wheel", scroll);
        RunSeconds(2f);

        Assert.Equal(limit, rig.Camera.zoomDistance);
        // The requested zoom is compared exactly, while the actual distance follows it by easing
        // and gets a small tolerance.
        Assert.InRange(rig.Camera.currentDistance, limit - 0.01f, limit + 0.01f);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(1f, false)]
    public void AFallOfOneAndAQuarterDipsTheCameraOnce(float fallen, bool dips)
    {
        var rig = LoadRig();
        rig.Walker.Enabled = false;
        Step(5);
        rig.Walker.fallingDistance = fallen;
        Step(10);
        // Going from a fall distance back to zero is what marks the landing; the disabled walker
        // leaves both values untouched. The two cases lie on either side of 1.25.
        rig.Walker.fallingDistance = 0f;

        float deepest = 0f;
        for (int i = 0; i < (int)(0.35f / Frame); i++)
        {
            Step();
            // The dip rises and falls again within the window, so its peak is tracked on each
            // frame instead of being read at the end.
            deepest = MathF.Max(deepest, rig.Camera.landValue);
        }
        Step(2);

        // The upper bound is 20 × 0.175 = 3.5 plus a tolerance, with 0.175 being half of the 0.35
        // seconds watched.
        if (dips) Assert.InRange(deepest, 2f, 20f * 0.175f + 0.01f);
        else Assert.Equal(0f, deepest);
        Assert.Equal(0f, rig.Camera.landValue);
        Assert.False(rig.Camera.landState);
    }

    [Fact]
    public void AfterATeleportAndAtTheStartOfTheGameTheCameraJumpsToThePlayer()
    {
        var rig = LoadRig();
        Step(5);
        rig.Body.Position = new Vector3(20f, 1f, 0f);
        // Just after the start the pivot jumps the whole way in one step.
        Step();
        Assert.Equal(20f, rig.Pivot.Position.X, 3);

        RunSeconds(0.75f);
        rig.Body.Position = new Vector3(50f, 1f, 0f);
        Step();
        // Once that opening period is over the pivot follows smoothly, so one step leaves it short
        // of the body at 50.
        Assert.InRange(rig.Pivot.Position.X, 0f, 49f);

        rig.Body.Position = new Vector3(-50f, 1f, 0f);
        // Snapping restores the immediate jump for a teleport made later in the game.
        rig.Camera.SnapToPlayer();
        Step();
        Assert.Equal(-50f, rig.Pivot.Position.X, 3);
    }

    [Fact]
    public void AWallBehindThePlayerPullsTheThirdPersonCameraInFrontOfIt()
    {
        var rig = LoadRig(() =>
        {
            Game.Levels.Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
            // The wall is one unit thick around Z -2.5, so its near face is at -2 and the camera
            // has to stay in front of that.
            Game.Levels.Blocks.Box("Wall Behind", new Vector3(0f, 2f, -2.5f), new Vector3(10f, 4f, 1f));
        });
        Step(5);
        Tap("Toggle Camera");
        SetAxis("Mouse Scroll Wheel", -1f);
        RunSeconds(2f);

        // The wall shortens the actual distance but leaves the requested zoom at 10.
        Assert.Equal(10f, rig.Camera.zoomDistance);
        Assert.InRange(rig.Camera.currentDistance, 0.5f, 2.1f);
        Assert.True(rig.Camera.Transform.Position.Z > -2f);
    }
}
