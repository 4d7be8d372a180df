namespace Engine.Audio;

/// <summary>How a positional sound fades between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Inverse distance (minimum / distance), held at its value at the maximum distance.</summary>
    Logarithmic,

    /// <summary>Full gain at the minimum distance, falling in a straight line to silence at the maximum.</summary>
    Linear,
}
