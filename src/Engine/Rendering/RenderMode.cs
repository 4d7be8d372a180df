namespace Engine.Rendering;

/// <summary>How a material's colour meets what is already drawn.</summary>
public enum RenderMode
{
    Opaque,
    /// <summary>Blended by alpha, drawn after opaque things from far to near, without writing depth.</summary>
    AlphaBlend,
    /// <summary>Adds light (flashes, sparks), drawn with the blended things.</summary>
    Additive,
}
