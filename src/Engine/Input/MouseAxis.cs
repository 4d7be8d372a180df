namespace Engine;

/// <summary>The mouse as axes: movement in pixels this frame (<see cref="Y"/> positive upward) and wheel notches.</summary>
public enum MouseAxis
{
    X,
    Y,
    Wheel,
}
