using Engine;

namespace Game.Npcs;

/// <summary>Drops one random entry of its table, by chance, where the NPC dies.</summary>
public class SpawnWeaponsManager : Behaviour
{
    public bool spawnItems = true;
    public float spawnRate = 0.1f;
    public SpawnElement[] itemstoSpawn = Array.Empty<SpawnElement>();

    /// <summary>The last drop, for whoever wants to know.</summary>
    public GameObject LastDrop { get; private set; }

    public void SpawnItem()
    {
        LastDrop = null;
        if (!spawnItems || !(Random.Value > 1f - spawnRate) || itemstoSpawn.Length == 0) return;
        var entry = itemstoSpawn[Random.Range(0, itemstoSpawn.Length)];
        if (entry?.item is null) return;
        LastDrop = Instantiate(entry.item, Transform.Position + new Vector3(0f, 0.6f, 0f), entry.item.Transform.Rotation);
    }
}
