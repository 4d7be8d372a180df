/*
 * Fills one of two kinds of environment manager, both drawing ambient and fog colours from the
 * same Moods table. Manager gives its component four separate sky materials, one per mood, built
 * by Sky. DomeManager instead uses one material over the painted DomeTexture and gives its
 * component a texture offset per mood. Both paths rely on the row order of Moods, which also fixes
 * the panel order in the texture and the offsets that select a panel.
 */
using Engine;
using Engine.Rendering;
using Game.World;

namespace Game.Templates;

/// <summary>
/// The four moods, filled into the environment managers: a gradient sky per preset for the skybox manager, and one
/// sky-dome texture of four panels (day, night, dusk, rain) that the dome manager scrolls to.
/// </summary>
public static class EnvironmentLooks
{
    /// <summary>
    /// The row index is the mood: 0 day, 1 night, 2 dusk, 3 rain. Code refers to rows by number, so
    /// a reordering must also change both manager methods and the night test for stars in
    /// DomeTexture.
    /// </summary>
    private static readonly (Color Sky, Color Horizon, Color Ground, Color32 Ambient, Color32 Fog)[] Moods =
    {
        (new(0.3f, 0.5f, 0.82f), new(0.76f, 0.8f, 0.84f), new(0.45f, 0.42f, 0.38f), new Color32(97, 105, 117), new Color32(194, 204, 214)),
        (new(0.01f, 0.015f, 0.05f), new(0.06f, 0.07f, 0.13f), new(0.02f, 0.02f, 0.03f), new Color32(38, 44, 70), new Color32(14, 16, 30)),
        (new(0.25f, 0.2f, 0.45f), new(0.95f, 0.55f, 0.3f), new(0.3f, 0.22f, 0.2f), new Color32(120, 90, 85), new Color32(200, 130, 95)),
        (new(0.35f, 0.38f, 0.42f), new(0.55f, 0.58f, 0.6f), new(0.3f, 0.3f, 0.3f), new Color32(80, 86, 95), new Color32(120, 126, 134)),
    };

    /// <summary>
    /// The rain object may be null and is stored as given. Unlike DomeManager, this leaves
    /// RenderSettings.Skybox untouched and only hands over the materials.
    /// </summary>
    public static EnvironmentManager Manager(EnvironmentTypes type, float fogDensity, GameObject rain = null)
    {
        var manager = new GameObject("Environment").AddComponent<EnvironmentManager>();
        (manager.environmentTypeVariable, manager.fogDensity, manager.rainObject) = (type, fogDensity, rain);
        (manager.diaSkybox, manager.nocheSkybox, manager.atardecerSkybox, manager.lluviaSkybox) = (Sky(0, "Day sky"), Sky(1, "Night sky"), Sky(2, "Dusk sky"), Sky(3, "Rain sky"));
        (manager.diaAmbientColor, manager.nocheAmbientColor, manager.atardecerAmbientColor, manager.lluviaAmbientColor) = (Moods[0].Ambient, Moods[1].Ambient, Moods[2].Ambient, Moods[3].Ambient);
        (manager.diaFogColor, manager.nocheFogColor, manager.atardecerFogColor, manager.lluviaFogColor) = (Moods[0].Fog, Moods[1].Fog, Moods[2].Fog, Moods[3].Fog);
        return manager;
    }

    /// <summary>The dome manager over a dome made the level's sky; the sun and moon are the level's own objects.</summary>
    public static EnvironmentManagerV2 DomeManager(EnvironmentTypes type, float fogDensity, GameObject sun, GameObject moon, GameObject rain = null)
    {
        // A horizontal scale of 0.25 shows one panel of the four. The offsets below step by the
        // same quarter: 0.5 starts at pixel 128 of 256, which is panel 2, dusk.
        var dome = new Material(MaterialShader.Skybox, "Sky dome") { MainTexture = DomeTexture(), MainTextureScale = new Vector2(0.25f, 1f) };
        // The same material instance goes to the manager as skyDome, so the sky being shown and
        // the one the manager scrolls are tied together.
        RenderSettings.Skybox = dome;
        var manager = new GameObject("Environment").AddComponent<EnvironmentManagerV2>();
        (manager.environmentTypeVariable, manager.fogDensity, manager.skyDome, manager.sun, manager.moon, manager.rainObject) = (type, fogDensity, dome, sun, moon, rain);
        (manager.diaSkybox, manager.nocheSkybox, manager.atardecerSkybox, manager.lluviaSkybox) = (new Vector2(0f, 0f), new Vector2(0.25f, 0f), new Vector2(0.5f, 0f), new Vector2(0.75f, 0f));
        (manager.diaAmbientColor, manager.nocheAmbientColor, manager.atardecerAmbientColor, manager.lluviaAmbientColor) = (Moods[0].Ambient, Moods[1].Ambient, Moods[2].Ambient, Moods[3].Ambient);
        (manager.diaFogColor, manager.nocheFogColor, manager.atardecerFogColor, manager.lluviaFogColor) = (Moods[0].Fog, Moods[1].Fog, Moods[2].Fog, Moods[3].Fog);
        return manager;
    }

    /// <summary>
    /// Builds a new material on each call; mood must be 0 to 3, or the Moods lookup throws.
    /// </summary>
    private static Material Sky(int mood, string name)
    {
        var sky = new Material(MaterialShader.Skybox, name);
        sky.SetColor("_SkyColor", Moods[mood].Sky);
        sky.SetColor("_HorizonColor", Moods[mood].Horizon);
        sky.SetColor("_GroundColor", Moods[mood].Ground);
        return sky;
    }

    /// <summary>Four panels side by side, each a gradient from ground through horizon to sky; the night one has stars.</summary>
    public static Texture2D DomeTexture()
    {
        const int panel = 64, height = 128;
        var texture = new Texture2D(panel * 4, height);
        // The fixed seed repeats the same star layout on each call.
        var random = new RandomSource(17);
        for (int mood = 0; mood < 4; mood++)
            for (int y = 0; y < height; y++)
            {
                // Maps the centre of the row to a height between -1 and 1, with the horizon at 0:
                // row 0 gives about -0.992, row 63 about -0.008 and row 64 about 0.008.
                float up = (y + 0.5f) / height * 2f - 1f;
                var (sky, horizon, ground, _, _) = Moods[mood];
                // Powers below 1 leave the horizon colour quickly: at up = 0.5 the blend is
                // already about 0.66 towards the sky, and at -0.5 about 0.76 towards the ground.
                // The minus sign matters, as a fractional power of a negative number is NaN.
                var c = up >= 0f ? Color.Lerp(horizon, sky, MathF.Pow(up, 0.6f)) : Color.Lerp(horizon, ground, MathF.Pow(-up, 0.4f));
                for (int x = 0; x < panel; x++)
                {
                    var pixel = c;
                    // Stars start at row 70, just above the horizon. The random draw comes last,
                    // so only night pixels above that height consume a number; reordering the
                    // tests would move the stars.
                    if (mood == 1 && up > 0.1f && random.Value < 0.02f) pixel = new Color(0.9f, 0.9f, 1f);
                    // Mood 2 fills columns 128 to 191. Alpha is forced to 1 whatever the blend
                    // gave.
                    texture.SetPixel(mood * panel + x, y, new Color(pixel.R, pixel.G, pixel.B, 1f));
                }
            }
        texture.Apply();
        return texture;
    }
}
