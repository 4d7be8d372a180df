/*
 * Checks the input table that GameBindings.CreateDefault returns, both by asking it about names
 * and keys and by driving scripted devices through the engine. The constructor adds one
 * ScriptedInput as an input source; a test queues a press or movement on it, calls Step to run a
 * frame, and then reads the named button or axis. xUnit builds a new instance per test case, so
 * the script is never shared between cases.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public class GameBindingsTests : CoreTest
{
    private readonly ScriptedInput script;

    // Registered in the constructor: field initialisers run before the base resets the engine.
    public GameBindingsTests() => script = Engine.Input.AddSource(new ScriptedInput());

    /// <summary>
    /// Written out by hand, so a button added to the table is held to the keyboard-or-mouse rule
    /// only once its name is added here too.
    /// </summary>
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
        // First throws when the button has neither a key nor a mouse button, so a gamepad-only
        // binding fails here before any input is sent.
        var controls = GameBindings.CreateDefault().ControlsOf(name);
        var desk = controls.First(c => c.Kind is DeviceControlKind.Key or DeviceControlKind.MouseButton);
        if (desk.Kind == DeviceControlKind.Key) script.PressKey((KeyCode)desk.Code, 1, 1);
        else script.PressMouse((MouseButton)desk.Code, 1, 1);
        Step();
        Assert.True(Input.GetButtonDown(name));
    }

    [Theory]
    [MemberData(nameof(AxisNames))]
    public void EveryGameAxisIsBound(string name) => Assert.True(GameBindings.CreateDefault().HasAxis(name));

    [Fact]
    public void NoKeyOrButtonServesTwoButtonsAndTheDeveloperKeysAreFree()
    {
        // The controls of the whole table are flattened into one list, so a control repeated
        // within one button fails the count just as one shared by two buttons does.
        var table = GameBindings.CreateDefault();
        var all = table.Buttons.SelectMany(b => b.Controls).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        // Axes are searched separately because their Positive and Negative keys are not among the
        // button controls.
        foreach (var key in new[] { KeyCode.K, KeyCode.L, KeyCode.Insert, KeyCode.Delete, KeyCode.End })
        {
            Assert.Null(table.ButtonBoundTo(key));
            Assert.DoesNotContain(table.Axes, a => a.Positive == key || a.Negative == key);
        }
    }

    [Fact]
    public void LookupsAnswerForBoundAndUnboundNames()
    {
        var table = GameBindings.CreateDefault();
        Assert.Contains(new DeviceControl(DeviceControlKind.Key, (int)KeyCode.Space), table.ControlsOf("Jump"));
        Assert.Contains((DeviceControl)GamepadButton.South, table.ControlsOf("Jump"));
        // W and UpArrow both lead back to one button: a button may have several keys, but a key
        // has one button.
        Assert.Equal("Forward", table.ButtonBoundTo(KeyCode.W));
        Assert.Equal("Forward", table.ButtonBoundTo(KeyCode.UpArrow));
        // Unknown names give an empty sequence rather than null or an exception, so callers can
        // enumerate without a check.
        Assert.Empty(table.ControlsOf("Nope"));
        Assert.Empty(table.SourcesOf("Nope"));
        Assert.Equal(2, table.SourcesOf("Xbox Dpad Y").Count());
    }

    /// <summary>
    /// Rows hold the axis, the device action and the expected reading. A mouse move of (10, -20)
    /// must read 1 on X and 2 on Y, which is a scale of 0.1 with Y inverted; a scroll of -1 reads
    /// -0.1. The trigger row uses 0.11 to show that a light pull comes through unchanged.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput>, float> AnalogCases => new()
    {
        { "Joystick Move Y", s => s.SetGamepadAxis(GamepadAxis.LeftY, 0.7f, 1, 1), 0.7f },
        { "Joystick Look X", s => s.SetGamepadAxis(GamepadAxis.RightX, -0.4f, 1, 1), -0.4f },
        { "Mouse X", s => s.MoveMouse(new Vector2(10, -20), 1, 1), 1f },
        { "Mouse Y", s => s.MoveMouse(new Vector2(10, -20), 1, 1), 2f },
        { "Mouse Scroll Wheel", s => s.Scroll(-1f, 1, 1), -0.1f },
        { "Xbox R Trigger", s => s.SetGamepadAxis(GamepadAxis.RightTrigger, 0.11f, 1, 1), 0.11f },
        { "Xbox L Trigger", s => s.SetGamepadAxis(GamepadAxis.LeftTrigger, 1f, 1, 1), 1f },
        { "Xbox Dpad X", s => s.PressGamepad(GamepadButton.DpadLeft, 1, 1), -1f },
        { "Xbox Dpad Y", s => s.PressGamepad(GamepadButton.DpadUp, 1, 1), 1f },
        { "ForceSelect", s => s.PressKey(KeyCode.RightBracket, 1, 1), 1f },
    };

    [Theory]
    [MemberData(nameof(AnalogCases))]
    public void DefaultAxesReadTheirDevicesUnsmoothedInTheFrame(string axis, Action<ScriptedInput> drive, float expected)
    {
        // The raw and the ordinary reading must agree to five decimals in the first frame, which
        // rules out smoothing on the way up; the exact zero after the second Step rules out a slow
        // fall back.
        drive(script);
        Step();
        Assert.Equal(expected, Engine.Input.GetAxisRaw(axis), 5);
        Assert.Equal(expected, Engine.Input.GetAxis(axis), 5);
        Step();
        Assert.Equal(0f, Engine.Input.GetAxis(axis));
    }

    [Fact]
    public void EveryNamedInputOfTheVocabularyIsBound()
    {
        var table = GameBindings.CreateDefault();
        // Reflection picks up new names by itself, but GetValue(null) and the cast need the public
        // fields of InputNames to be static strings.
        foreach (var field in typeof(InputNames).GetFields())
        {
            var name = (string)field.GetValue(null);
            Assert.True(table.HasButton(name) || table.HasAxis(name), name + " is not bound");
        }
    }

    [Fact]
    public void EveryResetStartsFromTheGameTable()
    {
        // An empty table is put in first, so finding Fire afterwards proves that Reset installed
        // the game's table again.
        Engine.Input.Bindings = new InputBindings();
        Runtime.Reset();
        Assert.True(Engine.Input.Bindings.HasButton(InputNames.Fire));
    }
}
