/*
 * Feeds simulated buttons and axes to InputControl and checks the public fields it fills from
 * them. The constructor loads a small scene with an FPSPlayer and an InputControl on one object.
 * The fields are refreshed once a frame, so a test changes the input, calls Step, and only then
 * reads them. The FPSPlayer matters because the refresh depends on it: while it is restarting, or
 * once it is gone, fire is cleared and the other fields checked here keep their last values.
 */
using Engine;
using Game.Player;

namespace Game.Tests.Player;

public class InputControlTests : PlayerTest
{
    private InputControl input;
    private FPSPlayer player;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each row starts with its
    /// own scene. Both fields are set while Load builds that scene.
    /// </summary>
    public InputControlTests() => Load(() =>
    {
        var go = new GameObject("Player") { Tag = "Player" };
        player = go.AddComponent<FPSPlayer>();
        input = go.AddComponent<InputControl>();
    });

    /// <summary>
    /// Opposite buttons cancel out to 0. The sticks are at rest here, so the combined move values
    /// must equal the button part.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0f, 0f)]
    [InlineData(true, false, false, false, -1f, 0f)]
    [InlineData(false, true, false, false, 1f, 0f)]
    [InlineData(true, true, false, false, 0f, 0f)]
    [InlineData(false, false, true, false, 0f, 1f)]
    [InlineData(false, false, false, true, 0f, -1f)]
    [InlineData(false, false, true, true, 0f, 0f)]
    [InlineData(true, true, true, true, 0f, 0f)]
    public void DirectionButtonsGiveMinusOneZeroOrOne(bool left, bool right, bool forward, bool back, float x, float y)
    {
        Hold("Left", left);
        Hold("Right", right);
        Hold("Forward", forward);
        Hold("Back", back);
        Step();

        Assert.Equal(x, input.moveXButton);
        Assert.Equal(y, input.moveYButton);
        Assert.Equal(x, input.moveX);
        Assert.Equal(y, input.moveY);
    }

    /// <summary>
    /// The dead zone works on the length of the stick vector: (length - 0.25) / 0.75, with the
    /// direction kept. For (0.375, 0.5) the length 0.625 becomes 0.5, which gives (0.3, 0.4). The
    /// result is not capped at 1: a length of 1.25 gives 4/3.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.25f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, 0.625f, 0f, 0.5f)]
    [InlineData(0.375f, 0.5f, 0.3f, 0.4f)]
    [InlineData(0f, -1.25f, 0f, -4f / 3f)]
    public void SticksUseARescaledRadialDeadZone(float stickX, float stickY, float expectX, float expectY)
    {
        SetAxis("Joystick Move X", stickX);
        SetAxis("Joystick Move Y", stickY);
        SetAxis("Joystick Look X", stickX);
        SetAxis("Joystick Look Y", stickY);
        Step();

        Assert.Equal(expectX, input.moveInput.X, 5);
        Assert.Equal(expectY, input.moveInput.Y, 5);
        Assert.Equal(expectX, input.lookInput.X, 5);
        Assert.Equal(expectY, input.lookInput.Y, 5);
    }

    /// <summary>
    /// The sum is not clamped, so button and stick together give 2.
    /// </summary>
    [Fact]
    public void ButtonAndStickAddUpToTwo()
    {
        Hold("Forward");
        Hold("Left");
        SetAxis("Joystick Move Y", 1f);
        Step();

        Assert.Equal(2f, input.moveY, 5);
        Assert.Equal(-1f, input.moveX, 5);
    }

    [Theory]
    [InlineData(0.625f)]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void LookStickGrowsWithTheSquareOfTheDeflectionAndTheFrameTime(float stick)
    {
        SetAxis("Joystick Look X", stick);
        SetAxis("Mouse Y", 0.3f);
        // Three steps, yet the expected value is that of a single frame: the look input is set
        // anew each frame and does not add up.
        Step(3);

        float deflection = (MathF.Abs(stick) - 0.25f) / 0.75f * MathF.Sign(stick);
        // Multiplying by the absolute value squares the deflection but keeps its sign. A stick at
        // 0.625 has deflection 0.5 and gives 0.25 * 60 * Frame.
        Assert.Equal(deflection * MathF.Abs(deflection) * 60f * Frame, input.lookX, 4);
        Assert.Equal(0.3f, input.lookY, 5);
    }

    /// <summary>
    /// The threshold is exclusive: a trigger at exactly 0.1 does not count as held.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.11f, true)]
    public void TriggersCountAboveOneTenth(float trigger, bool held)
    {
        SetAxis("Xbox R Trigger", trigger);
        SetAxis("Xbox L Trigger", trigger);
        Step();

        Assert.Equal(held, input.fireHold);
        Assert.Equal(held, input.zoomHold);
    }

    [Fact]
    public void FireAndZoomButtonsHoldWithoutTriggers()
    {
        Hold("Fire");
        Hold("Zoom");
        Step();
        Assert.True(input.fireHold && input.firePress && input.zoomHold && input.zoomPress);

        Step();
        Assert.True(input.fireHold && input.zoomHold);
        // The buttons are still down, but a press counts only in the first frame.
        Assert.False(input.firePress || input.zoomPress);
    }

    [Fact]
    public void DirectionalPadPressesArePulsesOfOneFrame()
    {
        var presses = new List<bool>();
        var holds = new List<bool>();
        // A press is reported only in the frame where the pad reaches the right side: at the first
        // value, and again at the fifth after the 0 in between. The hold follows the pad and ends
        // once it is centred or pushed left.
        float[] pad = { 1f, 1f, 1f, 0f, 1f, -1f, -1f, 0f };
        foreach (float value in pad)
        {
            SetAxis("Xbox Dpad X", value);
            Step();
            presses.Add(input.xboxDpadRightPress);
            holds.Add(input.xboxDpadRightHold);
            if (value < 0f) Assert.True(input.xboxDpadLeftHold);
        }

        Assert.Equal(new[] { true, false, false, false, true, false, false, false }, presses);
        Assert.Equal(new[] { true, true, true, false, true, false, false, false }, holds);
    }

    [Fact]
    public void SwitchingPadSidesPulsesTheNewSideOnly()
    {
        SetAxis("Xbox Dpad Y", 1f);
        Step();
        Assert.True(input.xboxDpadUpPress);

        // The pad jumps from one side to the other without passing through 0, so the old side has
        // to end in the same frame in which the new one starts.
        SetAxis("Xbox Dpad Y", -1f);
        Step();
        Assert.True(input.xboxDpadDownPress);
        Assert.False(input.xboxDpadUpPress);
        Assert.False(input.xboxDpadUpHold);

        Step();
        Assert.False(input.xboxDpadDownPress);
        Assert.True(input.xboxDpadDownHold);
    }

    [Fact]
    public void PressesAndReleasesLastOneFrame()
    {
        Hold("Use");
        Hold("Jump");
        Hold("Force");
        Step();
        Assert.True(input.usePress && input.useHold && input.jumpPress && input.jumpHold);
        Assert.False(input.usePressUp || input.forcePower_up);

        // Jump stays down as a control: its hold must last while the other two buttons report
        // their release.
        Release("Use");
        Release("Force");
        Step();
        Assert.True(input.usePressUp && input.forcePower_up && input.jumpHold);
        Assert.False(input.usePress || input.useHold || input.jumpPress);

        Step();
        Assert.False(input.usePressUp || input.forcePower_up);
    }

    [Fact]
    public void RestartingFreezesEveryFieldButFire()
    {
        Hold("Forward");
        Hold("Fire");
        Hold("Crouch");
        SetAxis("Joystick Look X", 1f);
        Step();
        float look = input.lookX;

        // From here on the fields keep their last values instead of going to zero, so forward and
        // crouch still read as held after their release.
        player.restarting = true;
        Release("Forward");
        Release("Crouch");
        SetAxis("Joystick Look X", 0f);
        Step(2);

        Assert.False(input.fireHold);
        Assert.Equal(1f, input.moveY);
        Assert.True(input.crouchHold);
        Assert.Equal(look, input.lookX);
    }

    [Fact]
    public void WithoutAPlayerOnlyFireIsCleared()
    {
        Hold("Fire");
        Step();
        Assert.True(input.fireHold);

        // Only the player component is destroyed. The object and its InputControl live on and go
        // on running.
        EngineObject.Destroy(player);
        Step();
        Hold("Forward");
        Step();

        Assert.False(input.fireHold);
        // Forward is held by now, but without a player it is not read, so the value stays at its
        // initial 0.
        Assert.Equal(0f, input.moveY);
    }

    [Fact]
    public void FieldsNothingWritesStayFalse()
    {
        foreach (var name in new[] { "Fire", "Jump", "Use", "Reload", "Melee Attack" }) Hold(name);
        Step(2);

        Assert.False(input.fireModePress || input.holsterPress || input.helpPress || input.moveHold || input.selectWeap1Press);
    }
}
