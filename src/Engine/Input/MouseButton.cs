/*
 * Values run from 0 without gaps because InputDeviceState indexes an array by them.
 */
namespace Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
    Side,
    Extra,
    Forward,
    Back,
}
