namespace Engine.Terrain;

/// <summary>
/// A height field and a splat map. Heights are a square grid of samples from 0 to 1, scaled by the size's y;
/// sample (x, z) sits at (x, z) / (resolution - 1) of the width and length. The splat map holds, per cell, one
/// weight per layer. Writing heights raises <see cref="HeightsChanged"/>, which colliders and drawing follow.
/// </summary>
public sealed class TerrainData
{
    private readonly float[] heights;
    private readonly List<TerrainLayer> layers = new();
    private float[] alphas;
    private Vector3 size;

    public TerrainData(int heightmapResolution, Vector3 size, int alphamapResolution = 64)
    {
        HeightmapResolution = Math.Clamp(heightmapResolution, 2, 4097);
        heights = new float[HeightmapResolution * HeightmapResolution];
        this.size = Vector3.Max(size, new Vector3(0.01f));
        AlphamapWidth = AlphamapHeight = Math.Clamp(alphamapResolution, 1, 4096);
        alphas = Array.Empty<float>();
    }

    public int HeightmapResolution { get; }

    /// <summary>Width (x), greatest height (y) and length (z) in metres.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Max(value, new Vector3(0.01f));
            RaiseHeightsChanged();
        }
    }

    public int AlphamapWidth { get; }
    public int AlphamapHeight { get; }
    public int AlphamapLayers => layers.Count;
    public IReadOnlyList<TerrainLayer> Layers => layers;

    /// <summary>Rises with every change of heights or size.</summary>
    public int Version { get; private set; }

    public event Action<TerrainData> HeightsChanged;

    /// <summary>Raised when layer weights are written or a layer is added.</summary>
    public event Action<TerrainData> AlphamapsChanged;

    /// <summary>Adds a surface layer; the first one covers the whole map, later ones start at weight 0.</summary>
    public int AddLayer(TerrainLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        int count = layers.Count;
        var grown = new float[AlphamapWidth * AlphamapHeight * (count + 1)];
        for (int cell = 0; cell < AlphamapWidth * AlphamapHeight; cell++)
        {
            for (int l = 0; l < count; l++) grown[cell * (count + 1) + l] = alphas[cell * count + l];
            grown[cell * (count + 1) + count] = count == 0 ? 1f : 0f;
        }
        alphas = grown;
        layers.Add(layer);
        AlphamapsChanged?.Invoke(this);
        return count;
    }

    /// <summary>The normalized height (0 to 1) of one sample; out-of-range indices read the nearest edge.</summary>
    public float GetHeight(int x, int z) => heights[Index(x, z)];

    /// <summary>A block of normalized heights, indexed [z, x] from (<paramref name="xBase"/>, <paramref name="zBase"/>).</summary>
    public float[,] GetHeights(int xBase, int zBase, int width, int length)
    {
        width = Math.Max(0, width);
        length = Math.Max(0, length);
        var block = new float[length, width];
        for (int z = 0; z < length; z++)
            for (int x = 0; x < width; x++)
                block[z, x] = heights[Index(xBase + x, zBase + z)];
        return block;
    }

    /// <summary>Writes a block of normalized heights (clamped to 0..1) and refreshes whatever follows the terrain, even for an empty block.</summary>
    public void SetHeights(int xBase, int zBase, float[,] block)
    {
        ArgumentNullException.ThrowIfNull(block);
        for (int z = 0; z < block.GetLength(0); z++)
        {
            int row = zBase + z;
            if (row < 0 || row >= HeightmapResolution) continue;
            for (int x = 0; x < block.GetLength(1); x++)
            {
                int column = xBase + x;
                if (column < 0 || column >= HeightmapResolution) continue;
                float h = block[z, x];
                heights[row * HeightmapResolution + column] = float.IsNaN(h) ? 0f : Math.Clamp(h, 0f, 1f);
            }
        }
        RaiseHeightsChanged();
    }

    /// <summary>The height in metres (above the terrain's base) at normalized coordinates, bilinear between samples.</summary>
    public float GetInterpolatedHeight(float u, float v)
    {
        float fx = Math.Clamp(u, 0f, 1f) * (HeightmapResolution - 1);
        float fz = Math.Clamp(v, 0f, 1f) * (HeightmapResolution - 1);
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float tx = fx - x0, tz = fz - z0;
        float h00 = GetHeight(x0, z0), h10 = GetHeight(x0 + 1, z0), h01 = GetHeight(x0, z0 + 1), h11 = GetHeight(x0 + 1, z0 + 1);
        float h = (h00 + (h10 - h00) * tx) * (1f - tz) + (h01 + (h11 - h01) * tx) * tz;
        return h * size.Y;
    }

    /// <summary>The weights of every layer in one splat-map cell.</summary>
    public void GetWeights(int x, int z, Span<float> weights)
    {
        int count = layers.Count;
        int cell = Math.Clamp(z, 0, AlphamapHeight - 1) * AlphamapWidth + Math.Clamp(x, 0, AlphamapWidth - 1);
        for (int l = 0; l < weights.Length; l++) weights[l] = l < count ? alphas[cell * count + l] : 0f;
    }

    /// <summary>A block of layer weights, indexed [z, x, layer].</summary>
    public float[,,] GetAlphamaps(int xBase, int zBase, int width, int length)
    {
        int count = layers.Count;
        var block = new float[Math.Max(0, length), Math.Max(0, width), count];
        Span<float> cell = count <= 32 ? stackalloc float[count] : new float[count];
        for (int z = 0; z < block.GetLength(0); z++)
            for (int x = 0; x < block.GetLength(1); x++)
            {
                GetWeights(xBase + x, zBase + z, cell);
                for (int l = 0; l < count; l++) block[z, x, l] = cell[l];
            }
        return block;
    }

    /// <summary>Writes a block of layer weights, indexed [z, x, layer]; cells outside the map are skipped.</summary>
    public void SetAlphamaps(int xBase, int zBase, float[,,] block)
    {
        ArgumentNullException.ThrowIfNull(block);
        int count = layers.Count;
        int given = Math.Min(count, block.GetLength(2));
        for (int z = 0; z < block.GetLength(0); z++)
            for (int x = 0; x < block.GetLength(1); x++)
            {
                int cx = xBase + x, cz = zBase + z;
                if (cx < 0 || cz < 0 || cx >= AlphamapWidth || cz >= AlphamapHeight) continue;
                int cell = cz * AlphamapWidth + cx;
                for (int l = 0; l < given; l++) alphas[cell * count + l] = Math.Max(0f, block[z, x, l]);
            }
        AlphamapsChanged?.Invoke(this);
    }

    /// <summary>The surface in local coordinates, one quad per pair of samples, facing up.</summary>
    public void BuildMesh(List<Vector3> vertices, List<int> indices)
    {
        int n = HeightmapResolution;
        int first = vertices.Count;
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
                vertices.Add(new Vector3(x * size.X / (n - 1), heights[z * n + x] * size.Y, z * size.Z / (n - 1)));
        for (int z = 0; z < n - 1; z++)
            for (int x = 0; x < n - 1; x++)
            {
                int a = first + z * n + x, b = a + 1, c = a + n, d = c + 1;
                indices.Add(a); indices.Add(c); indices.Add(d);
                indices.Add(a); indices.Add(d); indices.Add(b);
            }
    }

    private int Index(int x, int z) =>
        Math.Clamp(z, 0, HeightmapResolution - 1) * HeightmapResolution + Math.Clamp(x, 0, HeightmapResolution - 1);

    private void RaiseHeightsChanged()
    {
        Version++;
        HeightsChanged?.Invoke(this);
    }
}
