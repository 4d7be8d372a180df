using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// Bake input from the scene's static colliders (no rigid body, not triggers) on the walkable layers: boxes as
/// boxes, meshes as triangles, spheres and capsules as the boxes that fit inside them.
/// </summary>
internal static class ColliderGeometrySource
{
    public static void Collect(Scene scene, NavMeshBuildSettings settings, NavMeshInput input)
    {
        foreach (var collider in GameObject.FindAll<Collider>())
        {
            var go = collider.GameObject;
            if (go.Scene != scene || !collider.IsActiveAndEnabled || collider.IsTrigger) continue;
            if ((settings.WalkableLayers & (1 << go.Layer)) == 0 || collider.AttachedRigidbody is not null) continue;
            Add(collider, input);
        }
    }

    private static void Add(Collider collider, NavMeshInput input)
    {
        var t = collider.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        switch (collider)
        {
            case BoxCollider box:
                input.AddBox(t.TransformPoint(box.Center), t.Rotation, box.Size * scale);
                break;
            case SphereCollider sphere:
                float r = sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                // The cube inside the sphere, so agents brush past rather than stop short.
                input.AddBox(t.TransformPoint(sphere.Center), t.Rotation, new Vector3(r * 1.4142f));
                break;
            case CapsuleCollider capsule:
                var (bottom, top) = capsule.WorldEnds;
                float radius = capsule.WorldRadius;
                var axis = top - bottom;
                float length = axis.Length();
                var rotation = length > 1e-5f ? Engine.Rotation.FromToRotation(Vector3.UnitY, axis / length) : Quaternion.Identity;
                input.AddBox((bottom + top) * 0.5f, rotation, new Vector3(radius * 1.4142f, length + radius * 2f, radius * 1.4142f));
                break;
            case MeshCollider mesh when mesh.Mesh is not null:
                input.AddMesh(mesh.Mesh.Vertices, mesh.Mesh.Indices, t.LocalToWorldMatrix);
                break;
        }
    }
}
