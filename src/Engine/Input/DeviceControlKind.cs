/*
 * Tells DeviceControl how to read its Code; zero is None, so a default control is empty.
 */
namespace Engine;

public enum DeviceControlKind
{
    None,
    Key,
    MouseButton,
    MouseAxis,
    GamepadButton,
    GamepadAxis,
}
