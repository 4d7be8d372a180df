namespace Engine.Rendering;

/// <summary>Marks laid flat on surfaces (bullet holes, scorch marks): quads turned to face along a surface normal.</summary>
public static class Decal
{
    /// <summary>Lift off the surface so the mark does not flicker against it.</summary>
    public const float SurfaceOffset = 0.01f;

    /// <summary>The rotation that lays a quad on a surface with normal <paramref name="normal"/>, spun about it.</summary>
    public static Quaternion Orientation(Vector3 normal, float spinDegrees = 0f)
    {
        if (normal.LengthSquared() < 1e-12f) normal = Vector3.UnitY;
        var facing = Rotation.LookRotation(-Vector3.Normalize(normal), MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        return Quaternion.Normalize(Rotation.AngleAxis(spinDegrees, normal) * facing);
    }

    /// <summary>A quad object of side <paramref name="size"/> lying on the surface at <paramref name="point"/>.</summary>
    public static GameObject Create(Material material, Vector3 point, Vector3 normal, float size, Transform parent = null, string name = "Decal")
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(point + Vector3.Normalize(normal) * SurfaceOffset, Orientation(normal));
        go.Transform.LocalScale = new Vector3(size, size, size);
        if (parent is not null) go.Transform.SetParent(parent, true);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Quad);
        renderer.SharedMaterial = material;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        return go;
    }
}
