namespace Engine.Rendering;

/// <summary>
/// A light source. Directional lights shine along the object's forward from infinitely far; point lights fade
/// to nothing at <see cref="Range"/>; spot lights also narrow to a cone of <see cref="SpotAngle"/> degrees
/// along forward and may project a <see cref="Cookie"/> texture. The first directional light with shadows is the sun.
/// </summary>
public sealed class Light : Behaviour
{
    private float range = 10f;
    private float spotAngle = 30f;

    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = new(1f, 1f, 1f, 1f);
    public float Intensity { get; set; } = 1f;
    public float Range { get => range; set => range = MathF.Max(0.001f, value); }

    /// <summary>Full cone angle in degrees.</summary>
    public float SpotAngle { get => spotAngle; set => spotAngle = Math.Clamp(value, 1f, 179f); }
    public bool Shadows { get; set; }

    /// <summary>A texture multiplied over a spot light's cone; it may be swapped or rewritten every frame.</summary>
    public Texture Cookie { get; set; }

    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderWorld.Add(this);
    protected override void OnDisable() => RenderWorld.Remove(this);
}
