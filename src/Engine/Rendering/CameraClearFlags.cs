namespace Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth; the sky is drawn behind everything.</summary>
    Skybox,
    /// <summary>Colour to the background colour, and depth.</summary>
    SolidColor,
    /// <summary>Depth only: draws over what earlier cameras drew (view models).</summary>
    Depth,
    Nothing,
}
