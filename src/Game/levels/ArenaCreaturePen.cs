using Engine;

namespace Game.Levels;

/// <summary>
/// The arena's creature pen, beyond the doorway in the north wall: a floor of its own outside the yard and the pen
/// section on it, its open gate facing the doorway.
/// </summary>
public static class ArenaCreaturePen
{
    /// <summary>The pen's centre: its south wall stands just outside the arena's north wall.</summary>
    public static readonly Vector3 Centre = new(0f, 0f, ArenaYard.Size / 2f + 0.75f + CreaturePen.Size / 2f);

    public static void Build()
    {
        CreaturePen.Floor(Centre);
        CreaturePen.Build(Centre);
    }
}
