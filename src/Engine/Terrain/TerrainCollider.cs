/*
 * Builds a triangle mesh from the terrain's heights and hands it to a mesh collider on the same
 * object, once on enable and again whenever the followed data raises HeightsChanged, until
 * disabling unsubscribes.
 */
using Engine.Physics;

namespace Engine.Terrain;

/// <summary>Keeps a mesh collider on the terrain's object in step with its heights.</summary>
public sealed class TerrainCollider : Behaviour
{
    [Transient] private MeshCollider collider;
    /// <summary>
    /// The data subscribed to, kept because Terrain.Data can be reassigned: disabling must
    /// unsubscribe from this same object. Null while nothing is followed.
    /// </summary>
    [Transient] private TerrainData followed;

    public MeshCollider Collider => collider;

    protected override void OnEnable()
    {
        var terrain = GetComponent<Terrain>();
        if (terrain?.Data is null)
        {
            Log.Warning("A terrain collider needs a terrain with data on its object.", gameObject);
            return;
        }
        collider ??= GetComponent<MeshCollider>() ?? GameObject.AddComponent<MeshCollider>();
        collider.Enabled = true;
        followed = terrain.Data;
        followed.HeightsChanged += Rebuild;
        // The event reports only later changes, so the first mesh is built here.
        Rebuild(followed);
    }

    protected override void OnDisable()
    {
        if (followed is not null) followed.HeightsChanged -= Rebuild;
        followed = null;
        if (collider.IsAlive()) collider.Enabled = false;
    }

    private void Rebuild(TerrainData data)
    {
        if (!collider.IsAlive()) return;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        data.BuildMesh(vertices, indices);
        collider.Mesh = new TriangleMesh(vertices.ToArray(), indices.ToArray());
    }
}
