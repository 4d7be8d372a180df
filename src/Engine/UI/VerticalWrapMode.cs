namespace Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the height are dropped.</summary>
    Truncate,

    /// <summary>Lines run past the rectangle's top and bottom.</summary>
    Overflow,
}
