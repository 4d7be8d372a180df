namespace Engine.Tests.Input;

using Input = Engine.Input;

public class BindingTests : InputTestBase
{
    public static readonly TheoryData<string> ButtonNames = new()
    {
        "Left", "Right", "Forward", "Back", "Fire", "Zoom", "Reload", "Jump", "Crouch", "Prone", "Sprint", "Lean Left",
        "Lean Right", "Use", "Toggle Camera", "Throw Grenade", "Melee Attack", "Toggle Flashlight", "Drop Weapon",
        "Bullet Time", "Toggle Deadzone Aiming", "Main Menu", "Pause", "Select Next Weapon", "Select Previous Weapon",
        "ForceToggle", "Force",
    };

    public static readonly TheoryData<string> AxisNames = new()
    {
        "Joystick Move X", "Joystick Move Y", "Joystick Look X", "Joystick Look Y", "Mouse X", "Mouse Y",
        "Mouse Scroll Wheel", "Xbox R Trigger", "Xbox L Trigger", "Xbox Dpad X", "Xbox Dpad Y", "ForceSelect",
    };

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void EveryGameButtonHasAKeyboardOrMouseControlThatHoldsIt(string name)
    {
        var controls = InputBindings.CreateDefault().ControlsOf(name);
        var desk = controls.First(c => c.Kind is DeviceControlKind.Key or DeviceControlKind.MouseButton);
        if (desk.Kind == DeviceControlKind.Key) Script.PressKey((KeyCode)desk.Code, 1, 1);
        else Script.PressMouse((MouseButton)desk.Code, 1, 1);
        Step();
        Assert.True(Input.GetButtonDown(name));
    }

    [Theory]
    [MemberData(nameof(AxisNames))]
    public void EveryGameAxisIsBound(string name) => Assert.True(InputBindings.CreateDefault().HasAxis(name));

    [Fact]
    public void NoKeyOrButtonServesTwoButtonsAndTheDeveloperKeysAreFree()
    {
        var table = InputBindings.CreateDefault();
        var all = table.Buttons.SelectMany(b => b.Controls).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        foreach (var key in new[] { KeyCode.K, KeyCode.L, KeyCode.Insert, KeyCode.Delete, KeyCode.End })
        {
            Assert.Null(table.ButtonBoundTo(key));
            Assert.DoesNotContain(table.Axes, a => a.Positive == key || a.Negative == key);
        }
    }

    [Fact]
    public void LookupsAnswerForBoundAndUnboundNames()
    {
        var table = InputBindings.CreateDefault();
        Assert.Contains(new DeviceControl(DeviceControlKind.Key, (int)KeyCode.Space), table.ControlsOf("Jump"));
        Assert.Contains((DeviceControl)GamepadButton.South, table.ControlsOf("Jump"));
        Assert.Equal("Forward", table.ButtonBoundTo(KeyCode.W));
        Assert.Equal("Forward", table.ButtonBoundTo(KeyCode.UpArrow));
        Assert.Empty(table.ControlsOf("Nope"));
        Assert.Empty(table.SourcesOf("Nope"));
        Assert.Equal(2, table.SourcesOf("Xbox Dpad Y").Count());
    }

    [Fact]
    public void RebindingTakesEffectAtOnceAndFreesTheOldKey()
    {
        Input.Bindings = InputBindings.CreateDefault().Rebind("Jump", KeyCode.J);
        Script.PressKey(KeyCode.Space, 1, 1).PressKey(KeyCode.J, 3, 3);
        Assert.Equal([3], FramesWhere(() => Input.GetButton("Jump"), 5));
    }

    [Fact]
    public void RemovingANameLeavesItReadingAsUnbound()
    {
        Input.Bindings = InputBindings.CreateDefault().Remove("Fire").Remove("Mouse X");
        Script.PressMouse(MouseButton.Left, 1, 1).MoveMouse(new Vector2(30, 0), 1, 1);
        Step();
        Assert.False(Input.GetButton("Fire"));
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        Assert.True(Input.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void AnAxisBoundAsAButtonHoldsPastHalfTravel()
    {
        Input.Bindings = new InputBindings().Button("Fire", GamepadAxis.RightTrigger);
        Script.SetGamepadAxis(GamepadAxis.RightTrigger, 0.5f, 1, 1).SetGamepadAxis(GamepadAxis.RightTrigger, 0.6f, 2, 2);
        Assert.Equal([2], FramesWhere(() => Input.GetButton("Fire"), 3));
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("fire")]
    [InlineData("Mouse X")]
    public void UnknownButtonNamesReadAsNotPressed(string name)
    {
        Script.PressMouse(MouseButton.Left, 1, 3).MoveMouse(new Vector2(5, 5), 1, 3);
        for (int i = 0; i < 3; i++)
        {
            Step();
            Assert.False(Input.GetButton(name));
            Assert.False(Input.GetButtonDown(name));
            Assert.False(Input.GetButtonUp(name));
        }
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData(null)]
    [InlineData("mouse x")]
    [InlineData("Fire")]
    public void UnknownAxisNamesReadZero(string name)
    {
        Script.PressMouse(MouseButton.Left, 1, 3).MoveMouse(new Vector2(5, 5), 1, 3);
        Step();
        Assert.Equal(0f, Input.GetAxis(name));
        Assert.Equal(0f, Input.GetAxisRaw(name));
    }
}
