namespace Engine.Physics;

/// <summary>
/// Surface values of a collider. A material may be shared by many colliders; changing a value takes effect on
/// contacts that already exist at the next physics step.
/// </summary>
public sealed class PhysicsMaterial
{
    private float staticFriction = 0.6f;
    private float dynamicFriction = 0.6f;
    private float bounciness;
    private PhysicsMaterialCombine frictionCombine;
    private PhysicsMaterialCombine bounceCombine;

    public PhysicsMaterial(string name = "Material") => Name = name;

    public string Name { get; set; }

    /// <summary>Rises with every change, so existing contacts can tell that they need new values.</summary>
    internal int Revision { get; private set; }

    public float StaticFriction { get => staticFriction; set { staticFriction = MathF.Max(0f, value); Revision++; } }
    public float DynamicFriction { get => dynamicFriction; set { dynamicFriction = MathF.Max(0f, value); Revision++; } }
    public float Bounciness { get => bounciness; set { bounciness = Math.Clamp(value, 0f, 1f); Revision++; } }
    public PhysicsMaterialCombine FrictionCombine { get => frictionCombine; set { frictionCombine = value; Revision++; } }
    public PhysicsMaterialCombine BounceCombine { get => bounceCombine; set { bounceCombine = value; Revision++; } }

    /// <summary>
    /// The solver has one friction coefficient per contact: it takes the mean of the static and dynamic values,
    /// which are equal in the usual case.
    /// </summary>
    internal float Friction => (staticFriction + dynamicFriction) * 0.5f;

    internal static float Combine(float a, PhysicsMaterialCombine modeA, float b, PhysicsMaterialCombine modeB)
    {
        var mode = (PhysicsMaterialCombine)Math.Max((int)modeA, (int)modeB);
        return mode switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }
}
