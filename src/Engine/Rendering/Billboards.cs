/*
 * Writes a particle system's live particles into a mesh, four vertices and two triangles each.
 * Build makes room, fills the mesh's arrays particle by particle and commits the used counts, so
 * with no live particles it commits zero vertices and indices.
 */
namespace Engine.Rendering;

/// <summary>Builds camera-facing quads: one per live particle, in world space.</summary>
internal static class Billboards
{
    public static void Build(Mesh mesh, ParticleSystem system, Vector3 right, Vector3 up, Vector3 eye)
    {
        var live = system.LiveParticles;
        int n = live.Length;
        mesh.EnsureCapacity(n * 4, n * 6);
        var v = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var tris = mesh.Triangles;
        bool local = system.SimulationSpace == SimulationSpace.Local;
        var toWorld = local ? system.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var facing = Vector3.Normalize(Vector3.Cross(up, right));
        for (int i = 0; i < n; i++)
        {
            ref readonly var p = ref live[i];
            // Only the centre goes through the object's matrix; right and up are used as passed,
            // so the object's rotation does not tilt the quad.
            var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float half = system.CurrentSize(p) * 0.5f;
            Vector3 r = right, u = up;
            if (p.Rotation != 0f)
            {
                float s = MathF.Sin(p.Rotation * Rotation.Deg2Rad), c = MathF.Cos(p.Rotation * Rotation.Deg2Rad);
                // Spins the axes within their own plane: at 90 degrees r becomes up and u becomes
                // -right.
                r = right * c + up * s;
                u = up * c - right * s;
            }
            r *= half;
            u *= half;
            var colour = system.CurrentColor(p);
            int k = i * 4;
            v[k] = centre - r - u;
            v[k + 1] = centre - r + u;
            v[k + 2] = centre + r + u;
            v[k + 3] = centre + r - u;
            uv[k] = new Vector2(0f, 0f);
            uv[k + 1] = new Vector2(0f, 1f);
            uv[k + 2] = new Vector2(1f, 1f);
            uv[k + 3] = new Vector2(1f, 0f);
            for (int j = 0; j < 4; j++)
            {
                normals[k + j] = -facing;
                colors[k + j] = colour;
            }
            // Particle 2 has k = 8 and t = 12, giving triangles 8, 9, 10 and 8, 10, 11.
            int t = i * 6;
            tris[t] = k; tris[t + 1] = k + 1; tris[t + 2] = k + 2;
            tris[t + 3] = k; tris[t + 4] = k + 2; tris[t + 5] = k + 3;
        }
        mesh.CommitDynamic(n * 4, n * 6);
    }
}
