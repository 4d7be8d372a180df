namespace Engine.Physics;

/// <summary>How the values of two touching materials combine. When the two differ, the later mode in this list wins.</summary>
public enum PhysicsMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
