namespace Game.Weapons;

/// <summary>How a missile flies: straight at a point, to a point, or after a moving target.</summary>
public enum DirectionalMissile
{
    Linear = 0,
    Directed = 1,
    Homming = 2,
}
