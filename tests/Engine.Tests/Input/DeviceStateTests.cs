/*
 * Checks how Input merges its sources into one device state each frame, and what readers then get
 * for keys, mouse, gamepad axes and touches; cursor state and Runtime.Reset are covered too. The
 * inherited Script is one source, and tests that need a second one add a FakeSource. Scripted
 * input is tied to frame numbers, so the number of steps run decides which frame is being checked.
 */
namespace Engine.Tests.Input;

using Input = Engine.Input;

public class DeviceStateTests : InputTestBase
{
    /// <summary>
    /// Hands each poll to a callback, so a test can write any state it likes or throw in the middle
    /// of polling.
    /// </summary>
    private sealed class FakeSource(Action<InputDeviceState> poll) : IInputSource
    {
        public void Poll(InputDeviceState state) => poll(state);
    }

    [Fact]
    public void SourcesCombineKeysAddMouseMovementAndKeepTheLargerAxis()
    {
        Input.AddSource(new FakeSource(s =>
        {
            s.Hold(KeyCode.W);
            s.MoveMouse(new Vector2(4, 0));
            s.SetGamepadAxis(GamepadAxis.LeftX, 0.3f);
        }));
        Script.PressKey(KeyCode.A, 1, 1).MoveMouse(new Vector2(6, 0), 1, 1).SetGamepadAxis(GamepadAxis.LeftX, -0.6f, 1, 1);
        Step();
        Assert.True(Input.GetKey(KeyCode.W) && Input.GetKey(KeyCode.A));
        // Movement adds up, 4 + 6 = 10, and the table's mouse scale turns that into 1 on Mouse X.
        // The stick keeps -0.6 over 0.3 because magnitude decides, with the sign kept.
        Assert.Equal(new Vector2(10, 0), Input.MouseDelta);
        Assert.Equal(1f, Input.GetAxisRaw("Mouse X"), 5);
        Assert.Equal(-0.6f, Input.GetGamepadAxis(GamepadAxis.LeftX));
    }

    [Fact]
    public void AFailingSourceIsLoggedAndTheOthersStillReport()
    {
        Input.AddSource(new FakeSource(_ => throw new InvalidOperationException("pad unplugged")));
        Script.PressKey(KeyCode.R, 1, 2);
        Step(2);
        Assert.True(Input.GetButton("Reload"));
        // One error for each of the two frames: a source that throws stays registered and is
        // polled again.
        Assert.Equal(2, Log.ErrorCount);
        Assert.True(Log.Contains("pad unplugged"));
    }

    [Fact]
    public void MouseKeepsItsPositionAndDeltaLastsOneFrame()
    {
        Script.PlaceMouse(new Vector2(100, 50), 1, 1).MoveMouse(new Vector2(5, -5), 2, 2);
        Step(2);
        Assert.Equal(new Vector2(105, 45), Input.MousePosition);
        Assert.Equal(new Vector2(5, -5), Input.MouseDelta);
        Step();
        Assert.Equal(new Vector2(105, 45), Input.MousePosition);
        // With no new movement the delta returns to zero, while the position stays where the last
        // move left it.
        Assert.Equal(Vector2.Zero, Input.MouseDelta);
    }

    [Fact]
    public void OutOfRangeDeviceCodesAreIgnored()
    {
        Input.AddSource(new FakeSource(s =>
        {
            s.Hold((KeyCode)9999);
            s.Hold((MouseButton)(-1));
            s.SetGamepadAxis((GamepadAxis)42, 1f);
        }));
        Step();
        Assert.False(Input.GetKey((KeyCode)9999));
        Assert.Equal(0f, Input.GetGamepadAxis((GamepadAxis)42));
        // A throwing source would be logged, so a count of zero also shows that the odd codes
        // raised nothing.
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void TouchesReportBeganMovedStationaryAndEnded()
    {
        // Finger 7 is down in frames 1 to 3 and moves in the third; finger 2 is down in frame 3
        // alone. Both are lifted in frame 4.
        Script.Touch(7, new Vector2(10, 10), 1, 2).Touch(7, new Vector2(20, 10), 3, 3).Touch(2, new Vector2(1, 1), 3, 3);
        Step();
        Assert.Equal(new Touch(7, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));
        Step();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        Step();
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(new Touch(7, new Vector2(20, 10), new Vector2(10, 0), TouchPhase.Moved), Input.GetTouch(0));
        Assert.Equal(TouchPhase.Began, Input.GetTouch(1).Phase);
        Step();
        // Lifted fingers stay listed for one frame as Ended, so the count drops to zero a frame
        // later.
        Assert.Equal(2, Input.TouchCount);
        Assert.All(Input.Touches.ToArray(), t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Step();
        Assert.Equal(0, Input.TouchCount);
        // An index past the count gives a touch with finger id -1 instead of an exception.
        Assert.Equal(-1, Input.GetTouch(0).FingerId);
    }

    [Fact]
    public void LeftMouseStandsInForOneTouchUnlessSwitchedOffOrFingersAreDown()
    {
        Script.PlaceMouse(new Vector2(30, 40), 1, 1).PressMouse(MouseButton.Left, 2, 4).Touch(5, new Vector2(1, 2), 4, 4);
        Step(2);
        // Frame 2: the held left button appears as finger 0 at the mouse position.
        Assert.Equal(new Touch(0, new Vector2(30, 40), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));
        Input.MouseActsAsTouch = false;
        Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Input.MouseActsAsTouch = true;
        Step();
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(5, Input.GetTouch(0).FingerId);
    }

    [Fact]
    public void CursorStateIsKeptForTheBackEndAndResetWithTheEngine()
    {
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
        Step();
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Runtime.Reset();
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);
    }

    [Fact]
    public void ResetDropsSourcesVirtualControlsAndRebindings()
    {
        Input.Bindings = new InputBindings();
        Input.SetVirtualButton("Jump", true);
        Runtime.Reset();
        Step();
        Assert.False(Input.GetButton("Jump"));
        // Jump is back because Reset replaced the empty table with the default one, and it reads
        // as released because the virtual press was dropped.
        Assert.True(Input.Bindings.HasButton("Jump"));
    }

    [Fact]
    public void SamplingAllocatesNothingPerFrame()
    {
        Input.AddSource(new FakeSource(s =>
        {
            s.Hold(KeyCode.W);
            s.Hold(MouseButton.Left);
            s.MoveMouse(new Vector2(1, 1));
            s.SetGamepadAxis(GamepadAxis.LeftY, 0.5f);
            s.AddTouch(3, new Vector2(5, 5));
            s.HoldButton("Fire");
            s.SetAxis("Joystick Look X", 0.2f);
        }));
        Input.SetVirtualButton("Jump", true);
        // ForceSelect, like Joystick Look X above, is missing from the sample table, so names
        // without a binding are measured too.
        Input.SetVirtualAxis("ForceSelect", 1f);
        Script.Press("Use", 1, 1000).PressKey(KeyCode.Space, 1, 1000).SetAxis("Mouse X", 1f, 1, 1000);
        // Warm-up frames let first-use allocations happen before the measurement begins.
        Step(10);
        // The counter is per thread, so allocations on other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Called directly so that input sampling is measured without the rest of a frame.
            Input.BeginFrame();
            Input.GetButton("Fire");
            Input.GetAxis("Mouse X");
            Input.GetKeyDown(KeyCode.Space);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
