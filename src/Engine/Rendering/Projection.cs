namespace Engine.Rendering;

/// <summary>
/// Projection matrices for the engine's left-handed camera space (+z forward) with depth mapped to -1..1.
/// They are row-vector matrices like the rest of System.Numerics: clip = view point * matrix. Looking down +z
/// mirrors OpenGL's right-handed -z view, which keeps +x on the right of the picture.
/// </summary>
public static class Projection
{
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * 0.5f * Rotation.Deg2Rad);
        float range = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float range = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / range, 0f,
            0f, 0f, -(far + near) / range, 1f);
    }

    /// <summary>An orthographic box around a light's view: width, height and depth in light space, centred on x and y.</summary>
    public static Matrix4x4 OrthographicBox(float width, float height, float near, float far) =>
        Orthographic(height * 0.5f, width / height, near, far);
}
