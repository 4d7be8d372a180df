using System.Collections;
using Engine;

namespace Game.World;

/// <summary>
/// Drops a template drawn at random on one of two lanes every few seconds, turned at random, for as long as it
/// is active. What it made is removed again at the far end of the street.
/// </summary>
public class objectSpawner : Behaviour
{
    public float spawnRateMin = 2f;
    public float spawnRateMax = 3f;
    public List<GameObject> spawnObjects = new();
    public bool spawning;
    public Transform leftLane;
    public Transform rightLane;

    private readonly List<GameObject> made = new();

    /// <summary>The copies alive now.</summary>
    public IReadOnlyList<GameObject> Made => made;

    protected override void Start() => StartRoutine(SpawnChain());

    private IEnumerator SpawnChain()
    {
        while (true)
        {
            int lane = Random.Range(1, 3);
            yield return new WaitSeconds(Random.Range(spawnRateMin, spawnRateMax));
            Spawn(lane == 1 ? leftLane : rightLane);
        }
    }

    private void Spawn(Transform lane)
    {
        if (spawnObjects is null || spawnObjects.Count == 0 || !lane.IsAlive()) return;
        var template = spawnObjects[Random.Range(0, spawnObjects.Count)];
        if (!template.IsAlive()) return;
        var turn = Rotation.AngleAxis(Random.Range(0f, 360f), Vector3.UnitY);
        // Copies go under the lane's parent, so they travel with the street when it is carried.
        var copy = Instantiate(template, lane.Position, turn, lane.Parent);
        var mark = copy.GetComponent<MenuSpawnedObject>() ?? copy.AddComponent<MenuSpawnedObject>();
        mark.spawner = this;
        made.Add(copy);
    }

    internal void Forget(GameObject copy) => made.Remove(copy);
}
