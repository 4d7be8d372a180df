using Engine;

namespace Game.World;

/// <summary>A piece of the menu's endless street: made with a building drawn at random on each side, it slides along the world's forward axis.</summary>
public class MenuFloor : Behaviour
{
    public int floorSpeed = 6;
    public List<GameObject> buildingObjects = new();
    public GameObject buildingSpawnerLeft;
    public GameObject buildingSpawnerRight;

    protected override void Awake()
    {
        int count = buildingObjects?.Count ?? 0;
        int left = Random.Range(0, count);
        Log.Info("range: 0 - " + count);
        Log.Info("left random: " + left);
        if (count == 0) return;
        Build(buildingObjects[left], buildingSpawnerLeft);
        Build(buildingObjects[Random.Range(0, count)], buildingSpawnerRight);
    }

    private void Build(GameObject template, GameObject spawner)
    {
        if (!template.IsAlive() || !spawner.IsAlive()) return;
        var t = spawner.Transform;
        Instantiate(template, t.Position, t.Rotation, Transform);
    }

    protected override void Update() => Transform.Position += Vector3.UnitZ * (floorSpeed * Time.DeltaTime);
}
