using Engine;
using Engine.Physics;

namespace Game.World;

/// <summary>
/// Keeps the menu street endless: when a piece's marker leaves this volume, the first idle piece of the pool is
/// put where the marker was and switched on.
/// </summary>
public class floorSpawner : Behaviour
{
    public int pooledFloorAmount = 20;
    public GameObject floorSegment;
    public Transform floorGroup;
    public List<GameObject> floorPool = new();

    protected override void Start()
    {
        floorPool = new List<GameObject>();
        if (!floorGroup.IsAlive()) return;
        for (int i = 0; i < floorGroup.ChildCount; i++) floorPool.Add(floorGroup.GetChild(i).GameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        foreach (var piece in floorPool)
        {
            if (!piece.IsAlive() || piece.ActiveInHierarchy) continue;
            piece.Transform.Position = other.Transform.Position;
            piece.SetActive(true);
            return;
        }
    }
}
