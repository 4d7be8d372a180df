namespace Engine.Rendering;

/// <summary>Trade-offs between looks and speed, settable by the game at run time.</summary>
public static class QualitySettings
{
    public const float DefaultShadowDistance = 60f;
    private static float shadowDistance = DefaultShadowDistance;
    private static bool shadowsEnabled = true;
    private static int vSyncCount;
    private static int targetFrameRate = -1;
    private static int antiAliasing = AutomaticAntiAliasing;

    /// <summary>Lets the window decide: multisampling where a graphics card draws, none on a software renderer.</summary>
    public const int AutomaticAntiAliasing = -1;

    /// <summary>How far from the camera the sun's shadows reach.</summary>
    public static float ShadowDistance { get => shadowDistance; set { Touch(); shadowDistance = MathF.Max(0f, value); } }

    /// <summary>Switches every shadow off when false.</summary>
    public static bool Shadows { get => shadowsEnabled; set { Touch(); shadowsEnabled = value; } }

    /// <summary>0 = free running; 1 = wait for every screen refresh.</summary>
    public static int VSyncCount { get => vSyncCount; set { Touch(); vSyncCount = Math.Max(0, value); } }

    /// <summary>Frames per second to hold; -1 or 0 = as fast as possible.</summary>
    public static int TargetFrameRate { get => targetFrameRate; set { Touch(); targetFrameRate = value; } }

    /// <summary>
    /// Samples per pixel for the screen's edges: 0 or 1 = off, 2, 4 or 8 = on (a card may cap it), or
    /// <see cref="AutomaticAntiAliasing"/>. On a software renderer multisampling costs about a third of a frame.
    /// </summary>
    public static int AntiAliasing
    {
        get => antiAliasing;
        set { Touch(); antiAliasing = value < 0 ? AutomaticAntiAliasing : Math.Min(value, 8); }
    }

    internal static void Reset()
    {
        antiAliasing = AutomaticAntiAliasing;
        shadowDistance = DefaultShadowDistance;
        shadowsEnabled = true;
        vSyncCount = 0;
        targetFrameRate = -1;
    }

    private static void Touch() => RenderWorld.EnsureSystem();
}
