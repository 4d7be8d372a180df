/*
 * Normalises the direction once, at construction, so GetPoint can scale it by a plain distance.
 */
namespace Engine;

/// <summary>A half-line: an origin and a unit direction.</summary>
public readonly struct Ray
{
    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float length = direction.Length();
        // A length of 1e-12 or less gives zero, not NaN, and GetPoint then stays at Origin.
        Direction = length > 1e-12f ? direction / length : Vector3.Zero;
    }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
