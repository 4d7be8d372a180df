using Engine;

namespace Game.Gameflow;

/// <summary>One wave of the spawner wave mode: entry i of each array belongs to spawner i.</summary>
[Serializable]
public sealed class MultiDimensionalInt
{
    public int[] NpcCounts = Array.Empty<int>();
    public int[] NpcLoads = Array.Empty<int>();
    public float[] NpcDelay = Array.Empty<float>();
    public GameObject[] NpcTypes = Array.Empty<GameObject>();

    /// <summary>How many spawners the row has settings for: the shortest of its arrays.</summary>
    public int SpawnerSettings => Math.Min(Math.Min(NpcCounts?.Length ?? 0, NpcLoads?.Length ?? 0), Math.Min(NpcDelay?.Length ?? 0, NpcTypes?.Length ?? 0));
}
