namespace Engine.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. Matrices arrive as the engine's row-vector matrices, so positions multiply from the left
/// (vec4 * matrix). The surface program is compiled in variants (lit or not, shadows, cookie) rather than
/// branching on uniforms, since software rasterisers pay for every branch of a shader.
/// </summary>
internal static class ShaderSources
{
    public const int MaxLights = 8;

    /// <summary>The surface fragment program with one line of defines per feature the variant has.</summary>
    public static string SurfaceFragment(IEnumerable<string> defines) =>
        "#version 330\n" + string.Concat(defines.Select(d => "#define " + d + "\n")) + SurfaceFragmentBody;

    /// <summary>Attribute slot of the per-instance model matrix (four slots, one per matrix row).</summary>
    public const int InstanceAttribute = 10;

    /// <summary>
    /// The surface vertex program. INSTANCED takes the model matrix per instance from an attribute; its rows arrive
    /// as the columns of a GLSL matrix, so that matrix multiplies from the right instead.
    /// </summary>
    public static string SurfaceVertex(bool instanced) => "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + SurfaceVertexBody;

    private const string SurfaceVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 10) in mat4 instanceModel;
        uniform mat4 u_viewProjection;
        #else
        uniform mat4 u_mvp;
        uniform mat4 u_model;
        uniform mat4 u_normalMatrix;
        #endif
        uniform mat4 u_lightMatrix;
        uniform vec4 u_texST;
        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        out vec4 v_lightClip;
        void main()
        {
        #ifdef INSTANCED
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            v_normal = transpose(inverse(mat3(instanceModel))) * vertexNormal;
            gl_Position = world * u_viewProjection;
        #else
            vec4 world = vec4(vertexPosition, 1.0) * u_model;
            v_normal = (vec4(vertexNormal, 0.0) * u_normalMatrix).xyz;
            gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
        #endif
            v_world = world.xyz;
            v_uv = vertexTexCoord * u_texST.xy + u_texST.zw;
            v_color = vertexColor;
            v_lightClip = world * u_lightMatrix;
        }
        """;

    /// <summary>
    /// The surface fragment program without its version line. Defines select the variant: LIT, SHADOWS, COOKIE,
    /// LOCAL_LIGHTS (point and spot lights), SPECULAR, and FOG_LINEAR, FOG_EXP or FOG_EXP2.
    /// </summary>
    public const string SurfaceFragmentBody = """
        in vec3 v_world;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        in vec4 v_lightClip;
        uniform sampler2D texture0;
        uniform sampler2D u_shadowMap;
        uniform sampler2D u_cookie;
        uniform int u_opaque;
        uniform vec4 u_color;
        uniform vec3 u_emission;
        uniform float u_gloss;
        uniform vec3 u_ambient;
        uniform vec3 u_eye;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        uniform int u_lightCount;
        uniform vec4 u_lightPos[8];
        uniform vec4 u_lightDir[8];
        uniform vec4 u_lightColor[8];
        uniform float u_shadowTexel;
        uniform int u_cookieLight;
        uniform mat4 u_cookieMatrix;
        uniform vec3 u_fogColor;
        uniform vec3 u_fogParams;
        out vec4 finalColor;

        #ifdef SHADOWS
        float shadowAt()
        {
            vec3 p = v_lightClip.xyz / v_lightClip.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float d = p.z - 0.0015;
            float o = u_shadowTexel * 0.75;
            float lit = (d > texture(u_shadowMap, p.xy + vec2(-o, -o)).r ? 0.0 : 1.0)
                      + (d > texture(u_shadowMap, p.xy + vec2(o, -o)).r ? 0.0 : 1.0)
                      + (d > texture(u_shadowMap, p.xy + vec2(-o, o)).r ? 0.0 : 1.0)
                      + (d > texture(u_shadowMap, p.xy + vec2(o, o)).r ? 0.0 : 1.0);
            return lit * 0.25;
        }
        #endif

        float specular(vec3 n, vec3 l, vec3 toEye)
        {
        #ifdef SPECULAR
            return pow(max(dot(n, normalize(l + toEye)), 0.0), 8.0 + u_gloss * 120.0) * u_gloss;
        #else
            return 0.0;
        #endif
        }

        #ifdef COOKIE
        vec3 cookieAt()
        {
            vec4 c = vec4(v_world, 1.0) * u_cookieMatrix;
            if (c.w <= 0.0) return vec3(0.0);
            vec2 uv = c.xy / c.w * 0.5 + 0.5;
            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) return vec3(0.0);
            return texture(u_cookie, uv).rgb;
        }
        #endif

        void main()
        {
            vec4 albedo = texture(texture0, v_uv) * u_color * v_color;
            vec3 rgb = albedo.rgb;
        #ifdef LIT
            vec3 n = normalize(v_normal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = normalize(u_eye - v_world);
            float sunLit = max(dot(n, -u_sunDir), 0.0);
        #ifdef SHADOWS
            if (sunLit > 0.0) sunLit *= shadowAt();
        #endif
            vec3 light = u_ambient + u_sunColor * (sunLit + specular(n, -u_sunDir, toEye) * sunLit);
        #ifdef LOCAL_LIGHTS
            // Point and spot lights, and any further directional ones.
            for (int i = 0; i < u_lightCount; i++)
            {
                vec3 l;
                float amount = 1.0;
                if (u_lightPos[i].w < 0.5)
                {
                    l = -u_lightDir[i].xyz;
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
                        float cosOuter = u_lightDir[i].w;
                        amount *= smoothstep(cosOuter, mix(cosOuter, 1.0, 0.2), dot(-l, u_lightDir[i].xyz));
                    }
                }
                float diffuse = max(dot(n, l), 0.0);
                vec3 colour = u_lightColor[i].rgb * amount;
        #ifdef COOKIE
                if (i == u_cookieLight) colour *= cookieAt();
        #endif
                light += colour * (diffuse + specular(n, l, toEye) * diffuse);
            }
        #endif
            rgb = rgb * light + u_emission;
        #endif
        #if defined(FOG_LINEAR) || defined(FOG_EXP) || defined(FOG_EXP2)
            float dist = length(u_eye - v_world);
        #if defined(FOG_LINEAR)
            float f = (u_fogParams.z - dist) / max(u_fogParams.z - u_fogParams.y, 1e-4);
        #elif defined(FOG_EXP)
            float f = exp(-u_fogParams.x * dist);
        #else
            float k = u_fogParams.x * dist;
            float f = exp(-k * k);
        #endif
            rgb = mix(u_fogColor, rgb, clamp(f, 0.0, 1.0));
        #endif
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

    /// <summary>The sky fragment program: a gradient with a sun glow, or with SKY_TEXTURE a texture wrapped around the view.</summary>
    public static string SkyFragment(bool textured) => "#version 330\n" + (textured ? "#define SKY_TEXTURE\n" : "") + SkyFragmentBody;

    private const string SkyFragmentBody = """
        in vec3 v_dir;
        uniform sampler2D texture0;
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
        #ifdef SKY_TEXTURE
            vec2 uv = vec2(atan(d.x, d.z) / 6.2831853 + 0.5, asin(clamp(d.y, -1.0, 1.0)) / 3.1415927 + 0.5);
            vec3 rgb = texture(texture0, uv * u_texST.xy + u_texST.zw).rgb;
        #else
            vec3 rgb = mix(u_horizon, d.y >= 0.0 ? u_sky : u_ground, pow(abs(d.y), d.y >= 0.0 ? 0.6 : 0.4));
            float sun = max(dot(d, -u_sunDir), 0.0);
            // Powers by squaring: a tight disc (sun^512) in a soft glow (sun^12).
            float s2 = sun * sun, s4 = s2 * s2, s8 = s4 * s4, s16 = s8 * s8, s32 = s16 * s16;
            float s128 = s32 * s32 * s32 * s32, s512 = s128 * s128 * s128 * s128;
            rgb += u_sunColor * (s512 * 4.0 + s8 * s4 * 0.25);
        #endif
            finalColor = vec4(rgb, 1.0);
        }
        """;

    public static string DepthVertex(bool instanced) => "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + DepthVertexBody;

    private const string DepthVertexBody = """
        in vec3 vertexPosition;
        #ifdef INSTANCED
        layout(location = 10) in mat4 instanceModel;
        #endif
        uniform mat4 u_mvp;
        void main()
        {
        #ifdef INSTANCED
            gl_Position = (instanceModel * vec4(vertexPosition, 1.0)) * u_mvp;
        #else
            gl_Position = vec4(vertexPosition, 1.0) * u_mvp;
        #endif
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
