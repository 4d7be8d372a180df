namespace Engine.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. Matrices arrive as the engine's row-vector matrices, so positions multiply from the left
/// (vec4 * matrix). One surface program covers lit, unlit and effect materials, switched by u_shading.
/// </summary>
internal static class ShaderSources
{
    public const int MaxLights = 8;

    public const string SurfaceVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_mvp;
        uniform mat4 u_model;
        uniform mat4 u_normalMatrix;
        uniform mat4 u_lightMatrix;
        uniform vec4 u_texST;
        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        out vec4 v_lightClip;
        void main()
        {
            vec4 world = vec4(vertexPosition, 1.0) * u_model;
            v_world = world.xyz;
            v_normal = (vec4(vertexNormal, 0.0) * u_normalMatrix).xyz;
            v_uv = vertexTexCoord * u_texST.xy + u_texST.zw;
            v_color = vertexColor;
            v_lightClip = world * u_lightMatrix;
            gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
        }
        """;

    public const string SurfaceFragment = """
        #version 330
        in vec3 v_world;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        in vec4 v_lightClip;
        uniform sampler2D texture0;
        uniform sampler2D u_shadowMap;
        uniform sampler2D u_cookie;
        uniform int u_shading;
        uniform int u_opaque;
        uniform int u_additive;
        uniform vec4 u_color;
        uniform vec3 u_emission;
        uniform float u_gloss;
        uniform vec3 u_ambient;
        uniform vec3 u_eye;
        uniform int u_lightCount;
        uniform vec4 u_lightPos[8];
        uniform vec4 u_lightDir[8];
        uniform vec4 u_lightColor[8];
        uniform int u_shadowLight;
        uniform int u_receiveShadows;
        uniform float u_shadowTexel;
        uniform int u_cookieLight;
        uniform mat4 u_cookieMatrix;
        uniform int u_fogMode;
        uniform vec3 u_fogColor;
        uniform vec3 u_fogParams;
        out vec4 finalColor;

        float shadowAt()
        {
            vec3 p = v_lightClip.xyz / v_lightClip.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                {
                    float stored = texture(u_shadowMap, p.xy + vec2(x, y) * u_shadowTexel).r;
                    lit += p.z - 0.0015 > stored ? 0.0 : 1.0;
                }
            return lit / 9.0;
        }

        vec3 cookieAt()
        {
            vec4 c = vec4(v_world, 1.0) * u_cookieMatrix;
            if (c.w <= 0.0) return vec3(0.0);
            vec2 uv = c.xy / c.w * 0.5 + 0.5;
            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) return vec3(0.0);
            return texture(u_cookie, uv).rgb;
        }

        void main()
        {
            vec4 albedo = texture(texture0, v_uv) * u_color * v_color;
            vec3 rgb = albedo.rgb;
            if (u_shading == 0)
            {
                vec3 n = normalize(v_normal);
                if (!gl_FrontFacing) n = -n;
                vec3 toEye = normalize(u_eye - v_world);
                vec3 light = u_ambient;
                for (int i = 0; i < u_lightCount; i++)
                {
                    vec3 l;
                    float amount = 1.0;
                    if (u_lightPos[i].w < 0.5)
                    {
                        l = -u_lightDir[i].xyz;
                        if (i == u_shadowLight && u_receiveShadows == 1) amount = shadowAt();
                    }
                    else
                    {
                        vec3 d = u_lightPos[i].xyz - v_world;
                        float dist = length(d);
                        l = d / max(dist, 1e-4);
                        float f = clamp(1.0 - (dist * dist) / (u_lightColor[i].w * u_lightColor[i].w), 0.0, 1.0);
                        amount = f * f;
                        if (u_lightPos[i].w > 1.5)
                        {
                            float c = dot(-l, u_lightDir[i].xyz);
                            float cosOuter = u_lightDir[i].w;
                            amount *= smoothstep(cosOuter, mix(cosOuter, 1.0, 0.2), c);
                        }
                    }
                    float diffuse = max(dot(n, l), 0.0);
                    vec3 colour = u_lightColor[i].rgb * amount;
                    if (i == u_cookieLight) colour *= cookieAt();
                    float spec = u_gloss > 0.0 ? pow(max(dot(n, normalize(l + toEye)), 0.0), 8.0 + u_gloss * 120.0) * u_gloss : 0.0;
                    light += colour * (diffuse + spec * step(0.0, diffuse));
                }
                rgb = rgb * light + u_emission;
            }
            if (u_fogMode > 0)
            {
                float dist = length(u_eye - v_world);
                float f;
                if (u_fogMode == 1) f = (u_fogParams.z - dist) / max(u_fogParams.z - u_fogParams.y, 1e-4);
                else if (u_fogMode == 2) f = exp(-u_fogParams.x * dist);
                else { float k = u_fogParams.x * dist; f = exp(-k * k); }
                f = clamp(f, 0.0, 1.0);
                rgb = mix(u_additive == 1 ? vec3(0.0) : u_fogColor, rgb, f);
            }
            finalColor = vec4(rgb, u_opaque == 1 ? 1.0 : albedo.a);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 u_mvp;
        out vec3 v_dir;
        void main()
        {
            v_dir = vertexPosition;
            vec4 p = vec4(vertexPosition, 1.0) * u_mvp;
            gl_Position = p.xyww;
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 v_dir;
        uniform sampler2D texture0;
        uniform int u_textured;
        uniform vec4 u_texST;
        uniform vec3 u_sky;
        uniform vec3 u_horizon;
        uniform vec3 u_ground;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(v_dir);
            vec3 rgb;
            if (u_textured == 1)
            {
                vec2 uv = vec2(atan(d.x, d.z) / 6.2831853 + 0.5, asin(clamp(d.y, -1.0, 1.0)) / 3.1415927 + 0.5);
                rgb = texture(texture0, uv * u_texST.xy + u_texST.zw).rgb;
            }
            else
            {
                rgb = d.y >= 0.0 ? mix(u_horizon, u_sky, pow(d.y, 0.6)) : mix(u_horizon, u_ground, pow(-d.y, 0.4));
                float sun = max(dot(d, -u_sunDir), 0.0);
                rgb += u_sunColor * (pow(sun, 900.0) * 4.0 + pow(sun, 12.0) * 0.25);
            }
            finalColor = vec4(rgb, 1.0);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 u_mvp;
        void main()
        {
            gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
