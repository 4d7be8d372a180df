using Engine;

namespace Game.World;

/// <summary>Points on the Bézier curves of degree 1, 2 and 3 at a fraction t.</summary>
public static class BezierCurve
{
    public static Vector3 Linear(Vector3 p0, Vector3 p1, float t) => (1f - t) * p0 + t * p1;

    public static Vector3 Quadratic(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static Vector3 Cubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
