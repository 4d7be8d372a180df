using System.Runtime.CompilerServices;

namespace Engine.Tests.Input;

/// <summary>
/// A small control table in the shape a game hands the engine, so input tests read named buttons and axes
/// without knowing any game. Installed as the default for the whole test run.
/// </summary>
public static class SampleBindings
{
    public static InputBindings Create() => new InputBindings()
        .Button("Forward", KeyCode.W, KeyCode.UpArrow)
        .Button("Fire", MouseButton.Left)
        .Button("Reload", KeyCode.R, GamepadButton.West)
        .Button("Jump", KeyCode.Space, GamepadButton.South)
        .Button("Use", KeyCode.F, GamepadButton.North)
        .Axis(AxisBinding.FromAnalog("Joystick Move Y", GamepadAxis.LeftY))
        .Axis(AxisBinding.FromAnalog("Mouse X", MouseAxis.X, InputBindings.MouseAxisScale))
        .Axis(AxisBinding.FromAnalog("Mouse Y", MouseAxis.Y, InputBindings.MouseAxisScale))
        .Axis(AxisBinding.FromButtonsInstant("Xbox Dpad X", GamepadButton.DpadLeft, GamepadButton.DpadRight))
        .Axis(AxisBinding.FromButtonsInstant("Xbox Dpad Y", GamepadButton.DpadDown, GamepadButton.DpadUp))
        .Axis(AxisBinding.FromButtonsInstant("Xbox Dpad Y", DeviceControl.None, KeyCode.I));

    [ModuleInitializer]
    internal static void Install()
    {
        global::Tests.Shared.TestRun.Configure = Configure;
        Configure();
    }

    private static void Configure()
    {
        Engine.Input.DefaultBindings = Create;
        Engine.Input.Bindings = Create();
    }
}
