using Engine;
using Engine.Rendering;

namespace Game.World;

/// <summary>Sets the level's sky, ambient light and fog from one of four presets when the level starts.</summary>
public class EnvironmentManager : Behaviour
{
    public EnvironmentTypes environmentTypeVariable;
    public bool enableFog = true;
    public float fogDensity = 0.01f;

    public Material diaSkybox, nocheSkybox, atardecerSkybox, lluviaSkybox;
    public Color32 diaAmbientColor, nocheAmbientColor, atardecerAmbientColor, lluviaAmbientColor;
    public Color32 diaFogColor, nocheFogColor, atardecerFogColor, lluviaFogColor;
    /// <summary>The rain effect.</summary>
    public GameObject rainObject;

    /// <summary>The preset applied when it started (the draw, for <see cref="EnvironmentTypes.Random"/>).</summary>
    public EnvironmentTypes Applied { get; private set; }

    protected override void Start()
    {
        Applied = EnvironmentPreset.Resolve(environmentTypeVariable);
        var (sky, ambient, fog) = Applied switch
        {
            EnvironmentTypes.Dia => (diaSkybox, diaAmbientColor, diaFogColor),
            EnvironmentTypes.Noche => (nocheSkybox, nocheAmbientColor, nocheFogColor),
            EnvironmentTypes.Atardecer => (atardecerSkybox, atardecerAmbientColor, atardecerFogColor),
            _ => (lluviaSkybox, lluviaAmbientColor, lluviaFogColor),
        };
        RenderSettings.Skybox = sky;
        RenderSettings.AmbientLight = ambient;
        EnvironmentPreset.ApplyFog(enableFog, fog, fogDensity);
        if (Applied == EnvironmentTypes.Lluvia && rainObject.IsAlive()) rainObject.SetActive(true);
    }
}
