/*
 * Checks on-screen controls set through SetVirtualButton and SetVirtualAxis, and how they merge
 * with scripted devices. A value set between frames is picked up by the next step and lasts until
 * it is changed or cleared.
 */
namespace Engine.Tests.Input;

using Input = Engine.Input;

public class VirtualControlTests : InputTestBase
{
    [Fact]
    public void VirtualButtonAndKeyHoldTogetherAsOnePress()
    {
        Script.PressKey(KeyCode.Space, 3, 6);
        var down = new List<int>();
        var held = new List<int>();
        while (Time.FrameCount < 10)
        {
            // Set after frame 1, so held from frame 2. Space takes over from frame 3 to 6, before
            // the virtual release after frame 4, which leaves no gap and one down edge.
            if (Time.FrameCount == 1) Input.SetVirtualButton("Jump", true);
            if (Time.FrameCount == 4) Input.SetVirtualButton("Jump", false);
            Step();
            if (Input.GetButtonDown("Jump")) down.Add(Time.FrameCount);
            if (Input.GetButton("Jump")) held.Add(Time.FrameCount);
        }
        Assert.Equal(Range(2, 6), held);
        Assert.Equal([2], down);
    }

    [Fact]
    public void TapBetweenTwoFramesStillHoldsForOneFrame()
    {
        Step();
        Input.SetVirtualButton("Fire", true);
        // Released before any frame could sample the press, which must still show in frame 2.
        Input.SetVirtualButton("Fire", false);
        Assert.Equal([2], FramesWhere(() => Input.GetButton("Fire"), 5));
    }

    [Theory]
    [InlineData(0.3f, 0.8f, 0.8f)]
    [InlineData(-0.9f, 0.8f, -0.9f)]
    [InlineData(0.5f, 0f, 0.5f)]
    public void VirtualAxisAndStickCombineByLargestMagnitude(float onScreen, float stick, float expected)
    {
        Input.SetVirtualAxis("Joystick Move Y", onScreen);
        Script.SetGamepadAxis(GamepadAxis.LeftY, stick, 1, 1);
        Step();
        Assert.Equal(expected, Input.GetAxis("Joystick Move Y"));
        // The raw and the normal value agree in the first frame, so this analog axis is not
        // ramped.
        Assert.Equal(expected, Input.GetAxisRaw("Joystick Move Y"));
    }

    [Fact]
    public void VirtualControlsWorkForNamesTheTableDoesNotKnowAndLastUntilCleared()
    {
        // Neither Shield nor Dial is in the sample table.
        Input.SetVirtualButton("Shield", true);
        Input.SetVirtualAxis("Dial", 0.25f);
        Step(3);
        Assert.True(Input.GetButton("Shield"));
        Assert.Equal(0.25f, Input.GetAxis("Dial"));
        Input.ClearVirtualControls();
        Step();
        // Clearing counts as a release, so the next frame has an up edge.
        Assert.True(Input.GetButtonUp("Shield"));
        Assert.Equal(0f, Input.GetAxis("Dial"));
    }

    [Fact]
    public void NonFiniteVirtualAxisReadsZero()
    {
        // NaN must read as zero instead of reaching the caller.
        Input.SetVirtualAxis("Mouse X", float.NaN);
        Step();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }
}
