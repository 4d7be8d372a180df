namespace Engine.Rendering;

/// <summary>A quad at the object's position that always faces the camera (glows, distant sprites, icons).</summary>
public sealed class BillboardRenderer : Renderer
{
    public BillboardRenderer()
    {
        ShadowCastingMode = ShadowCastingMode.Off;
        SharedMaterial = ParticleSystemRenderer.DefaultParticleMaterial;
    }

    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected internal override Mesh MeshFor(Camera camera, out Matrix4x4 localToWorld)
    {
        var scale = Transform.LossyScale;
        localToWorld = Matrix4x4.CreateScale(Size.X * scale.X, Size.Y * scale.Y, 1f)
            * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)
            * Matrix4x4.CreateTranslation(Transform.Position);
        return Primitives.Get(PrimitiveType.Quad);
    }

    protected internal override bool TryGetWorldBounds(out Vector3 centre, out float radius)
    {
        centre = Transform.Position;
        var scale = Transform.LossyScale;
        radius = new Vector2(Size.X * scale.X, Size.Y * scale.Y).Length() * 0.5f;
        return true;
    }
}
