namespace Game.Core;

/// <summary>Small vector operations used by the state-machine characters.</summary>
public static class VectorExtensions
{
    public static Vector3 Zero(this Vector3 v) => Vector3.Zero;

    public static Vector2 Zero(this Vector2 v) => Vector2.Zero;

    /// <summary>True only when every component is exactly 0.</summary>
    public static bool IsZero(this Vector3 v) => v.X == 0f && v.Y == 0f && v.Z == 0f;

    public static bool IsZero(this Vector2 v) => v.X == 0f && v.Y == 0f;

    public static Vector3 AddVector(this Vector3 a, Vector3 b) => a + b;

    public static Vector2 AddVector(this Vector2 a, Vector2 b) => a + b;

    /// <summary>Adds an offset whose x is mirrored by <paramref name="xDirection"/> (a facing of 1 or -1).</summary>
    public static Vector3 AddOffsetWithXDirection(this Vector3 v, Vector3 offset, float xDirection) =>
        new(v.X + offset.X * xDirection, v.Y + offset.Y, v.Z + offset.Z);
}
