namespace Engine.Rendering;

public enum ShadowCastingMode
{
    Off,
    On,
    /// <summary>Casts a shadow but is not drawn itself (a first-person body).</summary>
    ShadowsOnly,
}
