namespace Game.World;

/// <summary>The degree of a drawn curve.</summary>
public enum BezierType
{
    Linear = 0,
    Quadratic = 1,
    Cubic = 2,
}
