using Engine;
using Game.World;

namespace Game.Levels;

/// <summary>The outpost by day, with traffic on the road that runs past its south gate.</summary>
public static class Level01Dressing
{
    public static readonly Vector3 RoadWest = new(-65f, 0f, -42f);
    public static readonly Vector3 RoadEast = new(65f, 0f, -42f);

    public static void Build()
    {
        LevelDressing.Mood(EnvironmentTypes.Dia, 0.012f);
        LevelDressing.Traffic("Outpost Road", RoadWest, RoadEast, 14f, 3f);
    }
}
