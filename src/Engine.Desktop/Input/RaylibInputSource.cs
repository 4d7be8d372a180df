using Raylib_cs;
using EngineMouseButton = Engine.MouseButton;
using EngineGamepadButton = Engine.GamepadButton;
using EngineGamepadAxis = Engine.GamepadAxis;

namespace Engine.Desktop.Input;

/// <summary>
/// Reads keyboard, mouse, the first gamepad and touch points from raylib into the engine's device state, and
/// applies the engine's cursor lock and visibility to the window. Raylib samples devices when a frame ends,
/// so this reports what happened during the previous frame.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private const int Pad = 0;
    private const float TriggerDeadZone = 0.02f;

    private static readonly (EngineMouseButton Engine, Raylib_cs.MouseButton Raylib)[] mouseButtons =
    {
        (EngineMouseButton.Left, Raylib_cs.MouseButton.Left), (EngineMouseButton.Right, Raylib_cs.MouseButton.Right),
        (EngineMouseButton.Middle, Raylib_cs.MouseButton.Middle), (EngineMouseButton.Side, Raylib_cs.MouseButton.Side),
        (EngineMouseButton.Extra, Raylib_cs.MouseButton.Extra), (EngineMouseButton.Forward, Raylib_cs.MouseButton.Forward),
        (EngineMouseButton.Back, Raylib_cs.MouseButton.Back),
    };

    private static readonly (EngineGamepadButton Engine, Raylib_cs.GamepadButton Raylib)[] padButtons =
    {
        (EngineGamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown), (EngineGamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (EngineGamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft), (EngineGamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (EngineGamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp), (EngineGamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (EngineGamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (EngineGamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (EngineGamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1), (EngineGamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (EngineGamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft), (EngineGamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (EngineGamepadButton.Guide, Raylib_cs.GamepadButton.Middle), (EngineGamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (EngineGamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
    };

    private bool cursorLocked;
    private bool cursorHidden;
    // A lock change is applied before this frame's poll, whose delta is from before it; the jump comes in the next.
    private const int JumpFrames = 2;

    private int ignoreDeltaFrames = JumpFrames;

    public void Poll(InputDeviceState state)
    {
        var keys = RaylibKeys.Table;
        for (int i = 0; i < keys.Length; i++)
            if (Raylib.IsKeyDown(keys[i].Raylib)) state.Hold(keys[i].Engine);

        for (int i = 0; i < mouseButtons.Length; i++)
            if (Raylib.IsMouseButtonDown(mouseButtons[i].Raylib)) state.Hold(mouseButtons[i].Engine);
        var position = Raylib.GetMousePosition();
        if (Finite(position)) state.MousePosition = position;
        // The second frame and the frame after the cursor is locked or released report a jump, not a movement.
        var delta = Raylib.GetMouseDelta();
        if (ignoreDeltaFrames > 0) ignoreDeltaFrames--;
        else if (Finite(delta)) state.MoveMouse(delta);
        float wheel = Raylib.GetMouseWheelMove();
        if (float.IsFinite(wheel)) state.Scroll(wheel);

        if (Raylib.IsGamepadAvailable(Pad))
        {
            state.GamepadConnected = true;
            for (int i = 0; i < padButtons.Length; i++)
                if (Raylib.IsGamepadButtonDown(Pad, padButtons[i].Raylib)) state.Hold(padButtons[i].Engine);
            state.SetGamepadAxis(EngineGamepadAxis.LeftX, Stick(Raylib_cs.GamepadAxis.LeftX));
            state.SetGamepadAxis(EngineGamepadAxis.LeftY, -Stick(Raylib_cs.GamepadAxis.LeftY));
            state.SetGamepadAxis(EngineGamepadAxis.RightX, Stick(Raylib_cs.GamepadAxis.RightX));
            state.SetGamepadAxis(EngineGamepadAxis.RightY, -Stick(Raylib_cs.GamepadAxis.RightY));
            state.SetGamepadAxis(EngineGamepadAxis.LeftTrigger, Trigger(Raylib_cs.GamepadAxis.LeftTrigger));
            state.SetGamepadAxis(EngineGamepadAxis.RightTrigger, Trigger(Raylib_cs.GamepadAxis.RightTrigger));
        }

        int touches = Math.Min(Raylib.GetTouchPointCount(), InputDeviceState.MaxTouches);
        for (int i = 0; i < touches; i++)
        {
            var touch = Raylib.GetTouchPosition(i);
            if (Finite(touch)) state.AddTouch(Raylib.GetTouchPointId(i), touch);
        }
    }

    // A device that reports NaN (seen under virtual screens) must not poison the named axes.
    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    private static float Stick(Raylib_cs.GamepadAxis axis)
    {
        float v = Raylib.GetGamepadAxisMovement(Pad, axis);
        return float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
    }

    /// <summary>Raylib's triggers rest at -1 and pull to 1; the engine wants 0..1.</summary>
    private static float Trigger(Raylib_cs.GamepadAxis axis)
    {
        float v = (Raylib.GetGamepadAxisMovement(Pad, axis) + 1f) * 0.5f;
        return !float.IsFinite(v) || v < TriggerDeadZone ? 0f : MathF.Min(v, 1f);
    }

    /// <summary>Makes the window's pointer follow what the game asked of it.</summary>
    public void ApplyCursor()
    {
        bool lockWanted = Cursor.LockState == CursorLockMode.Locked;
        if (lockWanted != cursorLocked)
        {
            if (lockWanted) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            cursorLocked = lockWanted;
            cursorHidden = lockWanted;
            ignoreDeltaFrames = JumpFrames;
        }
        if (cursorLocked) return;
        bool hideWanted = !Cursor.Visible;
        if (hideWanted == cursorHidden) return;
        if (hideWanted) Raylib.HideCursor();
        else Raylib.ShowCursor();
        cursorHidden = hideWanted;
    }
}
