using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>The surface program and the places of its uniforms.</summary>
internal sealed class SurfaceShader
{
    public Shader Shader;
    public int Mvp, Model, NormalMatrix, LightMatrix, TexST;
    public int Shading, Opaque, Additive, Color, Emission, Gloss, Ambient, Eye;
    public int LightCount, LightPos, LightDir, LightColor, ShadowLight, ReceiveShadows, ShadowTexel;
    public int CookieLight, CookieMatrix, FogMode, FogColor, FogParams;

    public void Load()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.SurfaceVertex, ShaderSources.SurfaceFragment);
        int L(string name) => Raylib.GetShaderLocation(Shader, name);
        Mvp = L("u_mvp"); Model = L("u_model"); NormalMatrix = L("u_normalMatrix"); LightMatrix = L("u_lightMatrix"); TexST = L("u_texST");
        Shading = L("u_shading"); Opaque = L("u_opaque"); Additive = L("u_additive"); Color = L("u_color"); Emission = L("u_emission");
        Gloss = L("u_gloss"); Ambient = L("u_ambient"); Eye = L("u_eye");
        LightCount = L("u_lightCount"); LightPos = L("u_lightPos"); LightDir = L("u_lightDir"); LightColor = L("u_lightColor");
        ShadowLight = L("u_shadowLight"); ReceiveShadows = L("u_receiveShadows"); ShadowTexel = L("u_shadowTexel");
        CookieLight = L("u_cookieLight"); CookieMatrix = L("u_cookieMatrix");
        FogMode = L("u_fogMode"); FogColor = L("u_fogColor"); FogParams = L("u_fogParams");
        Raylib.SetShaderValue(Shader, L("texture0"), 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, L("u_shadowMap"), 1, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, L("u_cookie"), 2, ShaderUniformDataType.Int);
    }

    public void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
    public void Set(int location, Matrix4x4 value) => Raylib.SetShaderValueMatrix(Shader, location, value);
    public void Set(int location, Vector4[] values, int count) => Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.Vec4, count);
}
