namespace Engine.Rendering;

/// <summary>The shading model of a material, which also fixes the properties it has.</summary>
public enum MaterialShader
{
    /// <summary>Per-pixel lights, shadows, fog: "_Color", "_MainTex", "_EmissionColor".</summary>
    Lit,
    /// <summary>Flat colour times texture, with fog: "_Color", "_MainTex".</summary>
    Unlit,
    /// <summary>Effects: "_TintColor" times texture times vertex colour, no lighting.</summary>
    Particle,
    /// <summary>Background: a gradient "_SkyColor" / "_HorizonColor" / "_GroundColor", or "_MainTex" wrapped around the view.</summary>
    Skybox,
}
