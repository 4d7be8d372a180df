/*
 * Turns terrain data into a coloured mesh shown by a mesh renderer on the same object. Enabling
 * finds or adds that renderer, subscribes to the data's height and weight events and builds once.
 * Each event then runs the full Rebuild, and disabling unsubscribes and turns the renderer off.
 * Data newly assigned to the terrain is picked up only at the next enable.
 */
using Engine.Rendering;

namespace Engine.Terrain;

/// <summary>
/// Draws its terrain as one mesh whose vertex colours blend the layers' colours by their weights, rebuilt when
/// the heights or the weights change.
/// </summary>
public sealed class TerrainRenderer : Behaviour
{
    [Transient] private MeshRenderer meshRenderer;
    [Transient] private TerrainData followed;
    [Transient] private Mesh mesh;

    /// <summary>The material the blended colours tint (a plain lit one by default).</summary>
    public Material Material { get; set; }
    public MeshRenderer MeshRenderer => meshRenderer;

    protected override void OnEnable()
    {
        var terrain = GetComponent<Terrain>();
        if (terrain?.Data is null)
        {
            Log.Warning("A terrain renderer needs a terrain with data on its object.", gameObject);
            return;
        }
        meshRenderer ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        meshRenderer.Enabled = true;
        meshRenderer.SharedMaterial = Material ??= new Material(MaterialShader.Lit, "Terrain");
        followed = terrain.Data;
        followed.HeightsChanged += Rebuild;
        followed.AlphamapsChanged += Rebuild;
        Rebuild(followed);
    }

    protected override void OnDisable()
    {
        if (followed is not null)
        {
            followed.HeightsChanged -= Rebuild;
            followed.AlphamapsChanged -= Rebuild;
        }
        followed = null;
        if (meshRenderer.IsAlive()) meshRenderer.Enabled = false;
    }

    private void Rebuild(TerrainData data)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        data.BuildMesh(vertices, indices);
        int layers = data.AlphamapLayers;
        Span<float> weights = layers <= 32 ? stackalloc float[layers] : new float[layers];
        var colors = new Color[vertices.Count];
        var uv = new Vector2[vertices.Count];
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            // Vertices are in the terrain's local space, so dividing by the size gives 0 to 1. The
            // clamp holds the far edge: at width 100 with 64 cells, x = 100 gives 64, which
            // becomes 63.
            int x = Math.Clamp((int)(v.X / data.Size.X * data.AlphamapWidth), 0, data.AlphamapWidth - 1);
            int z = Math.Clamp((int)(v.Z / data.Size.Z * data.AlphamapHeight), 0, data.AlphamapHeight - 1);
            data.GetWeights(x, z, weights);
            float total = 0f, r = 0f, g = 0f, b = 0f;
            for (int l = 0; l < layers; l++)
            {
                var c = data.Layers[l].Color;
                r += c.R * weights[l];
                g += c.G * weights[l];
                b += c.B * weights[l];
                total += weights[l];
            }
            // Weights need not sum to 1, so the sums are divided by their total: weights 1 and 1
            // give an even mix. With no layers or only zero weights, white avoids dividing by
            // zero.
            colors[i] = total > 0f ? new Color(r / total, g / total, b / total) : Color.White;
            // The first layer's tile size serves the whole mesh: at 4, a vertex 8 metres along x
            // gets 2. The 0.01 minimum keeps the divisor above zero.
            uv[i] = new Vector2(v.X, v.Z) / MathF.Max(data.Layers.Count > 0 ? data.Layers[0].TileSize : 4f, 0.01f);
        }
        mesh ??= new Mesh("Terrain");
        mesh.Clear();
        mesh.Vertices = vertices.ToArray();
        mesh.Uv = uv;
        mesh.Colors = colors;
        mesh.Triangles = indices.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        meshRenderer.Mesh = mesh;
    }
}
