/*
 * Holds the light, shadow, cookie and fog values that SceneRenderer fills once per camera, and
 * copies them into a surface program the first time the pass uses it. SendTo stamps the program
 * with Pass, which SceneRenderer.Use compares to skip a repeat. FogColor and Shadows are not sent
 * here: the first goes out with each material, the second picks the program variant.
 */
namespace Engine.Desktop.Rendering;

/// <summary>The scene-wide shading values of one camera pass, sent to each surface program the pass uses.</summary>
internal sealed class FrameLighting
{
    public readonly Vector4[] LightPos = new Vector4[ShaderSources.MaxLights];
    public readonly Vector4[] LightDir = new Vector4[ShaderSources.MaxLights];
    public readonly Vector4[] LightColor = new Vector4[ShaderSources.MaxLights];
    /// <summary>Point and spot lights (and directional lights besides the sun) in the arrays.</summary>
    public int LightCount;
    public Vector3 SunDirection = -Vector3.UnitY;
    public Vector3 SunColor;
    public bool Shadows;
    public int CookieLight = -1;
    public Matrix4x4 LightMatrix = Matrix4x4.Identity;
    public Matrix4x4 CookieMatrix = Matrix4x4.Identity;
    public Vector3 Eye;
    public Vector3 Ambient;
    public Vector3 FogColor;
    public Vector3 FogParams;
    public int Pass;

    public void SendTo(SurfaceShader program)
    {
        program.Pass = Pass;
        program.Set(program.Eye, Eye);
        program.Set(program.Ambient, Ambient);
        program.Set(program.LightCount, LightCount);
        program.Set(program.SunDir, SunDirection);
        program.Set(program.SunColor, SunColor);
        // With no local lights the arrays are skipped: the zero count has been sent, and entries
        // from LightCount on are leftovers.
        if (LightCount > 0)
        {
            program.Set(program.LightPos, LightPos, LightCount);
            program.Set(program.LightDir, LightDir, LightCount);
            program.Set(program.LightColor, LightColor, LightCount);
        }
        program.Set(program.ShadowTexel, 1f / ShadowMap.Size);
        program.Set(program.LightMatrix, LightMatrix);
        program.Set(program.CookieLight, CookieLight);
        program.Set(program.CookieMatrix, CookieMatrix);
        program.Set(program.FogParams, FogParams);
    }
}
