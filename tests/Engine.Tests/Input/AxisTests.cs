/*
 * Checks how axis bindings turn device input into GetAxisRaw and GetAxis values. Each test scripts
 * input by frame number, steps, and compares the result. For a button axis the raw value jumps to
 * its target, while the other moves there at the sensitivity, or back to zero at the gravity, in
 * units per second.
 */
namespace Engine.Tests.Input;

using Input = Engine.Input;

public class AxisTests : InputTestBase
{
    private static void UseButtonAxis(float sensitivity = 3f, float gravity = 3f, bool snap = true) =>
        Input.Bindings = new InputBindings().Axis(AxisBinding.FromButtons("Strafe", KeyCode.A, KeyCode.D, sensitivity, gravity, snap));

    [Fact]
    public void ButtonAxisRampsAtItsSensitivityWhileRawJumps()
    {
        UseButtonAxis();
        Script.PressKey(KeyCode.D, 1, 30);
        Step();
        Assert.Equal(1f, Input.GetAxisRaw("Strafe"));
        // A sensitivity of 3 over 1/60 second adds 0.05 a frame: 0.5 after ten frames, and held at
        // 1 after 25.
        Assert.Equal(0.05f, Input.GetAxis("Strafe"), 4);
        Step(9);
        Assert.Equal(0.5f, Input.GetAxis("Strafe"), 4);
        Step(15);
        Assert.Equal(1f, Input.GetAxis("Strafe"));
    }

    [Fact]
    public void ReleasedButtonAxisFallsAtItsGravityAndReversalSnapsThroughZero()
    {
        UseButtonAxis(sensitivity: 6f, gravity: 1.5f);
        // D reaches 1 at 0.1 a frame, then ten released frames take off 0.025 each, leaving 0.75.
        // In frame 21 the reversal drops to zero first and steps to -0.1.
        Script.PressKey(KeyCode.D, 1, 10).PressKey(KeyCode.A, 21, 21);
        Step(10);
        Assert.Equal(1f, Input.GetAxis("Strafe"));
        Step(10);
        Assert.Equal(0f, Input.GetAxisRaw("Strafe"));
        Assert.Equal(0.75f, Input.GetAxis("Strafe"), 4);
        Step();
        Assert.Equal(-0.1f, Input.GetAxis("Strafe"), 4);
    }

    [Fact]
    public void WithoutSnapAReversalRampsFromWhereTheAxisWas()
    {
        UseButtonAxis(sensitivity: 6f, snap: false);
        Script.PressKey(KeyCode.D, 1, 10).PressKey(KeyCode.A, 11, 11);
        Step(11);
        // Without snap, frame 11 steps down from 1 by 0.1.
        Assert.Equal(0.9f, Input.GetAxis("Strafe"), 4);
    }

    [Fact]
    public void InstantAxisSnapsAndStaysANumberInFramesOfNoTime()
    {
        // Lets Step(0f) be a frame of zero length, in which a rate-based ramp could not move.
        Time.FixedFrameTime = null;
        Script.PressGamepad(GamepadButton.DpadRight, 2, 2);
        Runtime.Step(0f);
        Runtime.Step(0f);
        Assert.Equal(1f, Input.GetAxis("Xbox Dpad X"));
        Runtime.Step(0f);
        Assert.Equal(0f, Input.GetAxis("Xbox Dpad X"));
    }

    [Fact]
    public void SmoothingRunsOnRealTimeWhilePaused()
    {
        UseButtonAxis();
        Time.TimeScale = 0f;
        Script.PressKey(KeyCode.D, 1, 10);
        Step(10);
        Assert.Equal(0.5f, Input.GetAxis("Strafe"), 4);
    }

    [Fact]
    public void SourcesOfOneNameCombineByLargestMagnitude()
    {
        Input.Bindings = new InputBindings()
            .Axis(AxisBinding.FromAnalog("Move", GamepadAxis.LeftX, deadZone: 0.2f))
            .Axis(AxisBinding.FromAnalog("Move", GamepadAxis.RightX));
        // Frame 1 picks -0.8 over 0.5. In frame 2 the 0.15 lies inside the 0.2 dead zone and
        // RightX is no longer driven, so the result is 0.
        Script.SetGamepadAxis(GamepadAxis.LeftX, 0.5f, 1, 1).SetGamepadAxis(GamepadAxis.RightX, -0.8f, 1, 1)
            .SetGamepadAxis(GamepadAxis.LeftX, 0.15f, 2, 2);
        Step();
        Assert.Equal(-0.8f, Input.GetAxis("Move"));
        Step();
        Assert.Equal(0f, Input.GetAxisRaw("Move"));
    }
}
