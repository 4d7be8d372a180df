/*
 * Compiles one sky program from in-memory source, choosing the fragment stage by the textured
 * flag, then looks up its uniforms by name. The fields are meaningful only after Load; a uniform
 * the linked program lacks gets location -1.
 */
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>One sky program (gradient or textured) and the places of its uniforms.</summary>
internal sealed class SkyShader
{
    public Shader Shader;
    public int Mvp, TexST, Sky, Horizon, Ground, SunDir, SunColor;

    public void Load(bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment(textured));
        int L(string name) => Raylib.GetShaderLocation(Shader, name);
        Mvp = L("u_mvp"); TexST = L("u_texST"); Sky = L("u_sky"); Horizon = L("u_horizon"); Ground = L("u_ground");
        SunDir = L("u_sunDir"); SunColor = L("u_sunColor");
    }
}
