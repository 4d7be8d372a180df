namespace Engine.Terrain;

/// <summary>
/// A height-field terrain placed at its object's position (not rotated or scaled). The most recently enabled
/// terrain is <see cref="ActiveTerrain"/>.
/// </summary>
public sealed class Terrain : Behaviour
{
    private static readonly List<Terrain> enabled = new();

    public TerrainData Data { get; set; }

    public static Terrain ActiveTerrain => enabled.Count > 0 ? enabled[^1] : null;
    public static IReadOnlyList<Terrain> ActiveTerrains => enabled;

    public Vector3 Position => Transform.Position;

    /// <summary>Height of the surface at a world point, measured from the terrain's position; points outside read the nearest edge.</summary>
    public float SampleHeight(Vector3 worldPoint)
    {
        if (Data is null) return 0f;
        var local = worldPoint - Position;
        return Data.GetInterpolatedHeight(local.X / Data.Size.X, local.Z / Data.Size.Z);
    }

    /// <summary>World height of the surface under a point.</summary>
    public float SurfaceY(Vector3 worldPoint) => Position.Y + SampleHeight(worldPoint);

    /// <summary>The splat-map cell under a world point (clamped to the map).</summary>
    public (int X, int Z) AlphamapCell(Vector3 worldPoint)
    {
        if (Data is null) return (0, 0);
        var local = worldPoint - Position;
        int x = (int)MathF.Floor(local.X / Data.Size.X * Data.AlphamapWidth);
        int z = (int)MathF.Floor(local.Z / Data.Size.Z * Data.AlphamapHeight);
        return (Math.Clamp(x, 0, Data.AlphamapWidth - 1), Math.Clamp(z, 0, Data.AlphamapHeight - 1));
    }

    /// <summary>The weight of every layer at a world point.</summary>
    public void GetLayerWeights(Vector3 worldPoint, Span<float> weights)
    {
        if (Data is null)
        {
            weights.Clear();
            return;
        }
        var (x, z) = AlphamapCell(worldPoint);
        Data.GetWeights(x, z, weights);
    }

    /// <summary>The layer with the largest weight at a world point (the first of equals; 0 when all weigh nothing).</summary>
    public int DominantLayer(Vector3 worldPoint)
    {
        int count = Data?.AlphamapLayers ?? 0;
        if (count == 0) return 0;
        Span<float> weights = count <= 32 ? stackalloc float[count] : new float[count];
        GetLayerWeights(worldPoint, weights);
        int best = 0;
        for (int l = 1; l < count; l++)
            if (weights[l] > weights[best]) best = l;
        return best;
    }

    /// <summary>Makes whatever follows the terrain (collider, drawing) rebuild from its data.</summary>
    public void Refresh() => Data?.SetHeights(0, 0, new float[0, 0]);

    protected override void OnEnable()
    {
        TerrainSystem.Ensure();
        enabled.Remove(this);
        enabled.Add(this);
    }

    protected override void OnDisable() => enabled.Remove(this);

    internal static void ForgetAll() => enabled.Clear();
}
