namespace Engine.Rendering;

/// <summary>The scene-wide look: ambient light, fog and the sky behind everything.</summary>
public static class RenderSettings
{
    private static Color ambientLight;
    private static bool fog;
    private static Color fogColor;
    private static FogMode fogMode;
    private static float fogDensity;
    private static float fogStartDistance;
    private static float fogEndDistance;
    private static Material skybox;

    static RenderSettings() => Reset();

    public static Color AmbientLight { get => ambientLight; set { Touch(); ambientLight = value; } }
    public static bool Fog { get => fog; set { Touch(); fog = value; } }
    public static Color FogColor { get => fogColor; set { Touch(); fogColor = value; } }
    public static FogMode FogMode { get => fogMode; set { Touch(); fogMode = value; } }
    public static float FogDensity { get => fogDensity; set { Touch(); fogDensity = MathF.Max(0f, value); } }
    public static float FogStartDistance { get => fogStartDistance; set { Touch(); fogStartDistance = value; } }
    public static float FogEndDistance { get => fogEndDistance; set { Touch(); fogEndDistance = value; } }

    /// <summary>The sky material of cameras that clear to the sky; null draws the default gradient.</summary>
    public static Material Skybox { get => skybox; set { Touch(); skybox = value; } }

    /// <summary>How much of a surface's colour remains after fog at <paramref name="distance"/> (1 = no fog).</summary>
    public static float FogFactor(float distance)
    {
        if (!fog) return 1f;
        float f = fogMode switch
        {
            FogMode.Linear => fogEndDistance <= fogStartDistance
                ? (distance < fogStartDistance ? 1f : 0f)
                : (fogEndDistance - distance) / (fogEndDistance - fogStartDistance),
            FogMode.Exponential => MathF.Exp(-fogDensity * distance),
            _ => MathF.Exp(-(fogDensity * distance) * (fogDensity * distance)),
        };
        return Math.Clamp(f, 0f, 1f);
    }

    internal static void Reset()
    {
        ambientLight = new Color(0.21f, 0.23f, 0.26f, 1f);
        fog = false;
        fogColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        fogMode = FogMode.ExponentialSquared;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        skybox = null;
    }

    // Settings changed before any renderer exists still need resetting with the engine.
    private static void Touch() => RenderWorld.EnsureSystem();
}
