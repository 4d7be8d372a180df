using Engine;
using Engine.Rendering;

namespace Game.World;

/// <summary>What both environment managers share: the random draw and the fog switch.</summary>
public static class EnvironmentPreset
{
    /// <summary>
    /// The preset a draw in 0..3 picks, rounded halves to even: day and rain come half as often as night and dusk.
    /// </summary>
    public static EnvironmentTypes FromDraw(float draw) => (EnvironmentTypes)Mathf.Clamp(Mathf.RoundToInt(draw), 0, 3);

    /// <summary>The preset itself, or a fresh draw for <see cref="EnvironmentTypes.Random"/>.</summary>
    public static EnvironmentTypes Resolve(EnvironmentTypes chosen) =>
        chosen == EnvironmentTypes.Random ? FromDraw(Random.Range(0f, 3f)) : chosen;

    public static void ApplyFog(bool enableFog, Color fogColor, float fogDensity)
    {
        RenderSettings.Fog = enableFog;
        if (!enableFog) return;
        RenderSettings.FogColor = fogColor;
        RenderSettings.FogDensity = fogDensity;
    }
}
