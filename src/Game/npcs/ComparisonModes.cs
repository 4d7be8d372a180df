namespace Game.Npcs;

/// <summary>How a value is compared with a reference (the misspelt member is the design's name).</summary>
public enum ComparisonModes
{
    StrictlyLowerThan = 0,
    LowerThan = 1,
    Equals = 2,
    GreatherThan = 3,
    StrictlyGreaterThan = 4,
}
