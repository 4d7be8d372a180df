namespace Engine.Physics;

/// <summary>How a force-like value changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over one physics step.</summary>
    Force,
    /// <summary>An acceleration acting over one physics step, whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant change of momentum.</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
