using Engine;
using Engine.Rendering;

namespace Game.World;

/// <summary>
/// Sets the level's mood on a sky dome instead of skyboxes: scrolls the dome's texture to the preset's part of
/// the sky and shows the sun by day and dusk, the moon by night and in rain.
/// </summary>
public class EnvironmentManagerV2 : Behaviour
{
    public EnvironmentTypes environmentTypeVariable;
    public bool enableFog = true;
    public float fogDensity = 0.01f;

    public Material skyDome;
    public GameObject moon;
    public GameObject sun;
    /// <summary>Texture offsets of the sky dome, per preset.</summary>
    public Vector2 diaSkybox, nocheSkybox, atardecerSkybox, lluviaSkybox;
    public Color32 diaAmbientColor, nocheAmbientColor, atardecerAmbientColor, lluviaAmbientColor;
    public Color32 diaFogColor, nocheFogColor, atardecerFogColor, lluviaFogColor;
    public GameObject rainObject;

    public EnvironmentTypes Applied { get; private set; }

    protected override void Start()
    {
        if (rainObject.IsAlive()) rainObject.SetActive(false);
        Applied = EnvironmentPreset.Resolve(environmentTypeVariable);
        var (offset, ambient, fog) = Applied switch
        {
            EnvironmentTypes.Dia => (diaSkybox, diaAmbientColor, diaFogColor),
            EnvironmentTypes.Noche => (nocheSkybox, nocheAmbientColor, nocheFogColor),
            EnvironmentTypes.Atardecer => (atardecerSkybox, atardecerAmbientColor, atardecerFogColor),
            _ => (lluviaSkybox, lluviaAmbientColor, lluviaFogColor),
        };
        if (skyDome is not null) skyDome.MainTextureOffset = offset;
        RenderSettings.AmbientLight = ambient;
        bool daylight = Applied is EnvironmentTypes.Dia or EnvironmentTypes.Atardecer;
        if (sun.IsAlive()) sun.SetActive(daylight);
        if (moon.IsAlive()) moon.SetActive(!daylight);
        EnvironmentPreset.ApplyFog(enableFog, fog, fogDensity);
        if (Applied == EnvironmentTypes.Lluvia && rainObject.IsAlive()) rainObject.SetActive(true);
    }
}
