/*
 * Gives the drawing code its mesh with the object's world matrix, and turns the mesh's local
 * bounds into a world-space sphere.
 */
namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's transform; the mesh can be swapped at any time.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh Mesh { get; set; }

    protected internal override Mesh MeshFor(Camera camera, out Matrix4x4 localToWorld)
    {
        localToWorld = Transform.LocalToWorldMatrix;
        return Mesh;
    }

    protected internal override bool TryGetWorldBounds(out Vector3 centre, out float radius)
    {
        if (Mesh is null)
        {
            centre = Transform.Position;
            radius = 0f;
            return false;
        }
        var m = Transform.LocalToWorldMatrix;
        centre = Vector3.Transform(Mesh.BoundsCenter, m);
        var scale = Transform.LossyScale;
        // The axis scaled most, by magnitude, sizes the sphere, so mirrored objects work too:
        // radius 1 at scale (1, -3, 2) gives 3.
        radius = Mesh.BoundsRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return true;
    }
}
