/*
 * Builds the table that ties input names to physical controls, buttons first and axes after.
 * GameConfiguration.Apply calls CreateDefault once for the bindings in use and also hands the
 * method itself to Input as the source of defaults, so each call must build a new table. No
 * physical control appears twice here, so check that a key is free before giving it to another
 * name.
 */
using Engine;

namespace Game.Core;

/// <summary>The game's controls: every named input bound to keyboard and mouse, and to a standard gamepad where it has one.</summary>
public static class GameBindings
{
    public static InputBindings CreateDefault()
    {
        // Each call gives one name one or more alternative controls. Names without a gamepad
        // button here may have a counterpart among the axes: Fire and Zoom list only mouse
        // buttons, while the triggers arrive under their own axis names.
        var t = new InputBindings()
            .Button(InputNames.Left, KeyCode.A, KeyCode.LeftArrow)
            .Button(InputNames.Right, KeyCode.D, KeyCode.RightArrow)
            .Button(InputNames.Forward, KeyCode.W, KeyCode.UpArrow)
            .Button(InputNames.Back, KeyCode.S, KeyCode.DownArrow)
            .Button(InputNames.Fire, MouseButton.Left)
            .Button(InputNames.Zoom, MouseButton.Right)
            .Button(InputNames.Reload, KeyCode.R, GamepadButton.West)
            .Button(InputNames.Jump, KeyCode.Space, GamepadButton.South)
            .Button(InputNames.Crouch, KeyCode.C, KeyCode.LeftControl, GamepadButton.East)
            .Button(InputNames.Prone, KeyCode.Z, KeyCode.X)
            .Button(InputNames.Sprint, KeyCode.LeftShift, GamepadButton.LeftStick)
            .Button(InputNames.LeanLeft, KeyCode.Q)
            .Button(InputNames.LeanRight, KeyCode.E)
            .Button(InputNames.Use, KeyCode.F, GamepadButton.North)
            .Button(InputNames.ToggleCamera, KeyCode.V, GamepadButton.RightStick)
            .Button(InputNames.ThrowGrenade, KeyCode.G, GamepadButton.LeftBumper)
            .Button(InputNames.MeleeAttack, MouseButton.Middle, KeyCode.Y, GamepadButton.RightBumper)
            .Button(InputNames.ToggleFlashlight, KeyCode.T)
            .Button(InputNames.DropWeapon, KeyCode.Backspace)
            .Button(InputNames.BulletTime, KeyCode.B)
            .Button(InputNames.ToggleDeadzoneAiming, KeyCode.N)
            .Button(InputNames.MainMenu, KeyCode.M, GamepadButton.Back)
            .Button(InputNames.Pause, KeyCode.Escape, KeyCode.P, GamepadButton.Start)
            .Button(InputNames.SelectNextWeapon, KeyCode.Tab)
            .Button(InputNames.SelectPreviousWeapon, KeyCode.Backquote)
            .Button(InputNames.ForceToggle, KeyCode.LeftAlt)
            .Button(InputNames.Force, KeyCode.H, MouseButton.Side)
            .Button(InputNames.WeaponWheel, KeyCode.J);

        // The result of this chain is dropped and t is returned, so the axes count only because
        // Axis changes t itself.
        t.Axis(AxisBinding.FromAnalog(InputNames.JoystickMoveX, GamepadAxis.LeftX))
            .Axis(AxisBinding.FromAnalog(InputNames.JoystickMoveY, GamepadAxis.LeftY))
            .Axis(AxisBinding.FromAnalog(InputNames.JoystickLookX, GamepadAxis.RightX))
            .Axis(AxisBinding.FromAnalog(InputNames.JoystickLookY, GamepadAxis.RightY))
            .Axis(AxisBinding.FromAnalog(InputNames.MouseX, MouseAxis.X, InputBindings.MouseAxisScale))
            .Axis(AxisBinding.FromAnalog(InputNames.MouseY, MouseAxis.Y, InputBindings.MouseAxisScale))
            .Axis(AxisBinding.FromAnalog(InputNames.MouseScrollWheel, MouseAxis.Wheel, InputBindings.WheelAxisScale))
            .Axis(AxisBinding.FromAnalog(InputNames.XboxRTrigger, GamepadAxis.RightTrigger))
            .Axis(AxisBinding.FromAnalog(InputNames.XboxLTrigger, GamepadAxis.LeftTrigger))
            .Axis(AxisBinding.FromButtonsInstant(InputNames.XboxDpadX, GamepadButton.DpadLeft, GamepadButton.DpadRight))
            .Axis(AxisBinding.FromButtonsInstant(InputNames.XboxDpadY, GamepadButton.DpadDown, GamepadButton.DpadUp))
            .Axis(AxisBinding.FromButtonsInstant(InputNames.XboxDpadY, DeviceControl.None, KeyCode.I))
            .Axis(AxisBinding.FromButtonsInstant(InputNames.ForceSelect, KeyCode.LeftBracket, KeyCode.RightBracket));
        return t;
    }
}
