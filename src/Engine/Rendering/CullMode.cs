namespace Engine.Rendering;

/// <summary>Which faces a material hides.</summary>
public enum CullMode
{
    Back,
    Front,
    Off,
}
