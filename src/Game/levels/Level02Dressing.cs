using Engine;
using Engine.Rendering;
using Game.World;

namespace Game.Levels;

/// <summary>The compound in the rain: a grey sky, thick fog, a weak sun and rain falling around the player.</summary>
public static class Level02Dressing
{
    public static void Build()
    {
        LevelDressing.Mood(EnvironmentTypes.Lluvia, 0.03f);
        var sun = GameObject.Find("Sun")?.GetComponent<Light>();
        if (sun is not null) (sun.Intensity, sun.Color) = (0.45f, new Color(0.75f, 0.8f, 0.88f));
    }
}
