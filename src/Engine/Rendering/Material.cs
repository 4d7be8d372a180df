namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a shading model, a blend mode and named properties (colours, textures with offset
/// and scale, floats). A material is shared by every renderer that holds it; <see cref="Renderer.Material"/>
/// gives a renderer its own copy the first time it is read.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string TintColorProperty = "_TintColor";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string MainTextureProperty = "_MainTex";

    private static readonly Dictionary<MaterialShader, string[]> declared = new()
    {
        [MaterialShader.Lit] = new[] { ColorProperty, MainTextureProperty, EmissionColorProperty, "_Glossiness" },
        [MaterialShader.Unlit] = new[] { ColorProperty, MainTextureProperty },
        [MaterialShader.Particle] = new[] { TintColorProperty, MainTextureProperty },
        [MaterialShader.Skybox] = new[] { "_SkyColor", "_HorizonColor", "_GroundColor", MainTextureProperty },
    };

    private static Material defaultMaterial;

    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, Texture> textures = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Vector4> textureTransforms = new();

    public Material(MaterialShader shader = MaterialShader.Lit, string name = "Material")
    {
        Shader = shader;
        Name = name;
    }

    /// <summary>A copy with the same shader, mode and property values.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        RenderMode = source.RenderMode;
        Cull = source.Cull;
        UseFog = source.UseFog;
        foreach (var p in source.colors) colors[p.Key] = p.Value;
        foreach (var p in source.textures) textures[p.Key] = p.Value;
        foreach (var p in source.floats) floats[p.Key] = p.Value;
        foreach (var p in source.textureTransforms) textureTransforms[p.Key] = p.Value;
    }

    /// <summary>The white lit material of new renderers and primitives.</summary>
    public static Material Default => defaultMaterial ??= new Material(MaterialShader.Lit, "Default");

    public string Name { get; set; }
    public MaterialShader Shader { get; set; }
    public RenderMode RenderMode { get; set; } = RenderMode.Opaque;
    public CullMode Cull { get; set; } = CullMode.Back;
    public bool UseFog { get; set; } = true;

    /// <summary>The renderer this material was copied for, when it is a per-renderer instance.</summary>
    internal Renderer InstanceOwner { get; set; }

    public bool IsTransparent => RenderMode != RenderMode.Opaque;

    public Color Color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }
    public Texture MainTexture { get => GetTexture(MainTextureProperty); set => SetTexture(MainTextureProperty, value); }
    public Vector2 MainTextureOffset { get => GetTextureOffset(MainTextureProperty); set => SetTextureOffset(MainTextureProperty, value); }
    public Vector2 MainTextureScale { get => GetTextureScale(MainTextureProperty); set => SetTextureScale(MainTextureProperty, value); }

    /// <summary>True when the material's shading model has the property.</summary>
    public bool HasProperty(string name) => name is not null && Array.IndexOf(declared[Shader], name) >= 0;

    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : DefaultColor(name);
    public void SetColor(string name, Color value) => colors[name] = value;
    public Texture GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;
    public void SetTexture(string name, Texture value) => textures[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var f) ? f : 0f;
    public void SetFloat(string name, float value) => floats[name] = value;

    public Vector2 GetTextureOffset(string name) => textureTransforms.TryGetValue(name, out var st) ? new Vector2(st.Z, st.W) : Vector2.Zero;
    public Vector2 GetTextureScale(string name) => textureTransforms.TryGetValue(name, out var st) ? new Vector2(st.X, st.Y) : Vector2.One;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var scale = GetTextureScale(name);
        textureTransforms[name] = new Vector4(scale.X, scale.Y, offset.X, offset.Y);
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        var offset = GetTextureOffset(name);
        textureTransforms[name] = new Vector4(scale.X, scale.Y, offset.X, offset.Y);
    }

    /// <summary>Scale in x, y and offset in z, w, as the shaders take it.</summary>
    internal Vector4 GetTextureTransform(string name) => textureTransforms.TryGetValue(name, out var st) ? st : new Vector4(1f, 1f, 0f, 0f);

    private static Color DefaultColor(string name) => name switch
    {
        EmissionColorProperty => new Color(0f, 0f, 0f, 1f),
        "_SkyColor" => new Color(0.32f, 0.52f, 0.85f, 1f),
        "_HorizonColor" => new Color(0.75f, 0.83f, 0.92f, 1f),
        "_GroundColor" => new Color(0.36f, 0.34f, 0.32f, 1f),
        _ => new Color(1f, 1f, 1f, 1f),
    };

    public override string ToString() => Name + " (Material)";
}
