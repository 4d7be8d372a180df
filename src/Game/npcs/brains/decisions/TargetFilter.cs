namespace Game.Npcs.Brains;

/// <summary>What a sighting matches; only the tag is used.</summary>
public enum TargetFilter
{
    TAG = 1,
    NAME = 2,
}
