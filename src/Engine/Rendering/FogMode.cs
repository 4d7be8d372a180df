namespace Engine.Rendering;

public enum FogMode
{
    /// <summary>From none at the start distance to full at the end distance.</summary>
    Linear,
    /// <summary>exp(-density x distance) of the colour remains.</summary>
    Exponential,
    /// <summary>exp(-(density x distance)^2) of the colour remains.</summary>
    ExponentialSquared,
}
