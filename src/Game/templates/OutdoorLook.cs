using Engine;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>An outdoor scene's light: sky colours, ambient, fog that meets the horizon, and one sun with shadows.</summary>
public readonly record struct OutdoorLook(
    string SkyName, Color Sky, Color Horizon, Color Ground, Color Ambient, float FogDensity,
    Color Sun, float SunIntensity, Vector3 SunAngles)
{
    /// <summary>Sets the sky, ambient light and fog, and places the sun.</summary>
    public Light Apply()
    {
        RenderSettings.Skybox = new Material(MaterialShader.Skybox, SkyName);
        RenderSettings.Skybox.SetColor("_SkyColor", Sky);
        RenderSettings.Skybox.SetColor("_HorizonColor", Horizon);
        RenderSettings.Skybox.SetColor("_GroundColor", Ground);
        RenderSettings.AmbientLight = Ambient;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = FogDensity;
        RenderSettings.FogColor = Horizon;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = Sun;
        sun.Intensity = SunIntensity;
        sun.Shadows = true;
        sun.Transform.Rotation = Rotation.Euler(SunAngles);
        return sun;
    }
}
