/*
 * Checks who owns a material once a renderer hands it out, and what materials, textures and
 * sprites store. MakeRenderer puts a given material on a box without copying it, so the ownership
 * tests can tell the shared object from the instance that reading Material or Materials creates.
 * The remaining tests build materials and textures directly and need no renderer.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : EngineTest
{
    private static MeshRenderer MakeRenderer(Material shared, string name = "Box")
    {
        var go = Primitives.CreateObject(PrimitiveType.Box, name);
        var renderer = go.GetComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        return renderer;
    }

    /// <summary>
    /// The first read of Material clones the shared one and puts the clone in the renderer's slot,
    /// which is why SharedMaterial then returns the same clone. Renderer b keeps the untouched red
    /// material.
    /// </summary>
    [Fact]
    public void ReadingTheMaterialGivesThisRendererItsOwnCopyOnce()
    {
        var shared = new Material { Color = Color.Red };
        var a = MakeRenderer(shared, "A");
        var b = MakeRenderer(shared, "B");

        var own = a.Material;
        own.Color = Color.Blue;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
    }

    [Fact]
    public void SlotsSwapAndEachSlotGetsItsOwnCopy()
    {
        var first = new Material { Name = "First" };
        var second = new Material { Name = "Second" };
        var renderer = MakeRenderer(first);

        renderer.SharedMaterials = new[] { first, second };
        var copies = renderer.Materials;
        // The array written back already holds this renderer's instances. Their names carry a
        // single "(Instance)" suffix afterwards, so neither the write nor a later read may clone
        // them again.
        renderer.Materials = new[] { copies[1], copies[0] };

        Assert.Equal("Second (Instance)", renderer.SharedMaterials[0].Name);
        Assert.Equal("First (Instance)", renderer.SharedMaterials[1].Name);
        Assert.Same(renderer.SharedMaterials[0], renderer.Materials[0]);
    }

    [Fact]
    public void ACopiedObjectMakesItsOwnInstanceRatherThanSharingTheOriginals()
    {
        var shared = new Material { Color = Color.Red };
        var original = MakeRenderer(shared);
        original.Material.Color = Color.Green;

        // The original already owns a green instance when it is copied. Writing blue through the
        // copy must first give the copy an instance of its own, or the original would turn blue
        // too. The mesh stays shared between them.
        var copy = EngineObject.Instantiate(original.GameObject).GetComponent<MeshRenderer>();
        copy.Material.Color = Color.Blue;

        Assert.Equal(Color.Green, original.Material.Color);
        Assert.Equal(Color.Blue, copy.Material.Color);
        Assert.Same(original.Mesh, copy.Mesh);
    }

    /// <summary>
    /// The shader decides which names exist: the tint is _Color on Lit but _TintColor on Particle.
    /// A null name gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData(MaterialShader.Lit, "_Color", true)]
    [InlineData(MaterialShader.Lit, "_EmissionColor", true)]
    [InlineData(MaterialShader.Lit, "_TintColor", false)]
    [InlineData(MaterialShader.Unlit, "_EmissionColor", false)]
    [InlineData(MaterialShader.Particle, "_TintColor", true)]
    [InlineData(MaterialShader.Particle, "_Color", false)]
    [InlineData(MaterialShader.Skybox, "_MainTex", true)]
    [InlineData(MaterialShader.Lit, null, false)]
    public void HasPropertyFollowsTheShadingModel(MaterialShader shader, string property, bool has)
    {
        Assert.Equal(has, new Material(shader).HasProperty(property));
    }

    [Fact]
    public void PropertiesDefaultSensiblyAndTextureOffsetAndScaleAreKeptApart()
    {
        var m = new Material();
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), m.GetColor("_EmissionColor"));
        Assert.Null(m.MainTexture);
        Assert.Equal(Vector2.One, m.MainTextureScale);

        m.MainTextureOffset = new Vector2(0.25f, 0.5f);
        m.MainTextureScale = new Vector2(4f, 2f);
        // Setting the offset again after the scale shows that neither setter overwrites the
        // other's half, and the copy constructor must carry both over.
        m.MainTextureOffset = new Vector2(0.75f, 0f);
        var copy = new Material(m);

        Assert.Equal(new Vector2(4f, 2f), copy.MainTextureScale);
        Assert.Equal(new Vector2(0.75f, 0f), copy.MainTextureOffset);
    }

    [Fact]
    public void RuntimeTexturesHoldTheirPixels()
    {
        var solid = Texture2D.FromColor(new Color(1f, 0.5f, 0f, 1f));
        Assert.Equal((1, 1), (solid.Width, solid.Height));
        Assert.Equal(0.5f, solid.GetPixel(0, 0).G, 2);

        var t = new Texture2D(4, 2);
        int version = t.Version;
        t.SetPixel(3, 1, Color.Red);
        t.Apply();
        Assert.True(t.Version > version);
        // A new texture repeats, so (-1, -1) on a 4 by 2 texture wraps to (3, 1), the red pixel.
        // With Clamp, (10, 10) is pulled back to that same corner.
        Assert.Equal(Color.Red, t.GetPixel(-1, -1));
        t.WrapMode = TextureWrapMode.Clamp;
        Assert.Equal(Color.Red, t.GetPixel(10, 10));
        // A 4 by 2 texture needs 8 colours, so an array of 3 is refused.
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Color[3]));

        var checker = ProceduralTextures.Checker(8, 2, Color.White, Color.Black);
        // The 2 counts squares per side, making each square 4 pixels wide. Were it the square size
        // in pixels, pixels 0 and 4 would share a colour.
        Assert.NotEqual(checker.GetPixel(0, 0), checker.GetPixel(4, 0));
        var sprite = Sprite.Create(checker);
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), sprite.UvRect);
    }
}
