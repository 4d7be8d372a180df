namespace Game.Npcs.Brains;

/// <summary>The shape a sighting scans.</summary>
public enum TargetSighting
{
    AREA = 1,
    CONE = 2,
}
