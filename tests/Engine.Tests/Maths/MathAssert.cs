/*
 * Gives the maths tests comparisons that allow for float rounding, by distance for vectors and by
 * angle for rotations, with both values in the failure message.
 */
namespace Engine.Tests.Maths;

/// <summary>Tolerant comparisons for vectors and rotations.</summary>
internal static class MathAssert
{
    /// <summary>
    /// The test is written as "within tolerance", so a NaN distance compares false and fails.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation (q and -q count as equal).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.05f) =>
        Assert.True(Rotation.Angle(expected, actual) <= toleranceDegrees, $"expected {expected}, got {actual} ({Rotation.Angle(expected, actual)} degrees apart)");
}
