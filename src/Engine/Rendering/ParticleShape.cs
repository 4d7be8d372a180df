namespace Engine.Rendering;

/// <summary>Where particles are born and which way they leave, in the system's local space (+z is forward).</summary>
public enum ParticleShape
{
    /// <summary>At the origin, moving forward.</summary>
    Point,
    /// <summary>From a disc of the shape radius, spreading up to the shape angle around forward.</summary>
    Cone,
    /// <summary>Inside a sphere of the shape radius, moving outward.</summary>
    Sphere,
    /// <summary>The forward half of the sphere.</summary>
    Hemisphere,
    /// <summary>Inside a box of the shape box size, moving forward.</summary>
    Box,
}
