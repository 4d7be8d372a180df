/*
 * Tells front from back by the sign of a dot product and supplies the two subtraction vectors
 * between points. Results also stay in static fields, which the next call from anywhere
 * overwrites.
 */
namespace Game.Npcs;

/// <summary>Which side of a flat facing a target lies on.</summary>
public static class Direction
{
    public static Vector2 targetPositionDiference;
    public static float dotProduct;
    public static Vector2 cachedirection;

    /// <summary>Judges (to - from) in x and y against the facing.</summary>
    public static bool EvaluateDirection(Vector3 from, Vector3 to, Vector2 currentFacingDir, TargetDirection targetDirection)
    {
        targetPositionDiference = new Vector2(to.X - from.X, to.Y - from.Y);
        // With facing (1, 0), from (2, 5) and to (5, 1) the difference is (3, -4) and the dot 3,
        // so FRONT. Exactly sideways gives 0, which is neither FRONT nor BACK.
        dotProduct = Vector2.Dot(targetPositionDiference, currentFacingDir);
        return targetDirection switch
        {
            TargetDirection.FRONT => dotProduct > 0f,
            TargetDirection.BACK => dotProduct < 0f,
            TargetDirection.BOTH => true,
            _ => false,
        };
    }

    public static Vector2 GetDirection2D(Vector2 a, Vector2 b)
    {
        // Not normalised: its length is the distance between the points.
        cachedirection = b - a;
        return cachedirection;
    }

    public static Vector2 GetOppositeDirection2D(Vector2 a, Vector2 b)
    {
        cachedirection = a - b;
        return cachedirection;
    }
}
