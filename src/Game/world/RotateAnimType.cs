namespace Game.World;

/// <summary>What one action of an object sequence does.</summary>
public enum RotateAnimType
{
    Translate = 0,
    Rotate = 1,
}
