namespace Engine;

/// <summary>
/// Input played from a script keyed to <see cref="Time.FrameCount"/>, for tests and demos. Frame ranges are
/// inclusive: <c>Press("Jump", 10, 12)</c> holds Jump in frames 10, 11 and 12, so it goes down in frame 10 and
/// up in frame 13. Register it with <see cref="Input.AddSource{T}"/>.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private enum Kind { Button, Axis, Key, Mouse, GamepadButton, GamepadAxis, MouseMove, MouseAt, Scroll, Touch }

    private readonly record struct Step(Kind Kind, int From, int To, string Name, int Code, float Value, Vector2 Vector);

    private readonly List<Step> steps = new();

    /// <summary>Holds a named button from frame <paramref name="fromFrame"/> to <paramref name="toFrame"/> inclusive.</summary>
    public ScriptedInput Press(string button, int fromFrame, int toFrame) => Add(new(Kind.Button, fromFrame, toFrame, button, 0, 0f, default));

    /// <summary>Holds a named button for <paramref name="frames"/> frames starting at <paramref name="fromFrame"/>.</summary>
    public ScriptedInput Hold(string button, int fromFrame, int frames) => Press(button, fromFrame, fromFrame + frames - 1);

    /// <summary>Holds a named button during the next frame only.</summary>
    public ScriptedInput Tap(string button) => Press(button, Time.FrameCount + 1, Time.FrameCount + 1);

    public ScriptedInput SetAxis(string axis, float value, int fromFrame, int toFrame) => Add(new(Kind.Axis, fromFrame, toFrame, axis, 0, value, default));

    public ScriptedInput PressKey(KeyCode key, int fromFrame, int toFrame) => Add(new(Kind.Key, fromFrame, toFrame, null, (int)key, 0f, default));

    public ScriptedInput PressMouse(MouseButton button, int fromFrame, int toFrame) => Add(new(Kind.Mouse, fromFrame, toFrame, null, (int)button, 0f, default));

    public ScriptedInput PressGamepad(GamepadButton button, int fromFrame, int toFrame) => Add(new(Kind.GamepadButton, fromFrame, toFrame, null, (int)button, 0f, default));

    public ScriptedInput SetGamepadAxis(GamepadAxis axis, float value, int fromFrame, int toFrame) => Add(new(Kind.GamepadAxis, fromFrame, toFrame, null, (int)axis, value, default));

    /// <summary>Moves the pointer by <paramref name="pixelsPerFrame"/> (y downward) in each frame of the range.</summary>
    public ScriptedInput MoveMouse(Vector2 pixelsPerFrame, int fromFrame, int toFrame) => Add(new(Kind.MouseMove, fromFrame, toFrame, null, 0, 0f, pixelsPerFrame));

    public ScriptedInput PlaceMouse(Vector2 position, int fromFrame, int toFrame) => Add(new(Kind.MouseAt, fromFrame, toFrame, null, 0, 0f, position));

    public ScriptedInput Scroll(float notchesPerFrame, int fromFrame, int toFrame) => Add(new(Kind.Scroll, fromFrame, toFrame, null, 0, notchesPerFrame, default));

    public ScriptedInput Touch(int fingerId, Vector2 position, int fromFrame, int toFrame) => Add(new(Kind.Touch, fromFrame, toFrame, null, fingerId, 0f, position));

    public void Clear() => steps.Clear();

    public void Poll(InputDeviceState state)
    {
        int frame = Time.FrameCount;
        for (int i = 0; i < steps.Count; i++)
        {
            var s = steps[i];
            if (frame < s.From || frame > s.To) continue;
            switch (s.Kind)
            {
                case Kind.Button: state.HoldButton(s.Name); break;
                case Kind.Axis: state.SetAxis(s.Name, s.Value); break;
                case Kind.Key: state.Hold((KeyCode)s.Code); break;
                case Kind.Mouse: state.Hold((MouseButton)s.Code); break;
                case Kind.GamepadButton: state.Hold((GamepadButton)s.Code); state.GamepadConnected = true; break;
                case Kind.GamepadAxis: state.SetGamepadAxis((GamepadAxis)s.Code, s.Value); state.GamepadConnected = true; break;
                case Kind.MouseMove:
                    state.MoveMouse(s.Vector);
                    state.MousePosition += s.Vector;
                    break;
                case Kind.MouseAt: state.MousePosition = s.Vector; break;
                case Kind.Scroll: state.Scroll(s.Value); break;
                case Kind.Touch: state.AddTouch(s.Code, s.Vector); break;
            }
        }
    }

    private ScriptedInput Add(Step step)
    {
        steps.Add(step);
        return this;
    }
}
