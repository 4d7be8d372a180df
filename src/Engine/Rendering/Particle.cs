namespace Engine.Rendering;

/// <summary>One live particle: where it is, how it moves, and what it was born with.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Turn of the billboard in degrees.</summary>
    public float Rotation;

    /// <summary>Age as a fraction of its life, 0 at birth and 1 at death.</summary>
    public readonly float AgeFraction => StartLifetime > 0f ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}
