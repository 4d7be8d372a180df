using Engine.Physics;

namespace Game.Npcs;

/// <summary>
/// Range tests shared by the creatures' actions and the projectiles. They compare squared distances, and every
/// test leaves its differences in the scratch fields.
/// </summary>
public static class Distance
{
    public static Vector3 offset;
    public static Vector2 offset2D;
    public static float offsetSquared;
    public static float dist;
    public static Vector2 _raycastOrigin;
    public static Vector2 _raycastDirection;
    public static RaycastHit2D hit2D;

    /// <summary>Strictly within: a point exactly <paramref name="range"/> away is out of range.</summary>
    public static bool WithinRange(Vector3 from, Vector3 to, float range)
    {
        offset = to - from;
        offsetSquared = offset.LengthSquared();
        return offsetSquared < range * range;
    }

    public static bool WithinRange(Vector3 from, Vector3 to, float range, ComparisonModes comparisonMode)
    {
        offset = to - from;
        offsetSquared = offset.LengthSquared();
        return Compare(offsetSquared, range * range, comparisonMode);
    }

    public static bool WithinRange2D(Vector2 from, Vector2 to, float range)
    {
        offset2D = to - from;
        offsetSquared = offset2D.LengthSquared();
        return offsetSquared < range * range;
    }

    /// <summary>The squared distance.</summary>
    public static float DistanceFromTo(Vector3 from, Vector3 to)
    {
        offset = to - from;
        offsetSquared = offset.LengthSquared();
        return offsetSquared;
    }

    /// <summary>The squared distance.</summary>
    public static float DistanceFromTo2D(Vector2 from, Vector2 to)
    {
        offset2D = to - from;
        offsetSquared = offset2D.LengthSquared();
        return offsetSquared;
    }

    public static float MetersFromTo3D(Vector3 from, Vector3 to)
    {
        dist = MathF.Sqrt(DistanceFromTo(from, to));
        return dist;
    }

    public static float MetersFromTo2D(Vector2 from, Vector2 to)
    {
        dist = MathF.Sqrt(DistanceFromTo2D(from, to));
        return dist;
    }

    /// <summary>True when a flat ray toward <paramref name="to"/> hits something nearer than the target.</summary>
    public static bool TargetBehindLinearObstacle2D(Vector2 from, Vector2 to, Vector2 eyeOffset, float range, Engine.LayerMask obstacleMask)
    {
        _raycastOrigin = from + eyeOffset;
        _raycastDirection = to - _raycastOrigin;
        if (!Physics2D.Raycast(_raycastOrigin, _raycastDirection, out hit2D, range, obstacleMask)) return false;
        return DistanceFromTo2D(from, hit2D.Point) < DistanceFromTo2D(from, to);
    }

    /// <summary>The comparison table shared with the statistic test; false for a mode outside it.</summary>
    public static bool Compare(float value, float reference, ComparisonModes mode) => mode switch
    {
        ComparisonModes.StrictlyLowerThan => value < reference,
        ComparisonModes.LowerThan => value <= reference,
        ComparisonModes.Equals => value == reference,
        ComparisonModes.GreatherThan => value >= reference,
        ComparisonModes.StrictlyGreaterThan => value > reference,
        _ => false,
    };
}
