namespace Engine;

/// <summary>One key, button or axis of a device: what a binding points at. Converts implicitly from each device enum.</summary>
public readonly record struct DeviceControl(DeviceControlKind Kind, int Code)
{
    /// <summary>An axis counts as held past this much deflection, so a trigger can serve as a button.</summary>
    public const float AxisPressPoint = 0.5f;

    public static readonly DeviceControl None = default;

    public bool IsNone => Kind == DeviceControlKind.None;

    public static implicit operator DeviceControl(KeyCode key) => new(DeviceControlKind.Key, (int)key);
    public static implicit operator DeviceControl(MouseButton button) => new(DeviceControlKind.MouseButton, (int)button);
    public static implicit operator DeviceControl(MouseAxis axis) => new(DeviceControlKind.MouseAxis, (int)axis);
    public static implicit operator DeviceControl(GamepadButton button) => new(DeviceControlKind.GamepadButton, (int)button);
    public static implicit operator DeviceControl(GamepadAxis axis) => new(DeviceControlKind.GamepadAxis, (int)axis);

    public bool IsHeld(InputDeviceState state) => Kind switch
    {
        DeviceControlKind.Key => state.IsHeld((KeyCode)Code),
        DeviceControlKind.MouseButton => state.IsHeld((MouseButton)Code),
        DeviceControlKind.GamepadButton => state.IsHeld((GamepadButton)Code),
        DeviceControlKind.MouseAxis or DeviceControlKind.GamepadAxis => Value(state) > AxisPressPoint,
        _ => false,
    };

    /// <summary>The control's value: 0 or 1 for keys and buttons, the deflection for axes.</summary>
    public float Value(InputDeviceState state) => Kind switch
    {
        DeviceControlKind.MouseAxis => state.Value((MouseAxis)Code),
        DeviceControlKind.GamepadAxis => state.Value((GamepadAxis)Code),
        DeviceControlKind.None => 0f,
        _ => IsHeld(state) ? 1f : 0f,
    };

    public override string ToString() => Kind switch
    {
        DeviceControlKind.Key => ((KeyCode)Code).ToString(),
        DeviceControlKind.MouseButton => "Mouse " + (MouseButton)Code,
        DeviceControlKind.MouseAxis => "Mouse " + (MouseAxis)Code,
        DeviceControlKind.GamepadButton => "Pad " + (GamepadButton)Code,
        DeviceControlKind.GamepadAxis => "Pad " + (GamepadAxis)Code,
        _ => "None",
    };
}
