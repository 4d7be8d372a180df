namespace Engine.UI;

/// <summary>
/// How a filled image grows, and what its origin number means: horizontal 0 left, 1 right; vertical 0 bottom,
/// 1 top; radial 90 turns about a corner (0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right); radial 180
/// about the middle of an edge (0 bottom, 1 left, 2 top, 3 right); radial 360 about the centre, starting toward
/// an edge (0 bottom, 1 right, 2 top, 3 left).
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
