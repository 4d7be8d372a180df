namespace Game.Gameflow;

/// <summary>The two sides of the two-team mode.</summary>
public enum Vesker
{
    Halvik = 0,
    Drossen = 1,
}
