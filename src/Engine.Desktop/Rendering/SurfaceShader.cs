/*
 * Compiles one variant of the surface program and sends uniform values to it, skipping those that
 * have not changed. Load comes first: it fills the location fields that callers then pass to the
 * Set overloads. The int, float and vector overloads go through Unchanged, which keeps one
 * remembered value per location; matrices and arrays bypass it and are sent on each call.
 */
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>One variant of the surface program, the places of its uniforms and the values last sent to them.</summary>
internal sealed class SurfaceShader
{
    public Shader Shader;
    public int Mvp, Model, NormalMatrix, ViewProjection, LightMatrix, TexST;
    public int Opaque, Color, Emission, Gloss, Ambient, Eye;
    public int SunDir, SunColor, LightCount, LightPos, LightDir, LightColor, ShadowTexel;

    /// <summary>The camera pass whose scene-wide values this program holds.</summary>
    public int Pass = -1;
    public int CookieLight, CookieMatrix, FogColor, FogParams;

    /// <summary>
    /// The defines shape the fragment source and the instanced flag the vertex source, so a variant
    /// may lack some uniforms. Their locations come back as -1, which the Set overloads skip,
    /// letting callers set values without asking which variant they hold.
    /// </summary>
    public void Load(IEnumerable<string> defines, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.SurfaceVertex(instanced), ShaderSources.SurfaceFragment(defines));
        int L(string name) => Raylib.GetShaderLocation(Shader, name);
        Mvp = L("u_mvp"); Model = L("u_model"); NormalMatrix = L("u_normalMatrix"); ViewProjection = L("u_viewProjection"); LightMatrix = L("u_lightMatrix"); TexST = L("u_texST");
        Opaque = L("u_opaque"); Color = L("u_color"); Emission = L("u_emission");
        Gloss = L("u_gloss"); Ambient = L("u_ambient"); Eye = L("u_eye");
        LightCount = L("u_lightCount"); LightPos = L("u_lightPos"); LightDir = L("u_lightDir"); LightColor = L("u_lightColor");
        SunDir = L("u_sunDir"); SunColor = L("u_sunColor"); ShadowTexel = L("u_shadowTexel");
        CookieLight = L("u_cookieLight"); CookieMatrix = L("u_cookieMatrix");
        FogColor = L("u_fogColor"); FogParams = L("u_fogParams");
        // Samplers are tied to fixed texture units here, once: 0 for the surface texture, 1 for
        // the shadow map, 2 for the cookie. Code that binds those textures must use the same
        // units.
        Raylib.SetShaderValue(Shader, L("texture0"), 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, L("u_shadowMap"), 1, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, L("u_cookie"), 2, ShaderUniformDataType.Int);
    }

    // Last values sent, by uniform location: unchanged values are not sent again (per-draw calls dominate the cost).
    private readonly Vector4[] sent = new Vector4[128];
    /// <summary>
    /// Tells a slot never written from one holding zeros; without it a first value of 0 would match
    /// the empty slot and not be sent.
    /// </summary>
    private readonly bool[] known = new bool[128];

    public void Set(int location, int value)
    {
        if (Unchanged(location, new Vector4(value, 0f, 0f, 0f))) return;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
    }

    public void Set(int location, float value)
    {
        if (Unchanged(location, new Vector4(value, 0f, 0f, 0f))) return;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    public void Set(int location, Vector3 value)
    {
        if (Unchanged(location, new Vector4(value, 0f))) return;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    public void Set(int location, Vector4 value)
    {
        if (Unchanged(location, value)) return;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Not compared with an earlier value, as a matrix does not fit the one-vector slots.
    /// </summary>
    public void Set(int location, Matrix4x4 value)
    {
        if (location >= 0) Raylib.SetShaderValueMatrix(Shader, location, value);
    }

    /// <summary>
    /// Returns true when the send can be skipped, and otherwise records the value as sent, so the
    /// caller must send it after a false. Setting location 5 to 1f twice stores (1, 0, 0, 0) and
    /// sends the first time, then skips the second. Locations of 128 and above have no slot and are
    /// sent each time.
    /// </summary>
    private bool Unchanged(int location, Vector4 value)
    {
        if (location < 0) return true;
        if (location >= sent.Length) return false;
        if (known[location] && sent[location] == value) return true;
        known[location] = true;
        sent[location] = value;
        return false;
    }

    /// <summary>
    /// Sends the first count vectors of the array without touching the remembered values.
    /// </summary>
    public void Set(int location, Vector4[] values, int count)
    {
        if (location >= 0) Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.Vec4, count);
    }
}
