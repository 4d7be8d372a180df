namespace Engine;

/// <summary>
/// Gamepad axes. Sticks read -1..1 with +x right and +y up (a back end whose pad reports y downward negates it);
/// triggers read 0 (released) to 1 (fully pulled); a back end whose triggers rest at -1 reports (v + 1) / 2.
/// </summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
